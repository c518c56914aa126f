namespace CandyTide.Engine.Common;

/// <summary>The game's shared random source. The host seeds it (--seed) so runs are repeatable.</summary>
public static class GameRandom
{
    public static RandomSource Source { get; set; } = new(Environment.TickCount);

    public static void Seed(int seed) => Source = new RandomSource(seed);

    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    public static int Range(int min, int max) => Source.Range(min, max);
}
