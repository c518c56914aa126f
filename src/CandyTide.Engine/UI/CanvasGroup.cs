using CandyTide.Engine.Common;
using CandyTide.Engine.Core;

namespace CandyTide.Engine.UI;

/// <summary>
/// Fades and gates a subtree: its alpha multiplies into every graphic below; without <see cref="BlocksRaycasts"/>
/// the subtree lets hits through; without <see cref="Interactable"/> its controls ignore the pointer (but still block it).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
