using CandyTide.Catalog;
using CandyTide.UI;

namespace CandyTide.Run;

public sealed partial class ElementManager
{
#pragma warning disable IDE1006
    /// <summary>This run's catch in hooking order; the x2 item never enters it.</summary>
    public List<Element> elementCollect = new();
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

    /// <summary>
    /// The normal payout. The flights of the catch to the cats come with the payout work; until then the play button
    /// comes back at once, so one dive can follow another.
    /// </summary>
    public void ShowEffectCollectElement()
    {
        if (UIMainGame.Instance is { } ui)
        {
            ui.numberCollect = elementCollect.Count;
            ui.numberCollectRaise = 0;
        }

        MainScreen.ShowPlayButton(true);
    }

    /// <summary>Empties the catch.</summary>
    public void ClearElementCollect() => elementCollect.Clear();
}
