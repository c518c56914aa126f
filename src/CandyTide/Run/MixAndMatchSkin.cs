using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>
/// Assembles a look from named part skins of a skeleton: a ship cat (clothes, fishing gear, hat, hanging hook, body),
/// a cat in its bubble under water (body alone), or the tree pot of a level.
/// </summary>
public sealed class MixAndMatchSkin : Behaviour
{
#pragma warning disable IDE1006 // the look's field names
    /// <summary>
    /// Each array pairs with the index after it; -1, or an index outside the array, leaves that
    /// part out.
    /// </summary>
    public string[] clothes = Array.Empty<string>();
    public int activeClothesIndex = -1;
    public string[] hats = Array.Empty<string>();
    public int activeHatIndex = -1;
    public string[] hooks = Array.Empty<string>();
    public int activeHookIndex = -1;
    public string[] treePots = Array.Empty<string>();
    public int activeTreePotIndex = -1;

    /// <summary>The hanging hook's part.</summary>
    public string hook = "";

    /// <summary>The hanging hook's part for each hook level, so an upgrade shows on the line; <see cref="hook"/> when none.</summary>
    public string[] levelHooks = Array.Empty<string>();

    /// <summary>What the bubble look starts from (the bubble around the cat); empty for none.</summary>
    public string bubble = "";

    public SkeletonAnimation? skeletonAnimation;
    public SkeletonGraphic? skeletonGraphic;

    /// <summary>The renderer whose sorting layer the zoom on a cat switches.</summary>
    public Drawable? mesh;
    public Skin? characterSkin;
    public string ID = "";
    public bool HookEnable;
    public SkinSpineType Type;
#pragma warning restore IDE1006

    /// <summary>Looks kept for reuse; a main cat switches between two at every cast.</summary>
    private const int KeptLooks = 4;

    // Each missing part is reported once, not at every rebuild.
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    // Looks already made, newest last: switching back to one allocates nothing, so a dive's frames stay free of garbage.
    private List<(LookKey Key, Skin Look, Skin Combined)> looks = new(KeptLooks);

    /// <summary>
    /// The animated skeleton wins when both are set; null when neither has a player, and then
    /// Rebuild does nothing.
    /// </summary>
    private SkeletonPlayer? Player => skeletonAnimation?.Player ?? skeletonGraphic?.Player;

    /// <summary>
    /// Type is left as it is, so it must already be Cat or Bubble for ID to have an effect; after
    /// the tree pot overload it would still be TreePot.
    /// </summary>
    public void CallStart(string ID, int activeClothesIndex, int activeHatIndex, bool HookEnable, int activeHookIndex)
    {
        FindMesh();
        this.ID = ID;
        this.activeClothesIndex = activeClothesIndex;
        this.activeHatIndex = activeHatIndex;
        this.HookEnable = HookEnable;
        this.activeHookIndex = activeHookIndex;
        Rebuild();
    }

    /// <summary>
    /// Does not search for the skeleton: without an earlier CallStart or an assigned reference, the
    /// fields change but nothing is redrawn.
    /// </summary>
    public void SetSkin(int activeClothesIndex, int activeHatIndex, bool HookEnable, int activeHookIndex)
    {
        this.activeClothesIndex = activeClothesIndex;
        this.activeHatIndex = activeHatIndex;
        this.HookEnable = HookEnable;
        this.activeHookIndex = activeHookIndex;
        Rebuild();
    }

    public void SetSkin(bool HookEnable)
    {
        this.HookEnable = HookEnable;
        Rebuild();
    }

    /// <summary>The ship's tree pot at a level (levels laid out map after map).</summary>
    public void CallStart(int activeTreePotIndex)
    {
        FindMesh();
        Type = SkinSpineType.TreePot;
        this.activeTreePotIndex = activeTreePotIndex;
        Rebuild();
    }

    /// <summary>
    /// Takes the hook parts off and keeps the cat, clothes and hat as they were.
    /// </summary>
    public void CallStartFix()
    {
        activeHookIndex = -1;
        HookEnable = false;
        Rebuild();
    }

