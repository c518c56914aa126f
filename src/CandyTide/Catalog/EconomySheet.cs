/*
 * Works in two stages: Compute produces the numbers and Print lays them out as text. For each
 * playable map, Compute fills a table of pay by anchor and hook level with AveragePay, then Plan
 * spends that pay on one upgrade after another until ship, crow nest and tree pot are at their
 * last level. Parts travel as an array indexed by ShipElementType, and levels as zero-based
 * positions in each part's table. No state is kept between calls.
 */
using System.Globalization;

namespace CandyTide.Catalog;

/// <summary>
/// The balance sheet behind --economy: per playable map, what each part level costs, what an average dive pays at
/// each anchor and hook level, and how many dives each upgrade takes, so prices are tuned by reading numbers.
/// A dive is counted as its candies only (a chest or a cat ends a dive early, and a careful player steers around
/// them), all paid at their plain value (the first cat eats them); the hook climbs from the anchor's depth and
/// fills its capacity from the deepest band reached upward, with each band's expected roll. Coins come from dives
/// only: no purchases, advertisements, chests or daily rewards.
/// </summary>
public static class EconomySheet
{
    /// <summary>Seconds of a dive besides the climb: cast, 1 s dive, reel-in and its animation.</summary>
    public const double DiveOverheadSeconds = 4.5;

    /// <summary>The camera's climbing speed, units per second.</summary>
    public const double ClimbSpeed = 2;

    /// <summary>
    /// Maps without elements are left out of the result. A part ID that does not exist throws in
    /// Find.
    /// </summary>
    public static List<MapEconomy> Compute(GameModels m)
    {
        var result = new List<MapEconomy>();
        foreach (var map in m.Maps.Map_Defaults)
        {
            if (!ContentValidator.IsPlayable(m, map))
            {
                continue;
            }

            // The order must follow the numeric values of ShipElementType, because the array is
            // indexed by casting that enum here, in Print and in Plan.
            var parts = new[] { Find(m, map.IDShip), Find(m, map.IDHook), Find(m, map.IDAnchor), Find(m, map.IDCrowNest), Find(m, map.IDTreePot) };
            var anchor = parts[(int)ShipElementType.Anchor];
            var hook = parts[(int)ShipElementType.Hook];
            // Rows are anchor levels and columns are hook levels. Filling the table once lets Plan
            // look up the pay after each upgrade.
            var pay = new double[anchor.Levels.Count, hook.Levels.Count];
            for (int a = 0; a < anchor.Levels.Count; a++)
            {
                for (int h = 0; h < hook.Levels.Count; h++)
                {
                    pay[a, h] = AveragePay(m, map, anchor.Levels[a].Deep, hook.Levels[h].Capacity);
                }
            }

            result.Add(Plan(map, parts, pay));
        }

        return result;
    }

    /// <summary>Expected coins of one dive to <paramref name="reach"/> with a hook of <paramref name="capacity"/>.</summary>
    public static double AveragePay(GameModels m, Map map, int reach, int capacity)
    {
        // Uses the same test as DeepModel's spawn lists. A band counts in full as soon as the
        // reach passes its start, even if the reach lies inside it.
        var bands = m.Deeps.Deep_Defaults.FindAll(d => d.IndexInMap == map.IndexMap && d.DeepMin < reach);
        double room = capacity;
        double coins = 0;
        // Goes backwards because bands are listed from the surface down and the hook fills from
        // the deepest upward. It stops once the hook is full.
        for (int b = bands.Count - 1; b >= 0 && room > 0; b--)
        {
            double count = 0;
            double value = 0;
            foreach (var row in bands[b].deepElements)
            {
                var e = m.Elements.Element_Defaults.Find(x => x.ID == row.IDElement && x.IndexInMap == map.IndexMap);
                if (e is null || e.Type != ElementType.None || row.Number <= 0)
                {
                    continue;
                }

                // The expected number of copies: a Number of 8 at a Rate of 25 counts as 2.
                double n = row.Number * Math.Clamp(row.Rate, 0, 100) / 100.0;
                count += n;
                value += n * e.Coin;
            }

            // A band without candies takes no room, and skipping it avoids dividing by zero below.
            if (count <= 0)
            {
                continue;
            }

            // Candies are taken at the band's average value. With 4 expected candies worth 100
            // together and room for 3, the band pays 3 * 100 / 4 = 75 and the hook is full.
            double taken = Math.Min(room, count);
            coins += taken * value / count;
            room -= taken;
        }

        return coins;
    }

