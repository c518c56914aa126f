using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CandyTide.Engine.Common;
using Rl = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// The window library keeps only the state of the buttons and keys at each poll, so a press and its release that
/// fall between two polls (a quick touchpad tap, a brisk Escape) would be lost. GLFW, under it, reports each press
/// and release as it happens: this installs callbacks in front of the library's own (which still run), so every
/// event waits in a queue until a frame takes it. The library keeps its GLFW functions to itself; on Linux they are
/// found in its symbol table. Where that fails (other systems) the backend falls back to the polled state.
/// </summary>
internal static unsafe class GlfwEvents
{
    public const int Capacity = 256;

    private const int Release = 0;
    private const int Press = 1;

    private static readonly Event[] Queue = new Event[Capacity];
    private static int head;
    private static int count;
    private static nint window;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint> setMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint> setKey;
    private static delegate* unmanaged[Cdecl]<nint, double*, double*, void> getCursorPos;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previousMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> previousKey;

    /// <summary>The callbacks are in place.</summary>
    public static bool Active { get; private set; }

    /// <summary>Events dropped because the queue was full (never in practice).</summary>
    public static int Dropped { get; private set; }

    public static int Count => count;

    /// <summary>Installs the callbacks on the open window; false (and the polled state is used) where it cannot.</summary>
    public static bool TryInstall()
    {
        Clear();
        if (Active || !OperatingSystem.IsLinux())
        {
            return Active;
        }

        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Rl).Assembly, null);
            nint init = NativeLibrary.GetExport(library, "InitWindow");
            nint close = NativeLibrary.GetExport(library, "CloseWindow");
            string? path = MappedFile(init);
            if (path is null)
            {
                return Fail("the window library's file was not found");
            }

            var symbols = ElfSymbols.Find(path, new[] { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwGetCursorPos" });
            if (symbols.Count != 5)
            {
                return Fail("its GLFW functions are not in its symbol table");
            }

            nint bias = init - (nint)symbols["InitWindow"];
            if (close - (nint)symbols["CloseWindow"] != bias)
            {
                return Fail("its symbol table does not match the loaded library");
            }

            window = (nint)Rl.GetWindowHandle();
            if (window == 0)
            {
                return Fail("no window is open");
            }

            setMouseButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)symbols["glfwSetKeyCallback"]);
            getCursorPos = (delegate* unmanaged[Cdecl]<nint, double*, double*, void>)(bias + (nint)symbols["glfwGetCursorPos"]);
            previousMouse = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setMouseButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
            previousKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
            Active = true;
            Log.Info("Input: every press and release is kept between frames");
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail(e.Message);
        }
    }

    /// <summary>Gives the window its own callbacks back (before it closes).</summary>
    public static void Uninstall()
    {
        if (Active)
        {
            setMouseButton(window, (nint)previousMouse);
            setKey(window, (nint)previousKey);
        }

        Active = false;
        window = 0;
        Clear();
    }

    public static void Clear()
    {
        head = 0;
        count = 0;
    }

    /// <summary>The oldest event waiting, without taking it.</summary>
    public static bool Peek(out Event e)
    {
        e = count > 0 ? Queue[head] : default;
        return count > 0;
    }

    public static void Take()
    {
        if (count > 0)
        {
            head = (head + 1) % Capacity;
            count--;
        }
    }

    /// <summary>For tests: an event as if the window had reported it.</summary>
    internal static void Push(in Event e)
    {
        if (count == Capacity)
        {
            Dropped++;
            return;
        }

        Queue[(head + count) % Capacity] = e;
        count++;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint w, int button, int action, int mods)
    {
        if (button == 0 && action is Press or Release)
        {
            double x = 0, y = 0;
            getCursorPos(w, &x, &y);
            Push(new Event(-1, action == Press, (float)x, (float)y));
        }

        if (previousMouse is not null)
        {
            previousMouse(w, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(nint w, int key, int scancode, int action, int mods)
    {
        // Repeats are not presses: a held key stays held.
        if (action is Press or Release)
        {
            Push(new Event(key, action == Press, 0, 0));
        }

        if (previousKey is not null)
        {
            previousKey(w, key, scancode, action, mods);
        }
    }

    private static bool Fail(string why)
    {
        Log.Info("Input: presses are read once a frame (" + why + "); a press and release within one frame may be lost");
        return false;
    }

    /// <summary>The file mapped at an address of this process (Linux's /proc/self/maps).</summary>
    private static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-', StringComparison.Ordinal);
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash < 0 || space < dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong to))
            {
                continue;
            }

            if (at >= from && at < to)
            {
                return line[slash..].Trim();
            }
        }

        return null;
    }

    /// <summary>A press or release: of the pointer's button (key -1, at a window position) or of a key (its GLFW code).</summary>
    internal readonly record struct Event(int Key, bool Pressed, float X, float Y);
}
