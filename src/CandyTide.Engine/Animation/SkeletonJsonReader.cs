/*
 * Builds a SkeletonData from a parsed JSON document in one pass and stops at the first problem
 * with an exception naming the file and the place in it. Read drives the work: bones first, then
 * slots, events, skins and animations, because later sections refer to earlier ones by name. Each
 * section fills an ordered list and, for bones, slots and events, a name dictionary held in
 * fields, which later sections look names up in. Small helpers at the end check kinds, field names
 * and values, so the section readers handle only checked data.
 */
using System.Globalization;
using System.Text.Json;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

/// <summary>Turns the parsed document into skeleton data, checking every name it refers to.</summary>
internal sealed partial class SkeletonJsonReader
{
    /// <summary>
    /// These lists are what CheckKeys accepts for each kind of object. A new field must be added
    /// here as well as read below, or files that use it are rejected as having an unknown field.
    /// </summary>
    private static readonly string[] RootKeys = { "bones", "slots", "skins", "events", "animations" };
    private static readonly string[] BoneKeys = { "name", "parent", "length", "x", "y", "rotation", "scaleX", "scaleY" };
    private static readonly string[] SlotKeys = { "name", "bone", "attachment", "color" };
    private static readonly string[] AttachmentKeys = { "sprite", "x", "y", "rotation", "scaleX", "scaleY", "width", "height", "color" };
    private static readonly string[] EventKeys = { "int", "float", "string" };

    private readonly string file;
    /// <summary>
    /// The lists keep file order, which gives bones and slots their index; the dictionaries hold
    /// the same objects for lookup by name. Names compare ordinally, so "Arm" and "arm" are two
    /// bones.
    /// </summary>
    private readonly List<BoneData> bones = new();
    private readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
    private readonly List<SlotData> slots = new();
    private readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
    private readonly List<EventData> events = new();
    private readonly Dictionary<string, EventData> eventsByName = new(StringComparer.Ordinal);

    public SkeletonJsonReader(string file)
    {
        this.file = file;
    }

    /// <summary>
    /// Use a new reader for each document: the lists and dictionaries are filled here and not
    /// cleared, so bones from an earlier call would clash with or leak into the next result.
    /// </summary>
    public SkeletonData Read(JsonElement root)
    {
        RequireKind(root, JsonValueKind.Object, "", "the file must hold one object");
        CheckKeys(root, "", RootKeys);

        // Only "bones" is required. A missing slots, events, skins or animations section leaves an
        // empty collection.
        if (!root.TryGetProperty("bones", out var bonesEl))
        {
            throw Fail("", "no \"bones\"");
        }

        ReadBones(bonesEl);
        if (root.TryGetProperty("slots", out var slotsEl))
        {
            ReadSlots(slotsEl);
        }

        if (root.TryGetProperty("events", out var eventsEl))
        {
            ReadEventDefinitions(eventsEl);
        }

        var skins = new List<Skin>();
        if (root.TryGetProperty("skins", out var skinsEl))
        {
            foreach (var (skinName, skinEl) in Members(skinsEl, "skins"))
            {
                skins.Add(ReadSkin(skinName, skinEl));
            }
        }

        var animations = new List<Animation>();
        if (root.TryGetProperty("animations", out var animsEl))
        {
            foreach (var (animName, animEl) in Members(animsEl, "animations"))
            {
                animations.Add(ReadAnimation(animName, animEl));
            }
        }

        return new SkeletonData(file, bones.ToArray(), slots.ToArray(), skins, animations, events);
    }

