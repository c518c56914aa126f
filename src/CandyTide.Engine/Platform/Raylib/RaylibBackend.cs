using System.Numerics;
using CandyTide.Engine.Audio;
using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Texture = CandyTide.Engine.Rendering.Texture;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// The desktop window. The portrait logical screen is fitted into the window (<see cref="ScreenFit"/>) with dark bars
/// around it; F11 switches to borderless full screen and back; Escape never closes the window (it is the back key).
/// </summary>
public sealed class RaylibBackend : IBackend
{
    public const int MinWindowWidth = 270;
    public const int MinWindowHeight = 480;

    /// <summary>Longest frame reported: a stalled window must not make the game jump.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>The window's size is saved once it has stayed the same this long.</summary>
    public const float SaveDelay = 0.5f;

    public const string NoDisplayMessage = DisplayCheck.NoDisplay;

    private static bool windowOpen;

    private readonly RaylibBackendOptions options;
    private readonly IWindowSettings? settings;
    private readonly RaylibTextures textures;
    private readonly RaylibRenderer renderer;
    private readonly DrawList lastFrame = new();
    private ScreenArea area;
    private int windowWidth;
    private int windowHeight;
    private int windowedWidth;
    private int windowedHeight;
    private int savedWidth;
    private int savedHeight;
    private float sizeStableFor;
    private bool disposed;
    private RaylibAudioDevice? audio;

    public RaylibBackend(RaylibBackendOptions? options = null, IWindowSettings? settings = null)
    {
        this.options = options ?? new RaylibBackendOptions();
        this.settings = settings;
        if (windowOpen)
        {
            throw new InvalidOperationException("A window is already open; dispose it first");
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            throw new BackendUnavailableException(problem);
        }

        (int width, int height) = InitialSize();
        OpenWindow(width, height);
        try
        {
            textures = new RaylibTextures();
            renderer = new RaylibRenderer(textures);
            FitToMonitor();
            UpdateArea();
        }
        catch
        {
            Rl.CloseWindow();
            throw;
        }

        windowOpen = true;
        GlfwEvents.TryInstall();
        windowedWidth = windowWidth;
        windowedHeight = windowHeight;

        // Probing the sound card goes on while the first frames are drawn.
        audio = new RaylibAudioDevice();
    }

    /// <summary>
    /// Runs when the window's display goes away (a logout, the X server stopping), just before the process ends:
    /// the owner saves here.
    /// </summary>
    public static Action? DisplayLost
    {
        get => DisplayLoss.Lost;
        set => DisplayLoss.Lost = value;
    }

    /// <summary>False where opening a window would fail: on Linux without a display that answers.</summary>
    public static bool IsDisplayAvailable => DisplayCheck.Problem() is null;

    public string Name => "raylib";

    public bool IsHeadless => false;

    public int ScreenWidth => area.Width;

    public int ScreenHeight => area.Height;

    /// <summary>Where the logical screen sits in the window.</summary>
    public ScreenArea Area => area;

    public int WindowWidth => windowWidth;

    public int WindowHeight => windowHeight;

    public bool IsFullScreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public int TextureCount => textures.Count;

    /// <summary>Bytes the textures take in the graphics driver (in this process with a software renderer).</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>Borderless full screen: no video mode switch, so toggling is quick and other windows keep working.</summary>
    public void ToggleFullScreen() => Rl.ToggleBorderlessWindowed();

    /// <summary>Frames per second the window aims at from now on; 0 runs as fast as it can.</summary>
    public void SetFrameRateLimit(int fps) => Rl.SetTargetFPS(Math.Max(0, fps));

    /// <summary>Lets a frame go unshown: the window keeps its picture and still takes its events.</summary>
    public void SkipFrame() => Rl.PollInputEvents();

    /// <summary>Sets the window's size in window pixels (the logical screen follows from the next frame).</summary>
    public void Resize(int width, int height) => Rl.SetWindowSize(Math.Max(MinWindowWidth, width), Math.Max(MinWindowHeight, height));

