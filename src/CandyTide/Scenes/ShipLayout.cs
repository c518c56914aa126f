using System.Numerics;

namespace CandyTide.Scenes;

/// <summary>Where the parts and cats of one ship variant go, in the hull's own units (origin at its waterline).</summary>
public sealed class ShipLayout
{
    public int Level { get; init; }

    public string Hull { get; init; } = "";

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Bounds { get; init; } = new(-3.5f, -1.1f, 3.4f, 3.1f);

    public float DeckY { get; init; } = 0.55f;

    public float KeelY { get; init; } = -0.95f;

    /// <summary>The cats' feet; slot 0 is the main cat at the bow.</summary>
    public IReadOnlyList<Vector2> CatSlots { get; init; } = Array.Empty<Vector2>();

    public Vector2 CrowNest { get; init; }

    public Vector2 Anchor { get; init; }

    public Vector2 TreePot { get; init; }

    public Vector2 RodTip { get; init; }

    /// <summary>Where the ship hook hangs; the underwater hook starts from its x.</summary>
    public Vector2 Hook { get; init; }
}