    private void ReadBones(JsonElement el)
    {
        RequireKind(el, JsonValueKind.Array, "bones", "must be a list");
        int i = 0;
        foreach (var b in el.EnumerateArray())
        {
            // Until the name is known, errors give the position, counted from 0; afterwards they
            // give the name. That is why the name is read before CheckKeys runs.
            string where = "bone #" + i;
            RequireKind(b, JsonValueKind.Object, where, "must be an object");
            string name = RequiredString(b, "name", where);
            where = "bone '" + name + "'";
            CheckKeys(b, where, BoneKeys);
            if (bonesByName.ContainsKey(name))
            {
                throw Fail(where, "duplicate bone name");
            }

            BoneData? parent = null;
            string? parentName = OptionalString(b, "parent", where);
            // Only bones already read are in the dictionary, and this one is added further down. A
            // bone naming itself or a later bone therefore fails, which rules out cycles and gives
            // each parent a lower index than its children.
            if (parentName is not null && !bonesByName.TryGetValue(parentName, out parent))
            {
                throw Fail(where, "unknown parent bone '" + parentName + "' (a parent must be listed before its children)");
            }

            // The count before adding is the bone's own position in the list: 0 for the first, 1
            // for the second. Absent scales default to 1, since 0 would collapse the bone.
            var data = new BoneData(bones.Count, name, parent)
            {
                Length = Number(b, "length", 0, where),
                X = Number(b, "x", 0, where),
                Y = Number(b, "y", 0, where),
                Rotation = Number(b, "rotation", 0, where),
                ScaleX = Number(b, "scaleX", 1, where),
                ScaleY = Number(b, "scaleY", 1, where),
            };
            bones.Add(data);
            bonesByName[name] = data;
            i++;
        }

        // An empty list passes the kind check and skips the loop, so it has to be caught here.
        if (bones.Count == 0)
        {
            throw Fail("bones", "a skeleton needs at least one bone");
        }
    }

    private void ReadSlots(JsonElement el)
    {
        RequireKind(el, JsonValueKind.Array, "slots", "must be a list");
        int i = 0;
        foreach (var s in el.EnumerateArray())
        {
            string where = "slot #" + i;
            RequireKind(s, JsonValueKind.Object, where, "must be an object");
            string name = RequiredString(s, "name", where);
            where = "slot '" + name + "'";
            CheckKeys(s, where, SlotKeys);
            if (slotsByName.ContainsKey(name))
            {
                throw Fail(where, "duplicate slot name");
            }

            string boneName = RequiredString(s, "bone", where);
            if (!bonesByName.TryGetValue(boneName, out var bone))
            {
                throw Fail(where, "unknown bone '" + boneName + "'");
            }

            // The index is the slot's place in the list, and skins use it as part of their
            // attachment key. The attachment name is kept as plain text, since no skin has been
            // read yet to check it against.
            var data = new SlotData(slots.Count, name, bone)
            {
                AttachmentName = OptionalString(s, "attachment", where),
                Color = ColorOr(s, "color", Color.White, where),
            };
            slots.Add(data);
            slotsByName[name] = data;
            i++;
        }
    }

    private void ReadEventDefinitions(JsonElement el)
    {
        foreach (var (name, e) in Members(el, "events"))
        {
            string where = "event '" + name + "'";
            RequireKind(e, JsonValueKind.Object, where, "must be an object");
            CheckKeys(e, where, EventKeys);
            // No duplicate check is needed here, because Members has already refused a repeated
            // event name.
            var data = new EventData(name)
            {
                Int = Integer(e, "int", 0, where),
                Float = Number(e, "float", 0, where),
                String = OptionalString(e, "string", where) ?? "",
            };
            events.Add(data);
            eventsByName[name] = data;
        }
    }

    /// <summary>
    /// Walks two levels of named entries, slot and then attachment, and stores each attachment
    /// under the slot's index rather than its name. Slots must already be read.
    /// </summary>
    private Skin ReadSkin(string skinName, JsonElement el)
    {
        var skin = new Skin(skinName);
        string skinWhere = "skin '" + skinName + "'";
        foreach (var (slotName, slotEl) in Members(el, skinWhere))
        {
            string slotWhere = skinWhere + ", slot '" + slotName + "'";
            if (!slotsByName.TryGetValue(slotName, out var slot))
            {
                throw Fail(slotWhere, "unknown slot");
            }

            foreach (var (attName, a) in Members(slotEl, slotWhere))
            {
                string where = slotWhere + ", attachment '" + attName + "'";
                RequireKind(a, JsonValueKind.Object, where, "must be an object");
                CheckKeys(a, where, AttachmentKeys);
                float w = Number(a, "width", 0, where);
                float h = Number(a, "height", 0, where);
                // Zero is accepted and is also the value when the field is absent. NaN cannot slip
                // past these comparisons, as Number rejects it.
                if (w < 0 || h < 0)
                {
                    throw Fail(where, "width and height cannot be negative");
                }

                // With no sprite, or a null one, the attachment's own name is used: an entry "hat"
                // without "sprite" shows sprite "hat". An empty text is not null, so it is kept as
                // given.
                var att = new Attachment(attName, OptionalString(a, "sprite", where) ?? attName)
                {
                    X = Number(a, "x", 0, where),
                    Y = Number(a, "y", 0, where),
                    Rotation = Number(a, "rotation", 0, where),
                    ScaleX = Number(a, "scaleX", 1, where),
                    ScaleY = Number(a, "scaleY", 1, where),
                    Width = w,
                    Height = h,
                    Color = ColorOr(a, "color", Color.White, where),
                };
                skin.SetAttachment(slot.Index, attName, att);
            }
        }

        return skin;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows that the path ends there.
    /// </summary>
    private SkeletonDataException Fail(string where, string problem) => new(file, where, problem);

    /// <summary>
    /// Call this before enumerating an element or getting its properties; on the wrong kind those
    /// calls throw InvalidOperationException, which carries no file or place.
    /// </summary>
    private void RequireKind(JsonElement el, JsonValueKind kind, string where, string problem)
    {
        if (el.ValueKind != kind)
        {
            throw Fail(where, problem);
        }
    }

    /// <summary>The members of an object in file order; a name used twice is an error.</summary>
    private List<(string Name, JsonElement Value)> Members(JsonElement el, string where)
    {
        RequireKind(el, JsonValueKind.Object, where, "must be an object of named entries");
        var list = new List<(string, JsonElement)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in el.EnumerateObject())
        {
            // The parsed element still holds both copies of a repeated name, so the repeat is
            // caught here rather than one entry replacing the other.
            if (!seen.Add(p.Name))
            {
                throw Fail(where, "duplicate name '" + p.Name + "'");
            }

            list.Add((p.Name, p.Value));
        }

        return list;
    }

