using CandyTide.Engine.Platform;

namespace CandyTide.Engine.Rendering.Atlas;

/// <summary>
/// One page of an atlas. Its <see cref="Texture"/> handle exists from the start, so sprites can point at it before its
/// pixels are loaded (they draw nothing until then). The pixels come from the cache file, or from memory when the
/// page was built without a cache; uploading them makes the page resident, releasing it frees the backend texture.
/// </summary>
public sealed class AtlasPage
{
    private static int unloadedIds;
    private readonly object gate = new();
    private readonly int unloadedId;
    private byte[]? chain;
    private string? filePath;
    private Texture? resident;
    private IBackend? residentOn;

    internal AtlasPage(string name, int width, int height, string? file, byte[]? chain)
    {
        Name = name;
        Width = width;
        Height = height;
        filePath = file;
        this.chain = chain;
        unloadedId = -Interlocked.Increment(ref unloadedIds);
        Texture = new Texture(unloadedId, width, height, name);
    }

    public string Name { get; }

    /// <summary>The builder that made the page, which can make it again if its file is damaged.</summary>
    internal AtlasBuilder? Owner { get; set; }

    public int Width { get; }

    public int Height { get; }

    public int Levels => MipChain.LevelCount(Width, Height);

    /// <summary>The bytes of the page with all its levels.</summary>
    public int ChainBytes => MipChain.ByteCount(Width, Height);

    /// <summary>The cache file holding the pixels; null when they are only in memory.</summary>
    public string? FilePath
    {
        get
        {
            lock (gate)
            {
                return filePath;
            }
        }
    }

    /// <summary>The handle sprites draw with: a backend texture while resident, else an id that draws nothing.</summary>
    public Texture Texture { get; }

    public bool IsResident => resident is not null;

    /// <summary>The last try to load the page failed (it draws nothing; asking again tries again).</summary>
    public bool LoadFailed { get; internal set; }

    /// <summary>The pixels are held in memory (no cache file); they stay, so the page can be loaded again.</summary>
    internal bool HasPixelsInMemory
    {
        get
        {
            lock (gate)
            {
                return chain is not null;
            }
        }
    }

    /// <summary>Bytes of the levels from <paramref name="baseLevel"/> on (what an upload from there takes).</summary>
    public int BytesFrom(int baseLevel) => MipChain.ByteCountFrom(Width, Height, ClampLevel(baseLevel));

    /// <summary>Any thread: reads the levels from <paramref name="baseLevel"/> on into <paramref name="buffer"/>, largest first.</summary>
    public void Decode(Span<byte> buffer, int baseLevel = 0)
    {
        baseLevel = ClampLevel(baseLevel);
        var into = buffer[..BytesFrom(baseLevel)];
        byte[]? inMemory;
        string? file;
        lock (gate)
        {
            inMemory = chain;
            file = filePath;
        }

        if (inMemory is not null)
        {
            inMemory.AsSpan(MipChain.LevelOffset(Width, Height, baseLevel)).CopyTo(into);
            return;
        }

        if (file is null)
        {
            // Laid out but not drawn yet: its atlas is drawn now, on this thread.
            if (Owner is null || Owner.IsBuilt)
            {
                throw new InvalidOperationException("Atlas page " + Name + " has no pixels");
            }

            Owner.EnsureBuilt();
            Decode(buffer, baseLevel);
            return;
        }

        AtlasPageFile.Read(file, Width, Height, baseLevel, into);
    }

    /// <summary>Level 0 as an image (tests and tools).</summary>
    public RasterImage ReadImage()
    {
        var levels = new byte[ChainBytes];
        Decode(levels);
        return new RasterImage(Width, Height, levels.AsSpan(0, Width * Height * 4).ToArray());
    }

    /// <summary>Takes over the pixels of the same page built again (after its file turned out damaged).</summary>
    internal void TakePixelsFrom(AtlasPage rebuilt)
    {
        lock (rebuilt.gate)
        lock (gate)
        {
            chain = rebuilt.chain;
            filePath = rebuilt.filePath;
        }
    }

    /// <summary>The first mipmap level uploaded (0 is full size); -1 while not resident.</summary>
    public int ResidentLevel { get; private set; } = -1;

    /// <summary>The levels from <paramref name="baseLevel"/> on are uploaded: a screen that shows the art at half size or
    /// less never samples the larger levels, so they need not take memory. Never past the page's last level.</summary>
    public int ClampLevel(int baseLevel) => Math.Clamp(baseLevel, 0, Levels - 1);

    /// <summary>
    /// Main thread: uploads the page's levels from <paramref name="baseLevel"/> on (<paramref name="levels"/> as
    /// <see cref="Decode"/> gives them; empty takes them from the page's in-memory chain, or makes a texture without
    /// pixels for a backend that reads none) and points <see cref="Texture"/> at it. A page resident at another level
    /// is replaced.
    /// </summary>
    internal void MakeResident(IBackend backend, ReadOnlySpan<byte> levels, int baseLevel = 0)
    {
        baseLevel = ClampLevel(baseLevel);
        if (resident is not null && ResidentLevel == baseLevel)
        {
            return;
        }

        if (levels.IsEmpty && backend.ReadsTexturePixels)
        {
            lock (gate)
            {
                levels = chain is null ? default : chain.AsSpan(MipChain.LevelOffset(Width, Height, baseLevel));
            }
        }

        Texture made;
        if (levels.IsEmpty)
        {
            made = backend.CreateTexture(Name, Width, Height, levels, 1);
        }
        else
        {
            var (w, h) = MipChain.LevelSize(Width, Height, baseLevel);
            made = backend.CreateTexture(Name, w, h, levels[..BytesFrom(baseLevel)], Levels - baseLevel);
        }

        Release();
        resident = made;
        residentOn = backend;
        ResidentLevel = baseLevel;
        LoadFailed = false;
        Texture.Bind(made.Id);
    }

    /// <summary>Main thread: frees the backend texture; sprites of this page draw nothing until it is loaded again.</summary>
    public void Release()
    {
        if (resident is null)
        {
            return;
        }

        residentOn!.DestroyTexture(resident);
        resident = null;
        residentOn = null;
        ResidentLevel = -1;
        Texture.Bind(unloadedId);
    }
}
