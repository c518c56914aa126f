using CandyTide.Engine.Rendering;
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

        loader.ReleaseMap(2);
        Assert.False(Loaded("Scene/Map2_WavesBack"));
        Assert.True(Loaded("Scene/Map1_WavesBack"));
        Assert.Equal(0, h.Logged.Count(Engine.Common.LogLevel.Error));
    }
}
