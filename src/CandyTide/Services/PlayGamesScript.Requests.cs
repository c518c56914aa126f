using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Replay;

namespace CandyTide.Services;

// One request to the cloud at a time, made on a worker so a slow folder never stalls a frame; its answer is taken
// on the main thread at a frame sync point, so a replay takes it in the same frame, and goes to whoever records it.
public sealed partial class PlayGamesScript
{
    /// <summary>The sync point's name on a session's tape.</summary>
    public const string SyncPoint = "cloud";

    private Task<CloudAnswer>? pending;
    private CloudCall pendingCall;
    private Action<CloudAnswer>? then;

    static PlayGamesScript() => GameStatics.Register(static () =>
    {
        Cloud = null;
        AnswerTaken = null;
    });

    /// <summary>The cloud the host chose (the folder of --cloud-dir, or a replay's answers); none means none is set.</summary>
    public static ICloudSaves? Cloud { get; set; }

    /// <summary>Each answer as the game takes it (the host puts it on the session's tape).</summary>
    public static event Action<CloudAnswer>? AnswerTaken;

    /// <summary>A request is in flight.</summary>
    public bool Busy => pending is not null;

    protected override void Update()
    {
        if (pending is not { } task || !FrameSync.Reached(SyncPoint, task.IsCompleted))
        {
            return;
        }

        CloudAnswer answer;
        try
        {
            answer = task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            answer = CloudAnswer.Of(pendingCall, CloudStatus.Failed, "the request failed: " + e.Message);
        }

        var next = then!;
        pending = null;
        then = null;
        AnswerTaken?.Invoke(answer);
        next(answer);
    }

    /// <summary>Blocks until the request in flight has its answer (headless runs whose frames must not depend on the machine).</summary>
    public bool WaitForAnswer(TimeSpan timeout) => pending is not { } task || task.Wait(timeout);

    private void Ask(CloudCall call, Func<ICloudSaves, CloudAnswer> request, Action<CloudAnswer> answered)
    {
        if (pending is not null)
        {
            Log.Warning("Cloud: a " + call + " request waits for none; one is already in flight");
            return;
        }

        var cloud = Cloud ?? NoCloud;
        pendingCall = call;
        then = answered;
        if (cloud.Where is null)
        {
            // No cloud set: the answer is known at once, so the frame that takes it never depends on the machine.
            pending = Task.FromResult(request(cloud));
            return;
        }

        // A thread of its own: a folder on a slow share may block for long, and the shared pool may be busy loading art.
        pending = Task.Factory.StartNew(() =>
        {
            try
            {
                return request(cloud);
            }
            catch (Exception e)
            {
                return CloudAnswer.Of(call, CloudStatus.Failed, "the request failed: " + e.Message);
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private static readonly ICloudSaves NoCloud = new CloudFolder(null);
}
