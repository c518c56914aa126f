namespace CandyTide.Engine.Rendering;

/// <summary>How many particles are made: a steady rate and bursts at set times of each cycle.</summary>
public sealed class ParticleEmissionModule
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second of system time; fractions carry over between frames.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts by time within the cycle; edit freely between frames.</summary>
    public List<ParticleBurst> Bursts { get; private set; } = new();

    public void SetBursts(params ReadOnlySpan<ParticleBurst> bursts)
    {
        Bursts.Clear();
        for (int i = 0; i < bursts.Length; i++)
        {
            Bursts.Add(bursts[i]);
        }
    }

    internal ParticleEmissionModule Copy()
    {
        var c = (ParticleEmissionModule)MemberwiseClone();
        c.Bursts = new List<ParticleBurst>(Bursts);
        return c;
    }
}
