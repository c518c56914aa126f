/*
 * Collects everything to be shown into one flat list of items, lays that list out into pages of
 * cell centres, then builds each page as a scene, steps the host and saves a screenshot. The order
 * of the Collect calls is the order on the pages, and headings in the list act as row breaks for
 * the layout. Positions are in world units at 100 pixels each with the origin in the middle of the
 * page, and the layout, the camera and the placing methods all rely on that. The run needs a
 * headless host, and its exit code tells whether a lookup list names a sprite that does not exist.
 */
using System.Numerics;
using CandyTide.App;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;

namespace CandyTide.Diagnostics;

/// <summary>
/// `--contact-sheet PATH`: every sprite of every lookup list (missing ones in red), every other sprite by folder, and
/// every skeleton in each of its looks and animations at a few times, drawn by the game's own renderer into numbered
/// PNG pages, so all art can be reviewed at a glance.
/// </summary>
public static class ContactSheet
{
    private const int PageWidth = 1800;
    private const int PageHeight = 2400;
    private const float Cell = 2.0f;
    private const float Label = 0.36f;
    /// <summary>
    /// Nine cells of 2.0 units make 18 units, exactly PageWidth at 100 pixels per unit, so Cell,
    /// Columns and PageWidth have to change together.
    /// </summary>
    private const int Columns = 9;
    private static readonly Color Backdrop = Color.Hex("#3A4458");
    private static readonly Color Missing = Color.Hex("#D83A3A");

