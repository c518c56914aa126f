using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Run;

/// <summary>A scene piece holding a chest box and a time text; its start shows nothing yet.</summary>
public sealed class ChestBoxEventManager : Behaviour
{
#pragma warning disable IDE1006 // the scene piece's field names
    public GameObject? chestBox;
    public TextRenderer? timeText;
#pragma warning restore IDE1006

    public void CallStart()
    {
    }

    protected override void OnCloned(CloneContext context)
    {
        chestBox = context.RemapOrNull(chestBox);
        timeText = context.RemapOrNull(timeText);
    }
}
