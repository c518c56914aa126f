using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// Reads the window's input (polled when the previous frame was shown) into an <see cref="InputState"/>. Presses
/// and releases come from <see cref="GlfwEvents"/> when it is active: one change of the button and of each key per
/// frame, so a press and its release that came between two polls land in two frames and none is lost.
/// </summary>
internal static class RaylibInput
{
    public static void Poll(InputState input, ScreenArea area)
    {
        input.PointerPosition = area.WindowToScreen(Rl.GetMousePosition());
        input.Wheel = Rl.GetMouseWheelMove();
        Span<bool> changed = stackalloc bool[RaylibKeys.Codes.Length + 1];
        bool pointerChanged = TakeEvents(input, area, changed);

        // With nothing left waiting, the kept state must agree with the library's; where it does not (no events at
        // all, or a change the callbacks missed) the library's state wins and makes the edge.
        bool settled = GlfwEvents.Count == 0;
        bool held = Rl.IsMouseButtonDown(MouseButton.Left);
        if (settled && !pointerChanged && held != input.PointerHeld)
        {
            input.PointerDown = held;
            input.PointerUp = !held;
            input.PointerHeld = held;
        }

        var codes = RaylibKeys.Codes;
        for (int i = 0; i < codes.Length; i++)
        {
            var key = RaylibKeys.For(codes[i]);
            if (key != KeyboardKey.Null && settled && !changed[(int)codes[i]])
            {
                bool down = Rl.IsKeyDown(key);
                if (down != input.IsHeld(codes[i]))
                {
                    input.SetKey(codes[i], down);
                }
            }
        }

        if (!GlfwEvents.Active)
        {
            TakeQuickKeyTaps(input);
        }

        ReadText(input.Text);
        input.HasFocus = Rl.IsWindowFocused();
        input.CloseRequested = Rl.WindowShouldClose();
    }

    /// <summary>
    /// Without the event callbacks, the library's queue of pressed keys still tells a key tapped within one poll:
    /// pressed, yet not down now. It is pressed this frame, and the next poll, finding it up, releases it.
    /// </summary>
    private static void TakeQuickKeyTaps(InputState input)
    {
        int k;
        while ((k = Rl.GetKeyPressed()) != 0)
        {
            var code = RaylibKeys.FromLibrary(k);
            if (code != KeyCode.None && !input.IsHeld(code) && !Rl.IsKeyDown((KeyboardKey)k))
            {
                input.SetKey(code, true);
            }
        }
    }

    /// <summary>Applies waiting events in order until one would change the button or a key a second time this frame.</summary>
    private static bool TakeEvents(InputState input, ScreenArea area, Span<bool> changed)
    {
        bool pointerChanged = false;
        while (GlfwEvents.Peek(out var e))
        {
            if (e.Key < 0)
            {
                if (pointerChanged)
                {
                    break;
                }

                pointerChanged = true;
                input.PointerPosition = area.WindowToScreen(new System.Numerics.Vector2(e.X, e.Y));
                if (e.Pressed != input.PointerHeld)
                {
                    input.PointerDown = e.Pressed;
                    input.PointerUp = !e.Pressed;
                    input.PointerHeld = e.Pressed;
                }
            }
            else if (RaylibKeys.FromLibrary(e.Key) is var code && code != KeyCode.None)
            {
                if (changed[(int)code])
                {
                    break;
                }

                changed[(int)code] = true;
                input.SetKey(code, e.Pressed);
            }

            GlfwEvents.Take();
        }

        return pointerChanged;
    }

    private static void ReadText(System.Text.StringBuilder text)
    {
        int cp;
        while ((cp = Rl.GetCharPressed()) != 0)
        {
            if (cp < 0x20 || cp == 0x7f || (cp >= 0xd800 && cp <= 0xdfff) || cp > 0x10ffff)
            {
                continue;
            }

            if (cp < 0x10000)
            {
                text.Append((char)cp);
            }
            else
            {
                int v = cp - 0x10000;
                text.Append((char)(0xd800 + (v >> 10)));
                text.Append((char)(0xdc00 + (v & 0x3ff)));
            }
        }
    }
}
