/*
 * Tests RecordJson, which turns records into JSON text or UTF-8 bytes and reads them back, either
 * as a new record or over an existing one. Most tests start from one filled sample and compare
 * whole JSON strings, so member order, number format and the form of nulls are all fixed by the
 * expected text. Reading is held to two rules: members absent from the text keep their values, and
 * text that fails leaves the target unchanged. A before-and-after comparison of the written JSON
 * checks the second rule.
 */
using CandyTide.Engine.Storage;

namespace CandyTide.Engine.Tests.Storage;

public class RecordJsonTests
{
    /// <summary>
    /// The form of an Inner with nothing set, which is also what a null Inner is written as.
    /// </summary>
    private const string EmptyInner = "{\"Name\":\"\",\"Tags\":[],\"At\":{\"X\":0,\"Y\":0}}";

    /// <summary>
    /// Builds a new record on each call, so tests may change it freely. Missing is left unset to
    /// exercise the null case, while Cache and Property hold values that must not appear in the
    /// JSON.
    /// </summary>
    private static Sample Filled() => new()
    {
        BaseA = 3,
        BaseB = "base",
        Number = -42,
        Ratio = 0.1f,
        Wide = 2.5,
        Flag = true,
        Text = "Kelp \"the cat\" é",
        Tint = Tint.Blue,
        Big = 9_000_000_000,
        Small = 255,
        Items = [new Item { ID = "i1", Count = 2 }, new Item { ID = "i2", Count = 0 }],
        Grid = [1, 2],
        Nested = new Inner { Name = "n", Tags = ["t1", "t2"], At = new Point { X = 1.5f, Y = -2f } },
        Cache = 99,
        Property = 11,
    };

