using System.Reflection;
using System.Text.Json;

namespace CandyTide.Engine.Storage;

/// <summary>One written field of a record: its name (pre-encoded for the writer), accessor and type plan.</summary>
internal sealed class RecordField
{
    public RecordField(FieldInfo field, TypePlan plan)
    {
        Field = field;
        Plan = plan;
        EncodedName = JsonEncodedText.Encode(field.Name, TypePlan.Encoder);
    }

    public string Name => Field.Name;

    public FieldInfo Field { get; }

    public TypePlan Plan { get; }

    public JsonEncodedText EncodedName { get; }
}
