using System.Text;

namespace CandyTide.Services;

// The versions of a copy in the folder: the file of its name and the copies sync tools leave beside it when two
// machines wrote ("gameSave.sync-conflict-...", "gameSave (conflicted copy ...)", "gameSave-OtherMachine"). Each
// opening settles them: the two newest go to the game's resolver, the one not chosen is moved into the kept-aside
// folder, until one is left, which becomes the copy. A file that is not a whole copy is copied aside once and
// otherwise left alone: it may be a sync tool's download in progress.
public sealed partial class CloudFolder
{
    /// <summary>Conflicts settled in one opening at most (each round moves one version aside).</summary>
    public const int MaxRounds = 16;

    /// <summary>Files of the copy's name looked at in one opening at most.</summary>
    public const int MaxCandidates = 64;

    private Version? Settle(string name, CloudConflictResolver resolve, out string notes)
    {
        var log = new StringBuilder();
        Version? chosen = null;
        for (int round = 0; round < MaxRounds; round++)
        {
            var versions = Scan(name, log);
            if (versions.Count == 0)
            {
                break;
            }

            if (versions.Count == 1)
            {
                chosen = PutInPlace(name, versions[0], log);
                break;
            }

            var first = versions[0];
            var second = versions[1];
            var conflict = new CloudConflict(first.Metadata, second.Metadata);
            resolve(conflict, first.Metadata, first.Data, second.Metadata, second.Data);
            chosen = ReferenceEquals(conflict.Chosen, second.Metadata) ? second : first;
            var other = ReferenceEquals(chosen, first) ? second : first;
            Note(log, "two versions of \"" + name + "\" were found: " + first.Metadata + " and " + second.Metadata + "; "
                + chosen.Metadata.FileName + " is kept");
            if (!KeepAside(name, other.Path, log))
            {
                // The folder cannot be tidied (no right to write): the chosen version is read where it lies.
                break;
            }
        }

        notes = log.ToString();
        return chosen;
    }

    /// <summary>The whole copies of the name, newest first; what cannot be read is noted and copied aside.</summary>
    private List<Version> Scan(string name, StringBuilder log)
    {
        var versions = new List<Version>();
        int seen = 0;
        foreach (string path in Directory.EnumerateFiles(Folder!))
        {
            string file = Path.GetFileName(path);
            if (!file.StartsWith(name, StringComparison.Ordinal) || ++seen > MaxCandidates)
            {
                continue;
            }

            var info = new FileInfo(path);
            if (info.Length > CloudEnvelope.MaxBytes)
            {
                Note(log, file + " is too large to be a saved game; it is left alone");
                continue;
            }

            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (IsDiskTrouble(e))
            {
                // Held by a sync tool at this moment, say: the next opening looks again.
                Note(log, file + " could not be read now: " + e.Message);
                continue;
            }

            if (CloudEnvelope.TryRead(file, bytes, out var metadata, out var data, out string problem))
            {
                versions.Add(new Version(path, metadata, data, CloudEnvelope.Digest(bytes), info.LastWriteTimeUtc, file == name));
            }
            else
            {
                Note(log, file + " in the cloud folder cannot be used: " + problem);
                KeepDamaged(name, file, bytes, log);
            }
        }

        versions.Sort(static (a, b) =>
        {
            int c = b.Metadata.SavedAt.CompareTo(a.Metadata.SavedAt);
            if (c == 0)
            {
                c = b.WrittenAt.CompareTo(a.WrittenAt);
            }

            if (c == 0)
            {
                c = b.IsMain.CompareTo(a.IsMain);
            }

            return c != 0 ? c : string.CompareOrdinal(a.Metadata.FileName, b.Metadata.FileName);
        });
        return versions;
    }

    /// <summary>The last version left becomes the copy of the name (a sync tool's copy is renamed into place).</summary>
    private Version PutInPlace(string name, Version only, StringBuilder log)
    {
        if (only.IsMain)
        {
            return only;
        }

        string main = Path.Combine(Folder!, name);
        try
        {
            File.Move(only.Path, main, overwrite: true);
            return only with { Path = main, IsMain = true };
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Note(log, only.Metadata.FileName + " could not be renamed to " + name + ": " + e.Message);
            return only;
        }
    }

    /// <summary>Moves a version not chosen into the kept-aside folder; false when the folder cannot be written.</summary>
    private bool KeepAside(string name, string path, StringBuilder log)
    {
        try
        {
            string dest = KeptPath(name, Path.GetFileName(path) + "." + Stamp(utcNow()));
            File.Move(path, dest);
            Note(log, "the other version is kept in " + dest);
            return true;
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Note(log, Path.GetFileName(path) + " could not be moved aside: " + e.Message);
            return false;
        }
    }

    /// <summary>A file that is not a whole copy, copied aside once (by its digest) so nothing is lost if it is replaced.</summary>
    private void KeepDamaged(string name, string file, byte[] bytes, StringBuilder log)
    {
        try
        {
            string kept = Path.Combine(Folder!, KeptFolderName(name));
            string dest = Path.Combine(kept, file + ".damaged-" + CloudEnvelope.Digest(bytes)[..12]);
            if (File.Exists(dest))
            {
                return;
            }

            Directory.CreateDirectory(kept);
            File.WriteAllBytes(dest, bytes);
            Note(log, "a copy of it is kept in " + dest);
        }
        catch (Exception e) when (IsDiskTrouble(e))
        {
            Note(log, "it could not be copied aside: " + e.Message);
        }
    }

    /// <summary>
    /// Before a commit replaces the copy: a version that arrived since it was opened (another machine wrote) is copied
    /// aside first, so the commit never silently drops it.
    /// </summary>
    private string KeepUnseen(CloudSavedGame game, string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        byte[] bytes = File.ReadAllBytes(path);
        if (CloudEnvelope.Digest(bytes) == game.OpenedDigest)
        {
            return "";
        }

        if (!CloudEnvelope.TryRead(game.Name, bytes, out _, out _, out _))
        {
            var log = new StringBuilder();
            KeepDamaged(game.Name, game.Name, bytes, log);
            return log.ToString();
        }

        string dest = KeptPath(game.Name, game.Name + ".replaced-" + Stamp(utcNow()));
        File.WriteAllBytes(dest, bytes);
        return "the cloud copy changed since it was read (another machine wrote it); that version is kept in " + dest;
    }

    /// <summary>A free path in the kept-aside folder (made when missing).</summary>
    private string KeptPath(string name, string file)
    {
        string kept = Path.Combine(Folder!, KeptFolderName(name));
        Directory.CreateDirectory(kept);
        string dest = Path.Combine(kept, file);
        for (int n = 2; File.Exists(dest); n++)
        {
            dest = Path.Combine(kept, file + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return dest;
    }

    private static void Note(StringBuilder log, string line)
    {
        if (log.Length > 0)
        {
            log.Append("; ");
        }

        log.Append(line);
    }

    private sealed record Version(string Path, CloudMetadata Metadata, byte[] Data, string Digest, DateTime WrittenAt, bool IsMain);
}
