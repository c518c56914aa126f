using CandyTide.Engine.Core;

namespace CandyTide.Engine.Pooling;

/// <summary>The copies of one template: those handed out and those waiting for reuse.</summary>
internal sealed class PoolBucket
{
    public PoolBucket(GameObject template) => Template = template;

    public GameObject Template { get; }

    /// <summary>Handed-out copies; each knows its index here, so returning one is a swap with the last.</summary>
    public List<GameObject> Live { get; } = new();

    /// <summary>Copies waiting under the pool root, used last in, first out.</summary>
    public List<GameObject> Free { get; } = new();
}
