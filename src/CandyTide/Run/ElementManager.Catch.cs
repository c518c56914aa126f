using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Pooling;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>The catch of a run and its payout: candies fly to the cats, chests, bottles and cats to their places.</summary>
public sealed partial class ElementManager
{
#pragma warning disable IDE1006
    /// <summary>This run's catch in hooking order; the x2 item never enters it.</summary>
    public List<Element> elementCollect = new();

    /// <summary>A candy's flight to its cat (pooled).</summary>
    public ElementRigibodyControl? candyFlight;

    /// <summary>The flight of a box or a bottle (pooled).</summary>
    public ElementSpecialCollectControl? chestFlight;

    /// <summary>A rescued cat's flight to the deck (pooled).</summary>
    public ElementSpecialCollectControl? catFlight;

    /// <summary>The sparkle of a candy being eaten (pooled; it goes back by itself once played).</summary>
    public ParticleMan? eatEffect;
#pragma warning restore IDE1006

    public void CollectElement(Element e) => elementCollect.Add(e);

    public int GetCoinCollect()
    {
        int sum = 0;
        foreach (var e in elementCollect)
        {
            if (e.Type == ElementType.None)
            {
                sum += e.Coin;
            }
        }

        return sum;
    }

    public int GetNumberCandyCollect()
    {
        int n = 0;
        foreach (var e in elementCollect)
        {
            if (e.Type == ElementType.None)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The normal payout: every candy to the cat that likes it (the main cat when that one is not aboard), the rest to their places.</summary>
    public void ShowEffectCollectElement()
    {
        if (elementCollect.Count == 0)
        {
            MainScreen.ShowPlayButton(true);
        }

        if (UIMainGame.Instance is { } ui)
        {
            ui.numberCollect = elementCollect.Count;
            ui.numberCollectRaise = 0;
        }

        foreach (var e in elementCollect)
        {
            if (e.Type is ElementType.Chest or ElementType.Cat)
            {
                ShowChest(e);
            }
            else if (e.Type == ElementType.None)
            {
                var cat = CatManager.Instance?.GetCatControlByID(e.IDElementCat);
                if (candyFlight is null)
                {
                    // No flight to show: the cat is paid at once.
                    GameControl.Instance?.ElementToCoin(ElementRigibodyControl.StartPosition, e, cat is null ? 1f : ElementRigibodyControl.EaterScale(cat));
                    continue;
                }

                var flight = ObjectPool.Instance.Spawn(candyFlight, ElementRigibodyControl.StartPosition, Transform);
                flight.CallStart(cat, e);
            }
        }
    }

    /// <summary>One chest, bottle or cat: its flight, then what it brings (a trade quest, a treasure, a crew member).</summary>
    public void ShowChest(Element e)
    {
        var quests = GameData.Instance?.questModel;
        var pool = ObjectPool.Instance;
        switch (e.Type)
        {
            case ElementType.Chest:
                var chest = chestFlight is null ? null : pool.Spawn(chestFlight, ElementRigibodyControl.StartPosition);
                if (e.Chest.Type == ChestType.Bottle)
                {
                    chest?.CallStartChestBottle(e);
                    quests?.AddNewQuest();
                }
                else
                {
                    chest?.CallStartChestBox(e);
                    quests?.AddNewTreeSure();
                }

                break;
            case ElementType.Cat:
                var cat = catFlight is null ? null : pool.Spawn(catFlight, ElementRigibodyControl.StartPosition);
                cat?.CallStartCat(e);
                GameData.Instance?.Wallet.Credit(ReceivedType.Cat, 1, e.IDCat, WalletSource.Catch);
                break;
        }
    }

    /// <summary>Every candy and every box of the catch counts for its achievements; then the catch is emptied.</summary>
    public void ClearElementCollect()
    {
        var quests = GameData.Instance?.questModel;
        if (quests is not null)
        {
            foreach (var e in elementCollect)
            {
                if (e.Type == ElementType.None)
                {
                    quests.ReportCandyCaught(e.ID);
                }
                else if (e.Type == ElementType.Chest && e.Chest.Type == ChestType.Box)
                {
                    quests.ReportChestBoxCaught();
                }
            }
        }

        elementCollect.Clear();
    }
}
