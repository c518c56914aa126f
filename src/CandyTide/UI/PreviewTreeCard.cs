/*
 * Fills one card from a tree: Show activates the card, then writes two pictures, the name and a
 * line with the stage count and growing time. GrowSeconds works out that time from the tree's
 * levels and the current tree pot, so a card keeps the old figure until Show runs again. Widgets
 * left unset are skipped.
 */
using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>One tree in the picture book: its seed, the flower it grows, its name, stages and growing time.</summary>
public sealed class PreviewTreeCard : Behaviour
{
#pragma warning disable IDE1006
    public Image? imgSeed;
    public Image? imgFlower;
    public Text? txtName;
    public Text? txtInfo;
#pragma warning restore IDE1006

    public void Show(Tree tree)
    {
        GameObject.SetActive(true);
        var art = GameData.Instance?.GameAssetModel;
        if (imgSeed is not null)
        {
            imgSeed.Sprite = art?.GetImageIconSeedByID(tree.IDSeed);
        }

        if (imgFlower is not null)
        {
            imgFlower.Sprite = art?.GetImageIconFlowerWithPotsByID(tree.IDFlower);
        }

        if (txtName is not null)
        {
            txtName.Value = tree.Name;
        }

        if (txtInfo is not null)
        {
            txtInfo.Value = tree.Levels.Count.ToString(CultureInfo.InvariantCulture) + " stages  " + Module.SecondCustomToTime2(GrowSeconds(tree));
        }
    }

    /// <summary>Seconds from planting to the flower at the tree pot's level, without watering.</summary>
    public static int GrowSeconds(Tree tree)
    {
        // Without this guard, the [^1] below would throw on a tree with no levels.
        if (tree.Levels.Count == 0)
        {
            return 0;
        }

        // No game data or no pot on the map means no reduction.
        int percent = GameData.Instance?.shipModel.TreePotOnMap?.GetReduceCD() ?? 0;
        // The last level's Time alone stands for the whole growth; the levels are not summed.
        int last = tree.Levels[^1].Time;
        // The cut is truncated to whole seconds: 15 at 10 percent loses 1, giving 14. A percent
        // above 100 yields 0.
        return Math.Max(0, last - (int)(last * (float)percent / 100f));
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        imgSeed = context.RemapOrNull(imgSeed);
        imgFlower = context.RemapOrNull(imgFlower);
        txtName = context.RemapOrNull(txtName);
        txtInfo = context.RemapOrNull(txtInfo);
    }
}