    /// <summary>The part skin names of the current look, in the order they are added.</summary>
    public List<string> LookParts()
    {
        var parts = new List<string>();
        switch (Type)
        {
            case SkinSpineType.Cat:
                AddAt(parts, clothes, activeClothesIndex);
                AddAt(parts, hooks, activeHookIndex);
                AddAt(parts, hats, activeHatIndex);
                if (HookEnable && hook.Length > 0)
                {
                    parts.Add(activeHookIndex >= 0 && activeHookIndex < levelHooks.Length ? levelHooks[activeHookIndex] : hook);
                }

                parts.Add("Base/" + ID);
                break;
            case SkinSpineType.Bubble:
                if (bubble.Length > 0)
                {
                    parts.Add(bubble);
                }

                parts.Add("Base/" + ID);
                break;
            case SkinSpineType.TreePot:
                AddAt(parts, treePots, activeTreePotIndex);
                break;
        }

        return parts;
    }

    private void Rebuild()
    {
        var player = Player;
        if (player is null || !player.Initialize(false))
        {
            return;
        }

        var data = player.Data!;
        var key = new LookKey(data, Type, ID, clothes, activeClothesIndex, hats, activeHatIndex, hooks, activeHookIndex,
            HookEnable, hook, bubble, treePots, activeTreePotIndex);
        for (int i = 0; i < looks.Count; i++)
        {
            if (looks[i].Key == key)
            {
                Wear(player, looks[i].Look, looks[i].Combined);
                return;
            }
        }

        var look = new Skin(Type switch
        {
            SkinSpineType.Bubble => "bubble-base",
            SkinSpineType.TreePot => "treePot-base",
            _ => "cat-base",
        });
        foreach (string part in LookParts())
        {
            if (data.FindSkin(part) is { } skin)
            {
                look.AddSkin(skin);
            }
            else if (Missing.Add(data.Name + "/" + part))
            {
                Log.Warning("Skeleton '" + data.Name + "' has no part '" + part + "'");
            }
        }

        var combined = new Skin(Type switch
        {
            SkinSpineType.Bubble => "bubble-combined",
            SkinSpineType.TreePot => "treePot-combined",
            _ => "character-combined",
        });
        combined.AddSkin(look);
        if (looks.Count >= KeptLooks)
        {
            looks.RemoveAt(0);
        }

        looks.Add((key, look, combined));
        Wear(player, look, combined);
    }

    private void Wear(SkeletonPlayer player, Skin look, Skin combined)
    {
        characterSkin = look;
        player.Skeleton.SetSkin(combined);
        player.Skeleton.SetSlotsToSetupPose();
    }

    private void FindMesh()
    {
        // Inactive children count too, so a look can be built while its skeleton is hidden.
        // References already set are kept, and the graphic is searched for just when no animated
        // skeleton is found.
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeletonAnimation is null)
        {
            skeletonGraphic ??= GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        }

        // With a graphic skeleton alone, mesh stays null unless it was assigned beforehand.
        mesh ??= skeletonAnimation;
    }

    private static void AddAt(List<string> parts, string[] names, int index)
    {
        if (index >= 0 && index < names.Length)
        {
            parts.Add(names[index]);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        skeletonAnimation = context.RemapOrNull(skeletonAnimation);
        skeletonGraphic = context.RemapOrNull(skeletonGraphic);
        mesh = context.RemapOrNull(mesh);
        characterSkin = null;
        looks = new List<(LookKey, Skin, Skin)>(KeptLooks);
    }

    /// <summary>Everything a look is made from (the part lists by reference: they are set once, when the look's owner is built).</summary>
    private readonly record struct LookKey(
        SkeletonData Data, SkinSpineType Type, string ID, string[] Clothes, int ClothesIndex, string[] Hats, int HatIndex,
        string[] Hooks, int HookIndex, bool HookEnable, string Hook, string Bubble, string[] TreePots, int TreePotIndex);
}
