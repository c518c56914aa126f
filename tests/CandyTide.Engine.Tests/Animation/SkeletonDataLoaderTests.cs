/*
 * Checks SkeletonDataLoader from both sides: the sample cat must load with the exact values its
 * JSON gives, and faulty JSON must be refused with a message naming the file and the entry. The
 * faulty cases are short JSON texts, many of them built on one shared fragment of bones and slots
 * that is spliced in before loading. A last test loads the smallest useful data and shows that a
 * sprite name is looked up when the attachment is resolved, not while loading.
 */
using CandyTide.Engine.Animation;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Tests.Animation;

public class SkeletonDataLoaderTests
{
    [Fact]
    public void The_sample_loads_with_hierarchy_set_up_values_skins_durations_and_event_payloads()
    {
        var data = SampleCat.Load();

        Assert.Equal("sample-cat", data.Name);
        Assert.Equal(new[] { "root", "body", "head", "tail" }, data.Bones.Select(b => b.Name));
        var tail = data.FindBone("tail")!;
        // Parents are references to the bone objects of the same data, and the root has none.
        Assert.Same(data.FindBone("body"), tail.Parent);
        Assert.Equal((-1f, 0f, 90f, 2f, 1f, 1f), (tail.X, tail.Y, tail.Rotation, tail.ScaleX, tail.ScaleY, tail.Length));
        Assert.Null(data.FindBone("root")!.Parent);

        Assert.Equal(new[] { "tail", "body", "head", "hat" }, data.Slots.Select(s => s.Name));
        Assert.Equal("head", data.FindSlot("head")!.AttachmentName);
        Assert.Equal(0.8f, data.FindSlot("head")!.Color.A, 2);

        var ginger = data.FindSkin("Base/Ginger")!;
        // Attachments are found by slot index plus name, so the index has to come from the same
        // data as the skin.
        var tailAtt = ginger.GetAttachment(data.FindSlotIndex("tail"), "tail")!;
        Assert.Equal(("ginger/tail", 0.5f, 1f, 0.25f), (tailAtt.SpriteName, tailAtt.X, tailAtt.Width, tailAtt.Height));
        // The hat slot exists and names a set-up attachment, but this skin has nothing for it; the
        // lookup gives null and does not throw.
        Assert.Null(ginger.GetAttachment(data.FindSlotIndex("hat"), "hat"));
        Assert.Equal(3, data.Skins.Count);

        Assert.Equal(1f, data.FindAnimation("Idle")!.Duration);
        Assert.Equal(2f, data.FindAnimation("Eat")!.Duration);
        Assert.Null(data.FindAnimation("Nope"));

        var reel = data.FindAnimation("ReelOut")!;
        // Keys come in time order within the animation, while the data's own event list, checked
        // at the end, has its own order with ReelOut first and Begin fourth.
        Assert.Equal(new[] { "Begin", "ReelOut", "Done" }, reel.Events.Select(e => e.Name));
        var ev = reel.Events[1];
        Assert.Equal((7, 0.5f, "hook"), (ev.Int, ev.Float, ev.String));
        Assert.Equal(3, data.FindAnimation("Eat")!.Events[0].Int);
        Assert.Equal(0.3f, data.FindAnimation("Blink")!.Duration);
        Assert.Equal(new[] { "ReelOut", "Blink", "Done", "Begin", "Open", "Bite" }, data.Events.Select(e => e.Name));
    }

    /// <summary>
    /// Written without the outer braces, so that a case can put it in an object and add its own
    /// sections after it. It defines the bones root and arm and the slot hand; leg and foot in the
    /// cases are therefore unknown.
    /// </summary>
    private const string Base = """
        "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
        "slots": [ { "name": "hand", "bone": "arm", "attachment": "hand" } ]
        """;

    /// <summary>
    /// Each case expects a fragment of the message. Order counts in the input: arm listed before
    /// its parent root is refused as having an unknown parent, and a key at 0.5 s after one at 1 s
    /// is refused too. A repeated animation name is an error and does not silently replace the
    /// first, and an explicit duration of 1 s does not stretch for an event at 1.5 s.
    /// </summary>
    [Theory]
    [InlineData("""{ BASE, "animations": { "Wave": { "bones": { "leg": { "rotate": [ { "time": 0 } ] } } } } }""", "animation 'Wave', bone 'leg': unknown bone")]
    [InlineData("""{ BASE, "animations": { "Wave": { "slots": { "foot": { "attachment": [ { "name": null } ] } } } } }""", "animation 'Wave', slot 'foot': unknown slot")]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "root" } ] }""", "bone 'root': duplicate bone name")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" }, { "name": "s", "bone": "root" } ] }""", "slot 's': duplicate slot name")]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "root" }, { "name": "root" } ] }""", "bone 'arm': unknown parent bone 'root'")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "hip" } ] }""", "slot 's': unknown bone 'hip'")]
    [InlineData("""{ BASE, "skins": { "red": { "foot": { } } } }""", "skin 'red', slot 'foot': unknown slot")]
    [InlineData("""{ BASE, "animations": { "Wave": {}, "Wave": {} } }""", "animations: duplicate name 'Wave'")]
    [InlineData("""{ BASE, "animations": { "Wave": { "bones": { "arm": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "animation 'Wave', bone 'arm', rotate key #1: time 0.5 s comes before")]
    [InlineData("""{ BASE, "animations": { "Wave": { "duration": 1, "events": [ { "time": 1.5, "name": "Hit" } ] } } }""", "animation 'Wave': a key at 1.5 s lies beyond the duration 1 s")]
    [InlineData("""{ BASE, "animations": { "Wave": { "bones": { "arm": { "rotate": [ { "angel": 5 } ] } } } } }""", "rotate key #0: unknown field \"angel\"")]
    [InlineData("""{ BASE, "animations": { "Wave": { "bones": { "arm": { "scale": [ { "curve": "bouncy" } ] } } } } }""", "scale key #0: \"curve\" must be")]
    [InlineData("""{ BASE, "skins": { "red": { "hand": { "hand": { "color": "red" } } } } }""", "skin 'red', slot 'hand', attachment 'hand', \"color\": a colour is")]
    [InlineData("""{ BASE, "animations": { "Wave": { "events": [ { "time": 0 } ] } } }""", "animation 'Wave', event key #0: needs a \"name\"")]
    [InlineData("""{ BASE, """, "not valid JSON")]
    public void Bad_data_names_the_file_and_the_entry(string json, string expected)
    {
        // The replacement is case-sensitive and touches only the capitalised placeholder; cases
        // that spell out their own bones pass through unchanged.
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonDataLoader.Load(json.Replace("BASE", Base, StringComparison.Ordinal), "bad.json"));

        // The name given to Load opens the message and is also kept in FileName.
        Assert.StartsWith("bad.json: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.Equal("bad.json", e.FileName);
    }

    [Fact]
    public void Minimal_data_loads_and_a_missing_sprite_is_reported_once_when_drawn()
    {
        // Loads without animations, and with a sprite name that is not registered.
        var data = SkeletonDataLoader.Load("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root", "attachment": "a" } ], "skins": { "default": { "s": { "a": { "sprite": "not-loaded" } } } } }""", "mini");
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // Index 0 is the only slot, s.
            var att = data.FindSkin("default")!.GetAttachment(0, "a")!;
            Assert.False(att.TryResolve(out _, out _));
            // The second failed lookup still returns false but logs nothing more, so an attachment
            // drawn in every frame does not flood the log.
            Assert.False(att.TryResolve(out _, out _));
            Assert.Equal(1, sink.Count(LogLevel.Error));
            Assert.True(sink.Contains("not-loaded"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
