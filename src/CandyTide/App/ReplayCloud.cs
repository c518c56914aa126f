using CandyTide.Engine.Replay;
using CandyTide.Services;

namespace CandyTide.App;

/// <summary>
/// The cloud a replay talks to: it gives the answers the recorded session took, in their order, whatever is asked,
/// and writes nothing anywhere, so a replay never touches the player's real cloud folder.
/// </summary>
public sealed class ReplayCloud : ICloudSaves
{
    private readonly Queue<CloudAnswer> answers = new();
    private readonly object gate = new();

    public ReplayCloud(SessionHeader header)
    {
        foreach (var (key, value) in header.Options)
        {
            if (key == ReplaySession.CloudAnswerOption)
            {
                answers.Enqueue(CloudAnswer.FromText(value));
            }
        }

        Where = header.Option(ReplaySession.CloudWhereOption);
    }

    public string? Where { get; }

    public CloudAnswer Authenticate() => Next(CloudCall.Authenticate);

    public CloudAnswer Open(string name, CloudConflictResolver resolve) => Next(CloudCall.Open);

    public CloudAnswer Read(CloudSavedGame game) => Next(CloudCall.Read);

    public CloudAnswer Commit(CloudSavedGame game, CloudMetadataUpdate update, byte[] data) => Next(CloudCall.Commit);

    private CloudAnswer Next(CloudCall call)
    {
        lock (gate)
        {
            if (answers.TryDequeue(out var answer) && answer.Call == call)
            {
                return answer;
            }

            return CloudAnswer.Of(call, CloudStatus.Failed, "the replay holds no recorded answer for this " + call);
        }
    }
}
