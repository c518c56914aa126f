using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Engine.Animation;

/// <summary>
/// A skeleton drawn in the world at its object's transform (one skeleton unit = one world unit). Its animation is
/// advanced by the frame before tweens; its sorting layer can be switched at any time.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private SkeletonPlayer player;

    public SkeletonAnimation()
    {
        player = new SkeletonPlayer(this);
    }

    public SkeletonPlayer Player => player;

    /// <summary>Name of the data in <see cref="SkeletonAssets"/>.</summary>
    public string? SkeletonDataName
    {
        get => player.DataName;
        set => player.DataName = value;
    }

    public SkeletonData? SkeletonData
    {
        get => player.Data;
        set => player.Data = value;
    }

    public string? InitialSkinName
    {
        get => player.InitialSkinName;
        set => player.InitialSkinName = value;
    }

    public float TimeScale
    {
        get => player.TimeScale;
        set => player.TimeScale = value;
    }

    public SkeletonUpdateMode UpdateMode
    {
        get => player.UpdateMode;
        set => player.UpdateMode = value;
    }

    /// <summary>Multiplies every slot's colour when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public Skeleton Skeleton => player.Skeleton;

    public AnimationState AnimationState => player.AnimationState;

    /// <summary>The data was found and the skeleton exists (made now if needed).</summary>
    public bool IsValid => player.Initialize(false);

    public void Initialize(bool overwrite) => player.Initialize(overwrite);

    public override Rect GetWorldBounds()
    {
        if (player.EnsurePosed() && SkeletonDrawer.TryGetBounds(player.Skeleton, Transform.LocalToWorldMatrix, out var bounds))
        {
            return bounds;
        }

        var p = Transform.Position;
        return new Rect(p.X, p.Y, 0, 0);
    }

    protected internal override void Awake()
    {
        if (player.DataName is not null || player.IsInitialized)
        {
            player.Initialize(false);
        }
    }

    protected internal override void OnEnable() => GameLoop.Current?.Animations.Register(player);

    protected internal override void OnDisable() => player.System?.Unregister(player);

    protected internal override void OnDestroy() => player.System?.Unregister(player);

    protected internal override void OnCloned(CloneContext context)
    {
        player = player.CopySettings(this);
    }

    protected internal override void Draw(RenderContext context)
    {
        if (!player.EnsurePosed())
        {
            return;
        }

        var m = Transform.LocalToWorldMatrix * context.WorldToScreen;
        SkeletonDrawer.Draw(player.Skeleton, m, Color, context, this);
    }
}
