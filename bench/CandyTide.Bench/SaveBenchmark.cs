using BenchmarkDotNet.Attributes;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform.Headless;
using CandyTide.Engine.Storage;

namespace CandyTide.Bench;

/// <summary>
/// One whole save of a game in progress on the authored content, to a store on disk in the temporary folder: the
/// record, its text, the transaction with the backups and the read-back check, and the commit with its syncs.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private string? folder;
    private PreferenceStore? store;
    private GameLoop? loop;
    private GameData? data;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("ct-save-bench-").FullName;
        store = new PreferenceStore(folder);
        PlayerPrefs.Store = store;
        GameLoop.Current?.Dispose();
        loop = new GameLoop(new HeadlessBackend());
        data = GameData.Create(GameContent.Load());
        data.LoadData();
        Module.DrCoin.Value = 123456;
        data.SaveData();
    }

    [Benchmark(Description = "save: the whole saved game on disk")]
    public void Save()
    {
        // A changed balance each time, so every save writes new text.
        Module.DrCoin.Add(1);
        data!.SaveData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        loop?.Dispose();
        PlayerPrefs.Store = null;
        store?.Dispose();
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
