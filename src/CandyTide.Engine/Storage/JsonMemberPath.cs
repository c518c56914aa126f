using System.Text;

namespace CandyTide.Engine.Storage;

/// <summary>Where the reader is in the text, kept only to name the place of a bad value.</summary>
internal sealed class JsonMemberPath
{
    private readonly List<(string? Name, int Index)> parts = new();

    public void Push(string name) => parts.Add((name, -1));

    public void Push(int index) => parts.Add((null, index));

    public void Pop() => parts.RemoveAt(parts.Count - 1);

    public override string ToString()
    {
        var sb = new StringBuilder("$");
        foreach (var (name, index) in parts)
        {
            if (name is not null)
            {
                sb.Append('.').Append(name);
            }
            else
            {
                sb.Append('[').Append(index).Append(']');
            }
        }

        return sb.ToString();
    }
}
