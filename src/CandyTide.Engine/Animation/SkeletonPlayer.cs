using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>
/// What a skeleton component plays: its data (by name through <see cref="SkeletonAssets"/>, or set directly), the
/// skeleton, the animation state, the initial skin, a time scale and the clock it follows. The world renderer and
/// the canvas variant each own one and differ only in how they draw.
/// </summary>
public sealed class SkeletonPlayer
{
    private string? dataName;
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;
    private Skin? skinOnInit;
    private float timeScale = 1f;
    private string? reportedMissing;
    private int appliedStateVersion;
    private int appliedPoseVersion;

    public SkeletonPlayer(object? owner = null)
    {
        Owner = owner;
    }

    /// <summary>Named in error messages (the owning component).</summary>
    public object? Owner { get; set; }

    /// <summary>Name of the data in <see cref="SkeletonAssets"/>; changing it makes a new skeleton on next use.</summary>
    public string? DataName
    {
        get => dataName;
        set
        {
            if (value == dataName && (data is null || data.Name == value))
            {
                return;
            }

            dataName = value;
            data = null;
            Drop();
        }
    }

    public SkeletonData? Data
    {
        get => Resolve();
        set
        {
            if (ReferenceEquals(value, data))
            {
                return;
            }

            data = value;
            dataName = value?.Name;
            Drop();
        }
    }

    /// <summary>Skin set when the skeleton is made (the data's "default" skin when empty); later changes wait for the next <see cref="Initialize"/>.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>The skeleton's own time scale.</summary>
    public float TimeScale
    {
        get => skeleton?.TimeScale ?? timeScale;
        set
        {
            timeScale = value < 0 ? 0 : value;
            if (skeleton is not null)
            {
                skeleton.TimeScale = timeScale;
            }
        }
    }

    public SkeletonUpdateMode UpdateMode { get; set; }

    public bool IsInitialized => skeleton is not null;

    /// <summary>The skeleton, made on first use; throws when the data cannot be found.</summary>
    public Skeleton Skeleton => Require().skeleton!;

    public AnimationState AnimationState => Require().state!;

    internal AnimationSystem? System { get; set; }

    /// <summary>
    /// Makes the skeleton and animation state from the data and applies the initial skin, unless already made and
    /// <paramref name="overwrite"/> is false. Re-made with the same data, the animation state is kept (its tracks
    /// are cleared), so event handlers stay attached. False when the data is missing (logged once).
    /// </summary>
    public bool Initialize(bool overwrite)
    {
        if (skeleton is not null && !overwrite)
        {
            return true;
        }

        var d = Resolve();
        if (d is null)
        {
            if (reportedMissing != dataName)
            {
                reportedMissing = dataName;
                Log.Error("Skeleton data '" + (dataName ?? "") + "' of " + OwnerText() + " is not loaded");
            }

            return false;
        }

        if (skeleton is not null)
        {
            timeScale = skeleton.TimeScale;
        }

        if (state is not null && ReferenceEquals(state.Data, d))
        {
            state.ClearTracks();
        }
        else
        {
            state?.ClearTracks();
            state = new AnimationState(d) { Owner = Owner };
        }

        skeleton = new Skeleton(d) { TimeScale = timeScale };
        Skin? skin = skinOnInit;
        skinOnInit = null;
        if (skin is null && !string.IsNullOrEmpty(InitialSkinName))
        {
            skin = d.FindSkin(InitialSkinName);
            if (skin is null)
            {
                Log.Error("Skeleton '" + d.Name + "' of " + OwnerText() + " has no skin '" + InitialSkinName + "'");
            }
        }
        else
        {
            skin ??= d.FindSkin(SkeletonData.DefaultSkinName);
        }

        skeleton.SetSkin(skin);
        Pose();
        return true;
    }

    /// <summary>Advances the animation by <paramref name="delta"/> seconds (times the skeleton's scale), raising events, then poses.</summary>
    public void Advance(float delta)
    {
        if (!Initialize(false))
        {
            return;
        }

        state!.Update(delta * skeleton!.TimeScale);
        Pose();
    }

    /// <summary>Poses again if a track or the skin changed since the last pose (before bounds and drawing). False without data.</summary>
    public bool EnsurePosed()
    {
        if (skeleton is null && !Initialize(false))
        {
            return false;
        }

        if (state!.Version != appliedStateVersion || skeleton!.PoseVersion != appliedPoseVersion)
        {
            Pose();
        }

        return true;
    }

    /// <summary>The same settings, without the skeleton (a copied component makes its own); the current skin carries over.</summary>
    public SkeletonPlayer CopySettings(object? owner)
    {
        return new SkeletonPlayer(owner)
        {
            dataName = dataName,
            data = data,
            InitialSkinName = InitialSkinName,
            timeScale = TimeScale,
            UpdateMode = UpdateMode,
            skinOnInit = skeleton?.Skin ?? skinOnInit,
        };
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        switch (UpdateMode)
        {
            case SkeletonUpdateMode.Scaled:
                Advance(scaledDelta);
                break;
            case SkeletonUpdateMode.Unscaled:
                Advance(unscaledDelta);
                break;
        }
    }

    private void Pose()
    {
        state!.Apply(skeleton!);
        skeleton!.UpdateWorldTransform();
        appliedStateVersion = state.Version;
        appliedPoseVersion = skeleton.PoseVersion;
    }

    private SkeletonPlayer Require()
    {
        if (skeleton is null && !Initialize(false))
        {
            throw new InvalidOperationException("Skeleton data '" + (dataName ?? "") + "' of " + OwnerText() + " is not loaded");
        }

        return this;
    }

    private SkeletonData? Resolve()
    {
        if (data is null && dataName is not null && SkeletonAssets.TryGet(dataName, out var found))
        {
            data = found;
        }

        return data;
    }

    private void Drop()
    {
        if (skeleton is not null)
        {
            timeScale = skeleton.TimeScale;
        }

        state?.ClearTracks();
        skeleton = null;
        reportedMissing = null;
    }

    private string OwnerText() => Owner?.ToString() ?? "a skeleton player";
}
