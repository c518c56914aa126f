/*
 * Shows a skeleton on a canvas by leaving data, skin and playback to a SkeletonPlayer and the
 * quads to SkeletonDrawer. Enabling registers the player with the current game loop's animations,
 * and disabling or destroying unregisters it. Draw first asks the player for a valid pose and
 * draws nothing without one.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.Engine.Animation;

/// <summary>
/// A skeleton drawn on a canvas, at its rectangle's pivot, in the canvas's order. One skeleton unit spans
/// <see cref="CanvasUnitsPerUnit"/> canvas units (100, the pixels per unit the parts are drawn at).
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonPlayer player;

    public SkeletonGraphic()
    {
        player = new SkeletonPlayer(this);
        RaycastTarget = false;
    }

    public SkeletonPlayer Player => player;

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

    public float CanvasUnitsPerUnit { get; set; } = 100f;

    public Skeleton Skeleton => player.Skeleton;

    public AnimationState AnimationState => player.AnimationState;

    public bool IsValid => player.Initialize(false);

    public void Initialize(bool overwrite) => player.Initialize(overwrite);

    protected internal override void Awake()
    {
        // With no data name and nothing initialized yet, set-up is left until data is assigned and
        // the player is next asked for it.
        if (player.DataName is not null || player.IsInitialized)
        {
            player.Initialize(false);
        }
    }

    protected internal override void OnEnable() => GameLoop.Current?.Animations.Register(player);

    /// <summary>
    /// Uses the player's own System rather than GameLoop.Current, and does nothing when that is
    /// null.
    /// </summary>
    protected internal override void OnDisable() => player.System?.Unregister(player);

    protected internal override void OnDestroy() => player.System?.Unregister(player);

    protected internal override void OnCloned(CloneContext context)
    {
        // The clone gets a player made for it as owner, so a Player reference taken from it
        // earlier is out of date.
        player = player.CopySettings(this);
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (!player.EnsurePosed())
        {
            return;
        }

        // Matrices apply left to right, so scaling comes before the canvas transform: at 100, a
        // skeleton point (1.5, 0) becomes (150, 0) and is then placed on screen.
        var m = Matrix3x2.CreateScale(CanvasUnitsPerUnit) * context.LocalToScreen(Transform);
        SkeletonDrawer.Draw(player.Skeleton, m, context.Tint(Color), context.Render, this);
    }
}
