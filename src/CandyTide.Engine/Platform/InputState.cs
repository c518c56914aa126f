using System.Numerics;

namespace CandyTide.Engine.Platform;

/// <summary>One frame of input as the backend saw it. Screen positions are in logical pixels, origin bottom left, y up.</summary>
public sealed class InputState
{
    private const int KeyCount = 32;
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerDown { get; set; }

    public bool PointerUp { get; set; }

    /// <summary>Wheel movement this frame (positive up).</summary>
    public float Wheel { get; set; }

    /// <summary>Characters typed this frame, for one-line text fields.</summary>
    public System.Text.StringBuilder Text { get; } = new();

    public bool HasFocus { get; set; } = true;

    public bool CloseRequested { get; set; }

    /// <summary>The window's size changed this frame.</summary>
    public bool Resized { get; set; }

    public bool IsHeld(KeyCode k) => keysHeld[(int)k];

    public bool IsDown(KeyCode k) => keysDown[(int)k];

    public bool IsUp(KeyCode k) => keysUp[(int)k];

    public void SetKey(KeyCode k, bool held)
    {
        int i = (int)k;
        keysDown[i] = held && !keysHeld[i];
        keysUp[i] = !held && keysHeld[i];
        keysHeld[i] = held;
    }

    /// <summary>Sets a key's held state and this frame's edges as they are (a replay restores them so).</summary>
    public void SetKeyState(KeyCode k, bool held, bool down, bool up)
    {
        int i = (int)k;
        keysHeld[i] = held;
        keysDown[i] = down;
        keysUp[i] = up;
    }

    /// <summary>Clears the one-frame edges (down, up, wheel, text) before the next poll.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Wheel = 0;
        Text.Clear();
        Resized = false;
        Array.Clear(keysDown);
        Array.Clear(keysUp);
    }
}
