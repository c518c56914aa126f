using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One page dot of the shop's carousel; a tap shows its page.</summary>
public sealed class SlideInShop : Behaviour
{
#pragma warning disable IDE1006 // the dot's field names
    /// <summary>The lit dot, scaled 1 on the page shown and 0 on the others.</summary>
    public Image? imgToggle;

    public int Index;

    public UIButton? btnDot;
#pragma warning restore IDE1006

    private Action? tap;

    protected override void OnEnable() => btnDot?.SetUpEvent(tap ??= ActionBtn);

    public void CallStart(int index) => Index = index;

    public void ActionBtn() => Popup_Shop.Instance?.NextSlideByIndex(Index);

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        imgToggle = context.RemapOrNull(imgToggle);
        btnDot = context.RemapOrNull(btnDot);
        tap = null;
    }
}
