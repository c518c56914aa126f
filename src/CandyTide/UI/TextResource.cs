/*
 * Writes the coin or gem balance into up to two text fields. Start draws it once and subscribes to
 * Module's change event, each event redraws from the current balance whatever its arguments, and
 * OnDestroy unsubscribes.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>A balance on screen (the coin or gem counter): rewritten whenever any balance changes.</summary>
public sealed class TextResource : Behaviour
{
#pragma warning disable IDE1006
    public TYPE_RESOURCE Type;

    public Text? resText;

    public Text? resTextMesh;
#pragma warning restore IDE1006

    private ChangeValue? onChange;
    private bool listening;

#pragma warning disable IDE1006
    /// <summary>
    /// Any Type other than Gem reads the coin balance.
    /// </summary>
    public DRInt dInt => Type == TYPE_RESOURCE.Gem ? Module.DrGem : Module.DrCoin;
#pragma warning restore IDE1006

    protected override void Start()
    {
        Refresh();
        // Kept in a field because removal needs the same delegate; a new lambda would not match.
        onChange ??= (_, _) => Refresh();
        Module.Event_ChangeValue += onChange;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            Module.Event_ChangeValue -= onChange;
            listening = false;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        resText = context.RemapOrNull(resText);
        resTextMesh = context.RemapOrNull(resTextMesh);
        // The source's delegate would refresh the source's texts, so the clone builds its own in
        // Start.
        onChange = null;
        listening = false;
    }

    private void Refresh()
    {
        string text = Module.NumberCustomToString(dInt.Value);
        if (resText is not null)
        {
            resText.Value = text;
        }

        if (resTextMesh is not null)
        {
            resTextMesh.Value = text;
        }
    }
}
