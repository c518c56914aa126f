using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>Reads the window library's input (polled when the previous frame was shown) into an <see cref="InputState"/>.</summary>
internal static class RaylibInput
{
    public static void Poll(InputState input, ScreenArea area)
    {
        input.PointerPosition = area.WindowToScreen(Rl.GetMousePosition());
        input.PointerDown = Rl.IsMouseButtonPressed(MouseButton.Left);
        input.PointerUp = Rl.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        input.Wheel = Rl.GetMouseWheelMove();

        var codes = RaylibKeys.Codes;
        for (int i = 0; i < codes.Length; i++)
        {
            var key = RaylibKeys.For(codes[i]);
            if (key != KeyboardKey.Null)
            {
                // The held state changes exactly when the library reports a press or a release, so SetKey's edges
                // are the library's edges.
                input.SetKey(codes[i], Rl.IsKeyDown(key));
            }
        }

        ReadText(input.Text);
        input.HasFocus = Rl.IsWindowFocused();
        input.CloseRequested = Rl.WindowShouldClose();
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