    public static void Print(TextWriter output, GameModels m)
    {
        // Passed to the number formats so that thousands separators do not follow the machine's
        // regional settings.
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("Candy Tide economy sheet");
        output.WriteLine("Dives pay their candies only, at plain value; the hook fills from the deepest band reached.");
        output.WriteLine("Each step buys the cheapest next part level, paid from dives alone.");
        foreach (var e in Compute(m))
        {
            output.WriteLine();
            output.WriteLine(string.Format(c, "Map {0} \"{1}\" ({2})", e.Map.IndexMap, e.Map.Name, e.Map.ID));
            output.WriteLine("  Part levels: price to reach each level");
            foreach (var part in e.Parts)
            {
                var line = new System.Text.StringBuilder(string.Format(c, "    {0,-9}{1,-24}", part.Type, part.Name));
                for (int l = 0; l < part.Levels.Count; l++)
                {
                    var lv = part.Levels[l];
                    // The first level is owned from the start, so it shows a dash instead of a
                    // price.
                    string price = l == 0 ? "-" : lv.RequirementCoin.ToString("N0", c);
                    line.Append(string.Format(c, " L{0} {1,9} ({2})", lv.Level, price, Stat(part.Type, lv)));
                }

                output.WriteLine(line.ToString());
            }

            var anchor = e.Parts[(int)ShipElementType.Anchor];
            var hook = e.Parts[(int)ShipElementType.Hook];
            output.WriteLine("  Average dive pay (coins), anchor level by hook level");
            // The 18 spaces match the width of the anchor label in the rows below, for a one-digit
            // level, and keep the columns aligned.
            var head = new System.Text.StringBuilder("    " + new string(' ', 18));
            for (int h = 0; h < hook.Levels.Count; h++)
            {
                head.Append(string.Format(c, "{0,14}", "hook L" + hook.Levels[h].Level + " (" + hook.Levels[h].Capacity + ")"));
            }

            output.WriteLine(head.ToString());
            for (int a = 0; a < anchor.Levels.Count; a++)
            {
                var row = new System.Text.StringBuilder(string.Format(c, "    anchor L{0} {1,4} m  ", anchor.Levels[a].Level, anchor.Levels[a].Deep));
                for (int h = 0; h < hook.Levels.Count; h++)
                {
                    row.Append(string.Format(c, "{0,14}", e.Pay[a, h].ToString("N0", c)));
                }

                output.WriteLine(row.ToString());
            }

            output.WriteLine("  Upgrade plan");
            output.WriteLine("    step  part      level     price   pay/dive  dives   total");
            int total = 0;
            for (int i = 0; i < e.Plan.Count; i++)
            {
                var s = e.Plan[i];
                total += s.Dives;
                output.WriteLine(string.Format(c, "    {0,4}  {1,-9} L{2,-5} {3,9} {4,10} {5,6} {6,7}",
                    i + 1, s.Part, s.ToLevel, s.Price.ToString("N0", c), s.PayPerDive.ToString("N0", c), s.Dives, total));
            }

            output.WriteLine(string.Format(c, "  Dives to max the ship, crow nest and tree pot: {0} (about {1:0} minutes of play)",
                e.DivesToNextMap, e.Minutes));
        }
    }

