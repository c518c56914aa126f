/*
 * Fills an existing object graph from JSON text in two passes over one parsed document. Overwrite
 * picks the type plan from the target's runtime type, then CheckRecord walks the members that
 * match a field and throws on the first value that does not fit. Only after that does ApplyRecord
 * walk the same members and set fields by reflection. Both passes share Find, which matches names
 * to fields, and ReadLeaf, which converts single values, so what the check accepts is what the
 * apply step can store. The member path is kept up to date during the check, where the errors are
 * raised.
 */
using System.Collections;
using System.Text.Json;

namespace CandyTide.Engine.Storage;

/// <summary>
/// Reads JSON over an existing record. The whole text is parsed and checked against the field types first, so
/// a bad text throws before anything is changed.
/// </summary>
internal static class RecordJsonReader
{
    /// <summary>
    /// The writer's depth limit is used here too, so both sides agree on nesting; deeper text fails
    /// in Parse as a syntax error.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = RecordJsonWriter.MaxDepth };

    /// <summary>
    /// A struct target must arrive boxed: the fields are set inside that box, and the caller
    /// unboxes it to see the result.
    /// </summary>
    public static void Overwrite(string json, object target)
    {
        var plan = TypePlan.For(target.GetType());
        if (plan.Kind != ValueKind.Record)
        {
            throw new ArgumentException("Only records (classes or structs with public fields) can be read into, not " + target.GetType() + ".", nameof(target));
        }

        // The elements read below are views into this document and are valid only until it is
        // disposed, so values are turned into strings, numbers or new objects before this method
        // returns.
        using var doc = Parse(json);
        var root = doc.RootElement;
        var path = new JsonMemberPath();
        // The root must be an object. A bare null is refused here, although null is accepted for a
        // nested record.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(path, "an object", root);
        }

