using System.Numerics;

namespace CandyTide.Engine.Platform;

/// <summary>This frame's input. The mouse stands for the finger; Escape for the back key.</summary>
public static class Input
{
    internal static InputState State { get; set; } = new();

    /// <summary>Pointer position in logical screen pixels, origin bottom left.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0);

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    public static float MouseScrollDelta => State.Wheel;

    public static bool GetKeyDown(KeyCode key) => State.IsDown(key);

    public static bool GetKey(KeyCode key) => State.IsHeld(key);

    public static bool GetKeyUp(KeyCode key) => State.IsUp(key);

    public static string InputString => State.Text.Length == 0 ? string.Empty : State.Text.ToString();

    public static bool HasText => State.Text.Length > 0;

    public static System.Text.StringBuilder TextBuffer => State.Text;
}
