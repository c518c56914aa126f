using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;

namespace CandyTide.Run;

/// <summary>
/// Keeps the cat dialog's panel standing above the zoomed cat as the ship bobs, and high enough that the cat's head
/// (a hat included) never draws over the panel's bottom edge or its buttons.
/// </summary>
public sealed class DialogCatPlacement : Behaviour
{
    public DialogCat? dialog;

    /// <summary>The panel whose bottom edge must stay clear of the cat.</summary>
    public RectTransform? panel;

    /// <summary>World units kept between the cat's drawn top and the panel.</summary>
    public float clearance = 0.12f;

    private CatControl? cat;
    private BoxCollider2D? catBox;

    protected override void LateUpdate()
    {
        if (dialog?.cat is not { } shown || dialog.rectMain is not { } main)
        {
            return;
        }

        if (!ReferenceEquals(shown, cat))
        {
            cat = shown;
            catBox = shown.GetComponent<BoxCollider2D>();
        }

        float feet = (shown.trfCat ?? shown.Transform).Position.Y;
        float y = feet + 1f;
        if (panel is not null && catBox is not null)
        {
            // The panel stands a fixed way above its stand point; its bottom must clear the cat's tap box, which
            // follows what the cat draws.
            Span<Vector3> c = stackalloc Vector3[4];
            panel.GetWorldCorners(c);
            float stand = MathF.Min(c[0].Y, c[3].Y) - main.Position.Y;
            y = MathF.Max(y, catBox.Bounds.YMax + clearance - stand);
        }

        var p = main.Position;
        if (MathF.Abs(p.Y - y) > 1e-4f)
        {
            main.Position = new Vector3(p.X, y, p.Z);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        dialog = context.RemapOrNull(dialog);
        panel = context.RemapOrNull(panel);
        cat = null;
        catBox = null;
    }
}
