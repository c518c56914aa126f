using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace CandyTide.Engine.Rendering.Text;

/// <summary>
/// Pair kerning read from the font's tables by shaping the two characters; each pair is shaped once and cached.
/// Layout asks only when text changes, never per frame.
/// </summary>
internal sealed class FontKerning : IDisposable
{
    private static readonly HarfBuzzSharp.Feature[] Features =
    {
        HarfBuzzSharp.Feature.Parse("kern"),
        HarfBuzzSharp.Feature.Parse("-liga"),
        HarfBuzzSharp.Feature.Parse("-clig"),
        HarfBuzzSharp.Feature.Parse("-calt"),
    };

    private readonly Dictionary<long, float> pairs = new();
    private readonly Blob blob;
    private readonly Face face;
    private readonly HarfBuzzSharp.Font font;
    private readonly HarfBuzzSharp.Buffer buffer = new();
    private readonly float perUnit;

    private FontKerning(Blob blob)
    {
        this.blob = blob;
        face = new Face(blob, 0);
        font = new HarfBuzzSharp.Font(face);
        perUnit = 1f / Math.Max(1, face.UnitsPerEm);
    }

    /// <summary>Kerning for font data, or null when it cannot be read.</summary>
    public static FontKerning? TryCreate(byte[] fontData)
    {
        var handle = GCHandle.Alloc(fontData, GCHandleType.Pinned);
        try
        {
            // The blob keeps the array pinned until HarfBuzz lets go of it.
            var blob = new Blob(handle.AddrOfPinnedObject(), fontData.Length, MemoryMode.ReadOnly, () => handle.Free());
            return new FontKerning(blob);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            if (handle.IsAllocated)
            {
                handle.Free();
            }

            return null;
        }
    }

    /// <summary>The advance change in ems between two characters.</summary>
    public float Get(int left, int right)
    {
        long key = ((long)left << 32) | (uint)right;
        if (pairs.TryGetValue(key, out float k))
        {
            return k;
        }

        k = Shape(left, right);
        pairs[key] = k;
        return k;
    }

    private float Shape(int left, int right)
    {
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        buffer.Add((uint)left, 0);
        buffer.Add((uint)right, 1);
        buffer.GuessSegmentProperties();
        font.Shape(buffer, Features);
        if (buffer.Length != 2)
        {
            return 0;
        }

        var info = buffer.GlyphInfos[0];
        var pos = buffer.GlyphPositions[0];
        return (pos.XAdvance - font.GetHorizontalGlyphAdvance(info.Codepoint)) * perUnit;
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
