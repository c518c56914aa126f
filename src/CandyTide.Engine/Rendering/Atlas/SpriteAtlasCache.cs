using System.Security.Cryptography;
using System.Text;
using CandyTide.Engine.Common;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// Built atlases on disk: one folder per content key under <see cref="Root"/>, holding page0.bin, page1.bin... (see
/// <see cref="AtlasPageFile"/>) and index.json. The key hashes every input (names, SVG text, settings), the packing options and the code version,
/// so any change builds anew; older key folders are removed when a new one is written.
/// </summary>
public sealed class SpriteAtlasCache
{
    /// <summary>
    /// Half of the 32-byte SHA-256 digest, so a key is 32 hex characters; RemoveOthers recognises
    /// cache folders by that length.
    /// </summary>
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

        // The length goes in first so that neighbouring strings cannot run together: "1.2" then
        // "3" would otherwise feed the same bytes as "1" then "2.3".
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
        // Sources are hashed in list order, so the same sprites in another order give another key.
        // Origin is not hashed.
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

    /// <summary>
    /// The index of <paramref name="key"/> with its pages, whose pixels stay on disk until a page is decoded; null on a
    /// miss or when a file is missing or of the wrong length.
    /// </summary>
    public AtlasData? TryLoad(string key, string namePrefix = "atlas")
    {
        var folder = FolderOf(key);
        var index = AtlasIndex.Read(Path.Combine(folder, AtlasIndex.FileName), key);
        if (index is not { } found)
        {
            return null;
        }

        var pages = new List<AtlasPage>(found.Pages.Count);
        for (int i = 0; i < found.Pages.Count; i++)
        {
            var info = found.Pages[i];
            var file = new FileInfo(Path.Combine(folder, AtlasIndex.PageFile(i)));
            if (!file.Exists || file.Length != info.FileBytes)
            {
                Log.Warning("Sprite atlas cache " + folder + " is damaged (" + file.Name + " is missing or cut short); building again");
                return null;
            }

            pages.Add(new AtlasPage(PageName(namePrefix, i), info.Width, info.Height, file.FullName, null));
        }

        return new AtlasData(pages, found.Entries);
    }

    /// <summary>Starts writing <paramref name="key"/>: pages go to a temporary folder, which <see cref="CommitSave"/> moves into place.</summary>
    internal string BeginSave(string key)
    {
        Directory.CreateDirectory(Root);
        var temp = FolderOf(key) + ".tmp-" + Environment.ProcessId + "-" + Environment.CurrentManagedThreadId;
        if (Directory.Exists(temp))
        {
            Directory.Delete(temp, true);
        }

        Directory.CreateDirectory(temp);
        return temp;
    }

    /// <summary>Any thread: writes one page of a save begun with <see cref="BeginSave"/>.</summary>
    internal static AtlasPageInfo WritePage(string temp, int index, ReadOnlySpan<byte> chain, int width, int height)
    {
        string file = Path.Combine(temp, AtlasIndex.PageFile(index));
        AtlasPageFile.Write(file, chain, width, height);
        return new AtlasPageInfo(width, height, new FileInfo(file).Length);
    }

    /// <summary>
    /// Writes the index and moves the folder into place (atomically: a folder is either complete or absent), and
    /// returns the pages as pages read from their files.
    /// </summary>
    internal List<AtlasPage> CommitSave(string key, string temp, IReadOnlyList<AtlasPageInfo> infos, IReadOnlyList<AtlasEntry> entries, string namePrefix)
    {
        AtlasIndex.Write(Path.Combine(temp, AtlasIndex.FileName), key, infos, entries);
        var final = FolderOf(key);

        // Games sharing a cache may build the same atlas at once: the first complete one stays (others may be
        // reading it), a damaged one is replaced.
        if (Directory.Exists(final) && AtlasIndex.Read(Path.Combine(final, AtlasIndex.FileName), key) is not null)
        {
            Directory.Delete(temp, true);
            RemoveOthers(key);
            return PagesIn(final, infos, namePrefix);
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
        return PagesIn(final, infos, namePrefix);
    }

    private static List<AtlasPage> PagesIn(string folder, IReadOnlyList<AtlasPageInfo> infos, string namePrefix)
    {
        var pages = new List<AtlasPage>(infos.Count);
        for (int i = 0; i < infos.Count; i++)
        {
            pages.Add(new AtlasPage(PageName(namePrefix, i), infos[i].Width, infos[i].Height, Path.Combine(folder, AtlasIndex.PageFile(i)), null));
        }

        return pages;
    }

    internal static void AbandonSave(string temp)
    {
        try
        {
            if (Directory.Exists(temp))
            {
                Directory.Delete(temp, true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Removes a damaged folder, so the next start builds it again.</summary>
    public void Discard(string key)
    {
        try
        {
            var folder = FolderOf(key);
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The damaged sprite atlas cache " + FolderOf(key) + " could not be removed: " + e.Message);
        }
    }

    internal static string PageName(string prefix, int page) => prefix + " " + page.ToString(System.Globalization.CultureInfo.InvariantCulture);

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
