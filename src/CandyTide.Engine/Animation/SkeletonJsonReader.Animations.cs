/*
 * Turns the JSON of one animation into timelines and event keys, failing with the path of the
 * entry at fault. ReadAnimation walks the bones, then the slots, then the events; Keys validates
 * each timeline's key list and returns times and curves in parallel arrays, to which the caller
 * adds the values. Bones and slots must already be in their name dictionaries, since timelines
 * store their indices. Event names not yet known are added to the reader's shared event list, so
 * reading an animation can change state that later animations see.
 */
using System.Text.Json;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Animation;

internal sealed partial class SkeletonJsonReader
{
    /// <summary>
    /// These lists name the properties CheckKeys is given for each kind of object, so a new
    /// property has to be added here as well as read below.
    /// </summary>
    private static readonly string[] AnimationKeys = { "duration", "bones", "slots", "events" };
    private static readonly string[] BoneTimelineKeys = { "rotate", "translate", "scale" };
    private static readonly string[] SlotTimelineKeys = { "attachment", "color" };
    private static readonly string[] RotateKeyKeys = { "time", "angle", "curve" };
    private static readonly string[] VectorKeyKeys = { "time", "x", "y", "curve" };
    private static readonly string[] AttachmentKeyKeys = { "time", "name" };
    private static readonly string[] ColorKeyKeys = { "time", "color", "curve" };
    private static readonly string[] EventKeyKeys = { "time", "name", "int", "float", "string" };

