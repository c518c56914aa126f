using System.Globalization;
using CandyTide.Engine.Storage;

namespace CandyTide.Engine.Tests.Storage;

/// <summary>
/// Child-process side of the durability test: saves a counter under several keys, one transaction per save,
/// and prints each number only after its commit returned. Runs until killed (or, if orphaned, for 30 s at most).
/// </summary>
public static class PrefsWriter
{
    public const string Mode = "prefs-writer";

    public static readonly string[] IntKeys = ["a", "b", "c", "d"];

    public static void Run(string folder)
    {
        using var store = new PreferenceStore(folder);
        int n = store.GetInt(IntKeys[0]);
        string padding = new('x', 4000);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            n++;
            using (var tx = store.BeginTransaction())
            {
                foreach (var key in IntKeys)
                {
                    store.SetInt(key, n);
                }

                store.SetFloat("f", n + 0.5f);
                store.SetString("s", n.ToString(CultureInfo.InvariantCulture) + padding);
                tx.Commit();
            }

            Console.Out.WriteLine(n);
        }
    }
}
