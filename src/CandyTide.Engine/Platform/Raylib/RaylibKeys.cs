/*
 * Translates engine key codes to raylib keys through an array built once, at type initialisation,
 * and indexed by the code's numeric value. RaylibInput.Poll walks Codes, looks each one up with
 * For and skips those that give Null.
 */
using Raylib_cs;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>The window library's key for each <see cref="KeyCode"/>.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Must stay above Map: static fields initialise in textual order, and Build loops over this
    /// array, which would still be null.
    /// </summary>
    public static readonly KeyCode[] Codes = Enum.GetValues<KeyCode>();

    private static readonly KeyboardKey[] Map = Build();

    /// <summary>
    /// A plain array index, so a value cast from outside the enum's range throws.
    /// </summary>
    public static KeyboardKey For(KeyCode code) => Map[(int)code];

    private static KeyboardKey[] Build()
    {
        int max = 0;
        foreach (var c in Codes)
        {
            max = Math.Max(max, (int)c);
        }

        // One slot past the highest value, so that value is itself an index: a maximum of 19 needs
        // 20 slots.
        var map = new KeyboardKey[max + 1];
        foreach (var c in Codes)
        {
            // A code without an arm here becomes Null, so its key is silently never polled; extend
            // this switch along with KeyCode.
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
