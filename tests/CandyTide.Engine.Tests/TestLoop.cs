using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;

namespace CandyTide.Engine.Tests;

/// <summary>A headless loop for one test; disposing it destroys everything it made.</summary>
public sealed class TestLoop : IDisposable
{
    public TestLoop(float frameTime = 1f / 60f)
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

    /// <summary>Steps until the condition holds; fails the test when the budget runs out.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Loop.Frame();
        }

        Assert.Fail("Condition not met within " + maxFrames + " frames");
        return maxFrames;
    }

    public void Dispose() => Loop.Dispose();
}
