/*
 * Record types that the JSON tests write and read. Expected texts spell out field names, order and
 * initial values, so changing any of these here breaks those tests.
 */
namespace CandyTide.Engine.Tests.Storage;

#pragma warning disable CS0649

public enum Tint
{
    Red = 0,
    /// <summary>
    /// Not 1, so a written 5 proves the numeric value is used and not the position.
    /// </summary>
    Blue = 5,
}

public class BaseRecord
{
    public int BaseA;
    public string BaseB = "b";
}

public class Item
{
    public string ID = "";
    /// <summary>
    /// Non-zero, so tests can tell that a newly read element ran its initialisers.
    /// </summary>
    public int Count = 1;
}

public struct Point
{
    public float X;
    public float Y;
}

public class Inner
{
    public string Name = "";
    public List<string> Tags = new();
    public Point At;
}

/// <summary>One of every kind of member the saved game uses, plus things that must stay out of the text.</summary>
public class Sample : BaseRecord
{
    public static int StaticCount = 7;

    public int Number;
    public float Ratio;
    public double Wide;
    public bool Flag;
    public string? Text = "";
    public Tint Tint;
    public long Big;
    public byte Small;
    public List<Item>? Items = new();
    public int[]? Grid = [];
    public Inner? Nested = new();
    public Inner? Missing;

    [NonSerialized]
    public int Cache;

    public int Property { get; set; }
}

public class Node
{
    public string Name = "";
    public Node? Next;
}

public class WithDictionary
{
    public Dictionary<string, int> Map = new();
}