    private Animation ReadAnimation(string name, JsonElement el)
    {
        string animWhere = "animation '" + name + "'";
        RequireKind(el, JsonValueKind.Object, animWhere, "must be an object");
        CheckKeys(el, animWhere, AnimationKeys);
        var timelines = new List<Timeline>();
        // Latest key time seen in timelines and events; it becomes the duration or is checked
        // against it.
        float last = 0f;

        if (el.TryGetProperty("bones", out var bonesEl))
        {
            foreach (var (boneName, tl) in Members(bonesEl, animWhere + ", bones"))
            {
                string where = animWhere + ", bone '" + boneName + "'";
                if (!bonesByName.TryGetValue(boneName, out var bone))
                {
                    throw Fail(where, "unknown bone");
                }

                RequireKind(tl, JsonValueKind.Object, where, "must be an object");
                CheckKeys(tl, where, BoneTimelineKeys);
                if (tl.TryGetProperty("rotate", out var rot))
                {
                    var keys = Keys(rot, where + ", rotate", RotateKeyKeys, out var times, out var curves);
                    var angles = new float[keys.Count];
                    for (int i = 0; i < keys.Count; i++)
                    {
                        // An angle left out counts as 0, which RotateTimeline adds to the set-up
                        // rotation, leaving the bone at its set-up angle.
                        angles[i] = Number(keys[i], "angle", 0, where + ", rotate key #" + i);
                    }

                    timelines.Add(new RotateTimeline(bone.Index, times, curves, angles));
                }

                if (tl.TryGetProperty("translate", out var tr))
                {
                    var keys = Keys(tr, where + ", translate", VectorKeyKeys, out var times, out var curves);
                    Vectors(keys, where + ", translate", 0, out var xs, out var ys);
                    timelines.Add(new TranslateTimeline(bone.Index, times, curves, xs, ys));
                }

                if (tl.TryGetProperty("scale", out var sc))
                {
                    var keys = Keys(sc, where + ", scale", VectorKeyKeys, out var times, out var curves);
                    // The fallback is 1 here but 0 for translate, because scale multiplies the
                    // set-up value: a key with only "x": 2 doubles the width and keeps the set-up
                    // height.
                    Vectors(keys, where + ", scale", 1, out var xs, out var ys);
                    timelines.Add(new ScaleTimeline(bone.Index, times, curves, xs, ys));
                }
            }
        }

        if (el.TryGetProperty("slots", out var slotsEl))
        {
            foreach (var (slotName, tl) in Members(slotsEl, animWhere + ", slots"))
            {
                string where = animWhere + ", slot '" + slotName + "'";
                if (!slotsByName.TryGetValue(slotName, out var slot))
                {
                    throw Fail(where, "unknown slot");
                }

                RequireKind(tl, JsonValueKind.Object, where, "must be an object");
                CheckKeys(tl, where, SlotTimelineKeys);
                if (tl.TryGetProperty("attachment", out var att))
                {
                    // Attachments switch rather than blend, so the curves are dropped and "curve"
                    // is not among the allowed properties.
                    var keys = Keys(att, where + ", attachment", AttachmentKeyKeys, out var times, out _);
                    var names = new string?[keys.Count];
                    for (int i = 0; i < keys.Count; i++)
                    {
                        string keyWhere = where + ", attachment key #" + i;
                        // Checked apart from the value, because a null name is a valid request to
                        // show nothing while a missing one is an error.
                        if (!keys[i].TryGetProperty("name", out _))
                        {
                            throw Fail(keyWhere, "needs a \"name\" (a text, or null to show nothing)");
                        }

                        names[i] = OptionalString(keys[i], "name", keyWhere);
                    }

                    timelines.Add(new AttachmentTimeline(slot.Index, times, names));
                }

                if (tl.TryGetProperty("color", out var col))
                {
                    var keys = Keys(col, where + ", color", ColorKeyKeys, out var times, out var curves);
                    var colors = new Color[keys.Count];
                    for (int i = 0; i < keys.Count; i++)
                    {
                        string keyWhere = where + ", color key #" + i;
                        if (!keys[i].TryGetProperty("color", out var c))
                        {
                            throw Fail(keyWhere, "needs a \"color\"");
                        }

                        colors[i] = ParseColor(c, keyWhere);
                    }

                    timelines.Add(new ColorTimeline(slot.Index, times, curves, colors));
                }
            }
        }

        foreach (var t in timelines)
        {
            last = MathF.Max(last, t.LastKeyTime);
        }

        var eventKeys = new List<Event>();
        if (el.TryGetProperty("events", out var evEl))
        {
            RequireKind(evEl, JsonValueKind.Array, animWhere + ", events", "must be a list");
            int i = 0;
            foreach (var k in evEl.EnumerateArray())
            {
                string where = animWhere + ", event key #" + i;
                RequireKind(k, JsonValueKind.Object, where, "must be an object");
                CheckKeys(k, where, EventKeyKeys);
                string evName = RequiredString(k, "name", where);
                float time = KeyTime(k, where);
                // An event the skeleton has not declared is created with the payload 0, 0 and "".
                // Storing it in both the list and the dictionary makes later keys of that name
                // share one EventData.
                if (!eventsByName.TryGetValue(evName, out var data))
                {
                    data = new EventData(evName);
                    events.Add(data);
                    eventsByName[evName] = data;
                }

                // The constructor copies the default payload and the initializer then applies the
                // key's overrides: with a default Int of 3, a key without "int" keeps 3.
                eventKeys.Add(new Event(data, time)
                {
                    Int = Integer(k, "int", data.Int, where),
                    Float = Number(k, "float", data.Float, where),
                    String = OptionalString(k, "string", where) ?? data.String,
                });
                // Event keys may be listed in any time order, so each one is compared instead of
                // trusting the last.
                last = MathF.Max(last, time);
                i++;
            }
        }

        // Without "duration" the animation ends at its last key. With a last key at 1.2, a stated
        // 2 leaves 0.8 seconds after it, 1.2 is accepted and 1 is refused.
        float duration = last;
        if (el.TryGetProperty("duration", out _))
        {
            duration = Number(el, "duration", 0, animWhere);
            if (duration < 0)
            {
                throw Fail(animWhere, "\"duration\" cannot be negative");
            }

            if (last > duration)
            {
                throw Fail(animWhere, "a key at " + Seconds(last) + " lies beyond the duration " + Seconds(duration));
            }
        }

        // Stable: keys at the same time fire in file order.
        var sorted = eventKeys.OrderBy(e => e.Time).ToArray();
        return new Animation(name, duration, timelines.ToArray(), sorted);
    }

