using CandyTide.Engine.Rendering.Atlas;
using CandyTide.Services;

namespace CandyTide.Tests.Services;

public class ArtGroupsTests
{
    [Theory]
    [InlineData("Scene/Map2_WavesBack", "map2")]
    [InlineData("Scene/Ship_Map3_L4", "map3")]
    [InlineData("Elements/KDM002Cd0001", "map2")]
    [InlineData("Skys/Map5", "map5")]
    [InlineData("Trees/Map1_L0", "map1")]
    [InlineData("IconShips/Map4_L2", "map4")]
    [InlineData("Scene/Map12_Reef", "map12")]
    [InlineData("Elements/ElementX2", "shared")]
    [InlineData("Scene/CloudLeft1", "shared")]
    [InlineData("Scene/Mapping", "shared")]
    [InlineData("IconSkins/KDM001Sk0001", "shared")] // the bag shows every map's skins
    [InlineData("IconMaps/KDM003Mp0001", "shared")]
    [InlineData("Maps/Map2", "shared")]
    [InlineData("UI/ButtonPrimary", "shared")]
    [InlineData("UI/LoadingBackground", "boot")]
    public void Art_goes_to_its_map_the_loading_screen_or_the_shared_atlas(string sprite, string group) =>
        Assert.Equal(group, ArtGroups.Of(sprite));

    [Fact]
    public void Every_art_file_is_laid_out_at_the_size_its_picture_draws_at()
    {
        // Atlases are laid out from the sizes the SVG roots give before anything is drawn: they must be the sizes the
        // pictures themselves measure, or a drawn picture would not fill its place.
        var art = Path.Combine(AppContext.BaseDirectory, "Content", "Art");
        var sources = SpriteSources.FromFolder(art, n => !n.StartsWith("tools/", StringComparison.Ordinal));
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(sources, s =>
        {
            var measured = SvgRasterizer.MeasureIntrinsic(s.SvgText, s.Origin);
            if (s.IntrinsicSize is not { } given || Math.Abs(given.X - measured.X) > 1e-3f || Math.Abs(given.Y - measured.Y) > 1e-3f)
            {
                wrong.Add(s.Name + " (root " + s.IntrinsicSize + ", picture " + measured + ")");
            }
        });
        Assert.True(sources.Count > 500);
        Assert.True(wrong.IsEmpty, "Laid out at the wrong size: " + string.Join(", ", wrong.Take(10)));
    }
}
