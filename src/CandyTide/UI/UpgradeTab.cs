using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One tab of the upgrade screen: it opens its part, lights while shown and wears a badge while affordable.</summary>
public sealed class UpgradeTab : Behaviour
{
#pragma warning disable IDE1006
    public UpgradeType Type;
    public UIButton? btnTab;
    public GameObject? goSelected;
    public GameObject? goNotice;
    public Image? imgIcon;
#pragma warning restore IDE1006

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnTab = context.RemapOrNull(btnTab);
        goSelected = context.RemapOrNull(goSelected);
        goNotice = context.RemapOrNull(goNotice);
        imgIcon = context.RemapOrNull(imgIcon);
    }
}
