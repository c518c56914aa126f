namespace CandyTide.Engine.Storage;

/// <summary>How a field's type is written in record JSON.</summary>
internal enum ValueKind
{
    Bool,
    SByte,
    Byte,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    UInt64,
    Single,
    Double,
    String,
    Enum,
    List,
    Array,
    Record,
}
