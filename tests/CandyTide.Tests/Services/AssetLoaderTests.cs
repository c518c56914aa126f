/*
 * Runs the real game loop through ScreenHost and checks which sprites have their textures loaded
 * at each stage of the loader's life: after the start, on a request for another map, after its
 * release, and under a replay's timing. The stages share one host and one loader, so each hands
 * back the map it took before the next begins. FixedSync stands in for the global
 * FrameSync.Current during the last stage, and the finally block puts the earlier one back for
 * whatever runs next.
 */
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Replay;
using CandyTide.Scenes;
using CandyTide.Services;
using CandyTide.Tests.UI;
using CandyTide.UI;

namespace CandyTide.Tests.Services;

public class AssetLoaderTests
{
    private static bool Loaded(string sprite) => Sprites.Get(sprite).Texture.IsLoaded;

    [Fact]
    public void The_start_loads_the_shared_and_current_maps_art_lets_the_loading_screen_go_and_loads_another_map_when_asked()
    {
        using var h = ScreenHost.Start(scene: null);
        var loop = h.Host.Loop;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (loop.ActiveScene.Name != UIBoot.NextScene && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            h.Step();
            // The sleep gives pending loads real time between steps; the limit above is wall-clock
            // time because the number of steps needed is not fixed.
            if (!h.Host.Assets.IsDone)
            {
                Thread.Sleep(1);
            }
        }

        h.Step(5);
        Assert.Equal(MainMenuScene.Name, loop.ActiveScene.Name);
        Assert.True(Loaded("UI/ButtonPrimary") && Loaded("Scene/Map1_WavesBack") && Loaded("Elements/KDM001Cd0001"));
        Assert.False(Loaded("Scene/Map2_WavesBack"));
        Assert.False(Loaded(BootScene.EarlySprites[0]));

        // Every map's sea is built, but what shows is the current map's: nothing on screen waits for art.
        Assert.Equal(0, loop.Render.DrawList.SkippedNotLoaded);

        var loader = AssetLoader.Current!;
        var map2 = loader.RequestMap(2);
        Assert.True(h.StepUntil(() => map2.IsReady, 600));
        Assert.True(Loaded("Scene/Map2_WavesBack") && Loaded("Elements/KDM002Cd0001"));
        Assert.Equal(1f, map2.Progress);

        // While a map is held, a second request returns the same object; after a release it is a
        // new one, which is why map 2 is released twice.
        Assert.Same(map2, loader.RequestMap(2));

        loader.ReleaseMap(2);
        Assert.False(Loaded("Scene/Map2_WavesBack"));
        Assert.True(Loaded("Scene/Map1_WavesBack"));
        Assert.True(map2.Released);
        Assert.NotSame(map2, loader.RequestMap(2));
        loader.ReleaseMap(2);

        // A replay takes a map's art in the frame its recording did: loaded at once when that frame comes first, and
        // held back while the recording had not taken it yet, though the pages are in.
        var before = FrameSync.Current;
        try
        {
            FrameSync.Current = new FixedSync(true);
            var now = loader.RequestMap(3);
            // No step lies between the request and this check, so the load has to finish inside
            // RequestMap.
            Assert.True(now.IsReady);
            Assert.True(Loaded("Scene/Map3_WavesBack") && Loaded("Elements/KDM003Cd0001"));
            loader.ReleaseMap(3);

            FrameSync.Current = new FixedSync(false);
            var later = loader.RequestMap(3);
            // The loader reports the pages in, yet the request stays unready because the sync
            // still answers false.
            Assert.True(h.StepUntil(() => loader.IsMapLoaded(3), 600));
            h.Step(3);
            Assert.False(later.IsReady);
            loader.ReleaseMap(3);
        }
        finally
        {
            FrameSync.Current = before;
        }

        Assert.Equal(0, h.Logged.Count(Engine.Common.LogLevel.Error));
    }

    /// <summary>
    /// Ignores both the name and the readiness it is given, so the test alone decides whether the
    /// recorded frame has come.
    /// </summary>
    private sealed class FixedSync(bool reached) : IFrameSync
    {
        public bool Reached(string name, bool ready) => reached;
    }
}
