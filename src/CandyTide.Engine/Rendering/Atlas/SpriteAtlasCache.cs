using System.Security.Cryptography;
using System.Text;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Built atlases on disk: one folder per content key under <see cref="Root"/>, holding page0.png, page1.png... and
/// index.json. The key hashes every input (names, SVG text, settings), the packing options and the code version,
/// so any change builds anew; older key folders are removed when a new one is written.
/// </summary>
public sealed class SpriteAtlasCache
{
    private const int KeyBytes = 16;

    public SpriteAtlasCache(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public string FolderOf(string key) => Path.Combine(Root, key);

    public static string ComputeKey(IReadOnlyList<SpriteSource> sources, int pageSize, int padding)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Int(int v) => hash.AppendData(BitConverter.GetBytes(v));

        void Float(float v) => hash.AppendData(BitConverter.GetBytes(v));

        void Text(string s)
        {
            var bytes = Encoding.UTF8.GetBytes(s);
            Int(bytes.Length);
            hash.AppendData(bytes);
        }

        Int(AtlasBuilder.FormatVersion);
        Text(typeof(Svg.Skia.SKSvg).Assembly.GetName().Version?.ToString() ?? "");
        Text(typeof(SkiaSharp.SKBitmap).Assembly.GetName().Version?.ToString() ?? "");
        Int(pageSize);
        Int(padding);
        Int(sources.Count);
        foreach (var s in sources)
        {
            Text(s.Name);
            Float(s.Scale);
            Int(s.Width);
            Int(s.Height);
            Float(s.Pivot.X);
            Float(s.Pivot.Y);
            Float(s.Border.X);
            Float(s.Border.Y);
            Float(s.Border.Z);
            Float(s.Border.W);
            Float(s.PixelsPerUnit);
            Text(s.SvgText);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, KeyBytes));
    }

    /// <summary>Loads the pages and index of <paramref name="key"/>; null on a miss or a damaged folder.</summary>
    public AtlasData? TryLoad(string key, Action<float>? progress = null)
    {
        var folder = FolderOf(key);
        var index = AtlasIndex.Read(Path.Combine(folder, AtlasIndex.FileName), key);
        if (index is not { } found)
        {
            return null;
        }

        try
        {
            int count = found.Pages.Count;
            var pages = new RasterImage[count];
            int done = 0;
            Parallel.For(0, count, i =>
            {
                var page = PngFile.Load(Path.Combine(folder, AtlasIndex.PageFile(i)));
                if (page.Width != found.Pages[i].Width || page.Height != found.Pages[i].Height)
                {
                    throw new IOException("page " + i + " has the wrong size");
                }

                pages[i] = page;
                progress?.Invoke((float)Interlocked.Increment(ref done) / count);
            });

            return new AtlasData(new List<RasterImage>(pages), found.Entries);
        }
        catch (AggregateException e) when (e.InnerException is IOException io)
        {
            Log.Warning("Sprite atlas cache " + folder + " is damaged (" + io.Message + "); building again");
            return null;
        }
    }

    /// <summary>Writes a built atlas under its key (atomically: a folder is either complete or absent).</summary>
    public void Save(string key, AtlasData data)
    {
        Directory.CreateDirectory(Root);
        var final = FolderOf(key);
        var temp = final + ".tmp-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;
        if (Directory.Exists(temp))
        {
            Directory.Delete(temp, true);
        }

        Directory.CreateDirectory(temp);
        Parallel.For(0, data.Pages.Count, i => PngFile.Save(data.Pages[i], Path.Combine(temp, AtlasIndex.PageFile(i))));

        AtlasIndex.Write(Path.Combine(temp, AtlasIndex.FileName), key, data.Pages, data.Entries);

        // Games sharing a cache may build the same atlas at once: the first complete one stays (others may be
        // reading it), a damaged one is replaced.
        if (Directory.Exists(final) && AtlasIndex.Read(Path.Combine(final, AtlasIndex.FileName), key) is not null)
        {
            Directory.Delete(temp, true);
            RemoveOthers(key);
            return;
        }

        if (Directory.Exists(final))
        {
            Directory.Delete(final, true);
        }

        try
        {
            Directory.Move(temp, final);
        }
        catch (IOException) when (Directory.Exists(final))
        {
            Directory.Delete(temp, true);
        }

        RemoveOthers(key);
    }

    private void RemoveOthers(string key)
    {
        foreach (var dir in Directory.EnumerateDirectories(Root))
        {
            var name = Path.GetFileName(dir);
            bool ours = name.Length >= KeyBytes * 2 && IsHex(name.AsSpan(0, KeyBytes * 2)) && (name.Length == KeyBytes * 2 || name.Contains(".tmp-", StringComparison.Ordinal));
            // A folder of this key still being written belongs to another game building it at the same time.
            if (!ours || name.StartsWith(key, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
                // Another process may still be writing it; it goes next time.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
