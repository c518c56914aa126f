using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;
using CandyTide.Services;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// The bird that now and then crosses the sky above the ship in four legs of 5 s. Three taps catch it: each of the
/// first two knocks a feather off, the third opens its reward. Parked out of view between flights; a caught bird
/// comes back after a pause in [minTime, maxTime], one that got away after 60 s.
/// </summary>
public sealed class BirdControl : Behaviour
{
    public const string FlapAnimation = "animation";
    public const string HitAnimation = "GetHit";
    public const string FeatherAttachment = "feather";

    /// <summary>The pooled looks of a hit: a loose feather falling where one was knocked off; a puff of them at a catch.</summary>
    public const string FeatherBurst = "BirdFeather";
    public const string CaughtBurst = "BirdCaught";

    /// <summary>Pause after a flight the bird was not caught in.</summary>
    public const float PauseAfterEscape = 60f;

    public const float LegSeconds = 5f;

    /// <summary>Taps still needed plus one, when created and after every reset.</summary>
    public const int Taps = 3;

    /// <summary>Its draws come from a stream of their own, so a flight never shifts the run's draws.</summary>
    private const int RandomSalt = 0x0B12D;

    private static readonly Vector3 Parked = new(-26f, 0.5f, -3f);
    private static readonly Vector3 FacingRight = new(-0.85f, 0.85f, 0.85f);
    private static readonly Vector3 FacingLeft = new(0.85f, 0.85f, 0.85f);

#pragma warning disable IDE1006 // the bird's field names
    /// <summary>Seconds before the next flight; counts down only while the bird is not flying.</summary>
    public float time;
    public bool IsFly;
    public Rigidbody2D? rigidbody2D;
    public float minTime = 30f;
    public float maxTime = 75f;

    /// <summary>The slots of the feathers on the bird's head, in the game's order (feather 0 first).</summary>
    public List<string> goBurdFeathers = new() { "feather1", "feather2", "feather3" };
    public SpineAnim? anim;
    public int NumberTap = Taps;
#pragma warning restore IDE1006

    private RandomSource random = new(0);
    private Action? leg2;
    private Action? leg3;
    private Action? leg4;
    private Action? landed;
    private Action? flap;

    public static BirdControl? Instance { get; private set; }

    static BirdControl() => GameStatics.Register(static () => Instance = null);

    /// <summary>Flights started and birds caught since the scene started.</summary>
    public int Flights { get; private set; }

    public int Caught { get; private set; }

    /// <summary>The leg of the flight under way, 1 to 4; 0 when parked.</summary>
    public int Leg { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        random = GameRandom.Stream(RandomSalt);
        leg2 = Leg2;
        leg3 = Leg3;
        leg4 = Leg4;
        landed = Landed;
        flap = Flap;
    }

    protected override void Start()
    {
        ClearBird();
        time = minTime;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (IsFly)
        {
            return;
        }

        if (time <= 0f)
        {
            SetAnim();
        }

        time -= Time.DeltaTime;
    }

    /// <summary>Back to rest: flapping, not flying, every feather on, out of view.</summary>
    public void ClearBird()
    {
        anim?.Play(FlapAnimation, true, 1f, null);
        IsFly = false;
        Leg = 0;
        NumberTap = Taps;
        for (int i = 0; i < goBurdFeathers.Count; i++)
        {
            ShowFeather(i, true);
        }

        Transform.DOKill();
        rigidbody2D?.DOKill();
        Transform.Position = Parked;
    }

    /// <summary>A flight: across to the right in a hop, back left, across right lower down, back left in a hop.</summary>
    public void SetAnim()
    {
        IsFly = true;
        Flights++;
        Leg = 1;
        Transform.Position = new Vector3(-10f, random.Range(-5f, 3.5f), -3f);
        Transform.LocalScale = FacingRight;
        Jump(new Vector2(10f, random.Range(-3.5f, 5f)), leg2);
    }

