namespace CandyTide.Engine.Audio;

/// <summary>An envelope fitted to a span: the release always ends at the span's end.</summary>
internal readonly struct EnvelopeShape
{
    private readonly float attack;
    private readonly float decay;
    private readonly float sustain;
    private readonly float gate;
    private readonly float release;
    private readonly float gateLevel;

    public EnvelopeShape(Envelope e, float span)
    {
        attack = Math.Max(e.Attack, Envelope.MinAttack);
        decay = Math.Max(e.Decay, 0f);
        sustain = Math.Clamp(e.Sustain, 0f, 1f);
        float rel = Math.Max(e.Release, Envelope.MinRelease);

        // A release longer than the span starts once the attack is through (or halfway on a tiny span).
        gate = Math.Max(span - rel, Math.Min(attack, span * 0.5f));
        release = Math.Max(span - gate, 1e-6f);
        gateLevel = Held(gate);
    }

    public float At(float t)
    {
        if (t < gate)
        {
            return Held(t);
        }

        float r = 1f - (t - gate) / release;
        return r > 0f ? gateLevel * r : 0f;
    }

    private float Held(float t)
    {
        if (t < attack)
        {
            return t / attack;
        }

        if (t < attack + decay)
        {
            return 1f - (1f - sustain) * (t - attack) / decay;
        }

        return sustain;
    }
}
