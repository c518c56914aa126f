using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>
/// A button that is off still answers a press: the "not enough" sound and a short shake, so the player knows it
/// was heard. While off, its label turns dark to read on the grey face.
/// </summary>
public sealed class RefusedPress : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public static readonly Color OffLabel = Color.Hex("#4A5568");

    public Selectable? button;

    /// <summary>White on the live face, dark on the grey one.</summary>
    public Text? label;
    public Color onLabel = Color.White;

    /// <summary>Presses answered while the button was off.</summary>
    public int Refused { get; private set; }

    protected override void LateUpdate()
    {
        if (button is not null && label is not null)
        {
            var want = button.Interactable ? onLabel : OffLabel;
            if (label.Color != want)
            {
                label.Color = want;
            }
        }
    }

    private bool offAtPress;

    // Judged at the press: a live button that turns itself off as it pays was not refused.
    public void OnPointerDown(PointerEventData eventData) => offAtPress = button is not null && !button.IsInteractable();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (button is null || !offAtPress || button.IsInteractable() || !IsActiveAndEnabled)
        {
            return;
        }

        offAtPress = false;

        Refused++;
        SoundManager.Instance?.PlayOnCamera(SoundId.NotEnough);
        var t = button.Transform;
        t.DOKill(complete: true);
        t.DOPunchPosition(new Vector3(18f, 0f, 0f), 0.35f, 12, 0.6f).SetUpdate(true);
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        button = context.RemapOrNull(button);
        label = context.RemapOrNull(label);
        Refused = 0;
    }
}
