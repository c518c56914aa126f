/*
 * Checks how catalogue lookups turn a level or an identifier into a sprite. Lookups by level
 * depend on the current map, while lookups by identifier compare the exact text. Sprites is a
 * static registry that outlives a fixture, so the test that registers art also clears it.
 */
using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;

namespace CandyTide.Tests.Catalog;

public class SpriteLookupTests
{
    [Fact]
    public void Part_pictures_are_found_in_the_current_maps_block()
    {
        using var game = new GameFixture();
        var assets = game.Data.GameAssetModel;
        game.Data.mapModel.ChangeUlitMap(1);

        // Each map has a block of five level pictures, so map index 1 at level 2 is entry 1 * 5 +
        // 2 = 7.
        Assert.Equal("IconShips/" + assets.sprIconShips[7], assets.GetImageIconShipByID(2)!.Name);
        Assert.Equal("IconShips/Map2_L2", assets.GetImageIconShipByID(2)!.Name);
        Assert.Equal("Flags/Map2_L0", assets.GetImageFlag(0)!.Name);
        // Hook pictures carry no map number, so the map change does not affect them.
        Assert.Equal("Hooks/L2", assets.GetImageHook(2)!.Name);
        Assert.Equal("Skys/Map2", assets.GetSprSky()!.Name);
        Assert.Null(assets.GetImageAnchor(99));
    }

    [Fact]
    public void Identifier_lookups_match_exactly_and_no_identifier_gives_the_first_element_sprite()
    {
        using var game = new GameFixture();
        var assets = game.Data.GameAssetModel;

        Assert.Equal("Elements/" + assets.sprElements[0], assets.GetImageElementByID(null)!.Name);
        Assert.Equal("Elements/" + assets.sprElements[0], assets.GetImageElementByID("")!.Name);
        Assert.Equal("Elements/KDM001Cd0004", assets.GetImageElementByID("KDM001Cd0004")!.Name);
        // Only the letter case differs from the lookup above, which shows that matching is
        // case-sensitive.
        Assert.Null(assets.GetImageElementByID("kdm001cd0004"));
        Assert.Null(assets.GetImageIconCatByID("KDM009Ca0001"));
    }

    [Fact]
    public void Art_not_yet_loaded_is_served_as_one_plain_stand_in_per_name_and_loaded_art_wins()
    {
        // Whole-game tests of the same run may have loaded the real art already.
        Sprites.Clear();
        using var game = new GameFixture();
        var assets = game.Data.GameAssetModel;
        var standIn = assets.GetImageIconSeedByID("KDM001Se0002")!;
        Assert.Same(standIn, assets.GetImageIconSeedByID("KDM001Se0002"));
        Assert.Same(Texture.White, standIn.Texture);
        Assert.True(standIn.Size.X > 0.1f);

        var real = new Sprite("IconSeeds/KDM001Se0002", new Texture(7, 64, 64, "page"), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        Sprites.Register(real);
        try
        {
            Assert.Same(real, assets.GetImageIconSeedByID("KDM001Se0002"));
        }
        finally
        {
            // Runs even when the assert fails, so the registered sprite cannot leak into other
            // tests.
            Sprites.Clear();
        }
    }
}
