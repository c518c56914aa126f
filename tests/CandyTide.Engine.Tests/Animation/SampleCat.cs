using System.Numerics;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Tests.Animation;

/// <summary>The sample cat data and its sprites: each sprite is one unit square on its own texture (id = index + 1).</summary>
internal static class SampleCat
{
    public static readonly string[] SpriteNames =
    {
        "ginger/tail", "ginger/body", "ginger/head", "ginger/head-blink", "grey/tail", "grey/body", "grey/head", "sailor/body", "sailor/hat",
    };

    public static string Json => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Animation", "sample-cat.json"));

    public static SkeletonData Load() => SkeletonDataLoader.Load(Json, "sample-cat");

    public static void RegisterSprites()
    {
        for (int i = 0; i < SpriteNames.Length; i++)
        {
            var name = SpriteNames[i];
            Sprites.Register(new Sprite(name, new Texture(i + 1, 100, 100, name), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f)));
        }
    }

    public static int TextureOf(string sprite) => Array.IndexOf(SpriteNames, sprite) + 1;

    /// <summary>A posed skeleton wearing one of the data's skins.</summary>
    public static Skeleton Skeleton(SkeletonData data, string skin = "Base/Ginger")
    {
        var s = new Skeleton(data);
        s.SetSkin(skin);
        s.UpdateWorldTransform();
        return s;
    }
}
