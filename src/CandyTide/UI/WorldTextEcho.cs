/*
 * Copies the text of the parent object's TextRenderer to its own, on enable and in each
 * LateUpdate; both renderers are looked up on first need and then kept.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.UI;

/// <summary>Keeps this world text equal to its parent's (the soft shadow under a floating amount).</summary>
public sealed class WorldTextEcho : Behaviour
{
    private TextRenderer? self;
    private TextRenderer? source;

    protected override void OnEnable() => Sync();

    protected override void LateUpdate() => Sync();

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        // Cleared so that the clone's next Sync looks up its own renderer and its own parent's.
        self = null;
        source = null;
    }

    private void Sync()
    {
        self ??= GetComponent<TextRenderer>();
        source ??= Transform.Parent?.GameObject.GetComponent<TextRenderer>();
        // Compares string references, not characters; while the parent keeps the same string,
        // nothing is assigned.
        if (self is not null && source is not null && !ReferenceEquals(self.Text, source.Text))
        {
            self.Text = source.Text;
        }
    }
}
