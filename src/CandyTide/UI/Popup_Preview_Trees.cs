using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>The picture book of the garden: what each seed of this sea grows into, and how long it takes.</summary>
public sealed class Popup_Preview_Trees : Dialog<Popup_Preview_Trees>
{
    public const string Info = "Water every stage and chase the bugs away:\nripe flowers trade for new looks!";

#pragma warning disable IDE1006 // the dialog's field names
    /// <summary>The growth stages shown in a row over the cards.</summary>
    public Image? imageTree;
    public Text? infoTrade;
    public List<PreviewTreeCard> cards = new();
    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    /// <summary>One card per tree of the current sea's seeds, in the seed list's order.</summary>
    public void CallStart()
    {
        if (infoTrade is not null)
        {
            infoTrade.Value = Info;
        }

        var data = GameData.Instance;
        var seeds = data?.inventoryModel.SeedsOnMap;
        int shown = 0;
        for (int i = 0; seeds is not null && i < seeds.Count && shown < cards.Count; i++)
        {
            if (data!.treeModel.FindByIDSeed(seeds[i].ID) is { } tree)
            {
                cards[shown++].Show(tree);
            }
        }

        for (int i = shown; i < cards.Count; i++)
        {
            cards[i].GameObject.SetActive(false);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        imageTree = context.RemapOrNull(imageTree);
        infoTrade = context.RemapOrNull(infoTrade);
        cards = context.RemapList(cards);
        btnClose = context.RemapOrNull(btnClose);
    }
}