    /// <summary>
    /// Simulates a player who starts with each part at level 0 and an empty purse, and who buys the
    /// cheapest next level each time.
    /// </summary>
    private static MapEconomy Plan(Map map, Ship[] parts, double[,] pay)
    {
        var levels = new int[parts.Length];
        var plan = new List<UpgradeStep>();
        double balance = 0;
        double seconds = 0;
        int dives = 0;
        int ship = (int)ShipElementType.Ship;
        int crow = (int)ShipElementType.CrowNest;
        int pot = (int)ShipElementType.TreePot;
        int anchor = (int)ShipElementType.Anchor;
        int hook = (int)ShipElementType.Hook;
        // Hook and anchor are not part of the goal. They are bought only when they are the
        // cheapest choice while the other three are unfinished.
        while (!(IsMax(parts, levels, ship) && IsMax(parts, levels, crow) && IsMax(parts, levels, pot)))
        {
            int pick = -1;
            for (int i = 0; i < parts.Length; i++)
            {
                // IsMax comes first because Price would read past the table of a finished part. On
                // equal prices the part with the lower index stays picked.
                if (!IsMax(parts, levels, i) && (pick < 0 || Price(parts, levels, i) < Price(parts, levels, pick)))
                {
                    pick = i;
                }
            }

            // The loop condition leaves at least one part unfinished, so pick is a valid index by
            // now.
            int price = Price(parts, levels, pick);
            double perDive = pay[levels[anchor], levels[hook]];
            // Rounded up to whole dives: a price of 500 with 120 saved and 100 per dive takes 4
            // dives and leaves 20. Savings that cover the price take 0 dives.
            int n = perDive <= 0 ? 0 : (int)Math.Max(0, Math.Ceiling((price - balance) / perDive));
            // Without pay the savings may still cover this step. If they do not, no number of
            // dives would help, so the plan ends with an error.
            if (perDive <= 0 && balance < price)
            {
                throw new GameContentException("Map " + map.ID + ": a dive pays nothing, no upgrade can be bought");
            }

            balance += n * perDive - price;
            dives += n;
            // Must run before the level goes up, because these dives are made with the old anchor.
            // A reach of 50 costs 4.5 + (50 - 10) / 2 = 24.5 seconds per dive.
            seconds += n * (DiveOverheadSeconds + (parts[anchor].Levels[levels[anchor]].Deep - ContentValidator.SurfaceDepth) / ClimbSpeed);
            levels[pick]++;
            // Read after the increment, so the step records the level that was bought.
            plan.Add(new UpgradeStep((ShipElementType)pick, parts[pick].Levels[levels[pick]].Level, price, perDive, n));
        }

        return new MapEconomy { Map = map, Parts = parts, Pay = pay, Plan = plan, DivesToNextMap = dives, Minutes = seconds / 60 };
    }

    /// <summary>
    /// Levels are positions from 0, so a table of five entries is finished at 4.
    /// </summary>
    private static bool IsMax(Ship[] parts, int[] levels, int i) => levels[i] >= parts[i].Levels.Count - 1;

    /// <summary>
    /// Reads the price stored with the next level, so the part must not be at its last one.
    /// </summary>
    private static int Price(Ship[] parts, int[] levels, int i) => parts[i].Levels[levels[i] + 1].RequirementCoin;

    private static Ship Find(GameModels m, string id) =>
        m.Ships.Ship_Defaults.Find(s => s.ID == id) ?? throw new GameContentException("Ship part " + id + " does not exist");

    /// <summary>
    /// Tree pots have no case of their own and take the last arm.
    /// </summary>
    private static string Stat(ShipElementType type, ShipElement lv) => type switch
    {
        ShipElementType.Ship => "speed " + lv.Speed,
        ShipElementType.Hook => "holds " + lv.Capacity,
        ShipElementType.Anchor => lv.Deep + " m",
        ShipElementType.CrowNest => "sees " + lv.EyeRange,
        _ => lv.PlantSlot + " pots, -" + lv.CDPlant + "%",
    };
}
