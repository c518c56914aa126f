/*
 * Drives a demo scene without a player and records how it ended. Start sets the fish swimming,
 * types the body text and starts Script, which presses the button twice, moves the slider and
 * draws a random number. Tapped and the skeleton's events add to counters on the way.
 * OnApplicationQuit writes those counters, the clock and the state of named objects to a file, so
 * two runs can be compared as text.
 */
using System.Globalization;
using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Storage;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.Scenes;

/// <summary>
/// Plays the sandbox by itself (types the body text, taps the button, moves the slider) and, at quit, writes the
/// state that a window run and a headless run with the same seed must agree on.
/// </summary>
public sealed class SandboxDirector : Behaviour
{
    public const string StateFile = "sandbox-state.txt";

    /// <summary>
    /// Goes up in Tapped only, so it counts presses that really arrived there.
    /// </summary>
    private int taps;
    private int flicks;
    /// <summary>
    /// Holds the value of the script's one draw, not a number of draws; it stays 0 if the game
    /// quits before the script ends.
    /// </summary>
    private float randomDraws;

    public SkeletonAnimation? Fish { get; set; }

    public ParticleSystem? Sparkles { get; set; }

    public Text? Body { get; set; }

    public Text? Label { get; set; }

    public Button? Button { get; set; }

    public Slider? Slider { get; set; }

    /// <summary>Where the end state goes; the host's data folder.</summary>
    public static string? StateFolder { get; set; }

    /// <summary>
    /// Registers a reset that clears the folder, so the host has to set StateFolder again after the
    /// statics are reset, or nothing is written at quit.
    /// </summary>
    static SandboxDirector() => GameStatics.Register(static () => StateFolder = null);

    /// <summary>
    /// This class does not attach it to Button.OnClick itself; the scripted presses count only when
    /// the scene's setup has done so.
    /// </summary>
    public void Tapped()
    {
        taps++;
        if (Label is not null)
        {
            // One tap gives "Tapped 1 time", two give "Tapped 2 times".
            Label.Value = "Tapped " + taps.ToString(CultureInfo.InvariantCulture) + (taps == 1 ? " time" : " times");
        }

        Button?.Transform.DOPunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0), 0.4f);
    }

    protected override void Start()
    {
        if (Fish is not null && Fish.IsValid)
        {
            Fish.AnimationState.SetAnimation(0, "Swim", true);
            // Any event of the skeleton counts, whatever its name.
            Fish.AnimationState.Event += (_, e) => flicks++;
        }

        if (Body is not null)
        {
            // Linear easing types at an even pace for 1.5 seconds. The lambdas read Body anew at
            // each step, so setting it to null before the end would make them throw.
            Tweens.ToText(() => Body.Value, v => Body.Value = v,
                "Sprites, <color=#41ad32>rich text</color>, a <color=#E08A12>button</color>,\na slider, a swimming skeleton and <color=#9d2325>tweens</color>.",
                1.5f).SetEase(Ease.Linear);
        }

        StartCoroutine(Script());
    }

    /// <summary>
    /// The first press and the slider's start come after 0.5 seconds, the second press and the draw
    /// one second later, about when the slider reaches 0.8. Quitting earlier records a state part
    /// of the way through.
    /// </summary>
    private System.Collections.IEnumerator Script()
    {
        yield return new WaitForSeconds(0.5f);
        Button?.OnClick.Invoke();
        if (Slider is not null)
        {
            Tweens.To(() => Slider.Value, v => Slider.Value = v, 0.8f, 1f).SetEase(Ease.InOutQuad);
        }

        yield return new WaitForSeconds(1f);
        Button?.OnClick.Invoke();
        randomDraws = GameRandom.Range(0f, 1000f);
    }

    protected override void OnApplicationQuit()
    {
        // Without a folder the quit leaves no file and raises no error.
        if (StateFolder is null)
        {
            return;
        }

        var sb = new StringBuilder();
        // Numbers use the invariant culture and lines end in a plain \n, so the machine's settings
        // cannot alter the text. The "R" format keeps floats exact, so even a tiny drift between
        // runs shows.
        sb.Append("frame ").Append(Time.FrameCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("time ").Append(Time.TimeSinceStart.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("taps ").Append(taps.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("flicks ").Append(flicks.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("random ").Append(randomDraws.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("slider ").Append((Slider?.Value ?? 0).ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("sparkles ").Append((Sparkles?.ParticleCount ?? 0).ToString(CultureInfo.InvariantCulture)).Append('\n');
        // The finished body text contains a line break of its own, so this entry takes two lines
        // and the file cannot be read as strictly one entry per line.
        sb.Append("body ").Append(Body?.Value ?? string.Empty).Append('\n');
        foreach (var name in new[] { "Candy", "Spinner", "Punchy", "Bubble3", "Fish" })
        {
            var go = GameLoop.Require().ActiveScene.Find(name);
            if (go is null)
            {
                // A name not found in the active scene gets no line at all, which tells it apart
                // from an object resting at zero.
                continue;
            }

            var p = go.Transform.Position;
            // The order is name, x, y, rotation and the local x scale; a change in y scale alone
            // would not be recorded.
            sb.Append(name).Append(' ').Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(p.Y.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(go.Transform.Rotation.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(go.Transform.LocalScale.X.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }

        // Replaces the file of an earlier run. The folder must already exist, as WriteAllText does
        // not create it and throws.
        File.WriteAllText(Path.Combine(StateFolder, StateFile), sb.ToString());
    }
}
