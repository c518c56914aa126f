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

    private static int seeded = Environment.TickCount;

    public static void Seed(int seed)
    {
        seeded = seed;
        Source = new RandomSource(seed);
        Ambient = new RandomSource(seed ^ AmbientSalt);
    }

    /// <summary>
    /// A stream of its own for one part of the game (its salt picks it), seeded with the game's seed: what it draws
    /// never shifts the game's draws or the looks', and it repeats with the seed.
    /// </summary>
    public static RandomSource Stream(int salt) => new(seeded ^ salt);

    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    public static int Range(int min, int max) => Source.Range(min, max);
}
