using System.Reflection;
using System.Text.Encodings.Web;

namespace CandyTide.Engine.Storage;

/// <summary>
/// What record JSON knows about one type: its kind, the element plan of a list or array, and the written fields
/// of a record. Built once per type by reflection and cached; plans of recursive types refer to each other.
/// </summary>
internal sealed class TypePlan
{
    /// <summary>The saved text is never embedded in a web page, so non-ASCII letters stay readable.</summary>
    public static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly Dictionary<Type, TypePlan> Cache = new();
    private static readonly object Gate = new();

    private TypePlan(Type type, ValueKind kind)
    {
        Type = type;
        Kind = kind;
    }

    public Type Type { get; }

    public ValueKind Kind { get; }

    /// <summary>For an enumeration, the kind of its underlying integer.</summary>
    public ValueKind EnumBase { get; private set; }

    /// <summary>For a list or array, the plan of its elements.</summary>
    public TypePlan? Element { get; private set; }

    /// <summary>For a record, its written fields: base-class fields first, each class in declaration order.</summary>
    public RecordField[] Fields { get; private set; } = [];

    public static TypePlan For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var plan))
            {
                return plan;
            }

            var added = new List<Type>();
            try
            {
                return Build(type, added, type.Name);
            }
            catch
            {
                // Leave no half-built plans behind.
                foreach (var t in added)
                {
                    Cache.Remove(t);
                }

                throw;
            }
        }
    }

    /// <summary>A new record with its constructor's defaults.</summary>
    public object CreateRecord() => Activator.CreateInstance(Type, nonPublic: true)!;

    private static TypePlan Build(Type type, List<Type> added, string where)
    {
        if (Cache.TryGetValue(type, out var known))
        {
            return known;
        }

        var plan = new TypePlan(type, Classify(type, where));
        Cache.Add(type, plan);
        added.Add(type);
        switch (plan.Kind)
        {
            case ValueKind.Enum:
                plan.EnumBase = Classify(Enum.GetUnderlyingType(type), where);
                break;
            case ValueKind.List:
                plan.Element = Build(type.GetGenericArguments()[0], added, where + "[]");
                break;
            case ValueKind.Array:
                plan.Element = Build(type.GetElementType()!, added, where + "[]");
                break;
            case ValueKind.Record:
                plan.Fields = BuildFields(type, added);
                break;
        }

        return plan;
    }

    private static RecordField[] BuildFields(Type type, List<Type> added)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Add(t);
        }

        var fields = new List<RecordField>();
        for (int c = chain.Count - 1; c >= 0; c--)
        {
            var declared = chain[c].GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

            // Reflection does not promise an order; metadata tokens follow declaration order.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in declared)
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    fields.Add(new RecordField(f, Build(f.FieldType, added, type.Name + "." + f.Name)));
                }
            }
        }

        return fields.ToArray();
    }

    private static bool IsFrameworkType(Type type)
    {
        string? ns = type.Namespace;
        return ns is not null && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
    }

    private static ValueKind Classify(Type type, string where)
    {
        if (type.IsEnum)
        {
            return ValueKind.Enum;
        }

        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return ValueKind.Bool;
            case TypeCode.SByte: return ValueKind.SByte;
            case TypeCode.Byte: return ValueKind.Byte;
            case TypeCode.Int16: return ValueKind.Int16;
            case TypeCode.UInt16: return ValueKind.UInt16;
            case TypeCode.Int32: return ValueKind.Int32;
            case TypeCode.UInt32: return ValueKind.UInt32;
            case TypeCode.Int64: return ValueKind.Int64;
            case TypeCode.UInt64: return ValueKind.UInt64;
            case TypeCode.Single: return ValueKind.Single;
            case TypeCode.Double: return ValueKind.Double;
            case TypeCode.String: return ValueKind.String;
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return ValueKind.Array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ValueKind.List;
        }

        bool recordLike = (type.IsValueType || (type.IsClass && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)
                && type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) is not null))
            && !type.IsPrimitive && !type.IsPointer && !type.ContainsGenericParameters
            && Nullable.GetUnderlyingType(type) is null
            && !IsFrameworkType(type);
        if (recordLike)
        {
            return ValueKind.Record;
        }

        throw new NotSupportedException(
            "Record JSON cannot hold " + where + " of type " + type + ": use numbers, bool, string, enums, List<T>, arrays "
            + "or records (classes with a parameterless constructor, or structs) of those.");
    }
}