    /// <summary>Reads a key list: times in order and each key's curve to the next.</summary>
    private List<JsonElement> Keys(JsonElement el, string where, string[] allowed, out float[] times, out Curve[] curves)
    {
        RequireKind(el, JsonValueKind.Array, where, "must be a list of keys");
        var keys = new List<JsonElement>();
        foreach (var k in el.EnumerateArray())
        {
            keys.Add(k);
        }

        // At least one key is required because Locate returns index 0 even before the first key,
        // and the timelines read their values there.
        if (keys.Count == 0)
        {
            throw Fail(where, "has no keys");
        }

        times = new float[keys.Count];
        curves = new Curve[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            string keyWhere = where + " key #" + i;
            RequireKind(keys[i], JsonValueKind.Object, keyWhere, "must be an object");
            CheckKeys(keys[i], keyWhere, allowed);
            times[i] = KeyTime(keys[i], keyWhere);
            // Equal times pass, giving a zero span for which Locate skips the division and keeps
            // the fraction at 0.
            if (i > 0 && times[i] < times[i - 1])
            {
                throw Fail(keyWhere, "time " + Seconds(times[i]) + " comes before the previous key's " + Seconds(times[i - 1]));
            }

            // The last key's curve is validated too, although Locate never evaluates it, having no
            // next key to blend to.
            curves[i] = ReadCurve(keys[i], keyWhere);
        }

        return keys;
    }

    /// <summary>
    /// Fills x and y separately, so a key may give just one of them and the other takes the
    /// fallback.
    /// </summary>
    private void Vectors(List<JsonElement> keys, string where, float fallback, out float[] xs, out float[] ys)
    {
        xs = new float[keys.Count];
        ys = new float[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            xs[i] = Number(keys[i], "x", fallback, where + " key #" + i);
            ys[i] = Number(keys[i], "y", fallback, where + " key #" + i);
        }
    }

    private float KeyTime(JsonElement key, string where)
    {
        // A missing time means 0, so in a timeline such a key is accepted only while the keys
        // before it are also at 0.
        float t = Number(key, "time", 0, where);
        if (t < 0)
        {
            throw Fail(where, "\"time\" cannot be negative");
        }

        return t;
    }

    /// <summary>
    /// Only an absent "curve" means linear. An unknown name, an array of another length or a bad
    /// number falls through to the single error at the end.
    /// </summary>
    private Curve ReadCurve(JsonElement key, string where)
    {
        if (!key.TryGetProperty("curve", out var c))
        {
            return Curve.Linear;
        }

        if (c.ValueKind == JsonValueKind.String)
        {
            switch (c.GetString())
            {
                case "linear":
                    return Curve.Linear;
                case "stepped":
                    return new Curve(CurveKind.Stepped);
                case "easeIn":
                    return new Curve(CurveKind.EaseIn);
                case "easeOut":
                    return new Curve(CurveKind.EaseOut);
                case "easeInOut":
                    return new Curve(CurveKind.EaseInOut);
            }
        }
        else if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
        {
            Span<float> p = stackalloc float[4];
            int i = 0;
            bool ok = true;
            foreach (var n in c.EnumerateArray())
            {
                // One bad element keeps ok false for the rest of the loop. The finite check
                // matters because a number too large for a float, such as 1e40, can parse as
                // infinity.
                ok &= n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out p[i]) && float.IsFinite(p[i]);
                i++;
            }

            if (ok)
            {
                return new Curve(p[0], p[1], p[2], p[3]);
            }
        }

        throw Fail(where, "\"curve\" must be \"linear\", \"stepped\", \"easeIn\", \"easeOut\", \"easeInOut\" or [x1, y1, x2, y2]");
    }
}
