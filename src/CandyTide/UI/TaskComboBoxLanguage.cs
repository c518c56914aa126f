/*
 * Shows one language as a list row and hands it to the settings popup when tapped; CallStart must
 * fill the row first, since it also wires the button.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One entry of the settings' language list; rows alternate their background.</summary>
public sealed class TaskComboBoxLanguage : Behaviour
{
#pragma warning disable IDE1006 // the entry's field names
    public Text? txtLanguage;
    public Image? imLanguage;

    /// <summary>The backgrounds of even and odd rows.</summary>
    public List<Sprite?> sprBorder = new();
    public string Language = "";
    public UIButton? btn;
#pragma warning restore IDE1006

    private Action? pick;

    public void CallStart(string language, int row)
    {
        Language = language;
        if (txtLanguage is not null)
        {
            txtLanguage.Value = language;
        }

        // The row indexes the list directly, without wrapping: with two sprites, 0 and 1 pick one
        // and 2 leaves the picture unchanged.
        if (imLanguage is not null && row >= 0 && row < sprBorder.Count)
        {
            imLanguage.Sprite = sprBorder[row];
        }

        btn?.SetUpEvent(pick ??= ActionBtn);
    }

    public void ActionBtn() => Popup_Setting.Instance?.ChangeLanguage(Language);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        txtLanguage = context.RemapOrNull(txtLanguage);
        imLanguage = context.RemapOrNull(imLanguage);
        sprBorder = new List<Sprite?>(sprBorder);
        btn = context.RemapOrNull(btn);
        // A delegate cached by the source row would report that row's language, so the clone
        // builds its own.
        pick = null;
    }
}
