using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Json;

namespace CandyTide.Engine.Storage;

/// <summary>Writes records as compact JSON; the same object graph always gives the same text.</summary>
internal static class RecordJsonWriter
{
    /// <summary>Deepest JSON nesting written; the reader accepts the same, so whatever is written reads back.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// Takes the encoder from TypePlan, so string values follow the same escaping choice as
    /// declared there.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Indented = false, Encoder = TypePlan.Encoder };

    /// <summary>
    /// Starts as null on each thread and is taken and put back together with the writer, which
    /// stays bound to it.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? cachedBuffer;

    [ThreadStatic]
    private static Utf8JsonWriter? cachedWriter;

    public static string Write(object record)
    {
        var buffer = Begin(record, out var writer);
        try
        {
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            End(buffer, writer);
        }
    }

    /// <summary>Writes the record's UTF-8 into <paramref name="target"/>, grown when too small; returns its length.</summary>
    public static int WriteUtf8(object record, ref byte[] target)
    {
        var buffer = Begin(record, out var writer);
        try
        {
            var written = buffer.WrittenSpan;
            if (target.Length < written.Length)
            {
                target = new byte[Math.Max(written.Length, target.Length * 2)];
            }

            written.CopyTo(target);
            return written.Length;
        }
        finally
        {
            End(buffer, writer);
        }
    }

    /// <summary>The record written into this thread's buffer, which the caller reads and hands back with <see cref="End"/>.</summary>
    private static ArrayBufferWriter<byte> Begin(object record, out Utf8JsonWriter writer)
    {
        var plan = TypePlan.For(record.GetType());
        if (plan.Kind != ValueKind.Record)
        {
            throw new ArgumentException("Only records (classes or structs with public fields) can be written, not " + record.GetType() + ".", nameof(record));
        }

        // Reuse one buffer per thread; take it so a nested call (from a record's constructor) gets its own.
        var buffer = cachedBuffer ?? new ArrayBufferWriter<byte>(4096);
        writer = cachedWriter ?? new Utf8JsonWriter(buffer, Options);
        cachedBuffer = null;
        cachedWriter = null;
        try
        {
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            WriteRecord(writer, plan, record, 1);
            writer.Flush();
            return buffer;
        }
        catch
        {
            End(buffer, writer);
            throw;
        }
    }

    private static void End(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        writer.Reset(buffer);
        cachedBuffer = buffer;
        cachedWriter = writer;
    }

    /// <summary>
    /// The casts unbox, so the boxed value must be of exactly the plan's type. Only strings, lists,
    /// arrays and records may be null here.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, TypePlan plan, object? value, int depth)
    {
        switch (plan.Kind)
        {
            case ValueKind.Bool: w.WriteBooleanValue((bool)value!); break;
            case ValueKind.SByte: w.WriteNumberValue((sbyte)value!); break;
            case ValueKind.Byte: w.WriteNumberValue((byte)value!); break;
            case ValueKind.Int16: w.WriteNumberValue((short)value!); break;
            case ValueKind.UInt16: w.WriteNumberValue((ushort)value!); break;
            case ValueKind.Int32: w.WriteNumberValue((int)value!); break;
            case ValueKind.UInt32: w.WriteNumberValue((uint)value!); break;
            case ValueKind.Int64: w.WriteNumberValue((long)value!); break;
            case ValueKind.UInt64: w.WriteNumberValue((ulong)value!); break;
            case ValueKind.Single: WriteFloat(w, (float)value!); break;
            case ValueKind.Double: WriteDouble(w, (double)value!); break;
            case ValueKind.String: w.WriteStringValue((string?)value ?? ""); break;
            case ValueKind.Enum:
                // An unsigned 64-bit enum can hold values such as 9223372036854775808, on which
                // Convert.ToInt64 would throw an overflow.
                if (plan.EnumBase == ValueKind.UInt64)
                {
                    w.WriteNumberValue(Convert.ToUInt64(value, null));
                }
                else
                {
                    w.WriteNumberValue(Convert.ToInt64(value, null));
                }

                break;
            case ValueKind.List:
            case ValueKind.Array:
                WriteSequence(w, plan.Element!, (IList?)value, depth + 1);
                break;
            default:
                WriteRecord(w, plan, value, depth + 1);
                break;
        }
    }

    // Shortest text that reads back as the same float: 1f is "1", 0.1f is "0.1", 1e20f is "1E+20".
    // JSON has no NaN or infinities, so those are written as the strings the reader accepts back.
    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f))
        {
            w.WriteNumberValue(f);
        }
        else
        {
            w.WriteStringValue(float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
        }
    }

    private static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d))
        {
            w.WriteNumberValue(d);
        }
        else
        {
            // NaN is tested first because NaN > 0 is false, which would turn it into "-Infinity".
            w.WriteStringValue(double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity");
        }
    }

    /// <summary>
    /// Lists and one-dimensional arrays both arrive as IList. A null one is written as [], the same
    /// as an empty one.
    /// </summary>
    private static void WriteSequence(Utf8JsonWriter w, TypePlan element, IList? items, int depth)
    {
        CheckDepth(depth, element.Type);
        w.WriteStartArray();
        if (items is not null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                WriteValue(w, element, items[i], depth);
            }
        }

        w.WriteEndArray();
    }

    // A missing record is written as a fresh default one, so a reader always finds every member.
    private static void WriteRecord(Utf8JsonWriter w, TypePlan plan, object? record, int depth)
    {
        // A class with a field of its own type recurses even when that field is null, since a
        // default record is made at each level; this check ends it.
        CheckDepth(depth, plan.Type);
        record ??= plan.CreateRecord();
        w.WriteStartObject();
        var fields = plan.Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            w.WritePropertyName(f.EncodedName);
            WriteValue(w, f.Plan, f.Field.GetValue(record), depth);
        }

        w.WriteEndObject();
    }

    private static void CheckDepth(int depth, Type type)
    {
        // The root counts as 1, a list in one of its fields as 2 and a record in that list as 3.
        // Depth 64 passes and 65 throws; plain values add nothing.
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException(
                "Record JSON nests deeper than " + MaxDepth + " levels at " + type + ": a record must not contain itself.");
        }
    }
}
