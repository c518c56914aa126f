using CandyTide.Catalog;

namespace CandyTide.Tests.Catalog;

public class ContentTests
{
    [Fact]
    public void The_authored_data_keeps_every_rule()
    {
        Assert.Empty(ContentValidator.Validate(GameFixture.Authored.CreateModels()));
    }

    [Fact]
    public void Each_playable_map_takes_60_to_200_dives_to_earn_the_next()
    {
        var sheet = EconomySheet.Compute(GameFixture.Authored.CreateModels());
        Assert.Equal(3, sheet.Count);
        var writer = new StringWriter();
        EconomySheet.Print(writer, GameFixture.Authored.CreateModels());
        Console.WriteLine(writer.ToString());
        Assert.All(sheet, m => Assert.InRange(m.DivesToNextMap, 60, 200));
    }
}