    /// <summary>A window position (pixels, y down) as a logical screen position (origin bottom left).</summary>
    public Vector2 WindowToScreen(Vector2 window) => area.WindowToScreen(window);

    public float BeginFrame(InputState input)
    {
        input.BeginFrame();
        float real = Rl.GetFrameTime();

        // Our own comparison, not IsWindowResized: a size set from code shows up a frame before the library's flag.
        input.Resized = UpdateArea();
        RaylibInput.Poll(input, area);
        if (input.IsDown(KeyCode.F11))
        {
            ToggleFullScreen();
        }

        TrackWindowSize(real);

        if (options.FixedStep)
        {
            return 1f / 60f;
        }

        return Math.Clamp(real, 0f, MaxFrameTime);
    }

    public void EndFrame(DrawList frame)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(RaylibRenderer.BarColour(frame.ClearColor));
        if (!area.IsEmpty)
        {
            renderer.Replay(frame, area.X, area.Y, area.Width, area.Height);
        }

        Rl.EndDrawing();
        lastFrame.CopyFrom(frame);
    }

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => textures.Create(name, width, height, rgba);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> levels, int levelCount) =>
        textures.Create(name, width, height, levels, levelCount);

    public void DestroyTexture(Texture texture)
    {
        if (!disposed)
        {
            textures.Destroy(texture);
        }
    }

    /// <summary>Saves the last shown frame's logical area as a PNG, drawn again off-screen (see <see cref="RaylibScreenshot"/>).</summary>
    public bool SaveScreenshot(string path)
    {
        if (disposed)
        {
            Log.Warning("Screenshot " + path + " failed: the window is closed");
            return false;
        }

        return RaylibScreenshot.Save(renderer, lastFrame, area.Width, area.Height, path);
    }

    /// <summary>
    /// Draws a frame the way a plain program would, one library call per sprite, and returns the seconds it took
    /// (begin to end of drawing). The render benchmark sets our own pass beside it.
    /// </summary>
    public double DrawRawFrame(ReadOnlySpan<RawSprite> sprites, CandyTide.Engine.Common.Color clear)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color((byte)(clear.R * 255), (byte)(clear.G * 255), (byte)(clear.B * 255), (byte)255));
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < sprites.Length; i++)
        {
            ref readonly var s = ref sprites[i];
            var tex = textures.Get(s.Texture);
            var c = s.Color;
            var tint = new Raylib_cs.Color((byte)(c.R * c.A * 255), (byte)(c.G * c.A * 255), (byte)(c.B * c.A * 255), (byte)(c.A * 255));
            Rl.DrawTexturePro(
                tex,
                new Rectangle(s.Source.X, s.Source.Y, s.Source.Width, s.Source.Height),
                new Rectangle(s.Center.X + area.X, s.Center.Y + area.Y, s.Size.X, s.Size.Y),
                new Vector2(s.Size.X * 0.5f, s.Size.Y * 0.5f),
                s.Rotation,
                tint);
        }

        Rl.EndBlendMode();
        Rl.EndDrawing();
        return (System.Diagnostics.Stopwatch.GetTimestamp() - start) / (double)System.Diagnostics.Stopwatch.Frequency;
    }

    /// <summary>Sound through raylib, opened on a worker once the window is up; silent without a sound card.</summary>
    public IAudioDevice Audio => audio ??= new RaylibAudioDevice();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        SaveWindowSize(windowedWidth, windowedHeight);
        audio?.Dispose();
        textures.Dispose();
        GlfwEvents.Uninstall();
        Rl.CloseWindow();
        windowOpen = false;
    }

    private (int Width, int Height) InitialSize()
    {
        int width = options.Width;
        int height = options.Height;
        try
        {
            if (settings?.Load() is { } saved && saved.Width >= MinWindowWidth && saved.Height >= MinWindowHeight
                && saved.Width <= 16384 && saved.Height <= 16384)
            {
                (width, height) = saved;
            }
        }
        catch (Exception e)
        {
            Log.Warning("The saved window size could not be read: " + e.Message);
        }

        // Only a size the player changed is written back.
        savedWidth = Math.Max(MinWindowWidth, width);
        savedHeight = Math.Max(MinWindowHeight, height);
        return (savedWidth, savedHeight);
    }

    private void OpenWindow(int width, int height)
    {
        try
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new BackendUnavailableException("The window library could not be loaded: " + e.Message, e);
        }

        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new BackendUnavailableException("The window could not be opened (it needs OpenGL 3.3); pass --headless to run without one");
        }

        DisplayLoss.Watch();
        Rl.SetExitKey(KeyboardKey.Null);
        SetIcon();
        Rl.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        Rl.SetTargetFPS(Math.Max(0, options.TargetFps));
        Log.Info("Window " + width + "x" + height + (options.VSync ? ", vsync" : string.Empty) + (options.FixedStep ? ", fixed step" : string.Empty));
    }

    private unsafe void SetIcon()
    {
        int size = options.IconSize;
        if (options.Icon is not { } rgba || size <= 0 || rgba.Length != size * size * 4)
        {
            return;
        }

        // The window library copies the pixels.
        fixed (byte* data = rgba)
        {
            Rl.SetWindowIcon(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>A remembered or default size taller than a small monitor would hide the bottom of the game.</summary>
    private void FitToMonitor()
    {
        int monitor = Rl.GetCurrentMonitor();
        int mw = Rl.GetMonitorWidth(monitor);
        int mh = Rl.GetMonitorHeight(monitor);
        int w = Rl.GetScreenWidth();
        int h = Rl.GetScreenHeight();
        if (mw <= 0 || mh <= 0 || (w <= mw && h <= mh))
        {
            return;
        }

        float scale = MathF.Min(mw * 0.9f / w, mh * 0.9f / h);
        w = Math.Max(MinWindowWidth, (int)(w * scale));
        h = Math.Max(MinWindowHeight, (int)(h * scale));
        Rl.SetWindowSize(w, h);
        var at = Rl.GetMonitorPosition(monitor);
        Rl.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + (mh - h) / 2);
        Log.Info("Window shrunk to " + w + "x" + h + " to fit a " + mw + "x" + mh + " monitor");
    }

    /// <summary>Refits the logical screen when the window's size changed; a minimised window keeps the last fit.</summary>
    private bool UpdateArea()
    {
        int w = Rl.GetScreenWidth();
        int h = Rl.GetScreenHeight();
        if (w <= 0 || h <= 0 || (w == windowWidth && h == windowHeight))
        {
            return false;
        }

        windowWidth = w;
        windowHeight = h;
        var fit = ScreenFit.Fit(w, h);
        bool changed = fit != area;
        area = fit;
        return changed;
    }

    private void TrackWindowSize(float seconds)
    {
        if (settings is null || IsFullScreen || Rl.IsWindowMinimized() || Rl.IsWindowMaximized())
        {
            return;
        }

        if (windowWidth != windowedWidth || windowHeight != windowedHeight)
        {
            windowedWidth = windowWidth;
            windowedHeight = windowHeight;
            sizeStableFor = 0;
            return;
        }

        if (windowedWidth == savedWidth && windowedHeight == savedHeight)
        {
            return;
        }

        sizeStableFor += seconds;
        if (sizeStableFor >= SaveDelay)
        {
            SaveWindowSize(windowedWidth, windowedHeight);
        }
    }

    private void SaveWindowSize(int width, int height)
    {
        if (settings is null || width <= 0 || height <= 0 || (width == savedWidth && height == savedHeight))
        {
            return;
        }

        savedWidth = width;
        savedHeight = height;
        try
        {
            settings.Save(width, height);
        }
        catch (Exception e)
        {
            Log.Warning("The window size could not be saved: " + e.Message);
        }
    }
}