    /// <summary>
    /// Pages are named after PATH: "sheet.png" gives "sheet-01.png"...; a folder (one that exists, or a path ending
    /// in a separator or without an extension) gets "contact-sheet-01.png"... inside it.
    /// </summary>
    public static string PageStem(string path)
    {
        string full = Path.GetFullPath(path);
        // A path without an extension counts as a folder even before it exists; Run creates it
        // later. An existing folder wins over its extension, so a directory called "a.png" is
        // written into, not beside.
        bool folder = Directory.Exists(full) || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar) || !Path.HasExtension(full);
        return folder
            ? Path.Combine(full, "contact-sheet")
            : Path.Combine(Path.GetDirectoryName(full) ?? ".", Path.GetFileNameWithoutExtension(full));
    }

    /// <summary>
    /// Returns 2 when the host is not headless, 1 when at least one listed sprite is missing and 0
    /// otherwise, so a script can fail on missing art. The pages are written in either of the last
    /// two cases.
    /// </summary>
    public static int Run(GameHost host, string path)
    {
        if (host.Headless is not { } headless)
        {
            Console.Error.WriteLine("The contact sheet draws headless; run it with --headless");
            return 2;
        }

        // The layout and the camera are computed from these same two constants, so the drawing
        // surface must have this size before the first page is shot.
        headless.Resize(PageWidth, PageHeight);
        var items = new List<Item>();
        CollectPlaySize(items);
        CollectLists(items);
        CollectOtherSprites(items);
        CollectSkeletons(items);

        var layout = Layout(items);
        int pages = layout.Count;
        string stem = PageStem(path);
        // The stem's last part is a file name prefix, so its parent is the folder to create.
        // CreateDirectory makes the whole chain and does nothing if it is already there.
        Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
        for (int p = 0; p < pages; p++)
        {
            // A fresh local for each turn, so the scene builder below captures its own page and
            // not the loop counter.
            var page = layout[p];
            SceneManager.Register("contact-sheet", _ => BuildPage(page));
            SceneManager.LoadSceneNow("contact-sheet");
            // The loaded page has to go through the host's frames before the screenshot is taken.
            host.Step(2);
            string file = stem + "-" + (p + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".png";
            headless.SaveScreenshot(file);
            Console.WriteLine(file);
        }

        // Missing items come only from CollectLists. The total printed next to this count includes
        // headings and strips, not just pictures.
        int missing = items.Count(i => i.Kind == ItemKind.Missing);
        Console.WriteLine(items.Count + " entries on " + pages + " pages; " + missing + " missing sprites");
        return missing == 0 ? 0 : 1;
    }

    private enum ItemKind
    {
        Sprite,
        Missing,
        Heading,
        Skeleton,
        Strip,
    }

    /// <summary>
    /// Which fields are filled depends on the kind. Sprite holds the full "folder/name", Skeleton
    /// uses Data, Skins and optionally Animation with Time in seconds, and Strip borrows Skins for
    /// its sprite names and is the one kind that reads Backdrop.
    /// </summary>
    private sealed record Item(ItemKind Kind, string Label, string? Sprite = null, SkeletonData? Data = null, string[]? Skins = null, string? Animation = null, float Time = 0, Color Backdrop = default);

    /// <summary>The page's pixels per world unit, and the play window's (540 px across 10.8 units).</summary>
    private const float PageUnit = 100f;
    private const float PlayUnit = 50f;

    /// <summary>Where the first map's sea runs from its surface to its deep, the backdrops of the play-size strips.</summary>
    private static readonly string[][] Seas =
    {
        new[] { "#5FD3DC", "#0B5F8A" }, new[] { "#E98A86", "#6D2C5D" }, new[] { "#6FB7D9", "#183E64" },
    };

    /// <summary>Each map's elements as big as the game draws them in a 540 px window, on its shallow and its deep water.</summary>
    private static void CollectPlaySize(List<Item> items)
    {
        var assets = GameContent.Load().CreateModels().Assets;
        items.Add(new Item(ItemKind.Heading, "Elements at play size (540 px window), shallow and deep water"));
        // Maps count from 1 while Seas counts from 0, and the length of Seas decides how many maps
        // are shown. Map 1 gives the prefix "KDM001".
        for (int map = 1; map <= Seas.Length; map++)
        {
            string prefix = "KDM" + map.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            // Names without a sprite are dropped here because PlaceStrip fetches each one without
            // checking; they still show up as missing in the sprElements list.
            var names = assets.sprElements.Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && !n.Contains("Rc", StringComparison.Ordinal))
                .Select(n => "Elements/" + n).Where(Sprites.Contains).ToArray();
            foreach (string sea in Seas[map - 1])
            {
                items.Add(new Item(ItemKind.Strip, "Map " + map.ToString(System.Globalization.CultureInfo.InvariantCulture), Skins: names, Backdrop: Color.Hex(sea)));
            }
        }
    }

    private static void CollectLists(List<Item> items)
    {
        var assets = GameContent.Load().CreateModels().Assets;
        // Field is only heading text, while Folder is the real sprite path and can differ from it,
        // as with sprFlag and "Flags". A folder added here also belongs in ListFolders, or its
        // sprites appear a second time among the others.
        var lists = new (string Field, string Folder, List<string> Names)[]
        {
            ("sprElements", "Elements", assets.sprElements), ("sprIconSkins", "IconSkins", assets.sprIconSkins),
            ("sprIconCats", "IconCats", assets.sprIconCats), ("sprIconFlowers", "IconFlowers", assets.sprIconFlowers),
            ("sprIconFlowerWithPots", "IconFlowerWithPots", assets.sprIconFlowerWithPots), ("sprIconSeeds", "IconSeeds", assets.sprIconSeeds),
            ("sprIconMaps", "IconMaps", assets.sprIconMaps), ("sprIconShips", "IconShips", assets.sprIconShips),
            ("sprIconHooks", "IconHooks", assets.sprIconHooks), ("sprIconAnchors", "IconAnchors", assets.sprIconAnchors),
            ("sprIconTreePots", "IconTreePots", assets.sprIconTreePots), ("sprIconCrowNests", "IconCrowNests", assets.sprIconCrowNests),
            ("sprIconFlag", "IconFlag", assets.sprIconFlag), ("sprIconTree", "IconTree", assets.sprIconTree), ("sprTrees", "Trees", assets.sprTrees),
            ("sprAnchors", "Anchors", assets.sprAnchors), ("sprCrowNests", "CrowNests", assets.sprCrowNests), ("sprFlag", "Flags", assets.sprFlag),
            ("sprPots", "Pots", assets.sprPots), ("sprHooks", "Hooks", assets.sprHooks), ("sprSkys", "Skys", assets.sprSkys),
            ("sprSuns", "Suns", assets.sprSuns), ("sprIslands", "Islands", assets.sprIslands), ("sprMaps", "Maps", assets.sprMaps),
        };
        foreach (var (field, folder, names) in lists)
        {
            items.Add(new Item(ItemKind.Heading, field + " (" + folder + "/)"));
            foreach (string name in names)
            {
                string full = folder + "/" + name;
                items.Add(Sprites.Contains(full) ? new Item(ItemKind.Sprite, name, full) : new Item(ItemKind.Missing, name + " MISSING", full));
            }
        }
    }

    /// <summary>
    /// The folders CollectLists covers, which CollectOtherSprites leaves out. The closing slash
    /// keeps a prefix from matching a longer folder name: "IconTree/" does not match
    /// "IconTreePots/".
    /// </summary>
    private static readonly string[] ListFolders =
    {
        "Elements/", "IconSkins/", "IconCats/", "IconFlowers/", "IconFlowerWithPots/", "IconSeeds/", "IconMaps/", "IconShips/", "IconHooks/",
        "IconAnchors/", "IconTreePots/", "IconCrowNests/", "IconFlag/", "IconTree/", "Trees/", "Anchors/", "CrowNests/", "Flags/", "Pots/",
        "Hooks/", "Skys/", "Suns/", "Islands/", "Maps/",
    };

    private static void CollectOtherSprites(List<Item> items)
    {
        // Skeleton parts are seen on the skeleton pages.
        var others = Sprites.Names.Where(n => !n.StartsWith("Parts/", StringComparison.Ordinal) && !ListFolders.Any(f => n.StartsWith(f, StringComparison.Ordinal))).OrderBy(n => n, StringComparer.Ordinal).ToList();
        string folder = string.Empty;
        foreach (string name in others)
        {
            // Splits at the last slash: "A/B/c" goes under the heading "A/B/" with the label "c",
            // and a name without a slash goes under "(top)".
            int cut = name.LastIndexOf('/');
            string f = cut < 0 ? "(top)" : name[..cut];
            // A heading is added whenever the folder differs from the previous name's. With
            // ordinal sorting a subfolder can fall between two names of its parent, and then the
            // parent's heading comes again.
            if (f != folder)
            {
                folder = f;
                items.Add(new Item(ItemKind.Heading, f + "/"));
            }

            items.Add(new Item(ItemKind.Sprite, cut < 0 ? name : name[(cut + 1)..], name));
        }
    }

    private static void CollectSkeletons(List<Item> items)
    {
        foreach (string name in SkeletonAssets.Names.OrderBy(n => n, StringComparer.Ordinal))
        {
            var data = SkeletonAssets.Get(name);
            items.Add(new Item(ItemKind.Heading, "Skeleton " + name));
            var looks = Looks(data);
            foreach (var look in looks)
            {
                // Body names are left out of the label unless the body is the whole look, so
                // "Gear/L1" worn on "Base/A" reads "Gear/L1".
                items.Add(new Item(ItemKind.Skeleton, string.Join("+", look.Where(s => !s.StartsWith("Base/", StringComparison.Ordinal) || look.Length == 1)), Data: data, Skins: look));
            }

            // Every animation is shown in the first look, so Looks must put the most complete one
            // first. The skeleton needs at least one skin for this index to exist.
            var first = looks[0];
            foreach (var anim in data.Animations)
            {
                // Fractions of the duration: a 2 second animation is sampled at 0.00, 0.66 and
                // 1.32.
                foreach (float f in new[] { 0f, 0.33f, 0.66f })
                {
                    items.Add(new Item(ItemKind.Skeleton, anim.Name + " @" + (anim.Duration * f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), Data: data, Skins: first, Animation: anim.Name, Time: anim.Duration * f));
                }
            }
        }
    }

    /// <summary>The looks worth seeing: every skin alone, and for cats each part worn by the first body.</summary>
    private static List<string[]> Looks(SkeletonData data)
    {
        var bodies = data.Skins.Where(s => s.Name.StartsWith("Base/", StringComparison.Ordinal)).Select(s => s.Name).ToList();
        var looks = new List<string[]>();
        // Without "Base/" skins there is no body to dress, so each skin stands as a look of its
        // own.
        if (bodies.Count == 0)
        {
            foreach (var s in data.Skins)
            {
                looks.Add(new[] { s.Name });
            }

            return looks;
        }

        // The first body fills in for a gear or hook skin the skeleton lacks, so the first look
        // always has three names that can be found.
        string gear = data.FindSkin("Gear/L2") is null ? bodies[0] : "Gear/L2";
        string hook = data.FindSkin("Hook/Hanging") is null ? bodies[0] : "Hook/Hanging";
        looks.Add(new[] { gear, hook, bodies[0] });
        foreach (string body in bodies)
        {
            looks.Add(new[] { body });
        }

        // The remaining parts are worn on the first body. Skins Base/A, Base/B, Gear/L1, Gear/L2
        // and Hook/Hanging give four looks: the dressed one, the two bodies alone, and Gear/L1 on
        // Base/A.
        foreach (var s in data.Skins)
        {
            if (!s.Name.StartsWith("Base/", StringComparison.Ordinal) && s.Name != gear && s.Name != hook)
            {
                looks.Add(new[] { s.Name, bodies[0] });
            }
        }

        return looks;
    }

    /// <summary>Pages of (item, cell centre): headings start a row of their own.</summary>
    private static List<List<(Item Item, Vector3 Center)>> Layout(List<Item> items)
    {
        // Halves the pixel size and divides by 100 in one step, so the page runs from -9 to 9
        // across and from 12 down to -12.
        float left = -PageWidth / 200f;
        float top = PageHeight / 200f;
        float bottom = -top;
        var pages = new List<List<(Item, Vector3)>> { new() };
        // The top edge of the current row, moving down; col is the next free cell in it. Within a
        // row y stays the same, so a page break can only fall between rows.
        float y = top;
        int col = 0;
        foreach (var item in items)
        {
            if (item.Kind == ItemKind.Heading)
            {
                // A row left partly filled is closed first, otherwise the heading would be drawn
                // over its cells.
                if (col != 0)
                {
                    y -= Cell + Label;
                    col = 0;
                }

                // Asks for 3.44 units: more than the heading's 0.72 and one full row of 2.36
                // together, so a heading is not left alone at the foot of a page.
                if (y - 3 * Label - Cell - Label < bottom)
                {
                    pages.Add(new List<(Item, Vector3)>());
                    y = top;
                }

                pages[^1].Add((item, new Vector3(0, y - Label, 0)));
                y -= 2 * Label;
                continue;
            }

            if (item.Kind == ItemKind.Strip && col != 0)
            {
                y -= Cell + Label;
                col = 0;
            }

            if (y - Cell - Label < bottom)
            {
                pages.Add(new List<(Item, Vector3)>());
                y = top;
                col = 0;
            }

            if (item.Kind == ItemKind.Strip)
            {
                pages[^1].Add((item, new Vector3(0, y - Cell * 0.5f, 0)));
                // Strips advance by only 1.4 units and leave no room for a label row. The list
                // continues with a heading after the last strip, which starts the normal rows
                // again.
                y -= Cell * 0.7f;
                continue;
            }

            pages[^1].Add((item, new Vector3(left + (col + 0.5f) * Cell, y - Cell * 0.5f, 0)));
            if (++col == Columns)
            {
                col = 0;
                y -= Cell + Label;
            }
        }

        return pages;
    }

    private static void BuildPage(List<(Item Item, Vector3 Center)> page)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Half the page height in units, 12, which makes one world unit 100 pixels and matches the
        // coordinates from Layout.
        cam.OrthographicSize = PageHeight / 200f;
        cam.BackgroundColor = Backdrop;
        foreach (var (item, center) in page)
        {
            if (item.Kind == ItemKind.Heading)
            {
                var heading = new GameObject("heading");
                heading.Transform.LocalPosition = center;
                var ht = heading.AddComponent<TextRenderer>();
                ht.Text = item.Label;
                ht.FontSize = 0.34f;
                ht.Color = Color.Hex("#FFD75E");
                ht.SortingLayerName = "UI";
                continue;
            }

            switch (item.Kind)
            {
                case ItemKind.Sprite:
                    PlaceSprite(center, Sprites.Get(item.Sprite!));
                    break;
                case ItemKind.Missing:
                    var box = new GameObject("missing");
                    box.Transform.LocalPosition = center;
                    box.Transform.LocalScale = new Vector3(Cell * 0.8f, Cell * 0.8f, 1);
                    box.AddComponent<SpriteRenderer>().Sprite = GameAssetModel.Resolve("contact-sheet/missing");
                    box.GetComponent<SpriteRenderer>()!.Color = Missing;
                    break;
                case ItemKind.Skeleton:
                    PlaceSkeleton(center, item);
                    break;
                case ItemKind.Strip:
                    PlaceStrip(center, item);
                    // Continues the loop instead of breaking, because a strip writes its own label
                    // and must not get the one below the cell.
                    continue;
            }

            var label = new GameObject("label");

            // Puts the text just under the cell, inside the gap of Label units that Layout leaves
            // between rows.
            label.Transform.LocalPosition = new Vector3(center.X, center.Y - Cell * 0.5f - Label * 0.35f, 0);
            var text = label.AddComponent<TextRenderer>();
            // Up to 26 characters are kept whole; longer labels become 25 characters and an
            // ellipsis, so 26 is the widest text.
            text.Text = item.Label.Length > 26 ? item.Label[..25] + "…" : item.Label;
            text.FontSize = 0.18f;
            text.Color = item.Kind == ItemKind.Missing ? Missing : Color.White;
            text.SortingLayerName = "UI";
        }
    }

    /// <summary>A band of the sea's colour with the sprites on it at the size a 540 px window shows them.</summary>
    private static void PlaceStrip(Vector3 center, Item item)
    {
        var band = new GameObject("strip").AddComponent<SpriteRenderer>();
        band.Sprite = GameAssetModel.Resolve("contact-sheet/band");
        band.Color = item.Backdrop;
        band.Transform.LocalPosition = center;
        // For a sprite StandInSize units across this gives a band of 18 by 1.36 units, slightly
        // less than the 1.4 between strips, so a thin line of backdrop separates them.
        band.Transform.LocalScale = new Vector3(PageWidth / PageUnit / GameAssetModel.StandInSize, Cell * 0.68f / GameAssetModel.StandInSize, 1);
        var names = item.Skins ?? Array.Empty<string>();
        // 50 over 100 gives 0.5: the page has twice the play window's pixels per unit, so sprites
        // are halved to keep their pixel size in play.
        float k = PlayUnit / PageUnit;
        float step = 1.25f;
        // Slots start at -7.8 and lie 1.25 apart whatever the sprite's width, so the fourteenth is
        // centred at 8.45 and a fifteenth would pass the page edge at 9.
        float x0 = -PageWidth / PageUnit * 0.5f + 1.2f;
        for (int i = 0; i < names.Length; i++)
        {
            var sprite = Sprites.Get(names[i]);
            var go = new GameObject(sprite.Name);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.Transform.LocalScale = new Vector3(k, k, 1);
            var size = sprite.Size;
            var pivot = sprite.Pivot;
            // Shifts by the pivot's distance from the middle, so the picture's centre lands on the
            // slot. A pivot at the bottom (Y 0) of a sprite 2 units high moves it down by 0.5.
            go.Transform.LocalPosition = new Vector3(x0 + i * step + (pivot.X - 0.5f) * size.X * k, center.Y + (pivot.Y - 0.5f) * size.Y * k, 0);
        }

        var label = new GameObject("label");
        label.Transform.LocalPosition = new Vector3(-PageWidth / PageUnit * 0.5f + 0.5f, center.Y, 0);
        var text = label.AddComponent<TextRenderer>();
        // Only the last character is shown, so "Map 1" becomes "1".
        text.Text = item.Label[^1..];
        text.FontSize = 0.3f;
        text.Color = Color.White;
        text.SortingLayerName = "UI";
    }

    private static void PlaceSprite(Vector3 center, Sprite sprite)
    {
        var go = new GameObject(sprite.Name);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        var size = sprite.Size;
        // Fits the longer side into 1.76 units but enlarges at most three times: a 4 unit sprite
        // is scaled by 0.44, while one of 0.4 units stops at 3 and stays 1.2 units wide.
        float k = Math.Min(3f, Cell * 0.88f / Math.Max(size.X, size.Y));
        go.Transform.LocalScale = new Vector3(k, k, 1);
        var pivot = sprite.Pivot;
        go.Transform.LocalPosition = center + new Vector3((pivot.X - 0.5f) * size.X * k, (pivot.Y - 0.5f) * size.Y * k, 0);
    }

    private static void PlaceSkeleton(Vector3 center, Item item)
    {
        var go = new GameObject(item.Label);
        var s = go.AddComponent<SkeletonAnimation>();
        s.SkeletonData = item.Data;
        // Merges the look's skins into one, since the skeleton is given a single skin. Names the
        // data does not have are passed over.
        var look = new CandyTide.Engine.Animation.Skin("contact-sheet-look");
        foreach (string name in item.Skins!)
        {
            if (item.Data!.FindSkin(name) is { } skin)
            {
                look.AddSkin(skin);
            }
        }

        s.Skeleton.SetSkin(look);
        if (item.Animation is not null)
        {
            var entry = s.AnimationState.SetAnimation(0, item.Animation, false);
            // Jumps straight to the sampled moment; Apply then writes that pose to the skeleton,
            // which without an animation keeps the pose it started with.
            entry.TrackTime = item.Time;
            s.AnimationState.Apply(s.Skeleton);
        }

        // The bounds below are measured from the posed bones, so this has to follow the skin and
        // the animation.
        s.Skeleton.UpdateWorldTransform();
        s.UpdateMode = SkeletonUpdateMode.Manual;
        // Measured while the object still has its default position and scale, so the result can be
        // used directly to work out both.
        var b = s.GetWorldBounds();
        // The floor of 0.01 avoids dividing by zero when nothing is visible; the scale is then
        // simply the cap of 1.4. Bounds 3.4 units high give 0.5.
        float k = Math.Min(1.4f, Cell * 0.85f / Math.Max(0.01f, Math.Max(b.Width, b.Height)));
        go.Transform.LocalScale = new Vector3(k, k, 1);
        // The bounds' centre is scaled before it is subtracted, because scaling the object also
        // moves that centre away from its origin.
        go.Transform.LocalPosition = center - new Vector3((b.Center.X) * k, (b.Center.Y) * k, 0);
    }
}
