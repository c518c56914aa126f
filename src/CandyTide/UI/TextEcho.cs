using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>Keeps this text equal to another (a label's soft shadow follows the label when the game rewrites it).</summary>
public sealed class TextEcho : Behaviour
{
#pragma warning disable IDE1006
    public Text? source;
#pragma warning restore IDE1006

    private Text? self;

    protected override void OnEnable() => Sync();

    protected override void LateUpdate() => Sync();

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        source = context.RemapOrNull(source);
        self = null;
    }

    private void Sync()
    {
        self ??= GetComponent<Text>();
        if (self is null || source is null)
        {
            return;
        }

        if (!ReferenceEquals(self.Value, source.Value))
        {
            self.Value = source.Value;
        }

        // A label set to fit its box after it was made: the shadow fits the same way, or it shows round the label.
        self.FontSize = source.FontSize;
        self.BestFit = source.BestFit;
        self.MinSize = source.MinSize;
        self.MaxSize = source.MaxSize;
        self.Wrap = source.Wrap;
    }
}
