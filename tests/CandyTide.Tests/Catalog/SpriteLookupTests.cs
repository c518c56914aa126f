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

        Assert.Equal(assets.sprIconShips[7], assets.GetImageIconShipByID(2)!.Name);
        Assert.Equal("IconShip-M2-L3", assets.GetImageIconShipByID(2)!.Name);
        Assert.Equal("Flag-M2-L1", assets.GetImageFlag(0)!.Name);
        Assert.Equal("Hook-L3", assets.GetImageHook(2)!.Name);
        Assert.Equal("Sky-M2", assets.GetSprSky()!.Name);
        Assert.Null(assets.GetImageAnchor(99));
    }

    [Fact]
    public void Identifier_lookups_match_exactly_and_no_identifier_gives_the_first_element_sprite()
    {
        using var game = new GameFixture();
        var assets = game.Data.GameAssetModel;

        Assert.Equal(assets.sprElements[0], assets.GetImageElementByID(null)!.Name);
        Assert.Equal(assets.sprElements[0], assets.GetImageElementByID("")!.Name);
        Assert.Equal("KDM001Cd0004", assets.GetImageElementByID("KDM001Cd0004")!.Name);
        Assert.Null(assets.GetImageElementByID("kdm001cd0004"));
        Assert.Null(assets.GetImageIconCatByID("KDM009Ca0001"));
    }

    [Fact]
    public void Art_not_yet_loaded_is_served_as_one_plain_stand_in_per_name_and_loaded_art_wins()
    {
        using var game = new GameFixture();
        var assets = game.Data.GameAssetModel;
        var standIn = assets.GetImageIconSeedByID("KDM001Se0002")!;
        Assert.Same(standIn, assets.GetImageIconSeedByID("KDM001Se0002"));
        Assert.Same(Texture.White, standIn.Texture);
        Assert.True(standIn.Size.X > 0.1f);

        var real = new Sprite("KDM001Se0002", new Texture(7, 64, 64, "page"), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        Sprites.Register(real);
        try
        {
            Assert.Same(real, assets.GetImageIconSeedByID("KDM001Se0002"));
        }
        finally
        {
            Sprites.Clear();
        }
    }
}
