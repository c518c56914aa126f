using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>The cat dialog: skins to dress the tapped cat, bath and pet buttons.</summary>
public sealed class DialogCat : Dialog<DialogCat>
{
    public void CallStart(CatControl cat)
    {
    }
}