        // The order matters: swapping these calls, or adding a rule to the second alone, would let
        // a bad value throw with the target half changed.
        CheckRecord(root, plan, path);
        ApplyRecord(root, plan, target, path);
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // The member path is null and the line and byte are set, the reverse of what Mismatch
            // does; callers can tell broken syntax from a wrong value that way.
            throw new RecordJsonException(
                "Record JSON does not parse at line " + e.LineNumber + ", byte " + e.BytePositionInLine + ": " + e.Message,
                null, e.LineNumber, e.BytePositionInLine, e);
        }
    }

    private static void CheckRecord(JsonElement obj, TypePlan plan, JsonMemberPath path)
    {
        foreach (var member in obj.EnumerateObject())
        {
            var field = Find(plan, member);
            if (field is not null)
            {
                // Push and Pop must stay paired, or later errors name the wrong place. No finally
                // is needed: a throw has already turned the path into text, and the path object is
                // dropped with the call.
                path.Push(field.Name);
                Check(member.Value, field.Plan, path);
                path.Pop();
            }
        }
    }

    /// <summary>
    /// Null passes for records, lists and arrays because ReadNew has an empty form for them; leaves
    /// decide for themselves in ReadLeaf.
    /// </summary>
    private static void Check(JsonElement e, TypePlan plan, JsonMemberPath path)
    {
        switch (plan.Kind)
        {
            case ValueKind.Record:
                if (e.ValueKind == JsonValueKind.Object)
                {
                    CheckRecord(e, plan, path);
                }
                else if (e.ValueKind != JsonValueKind.Null)
                {
                    throw Mismatch(path, "an object", e);
                }

                break;
            case ValueKind.List:
            case ValueKind.Array:
                if (e.ValueKind == JsonValueKind.Array)
                {
                    int i = 0;
                    foreach (var item in e.EnumerateArray())
                    {
                        path.Push(i++);
                        Check(item, plan.Element!, path);
                        path.Pop();
                    }
                }
                else if (e.ValueKind != JsonValueKind.Null)
                {
                    throw Mismatch(path, "an array", e);
                }

                break;
            default:
                // The result is thrown away; the call is made for the exception it raises when the
                // value does not fit.
                ReadLeaf(e, plan, path);
                break;
        }
    }

    /// <summary>
    /// Members are applied in text order, so with duplicates such as {"A":1,"A":2} the field ends
    /// as 2. The path is passed on but not extended, since these values have already been checked.
    /// </summary>
    private static void ApplyRecord(JsonElement obj, TypePlan plan, object target, JsonMemberPath path)
    {
        foreach (var member in obj.EnumerateObject())
        {
            var field = Find(plan, member);
            if (field is null)
            {
                continue;
            }

            var value = member.Value;
            // Only an object merges into the existing record. A null goes to ReadNew instead,
            // which replaces the record with a fresh one holding defaults.
            if (field.Plan.Kind == ValueKind.Record && value.ValueKind == JsonValueKind.Object)
            {
                // A nested record is overwritten member by member and keeps its identity. A struct comes back
                // boxed, is overwritten in the box, and is stored back.
                object current = field.Field.GetValue(target) ?? field.Plan.CreateRecord();
                ApplyRecord(value, field.Plan, current, path);
                field.Field.SetValue(target, current);
            }
            else
            {
                field.Field.SetValue(target, ReadNew(value, field.Plan, path));
            }
        }
    }

    /// <summary>A new value from the text; null gives the empty form (empty string, empty list, default record).</summary>
    private static object? ReadNew(JsonElement e, TypePlan plan, JsonMemberPath path)
    {
        bool isNull = e.ValueKind == JsonValueKind.Null;
        switch (plan.Kind)
        {
            case ValueKind.Record:
                // Starting from a created record means members absent from the text keep their
                // defaults, so an element {} gives a default record.
                var record = plan.CreateRecord();
                if (!isNull)
                {
                    ApplyRecord(e, plan, record, path);
                }

                return record;
            case ValueKind.List:
                int count = isNull ? 0 : e.GetArrayLength();
                // The count is only a starting capacity; the elements are added below in text
                // order.
                var list = (IList)Activator.CreateInstance(plan.Type, count)!;
                if (!isNull)
                {
                    foreach (var item in e.EnumerateArray())
                    {
                        list.Add(ReadNew(item, plan.Element!, path));
                    }
                }

                return list;
            case ValueKind.Array:
                var array = Array.CreateInstance(plan.Element!.Type, isNull ? 0 : e.GetArrayLength());
                if (!isNull)
                {
                    int i = 0;
                    foreach (var item in e.EnumerateArray())
                    {
                        array.SetValue(ReadNew(item, plan.Element, path), i++);
                    }
                }

                return array;
            default:
                return ReadLeaf(e, plan, path);
        }
    }

    /// <summary>
    /// Returns a boxed value of the exact field type, which the reflection setters and the unboxing
    /// for enums rely on. Null is accepted only for a string; for a bool, number or enum it is a
    /// mismatch.
    /// </summary>
    private static object ReadLeaf(JsonElement e, TypePlan plan, JsonMemberPath path)
    {
        switch (plan.Kind)
        {
            case ValueKind.Bool:
                return e.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", e),
                };
            case ValueKind.String:
                if (e.ValueKind == JsonValueKind.Null)
                {
                    return "";
                }

                if (e.ValueKind != JsonValueKind.String)
                {
                    throw Mismatch(path, "a string", e);
                }

                try
                {
                    return e.GetString()!;
                }
                catch (InvalidOperationException x)
                {
                    // An escaped half of a surrogate pair has no string form.
                    throw new RecordJsonException("Record JSON member " + path + " holds a string that is not valid text: " + x.Message, path.ToString(), null, null, x);
                }

            case ValueKind.Single:
                if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f))
                {
                    return f;
                }

                // Not a plain number, so try the three named values; NamedFloat returns false for
                // anything but a string, such as true or null.
                return NamedFloat(e, path, out double nf) ? (float)nf : throw Mismatch(path, "a number", e);
            case ValueKind.Double:
                if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d))
                {
                    return d;
                }

                return NamedFloat(e, path, out double nd) ? nd : throw Mismatch(path, "a number", e);
            case ValueKind.Enum:
                // Unsigned 64-bit enums go apart because values above long.MaxValue would overflow
                // Convert.ToInt64. Other bases widen to long first, e.g. a byte 200 becomes 200L.
                // Enum.ToObject does not require a defined member, so unknown numbers are kept.
                return plan.EnumBase == ValueKind.UInt64
                    ? Enum.ToObject(plan.Type, (ulong)ReadInteger(e, ValueKind.UInt64, path))
                    : Enum.ToObject(plan.Type, Convert.ToInt64(ReadInteger(e, plan.EnumBase, path), null));
            default:
                return ReadInteger(e, plan.Kind, path);
        }
    }

    private static object ReadInteger(JsonElement e, ValueKind kind, JsonMemberPath path)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            // A case is taken only if the kind matches and the number fits. For Byte, 200 returns,
            // while 300 or 1.5 matches no case and falls through to the mismatch below.
            switch (kind)
            {
                case ValueKind.SByte when e.TryGetSByte(out sbyte v): return v;
                case ValueKind.Byte when e.TryGetByte(out byte v): return v;
                case ValueKind.Int16 when e.TryGetInt16(out short v): return v;
                case ValueKind.UInt16 when e.TryGetUInt16(out ushort v): return v;
                case ValueKind.Int32 when e.TryGetInt32(out int v): return v;
                case ValueKind.UInt32 when e.TryGetUInt32(out uint v): return v;
                case ValueKind.Int64 when e.TryGetInt64(out long v): return v;
                case ValueKind.UInt64 when e.TryGetUInt64(out ulong v): return v;
            }
        }

        throw Mismatch(path, "a whole number that fits " + kind, e);
    }

    /// <summary>
    /// Has three outcomes: false when the value is not a string, true with the value for one of the
    /// exact names, and a throw for other strings. Case counts, so "nan" is refused.
    /// </summary>
    private static bool NamedFloat(JsonElement e, JsonMemberPath path, out double value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        value = e.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => throw Mismatch(path, "a number", e),
        };
        return true;
    }

    // Later members win over earlier ones of the same name, and a derived field over a hidden base one.
    private static RecordField? Find(TypePlan plan, JsonProperty member)
    {
        var fields = plan.Fields;
        // Fields are listed base class first, so scanning from the end meets the derived field
        // before a base field of the same name. A null result makes both passes skip the member.
        for (int i = fields.Length - 1; i >= 0; i--)
        {
            if (member.NameEquals(fields[i].Name))
            {
                return fields[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it as a throw expression. For
    /// example: member $.Cats[2].Unlock should be true or false but is number 3.
    /// </summary>
    private static RecordJsonException Mismatch(JsonMemberPath path, string expected, JsonElement found)
    {
        string where = path.ToString();
        return new RecordJsonException(
            "Record JSON member " + where + " should be " + expected + " but is " + Describe(found) + ".", where, null, null, null);
    }

    private static string Describe(JsonElement e)
    {
        // The raw text is cut to 40 characters so that a large array or object does not flood the
        // message.
        string raw = e.GetRawText();
        return e.ValueKind.ToString().ToLowerInvariant() + " " + (raw.Length > 40 ? raw[..40] + "..." : raw);
    }
}
