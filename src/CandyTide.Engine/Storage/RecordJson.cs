namespace CandyTide.Engine.Storage;

/// <summary>
/// JSON of records: plain classes or structs whose public instance fields are the members, in declaration order
/// (base-class fields first), named as the fields. Fields marked [NonSerialized] are left out. Numbers and enums
/// (by value) are JSON numbers, floats in their shortest round-trip form (1f is written 1); NaN and infinities are
/// the strings "NaN", "Infinity", "-Infinity". A null string, list or record is written in its empty form ("", [],
/// a record of defaults). Output is compact and the same graph always gives the same text.
/// </summary>
public static class RecordJson
{
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return RecordJsonWriter.Write(record);
    }

    /// <summary>
    /// The same text as <see cref="ToJson"/>, as UTF-8 in the head of <paramref name="buffer"/> (replaced by a larger
    /// one when it is too small); returns the text's length in bytes. A save reuses one buffer and makes no string.
    /// </summary>
    public static int ToUtf8(object record, ref byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(buffer);
        return RecordJsonWriter.WriteUtf8(record, ref buffer);
    }

    /// <summary>
    /// Reads <paramref name="json"/> over <paramref name="target"/>: each member present replaces the field of that
    /// name, absent members leave their field alone, unknown members are ignored. A nested record is overwritten in
    /// place member by member (created when null); lists and arrays are replaced whole with new elements. JSON null
    /// gives the empty form. Empty or blank text changes nothing. Text that does not parse or does not fit the
    /// fields raises <see cref="RecordJsonException"/> and leaves the target untouched.
    /// </summary>
    public static void FromJsonOverwrite(string? json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(json))
        {
            return;
        }

        RecordJsonReader.Overwrite(json, target);
    }

    /// <summary>A new <typeparamref name="T"/> with <paramref name="json"/> read over its defaults.</summary>
    public static T FromJson<T>(string? json)
        where T : new()
    {
        object boxed = new T();
        FromJsonOverwrite(json, boxed);
        return (T)boxed;
    }
}