    /// <summary>
    /// Expects an object. Unknown names are errors so that a misspelt "rotaton" is reported instead
    /// of leaving the rotation at its default.
    /// </summary>
    private void CheckKeys(JsonElement obj, string where, string[] allowed)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(allowed, p.Name) < 0)
            {
                throw Fail(where, "unknown field \"" + p.Name + "\" (expected one of: " + string.Join(", ", allowed) + ")");
            }

            // TryGetProperty would return the last of two equal names, silently ignoring the
            // first.
            if (!seen.Add(p.Name))
            {
                throw Fail(where, "field \"" + p.Name + "\" given twice");
            }
        }
    }

    private string RequiredString(JsonElement obj, string prop, string where)
    {
        // Missing, null, non-text and empty values all give the same error. A text of spaces
        // passes.
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(v.GetString()))
        {
            throw Fail(where, "needs a \"" + prop + "\" text");
        }

        return v.GetString()!;
    }

    /// <summary>
    /// Null counts as absent, but an empty text is returned as it stands, so a "parent" of "" is
    /// looked up and fails as an unknown bone.
    /// </summary>
    private string? OptionalString(JsonElement obj, string prop, string where)
    {
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (v.ValueKind != JsonValueKind.String)
        {
            throw Fail(where, "\"" + prop + "\" must be a text or null");
        }

        return v.GetString();
    }

    private float Number(JsonElement obj, string prop, float fallback, string where)
    {
        if (!obj.TryGetProperty(prop, out var v))
        {
            return fallback;
        }

        // The kind is tested first because TryGetSingle throws on a non-number. The finite test
        // catches values too large for a float: 1e39 can parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f))
        {
            throw Fail(where, "\"" + prop + "\" must be a number");
        }

        return f;
    }

    private int Integer(JsonElement obj, string prop, int fallback, string where)
    {
        if (!obj.TryGetProperty(prop, out var v))
        {
            return fallback;
        }

        // Fractions and values outside the int range fail here, such as 2.5 or 3000000000.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i))
        {
            throw Fail(where, "\"" + prop + "\" must be a whole number");
        }

        return i;
    }

    private Color ColorOr(JsonElement obj, string prop, Color fallback, string where)
    {
        // Only an absent field gives the fallback. An explicit null goes on to ParseColor and is
        // an error, unlike in OptionalString.
        if (!obj.TryGetProperty(prop, out var v))
        {
            return fallback;
        }

        return ParseColor(v, where + ", \"" + prop + "\"");
    }

    private Color ParseColor(JsonElement v, string where)
    {
        if (v.ValueKind != JsonValueKind.String || !Color.TryParseHex(v.GetString(), out var c))
        {
            throw Fail(where, "a colour is a text \"#rrggbb\" or \"#rrggbbaa\"");
        }

        return c;
    }

    /// <summary>
    /// Shows at most three decimals, with a point whatever the system's culture: 1.5 gives "1.5 s"
    /// and 0.12345 gives "0.123 s".
    /// </summary>
    private static string Seconds(float t) => t.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