    [Fact]
    public void Members_are_public_instance_fields_in_declaration_order_with_base_fields_first()
    {
        string json = RecordJson.ToJson(Filled());

        // Tint is written as its number, 5, and é is left unescaped. Cache and Property do not
        // appear, and the unset Missing comes out as a full empty record instead of null.
        Assert.Equal(
            "{\"BaseA\":3,\"BaseB\":\"base\",\"Number\":-42,\"Ratio\":0.1,\"Wide\":2.5,\"Flag\":true,"
            + "\"Text\":\"Kelp \\\"the cat\\\" é\",\"Tint\":5,\"Big\":9000000000,\"Small\":255,"
            + "\"Items\":[{\"ID\":\"i1\",\"Count\":2},{\"ID\":\"i2\",\"Count\":0}],\"Grid\":[1,2],"
            + "\"Nested\":{\"Name\":\"n\",\"Tags\":[\"t1\",\"t2\"],\"At\":{\"X\":1.5,\"Y\":-2}},"
            + "\"Missing\":" + EmptyInner + "}",
            json);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void The_utf8_form_is_the_text_s_bytes_in_the_head_of_a_buffer_that_grows_when_too_small(int size)
    {
        var record = Filled();
        // Nine UTF-16 units but fourteen UTF-8 bytes (é takes 2, the snowman 3, the candy 4), so a
        // length counted in characters would be too short.
        record.Text = "caf\u00e9 \u2603 \U0001F36C";
        byte[] expected = System.Text.Encoding.UTF8.GetBytes(RecordJson.ToJson(record));
        byte[] buffer = new byte[size];
        // Filled with a visible byte so that any position in the head left unwritten shows up in
        // the comparison.
        Array.Fill(buffer, (byte)'#');
        // Passed by ref because a buffer that is too small is replaced by a larger one. The
        // returned length marks where the text ends; the bytes after it mean nothing.
        int length = RecordJson.ToUtf8(record, ref buffer);
        Assert.Equal(expected, buffer.AsSpan(0, length).ToArray());
        // Size 1 must have grown, and size 4096, already large enough, must keep its length.
        Assert.Equal(size < expected.Length, buffer.Length != size);
    }

    [Fact]
    public void Null_references_are_written_in_their_empty_form()
    {
        // Sets every reference member to null, including BaseB, which is declared as not nullable.
        var s = new Sample { BaseB = null!, Text = null, Items = null, Grid = null, Nested = null, Missing = null };

        string json = RecordJson.ToJson(s);

        Assert.Equal(
            "{\"BaseA\":0,\"BaseB\":\"\",\"Number\":0,\"Ratio\":0,\"Wide\":0,\"Flag\":false,\"Text\":\"\",\"Tint\":0,"
            + "\"Big\":0,\"Small\":0,\"Items\":[],\"Grid\":[],\"Nested\":" + EmptyInner + ",\"Missing\":" + EmptyInner + "}",
            json);
    }

    /// <summary>
    /// JSON has no numbers for NaN and the infinities, so these are written as quoted strings. The
    /// others are plain numbers with just enough digits to give the same float back: 3.1415927, for
    /// example, not the longer expansion of its double value.
    /// </summary>
    [Theory]
    [InlineData(1f, "1")]
    [InlineData(0.1f, "0.1")]
    [InlineData(3.1415927f, "3.1415927")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(-0f, "-0")]
    [InlineData(16777216f, "16777216")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_in_shortest_form_and_read_back_bit_for_bit(float value, string text)
    {
        string json = RecordJson.ToJson(new Point { X = value });

        Assert.Equal("{\"X\":" + text + ",\"Y\":0}", json);
        float back = RecordJson.FromJson<Point>(json).X;
        // Compares bits so that "-0" read back as plain zero would fail.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Reading_overwrites_in_place_member_by_member()
    {
        var target = Filled();
        // Keeps the old references so that the checks below can tell an object updated in place
        // from one that was replaced.
        var nested = target.Nested!;
        var oldItems = target.Items!;

        // Mixes an unknown member, which is skipped along with everything nested in it, with names
        // that exist on the type but are not serialized: Cache, Property and the static
        // StaticCount.
        RecordJson.FromJsonOverwrite(
            "{\"Number\":7,\"Unknown\":{\"deep\":[1,2]},\"Cache\":5,\"Property\":6,\"StaticCount\":8,"
            + "\"Nested\":{\"Name\":\"renamed\",\"At\":{\"X\":9}},"
            + "\"Items\":[{\"ID\":\"new\"}],\"Missing\":{\"Name\":\"made\"}}",
            target);

        Assert.Equal(7, target.Number);
        Assert.Equal("base", target.BaseB); // absent members keep their values
        Assert.Equal(0.1f, target.Ratio);
        Assert.Equal(99, target.Cache); // not a written member, so never read either
        Assert.Equal(11, target.Property);
        // StaticCount stays at 7 although the text says 8.
        Assert.Equal(7, Sample.StaticCount);

        Assert.Same(nested, target.Nested); // nested record keeps its identity...
        Assert.Equal("renamed", nested.Name);
        Assert.Equal(["t1", "t2"], nested.Tags); // ...and its absent members
        Assert.Equal(new Point { X = 9f, Y = -2f }, nested.At); // structs too

        Assert.NotSame(oldItems, target.Items); // lists are replaced whole, with fresh elements
        var only = Assert.Single(target.Items!);
        Assert.Equal("new", only.ID);
        Assert.Equal(1, only.Count); // the element's own default, not the old first element's 2
        // The old list and its elements are left untouched for anyone still holding them.
        Assert.Equal("i1", oldItems[0].ID);

        Assert.Equal("made", target.Missing!.Name); // a null nested record is created
        Assert.Empty(target.Missing.Tags);
    }

    [Fact]
    public void Json_null_reads_as_the_empty_form()
    {
        var target = Filled();
        var nested = target.Nested;

        // Null is accepted where a member has an empty form. For a number it is an error, as the
        // cases for bad text show.
        RecordJson.FromJsonOverwrite(
            "{\"Text\":null,\"BaseB\":null,\"Items\":[null,{\"ID\":\"x\"}],\"Grid\":null,\"Nested\":null}", target);

        Assert.Equal("", target.Text);
        Assert.Equal("", target.BaseB);
        Assert.Empty(target.Grid!);
        Assert.Equal(2, target.Items!.Count);
        // A null list element becomes a default Item, whose own Count is 1.
        Assert.Equal(("", 1), (target.Items[0].ID, target.Items[0].Count));
        // Null puts a new empty record in place of the nested one; it neither clears the old
        // object nor leaves the member null.
        Assert.NotSame(nested, target.Nested);
        Assert.Equal(EmptyInner, RecordJson.ToJson(target.Nested!));
    }

    /// <summary>
    /// Null, empty and blank text count as nothing to read, not as malformed JSON, so no exception
    /// is raised.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \r\n\t ")]
    public void Empty_text_changes_nothing(string? text)
    {
        var target = Filled();
        string before = RecordJson.ToJson(target);

        RecordJson.FromJsonOverwrite(text, target);

        Assert.Equal(before, RecordJson.ToJson(target));
    }

    [Theory]
    [InlineData("{\"Number\":1,", null, 0L, 11L)]
    [InlineData("{\"Number\":1,\n \"Flag\": tru }", null, 1L, 12L)]
    [InlineData("{\"Number\":1}{}", null, 0L, 12L)]
    [InlineData("{\"Number\":1,}", null, 0L, 12L)]
    [InlineData("[1]", "$", null, null)]
    [InlineData("{\"Number\":\"5\"}", "$.Number", null, null)]
    [InlineData("{\"Number\":3000000000}", "$.Number", null, null)]
    [InlineData("{\"Number\":1.5}", "$.Number", null, null)]
    [InlineData("{\"Small\":-1}", "$.Small", null, null)]
    [InlineData("{\"Flag\":1}", "$.Flag", null, null)]
    [InlineData("{\"Number\":null}", "$.Number", null, null)]
    [InlineData("{\"Ratio\":\"fast\"}", "$.Ratio", null, null)]
    [InlineData("{\"Text\":7}", "$.Text", null, null)]
    [InlineData("{\"Text\":\"\\uD800\"}", "$.Text", null, null)]
    [InlineData("{\"Items\":{}}", "$.Items", null, null)]
    [InlineData("{\"Grid\":[1,null]}", "$.Grid[1]", null, null)]
    [InlineData("{\"Nested\":[]}", "$.Nested", null, null)]
    [InlineData("{\"Number\":5,\"Items\":[{\"ID\":\"x\"},{\"ID\":\"y\",\"Count\":\"many\"}]}", "$.Items[1].Count", null, null)]
    [InlineData("{\"Nested\":{\"Name\":\"x\",\"At\":{\"Y\":true}}}", "$.Nested.At.Y", null, null)]
    public void Bad_text_raises_one_exception_naming_the_place_and_changes_nothing(string text, string? path, long? line, long? bytePos)
    {
        var target = Filled();
        string before = RecordJson.ToJson(target);

        var e = Assert.Throws<RecordJsonException>(() => RecordJson.FromJsonOverwrite(text, target));

        Assert.Equal(path, e.MemberPath);
        Assert.Equal(line, e.LineNumber);
        Assert.Equal(bytePos, e.BytePositionInLine);
        Assert.Contains(path ?? "line " + line + ", byte " + bytePos, e.Message, StringComparison.Ordinal);
        // Matters most where good members come before the bad one: with Number 5 and a valid first
        // item ahead of the wrong Count, neither may have been applied.
        Assert.Equal(before, RecordJson.ToJson(target));
    }

    [Fact]
    public void Written_text_reads_back_to_identical_text()
    {
        var original = Filled();
        original.Ratio = 1f / 3f;
        original.Wide = Math.PI;
        // Needs escaping in several ways: line break, tab, control character and backslash, with
        // an emoji made of a surrogate pair.
        original.Text = "line\nbreak\ttab \u0001 😀 \\";
        string first = RecordJson.ToJson(original);

        var copy = RecordJson.FromJson<Sample>(first);

        // Writing must not alter the record, for instance by filling in its null Missing.
        Assert.Equal(first, RecordJson.ToJson(original));
        // Compares text, not objects, because the two differ in ways the JSON does not show:
        // Missing is null in the original but an empty record in the copy, and Cache is not
        // carried over.
        Assert.Equal(first, RecordJson.ToJson(copy));
        Assert.Equal(original.Ratio, copy.Ratio);
        Assert.Equal(original.Text, copy.Text);
    }

    [Fact]
    public void Types_that_cannot_be_saved_fail_clearly_instead_of_looping_or_being_dropped()
    {
        // The message names the type and the field, so the member that cannot be saved is easy to
        // find.
        var dict = Assert.Throws<NotSupportedException>(() => RecordJson.ToJson(new WithDictionary()));
        Assert.Contains("WithDictionary.Map", dict.Message, StringComparison.Ordinal);

        // A null self-reference would expand into default records forever.
        Assert.Throws<InvalidOperationException>(() => RecordJson.ToJson(new Node()));
        // A true cycle must fail in the same way. Unlimited recursion would overflow the stack,
        // which .NET code cannot catch and which would end the whole test process.
        var loop = new Node();
        loop.Next = loop;
        Assert.Throws<InvalidOperationException>(() => RecordJson.ToJson(loop));
    }
}