    /// <summary>A tap on the bird, also during a flight: the third catches it.</summary>
    public void ActionClickOnBird()
    {
        SoundManager.Instance?.PlayOnCamera(SoundId.BirdTapped);
        anim?.Play(HitAnimation, false, 1f, flap);
        if (NumberTap < 2)
        {
            BurstEffect.PlayAt(CaughtBurst, Transform.Position);
            Caught++;
            RandomTime();
            GameData.Instance?.questModel.ReportBirdTapped();
            SoundManager.Instance?.PlayOnCamera(SoundId.BirdCaught);
            Popup_MnBirdReward.Instance?.Show();
            Popup_MnBirdReward.Instance?.CallStart();
            return;
        }

        int feather = NumberTap - 1;
        BurstEffect.PlayAt(FeatherBurst, FeatherPosition(feather));
        ShowFeather(feather, false);
        NumberTap--;
    }

    /// <summary>Reset, and the next flight after a pause in [minTime, maxTime].</summary>
    public void RandomTime()
    {
        ClearBird();
        time = random.Range(minTime, maxTime);
    }

    /// <summary>Reset, and the next flight in 60 s.</summary>
    public void NewTime()
    {
        ClearBird();
        time = PauseAfterEscape;
    }

    /// <summary>Whether feather <paramref name="index"/> is on the bird.</summary>
    public bool IsFeatherShown(int index) =>
        Skeleton is { } s && index >= 0 && index < goBurdFeathers.Count && s.FindSlot(goBurdFeathers[index])?.Attachment is not null;

    private Skeleton? Skeleton => anim?.bone is { IsValid: true } bone ? bone.Skeleton : null;

    private void ShowFeather(int index, bool shown)
    {
        if (Skeleton is { } s && index >= 0 && index < goBurdFeathers.Count)
        {
            s.SetAttachment(goBurdFeathers[index], shown ? FeatherAttachment : null);
        }
    }

    private Vector3 FeatherPosition(int index)
    {
        var p = Transform.Position;
        if (Skeleton is { } s && index >= 0 && index < goBurdFeathers.Count && s.FindSlot(goBurdFeathers[index]) is { } slot)
        {
            var local = new Vector3(slot.Bone.WorldX, slot.Bone.WorldY, 0f);
            return Transform.TransformPoint(local);
        }

        return p;
    }

    private void Jump(Vector2 to, Action? then)
    {
        if (rigidbody2D is { } body)
        {
            body.DOJump(to, random.Range(5f, 10f), 1, LegSeconds).OnComplete(then);
        }
        else
        {
            Transform.DOJump(new Vector3(to, Transform.Position.Z), random.Range(5f, 10f), 1, LegSeconds).OnComplete(then);
        }
    }

    private void Leg2()
    {
        Leg = 2;
        Transform.LocalScale = FacingLeft;
        Transform.DOMove(new Vector3(-10f, random.Range(-5f, 3.5f), -3f), LegSeconds).SetEase(Ease.Linear).OnComplete(leg3);
    }

    private void Leg3()
    {
        Leg = 3;
        Transform.LocalScale = FacingRight;
        Transform.Position = new Vector3(-10f, random.Range(0f, 3.5f), -3f);
        Transform.DOMove(new Vector3(10f, random.Range(-5, 0), -3f), LegSeconds).SetEase(Ease.Linear).OnComplete(leg4);
    }

    private void Leg4()
    {
        Leg = 4;
        Transform.LocalScale = FacingLeft;
        Transform.Position = new Vector3(10f, random.Range(-5, 0), -3f);
        Jump(new Vector2(-10f, random.Range(0f, 5f)), landed);
    }

    private void Landed() => NewTime();

    private void Flap() => anim?.Play(FlapAnimation, true, 1f, null);

    protected override void OnCloned(CloneContext context)
    {
        rigidbody2D = context.RemapOrNull(rigidbody2D);
        anim = context.RemapOrNull(anim);
        goBurdFeathers = new List<string>(goBurdFeathers);
    }
}
