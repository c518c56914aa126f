namespace CandyTide.Engine.Common;

/// <summary>The game's shared random source. The host seeds it (--seed) so runs are repeatable.</summary>
public static class GameRandom
{
    /// <summary>Mixed into the seed of <see cref="Ambient"/>, so its stream differs from the game's.</summary>
    private const int AmbientSalt = 0x5EA11FE;

    public static RandomSource Source { get; set; } = new(Environment.TickCount);

    /// <summary>
    /// Draws for looks only (sea life, sparkles): seeded with the game's seed but a stream of its own, so effects that
    /// come and go never shift the draws a run makes.
    /// </summary>
    public static RandomSource Ambient { get; set; } = new(Environment.TickCount ^ AmbientSalt);

    public static void Seed(int seed)
    {
        Source = new RandomSource(seed);
        Ambient = new RandomSource(seed ^ AmbientSalt);
    }

    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    public static int Range(int min, int max) => Source.Range(min, max);
}
