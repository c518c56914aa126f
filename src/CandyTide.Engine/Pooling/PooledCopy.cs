namespace CandyTide.Engine.Pooling;

/// <summary>What the pool knows of one copy it made.</summary>
internal sealed class PooledCopy
{
    public PooledCopy(PoolBucket bucket) => Bucket = bucket;

    public PoolBucket Bucket { get; }

    public bool Spawned { get; set; }

    /// <summary>Index in <see cref="PoolBucket.Live"/> while spawned.</summary>
    public int LiveIndex { get; set; } = -1;
}
