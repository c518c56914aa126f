using CandyTide.App;

namespace CandyTide.Diagnostics;

/// <summary>`--contact-sheet PATH`: every piece of art drawn headless into one picture, in place of play.</summary>
public sealed class ContactSheetTool : RunTool
{
    private readonly string path;

    public ContactSheetTool(string path)
    {
        this.path = path;
    }

    public override bool KeepsPixels => true;

    public override void Prepare(GameOptions options) => options.Headless = true;

    public override int? RunInstead(GameHost host)
    {
        host.Assets.LoadNow();
        return ContactSheet.Run(host, path);
    }
}
