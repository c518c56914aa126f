using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// Makes a scene object take taps: a ship part opens its upgrade screen, a cat its dialog once the camera has zoomed
/// on it, the bird a tap. A part's badge shows while its next level is affordable.
/// </summary>
public sealed class OnSelect : Behaviour
{
#pragma warning disable IDE1006 // scene references keep the game's names
    public SelectType Type;
    public GameObject? goNotice;
    public CatControl? catControl;
#pragma warning restore IDE1006

    private Notice? noticeHandler;
    private Action? zoomedIn;

    protected override void OnEnable()
    {
        noticeHandler ??= NoticeCheck;
        Module.Event_Notice += noticeHandler;
    }

    protected override void OnDisable()
    {
        if (noticeHandler is not null)
        {
            Module.Event_Notice -= noticeHandler;
        }
    }

    public void OnSelection()
    {
        if (MainScreen.IsLoading)
        {
            return;
        }

        switch (Type)
        {
            case SelectType.Cat:
                if (catControl is null)
                {
                    return;
                }

                MainScreen.ShowBase(false);
                zoomedIn ??= () =>
                {
                    catControl.SetLayerZoomIn();
                    DialogCat.Instance?.Show();
                    DialogCat.Instance?.CallStart(catControl);
                };
                var at = (catControl.trfCat ?? catControl.Transform).Position;
                if (CameraInput.Instance is { } input)
                {
                    input.ZoomInForPosition(at, zoomedIn);
                }
                else
                {
                    zoomedIn();
                }

                break;
            case SelectType.Bird:
                BirdControl.Instance?.ActionClickOnBird();
                break;
            default:
                if (UpgradeOf(Type) is { } part)
                {
                    Popup_Upgrade.Instance?.Show();
                    Popup_Upgrade.Instance?.CallStart(part);
                }

                break;
        }
    }

    /// <summary>The upgrade screen's part of the same name (the two lists order Anchor and Hook differently).</summary>
    public static UpgradeType? UpgradeOf(SelectType type) => type switch
    {
        SelectType.Ship => UpgradeType.Ship,
        SelectType.Hook => UpgradeType.Hook,
        SelectType.Anchor => UpgradeType.Anchor,
        SelectType.CrowNest => UpgradeType.CrowNest,
        SelectType.TreePot => UpgradeType.TreePot,
        _ => null,
    };

    /// <summary>The part record a badge follows, by the part's name.</summary>
    public static ShipElementType? PartOf(SelectType type) => type switch
    {
        SelectType.Ship => ShipElementType.Ship,
        SelectType.Hook => ShipElementType.Hook,
        SelectType.Anchor => ShipElementType.Anchor,
        SelectType.CrowNest => ShipElementType.CrowNest,
        SelectType.TreePot => ShipElementType.TreePot,
        _ => null,
    };

    private void NoticeCheck()
    {
        if (goNotice is null || PartOf(Type) is not { } part)
        {
            return;
        }

        var ship = GameData.Instance?.shipModel.GetElementInShip(part);
        goNotice.SetActive(ship?.isNotice() == true);
    }

    protected override void OnCloned(CloneContext context)
    {
        goNotice = context.RemapOrNull(goNotice);
        catControl = context.RemapOrNull(catControl);
        noticeHandler = null;
        zoomedIn = null;
    }
}
