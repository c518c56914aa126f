/*
 * Builds, while the scene is put together, one inactive ship object for each level of each map's
 * ship, ready to be switched on later. Build finds the ship and its tree pot in the ship model,
 * then has Variant assemble the parts at the positions of that level's layout. Variant sends the
 * hull, nest, anchor, pot and hook through Tappable for their tap target and badge, while cats get
 * their own target in Cat. Sorting orders run in one shared sequence from hull 0 to badge number
 * 16, so a new part has to be fitted into it. CatLook and CatParts are public, so cats outside the
 * ship can be dressed from the same skin lists.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Run;

namespace CandyTide.Scenes;

/// <summary>
/// Every ship variant of the scene (each map's ship at each level) from the layout file: hull, crow nest with its
/// flag, anchor, tree pot, five cat slots and the ship hook; each part takes taps and carries its upgrade badge.
/// </summary>
public static class ShipBuilder
{
    public const string Layer = "Ship";

    public const string HangingHook = "Hook/Hanging";
    public const string BubbleShell = "Bubble/Shell";

    /// <summary>A part badge drawn about as large on screen as the main screen's count badges.</summary>
    public const float BadgeScale = 0.82f;

    /// <summary>
    /// The skeleton slot that the hook's tap box follows; one array is shared by the ship variants.
    /// </summary>
    private static readonly string[] HookSlot = { "hook" };

    /// <summary>
    /// The list runs map by map, then level by level, with no gaps: ships of 3 and 2 levels give
    /// entries 0-2 for the first map and 3-4 for the second. The level is recorded only in that
    /// order and in the object's name. A map whose ship ID is not found counts as zero levels and
    /// adds nothing.
    /// </summary>
    public static List<ShipElementControl> Build(Transform shipRoot, ShipLayouts layouts, List<Map> maps, ShipModel ships)
    {
        var set = new List<ShipElementControl>();
        for (int mi = 0; mi < maps.Count; mi++)
        {
            var map = maps[mi];
            var ship = FindDefault(ships, map.IDShip);
            var pot = FindDefault(ships, map.IDTreePot);
            int levels = ship?.Levels.Count ?? 0;
            for (int level = 0; level < levels; level++)
            {
                // A missing pot does not stop the ship: its skin list is then made for 5 levels.
                var v = Variant(shipRoot, layouts.For(map.IndexMap, level), map, level, pot?.Levels.Count ?? 5);
                set.Add(v);
            }
        }

        return set;
    }

    /// <summary>
    /// The look component goes on the owner, while the body may sit on a child, as in Cat. Clothes,
    /// hats and gear are filled for each type; only Cat gets level hooks and only Bubble gets the
    /// shell, the others receiving an empty list or an empty name.
    /// </summary>
    public static MixAndMatchSkin CatLook(GameObject owner, SkeletonAnimation body, SkinSpineType type)
    {
        var look = owner.AddComponent<MixAndMatchSkin>();
        look.skeletonAnimation = body;
        look.mesh = body;
        look.Type = type;
        look.clothes = CatParts("Clothes/");
        look.hats = CatParts("Hat/");
        look.hooks = CatParts("Gear/");
        look.hook = HangingHook;
        // The prefix "Hook/L" leaves out HangingHook, whose name goes on with "H".
        look.levelHooks = type == SkinSpineType.Cat ? CatParts("Hook/L") : Array.Empty<string>();
        look.bubble = type == SkinSpineType.Bubble ? BubbleShell : "";
        return look;
    }

    /// <summary>A cat drawn on a canvas, dressed as the player dressed it; it holds no level hook.</summary>
    public static MixAndMatchSkin CatLook(GameObject owner, SkeletonGraphic body)
    {
        var look = owner.AddComponent<MixAndMatchSkin>();
        look.skeletonGraphic = body;
        look.Type = SkinSpineType.Cat;
        look.clothes = CatParts("Clothes/");
        look.hats = CatParts("Hat/");
        look.hooks = CatParts("Gear/");
        look.hook = HangingHook;
        // Unlike the other overload, this one leaves levelHooks and bubble as the component starts
        // them.
        return look;
    }

    private static ShipElementControl Variant(Transform root, ShipLayout layout, Map map, int level, int potLevels)
    {
        // The name uses the map's own IndexMap, not its place in the list, and so does the layout
        // lookup in Build; map 0 at level 2 becomes "Ship_Map0_L2".
        var go = WorldBuild.Node("Ship_Map" + map.IndexMap.ToString(CultureInfo.InvariantCulture) + "_L" + level.ToString(CultureInfo.InvariantCulture), root);
        var v = go.AddComponent<ShipElementControl>();
        v.IDShip = map.IDShip;
        var t = go.Transform;

        var hull = WorldBuild.Sprite("Hull", t, Vector3.Zero, layout.Hull, Layer, 0);
        var b = layout.Bounds;
        float top = layout.DeckY;
        // The box spans the hull's full width but only keel to deck, leaving the space above for
        // the other parts. With the layout's default values it is 6.9 wide and 1.5 high, centred
        // at (-0.05, -0.2).
        WorldBuild.Box(hull.GameObject, new Vector2(b.Z - b.X, top - layout.KeelY), new Vector2((b.X + b.Z) / 2f, (top + layout.KeelY) / 2f));
        var hullBox = hull.GameObject.GetComponent<BoxCollider2D>();
        // The badge is placed by the box here, not by the sprite, so it keeps to the tappable
        // hull.
        Tappable(hull.GameObject, SelectType.Ship, null, hullBox, new Vector2(0.22f, 0.4f), 0f);

        // Nest, flag and anchor start with the Map1_L0 sprites whatever the map and level; their
        // renderers are kept on the control so the sprites can be changed.
        var nest = WorldBuild.Sprite("CrowNest", t, ToV3(layout.CrowNest), "CrowNests/Map1_L0", Layer, 2);
        WorldBuild.Box(nest.GameObject, new Vector2(1.3f, 1.5f), new Vector2(0, 0.7f));
        Tappable(nest.GameObject, SelectType.CrowNest, nest, null, new Vector2(1f, 0.45f), 0.12f);
        v.sprCrowNest = nest;
        // As a child of the nest the flag moves with it, and order 1 draws it between the hull and
        // the nest.
        v.sprFlag = WorldBuild.Sprite("Flag", nest.Transform, new Vector3(-0.05f, 0.94f, 0), "Flags/Map1_L0", Layer, 1);

        var anchor = WorldBuild.Sprite("Anchor", t, ToV3(layout.Anchor), "Anchors/Map1_L0", Layer, 3);
        WorldBuild.Box(anchor.GameObject, new Vector2(1.1f, 1.1f), new Vector2(0, -0.4f));
        Tappable(anchor.GameObject, SelectType.Anchor, anchor, null, new Vector2(1f, 0.3f), 0.18f);
        v.sprAnchor = anchor;

        var potGo = WorldBuild.Node("TreePot", t, ToV3(layout.TreePot));
        var potBody = potGo.AddComponent<SkeletonAnimation>();
        potBody.SkeletonDataName = "TreePot";
        potBody.SortingLayerName = Layer;
        potBody.SortingOrder = 4;
        var potLook = potGo.AddComponent<MixAndMatchSkin>();
        potLook.skeletonAnimation = potBody;
        potLook.mesh = potBody;
        potLook.Type = SkinSpineType.TreePot;
        potLook.treePots = TreePotSkins(potLevels);
        // Idle loops only if the skeleton is valid and has that animation; otherwise the pot is
        // built without one.
        if (potBody.IsValid && potBody.SkeletonData?.FindAnimation("Idle") is not null)
        {
            potBody.AnimationState.SetAnimation(0, "Idle", true);
        }

        WorldBuild.Box(potGo, new Vector2(1.2f, 1.1f), new Vector2(0, 0.5f));
        Tappable(potGo, SelectType.TreePot, potBody, null, Vector2.One, 0.22f);
        v.treePot = potLook;

        // Slot order matters: entry 0 becomes the main cat, which the hook's tap box looks up
        // below.
        for (int i = 0; i < layout.CatSlots.Count; i++)
        {
            v.catControls.Add(Cat(t, i, layout.CatSlots[i]));
        }

        v.hookControl = ShipHook(t, layout.Hook);
        var tap = WorldBuild.Node("HookTap", t, ToV3(layout.Hook));
        var hookBox = WorldBuild.Box(tap, new Vector2(0.8f, 1.6f), new Vector2(0, 0.5f));
        // Without a cat or its skeleton, the box keeps its fixed size at the layout's hook point.
        if (v.catControls.Count > 0 && v.catControls[0].anim?.bone is { } mainCat)
        {
            // The hook a player sees hangs from the main cat's rod: the tap box follows it there.
            FollowSlots(tap, hookBox, mainCat, HookSlot, 0.03f, new Vector2(0.6f, 0.8f));
        }

        Tappable(tap, SelectType.Hook, null, hookBox, new Vector2(1f, 0.75f), 0f);
        // Hidden only once complete; whoever shows a ship has to activate its object.
        go.SetActive(false);
        return v;
    }

    private static CatControl Cat(Transform parent, int slot, Vector2 feet)
    {
        var go = WorldBuild.Node("Cat" + slot.ToString(CultureInfo.InvariantCulture), parent, ToV3(feet));
        var control = go.AddComponent<CatControl>();
        control.trfCat = go.Transform;
        var bodyGo = WorldBuild.Node("Body", go.Transform);
        var body = bodyGo.AddComponent<SkeletonAnimation>();
        body.SkeletonDataName = "Cat";
        body.SortingLayerName = Layer;
        // Later slots draw in front. Five cats use orders 5 to 9; a seventh would reach 11, the
        // ship hook's order.
        body.SortingOrder = 5 + slot;
        control.anim = go.AddComponent<SpineAnim>();
        control.anim.bone = body;
        control.mixAndMatchSkin = CatLook(go, body, SkinSpineType.Cat);
        var box = WorldBuild.Box(go, new Vector2(0.9f, 1.35f), new Vector2(0, 0.65f));
        FollowSlots(go, box, body, SlotTapArea.CatBody, 0.08f, Vector2.Zero);
        // Cats bypass Tappable, so they wear no badge, and the target carries the control to tell
        // which cat was tapped.
        var select = go.AddComponent<OnSelect>();
        select.Type = SelectType.Cat;
        select.catControl = control;
        return control;
    }

    private static HookControl ShipHook(Transform parent, Vector2 at)
    {
        var go = WorldBuild.Node("ShipHook", parent, ToV3(at));
        var hook = go.AddComponent<HookControl>();
        hook.renHook = go.AddComponent<SpriteRenderer>();
        hook.renHook.SortingLayerName = Layer;
        hook.renHook.SortingOrder = 11;
        var text = WorldBuild.Node("Number", go.Transform, new Vector3(0.5f, -0.3f, 0)).AddComponent<TextRenderer>();
        text.FontSize = 0.4f;
        text.SortingLayerName = Layer;
        text.SortingOrder = 12;
        // The number is hidden separately from the hook, so activating the hook alone does not
        // reveal it.
        text.GameObject.SetActive(false);
        hook.txtNumber = text;
        hook.contentElement = WorldBuild.Node("Content", go.Transform, new Vector3(0, -0.6f, 0)).Transform;
        go.SetActive(false);
        return hook;
    }

    /// <summary>
    /// Taps on the part reach its <see cref="OnSelect"/>; while its next level is affordable it wears the count badge
    /// of the main screen ("01"), sat on the part, and a tap on the badge reaches the part too.
    /// </summary>
    private static void Tappable(GameObject go, SelectType type, Renderer? drawn, Collider2D? area, Vector2 corner, float inset)
    {
        var select = go.AddComponent<OnSelect>();
        select.Type = type;
        var badge = WorldBuild.Sprite("Notice", go.Transform, Vector3.Zero, "UI/BadgeNotice", Layer, 15);
        badge.Transform.LocalScale = new Vector3(BadgeScale, BadgeScale, 1f);
        var count = WorldBuild.Node("Count", badge.Transform, new Vector3(0f, 0.02f, 0f)).AddComponent<TextRenderer>();
        count.Text = "01";
        count.FontSize = 0.34f;
        count.Color = Engine.Common.Color.White;
        count.SortingLayerName = Layer;
        count.SortingOrder = 16;
        if (Fonts.TryGet("Bold", out var bold))
        {
            count.Font = bold;
        }

        // Callers pass either a renderer or a collider, never both, as what the badge is placed
        // against.
        var place = badge.GameObject.AddComponent<PartBadge>();
        place.drawn = drawn;
        place.area = area;
        place.corner = corner;
        place.inset = inset;

        // Badges are shown after every part is built, so their boxes win a tap shared with a part beneath.
        WorldBuild.Box(badge.GameObject, new Vector2(0.68f, 0.68f), Vector2.Zero);
        badge.GameObject.AddComponent<OnSelect>().Type = type;
        badge.GameObject.SetActive(false);
        // The part keeps the badge object so it can be shown and hidden through the part's own
        // OnSelect.
        select.goNotice = badge.GameObject;
    }

    private static void FollowSlots(GameObject go, BoxCollider2D box, SkeletonAnimation skeleton, string[] slots, float padding, Vector2 minSize)
    {
        var area = go.AddComponent<SlotTapArea>();
        area.skeleton = skeleton;
        area.box = box;
        area.slots = slots;
        area.padding = padding;
        area.minSize = minSize;
    }

    /// <summary>
    /// Pots are looked up here as well as ships, since both are listed in Ship_Defaults. The first
    /// matching ID wins, and null means none.
    /// </summary>
    private static Ship? FindDefault(ShipModel ships, string id)
    {
        foreach (var s in ships.Ship_Defaults)
        {
            if (s.ID == id)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Tree pot skins laid out map after map, one per level.</summary>
    private static string[] TreePotSkins(int levels)
    {
        // Three maps are assumed. With 5 levels there are 15 names, and index 7 gives Map2_L2 (7 /
        // 5 = 1, 7 % 5 = 2). Zero levels give an empty array, so the division is never reached.
        var names = new string[3 * levels];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = string.Create(CultureInfo.InvariantCulture, $"TreePot/Map{i / levels + 1}_L{i % levels}");
        }

        return names;
    }

    /// <summary>The cat skeleton's part skins of one kind, in name order (the index order of the skins' records).</summary>
    public static string[] CatParts(string prefix)
    {
        var names = new List<string>();
        if (SkeletonAssets.TryGet("Cat", out var cat))
        {
            foreach (var skin in cat.Skins)
            {
                if (skin.Name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    names.Add(skin.Name);
                }
            }
        }

        // Ordinal order compares character by character, so a name ending in "L10" comes before
        // "L2". Adding a skin can shift the indexes of those after it. If the skeleton is not
        // found, the result is empty.
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }

    private static Vector3 ToV3(Vector2 v) => new(v.X, v.Y, 0);
}
