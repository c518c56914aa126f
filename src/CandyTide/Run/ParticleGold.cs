using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>A burst of coins that, after a short spray, gathers into the main screen's coin counter.</summary>
public sealed class ParticleGold : Behaviour
{
    /// <summary>How far a coin moves towards the counter in one fixed step.</summary>
    public const float StepTowardTarget = 0.25f;

    public const int BufferSize = 1000;

    /// <summary>Shared by every burst and every step: steering the coins allocates nothing.</summary>
    private static readonly Particle[] SharedParticles = new Particle[BufferSize];

#pragma warning disable IDE1006 // the effect's field names
    public ParticleSystem? system;

    /// <summary>Seconds of free spray before the coins turn to the counter.</summary>
    public float waitTime = 0.35f;

    public int count;

    public Vector2 target;

    public bool playingSound;
#pragma warning restore IDE1006

    private Action? play;

#pragma warning disable IDE1006
    /// <summary>The buffer the live coins are read into.</summary>
    public static Particle[] particles => SharedParticles;
#pragma warning restore IDE1006

    public void Play(float delay)
    {
        Tweens.DelayedCall(delay, play ??= Play);
    }

    public void Play()
    {
        if (system is null)
        {
            return;
        }

        system.Stop();
        playingSound = false;
        waitTime = 0.35f;
        float speed = Module.EasyRandom(5f, 7f);
        system.StartSpeed = new FloatRange(speed, speed);
        system.Play();
    }

    protected override void FixedUpdate()
    {
        waitTime -= Time.FixedDeltaTime;
        if (waitTime > 0f || system is null)
        {
            return;
        }

        var aim = UIMainGame.Instance?.GetCoinIconPos() ?? Vector3.Zero;
        target = new Vector2(aim.X, aim.Y);
        system.Stop();
        system.GravityModifier = 0f;
        system.StartSpeed = new FloatRange(0f, 0f);
        count = system.GetParticles(SharedParticles);
        var to = target;
        if (system.Main.SimulationSpace == SimulationSpace.Local)
        {
            var local = system.Transform.InverseTransformPoint(new Vector3(to, 0f));
            to = new Vector2(local.X, local.Y);
        }

        for (int i = 0; i < count; i++)
        {
            var p = SharedParticles[i].Position;
            var step = MoveTowards(new Vector2(p.X, p.Y), to, StepTowardTarget);
            SharedParticles[i].Position = new Vector3(step.X, step.Y, p.Z);
        }

        system.SetParticles(SharedParticles, count);
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + (d / len * maxStep);
    }

    protected override void OnCloned(CloneContext context)
    {
        system = context.RemapOrNull(system);
        play = null;
    }
}
