/*
 * Tweens a string property by assembling, per visible count, a prefix of the end text plus the
 * tail of the start text. Create measures the end text, Bind attaches the property, Startup reads
 * the start text and sizes the work buffers, and Apply maps the time fraction to a count and
 * rebuilds through RichText only when needed. Both buffers stay with the pooled object and only
 * grow.
 */
namespace CandyTide.Engine.Tweening;

/// <summary>
/// Typewriter text: shows k = round(N * e(x)) visible characters of the end text (halves to even), then the
/// rest of the start text beyond them, so clearing the text first gives a pure typewriter. A new string is made
/// only when k changes.
/// </summary>
internal sealed class TextTween : TweenCore
{
    private Accessor<string> accessor;
    private string start = "";
    private string end = "";
    private int endVisible;
    private int startVisible;
    private char[] buffer = [];
    private int[] open = [];
    private int shownK;
    private string? shown;

    protected override string Kind => "Text tween";

    internal static TextTween Create(string endText, float duration)
    {
        var t = TweenPool<TextTween>.Rent();
        t.Begin(duration);
        t.end = endText ?? "";
        t.endVisible = RichText.VisibleLength(t.end);
        return t;
    }

    internal void Bind(Func<string> getter, Action<string> setter) => accessor.Bind(getter, setter);

    internal void Bind(object target, Func<object, string> getter, Action<object, string> setter)
    {
        accessor.Bind(target, getter, setter);
        SetTarget(target);
    }

    /// <summary>Visible characters shown at eased progress e.</summary>
    internal static int ShownCount(int visible, float eased) => Math.Clamp((int)MathF.Round(visible * eased, MidpointRounding.ToEven), 0, visible);

    protected override void Startup()
    {
        start = accessor.Get() ?? "";
        startVisible = RichText.VisibleLength(start);
        int tags = RichText.TagCount(end);
        // Worst case for Build: the end text copied whole, plus one closer per tag. A closer takes
        // three characters of punctuation and its name; names fit in the second end.Length, and 8
        // covers "</color>" for a '#' tag.
        int capacity = (2 * end.Length) + (8 * tags) + start.Length;
        if (buffer.Length < capacity)
        {
            buffer = new char[capacity];
        }

        if (open.Length < tags)
        {
            open = new int[tags];
        }

        // A rented object can carry an old count, so this forces the first Apply to build.
        shownK = -1;
        shown = null;
    }

    protected override void Apply(float x)
    {
        if (x >= 1f)
        {
            // Forgets the count because shown is now the end text itself; a following cycle must
            // rebuild even if it lands on the same k.
            shownK = -1;
            shown = end;
        }
        else
        {
            int k = ShownCount(endVisible, Easing.Evaluate(Ease, x));
            if (k != shownK || shown is null)
            {
                shownK = k;
                shown = Build(k);
            }
        }

        accessor.Set(shown);
    }

    private string Build(int k)
    {
        int length = RichText.AppendPrefix(end, k, buffer, 0, open);
        // With start "Score", end "Hi" and k = 1 this gives "H" + "core"; a start text no longer
        // than k adds nothing.
        if (startVisible > k)
        {
            length = RichText.AppendVisibleFrom(start, k, buffer, length);
        }

        return length == 0 ? string.Empty : new string(buffer, 0, length);
    }

    protected override void ResetValues()
    {
        accessor.Clear();
        start = "";
        end = "";
        shown = null;
    }

    protected override void ReturnToPool() => TweenPool<TextTween>.Return(this);
}
