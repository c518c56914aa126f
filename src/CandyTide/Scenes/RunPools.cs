using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The run's pools filled ahead, when the game scene is built, to the most a run of this map can use at once: every
/// element its bands can spawn, and a flight, sparkle, coin and floating amount for every candy the best hook holds.
/// A big catch then makes nothing while it is paid.
/// </summary>
internal static class RunPools
{
    public static void Prewarm(GameData data, ElementManager elements, UIMainGame? ui)
    {
        var pool = ObjectPool.Instance;
        int spawned = 1; // the doubler
        foreach (var band in data.deepModel.DeepsOnMap)
        {
            foreach (var row in band.deepElements)
            {
                spawned += Math.Max(0, row.Number);
            }
        }

        int caught = 1;
        if (data.shipModel.HookOnMap is { } hook)
        {
            foreach (var level in hook.Levels)
            {
                caught = Math.Max(caught, level.Capacity);
            }
        }

        Prewarm(pool, elements.elementTemplate, spawned);
        Prewarm(pool, elements.candyFlight, caught);
        Prewarm(pool, elements.eatEffect, caught);
        Prewarm(pool, ui?.sprFly, caught);
        Prewarm(pool, ui?.textCoinCollect, caught);
    }

    private static void Prewarm(ObjectPool pool, Component? template, int count)
    {
        if (template is not null)
        {
            pool.Prewarm(template.GameObject, count);
        }
    }
}
