/*
 * Translates between the engine's key codes and the window library's, both ways, by array lookup.
 * The switch is the one hand-written table and the reverse table is derived from it, so a new key
 * needs a single new arm. Static initialisers run in textual order, so the three fields must stay
 * in this order, each built from those above it.
 */
using Raylib_cs;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>The window library's key for each <see cref="KeyCode"/>.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// RaylibInput sizes its change flags as this length plus one and indexes them by code value,
    /// so no value may exceed the count.
    /// </summary>
    public static readonly KeyCode[] Codes = Enum.GetValues<KeyCode>();

    private static readonly KeyboardKey[] Map = Build();

    private static readonly KeyCode[] Reverse = BuildReverse();

    public static KeyboardKey For(KeyCode code) => Map[(int)code];

    /// <summary>The key for the library's (GLFW's) key code; None for keys the game does not listen to.</summary>
    public static KeyCode FromLibrary(int key) => key >= 0 && key < Reverse.Length ? Reverse[key] : KeyCode.None;

    private static KeyCode[] BuildReverse()
    {
        var reverse = new KeyCode[512];
        foreach (var c in Codes)
        {
            int k = (int)Map[(int)c];
            // Codes mapped to Null (0) are skipped and never claim slot 0; Escape, 256 in GLFW,
            // fills reverse[256].
            if (k > 0 && k < reverse.Length)
            {
                reverse[k] = c;
            }
        }

        return reverse;
    }

    private static KeyboardKey[] Build()
    {
        int max = 0;
        foreach (var c in Codes)
        {
            max = Math.Max(max, (int)c);
        }

        // The code's value is the index, so the largest value sets the size; gaps stay Null.
        var map = new KeyboardKey[max + 1];
        foreach (var c in Codes)
        {
            // A code without an arm becomes Null, which RaylibInput.Poll does not query.
            map[(int)c] = c switch
            {
                KeyCode.Escape => KeyboardKey.Escape,
                KeyCode.F11 => KeyboardKey.F11,
                KeyCode.F12 => KeyboardKey.F12,
                KeyCode.Backspace => KeyboardKey.Backspace,
                KeyCode.Delete => KeyboardKey.Delete,
                KeyCode.Enter => KeyboardKey.Enter,
                KeyCode.Tab => KeyboardKey.Tab,
                KeyCode.Space => KeyboardKey.Space,
                KeyCode.Left => KeyboardKey.Left,
                KeyCode.Right => KeyboardKey.Right,
                KeyCode.Up => KeyboardKey.Up,
                KeyCode.Down => KeyboardKey.Down,
                KeyCode.Home => KeyboardKey.Home,
                KeyCode.End => KeyboardKey.End,
                KeyCode.LeftControl => KeyboardKey.LeftControl,
                KeyCode.LeftShift => KeyboardKey.LeftShift,
                KeyCode.A => KeyboardKey.A,
                KeyCode.C => KeyboardKey.C,
                KeyCode.V => KeyboardKey.V,
                KeyCode.X => KeyboardKey.X,
                _ => KeyboardKey.Null,
            };
        }

        return map;
    }
}
