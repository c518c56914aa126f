using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;

namespace CandyTide.Tests;

/// <summary>A bare headless loop for tests of single game components (whole-game tests use the game host).</summary>
public sealed class HeadlessLoop : IDisposable
{
    public HeadlessLoop(float frameTime = 1f / 60f)
    {
        GameLoop.Current?.Dispose();
        Backend = new HeadlessBackend(frameTime: frameTime);
        Loop = new GameLoop(Backend);
    }

    public HeadlessBackend Backend { get; }

    public GameLoop Loop { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Frame();
        }
    }

    public void Dispose() => Loop.Dispose();
}
