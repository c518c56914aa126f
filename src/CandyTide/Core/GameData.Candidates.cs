/*
 * Tries the stored texts for LoadData one by one through TryLoadSaved, which restores the authored
 * models from the snapshot if loading into them fails, so the next candidate starts clean.
 */
using CandyTide.Engine.Common;

namespace CandyTide.Core;

// Which stored text the load takes: the current one, else the newest backup that loads, else a new game.
public sealed partial class GameData
{
    private void LoadFirstReadable(ModelSnapshot snapshot)
    {
        // Stays false unless the current text loads, so after a backup or a new game the next save
        // overwrites that text without shifting it into the backups.
        storedTextReadable = false;
        var current = SaveSlots.Read(SaveKeys.SaveData);
        if (current.State == SlotState.Readable && TryLoadSaved(current.Text!, "The saved game", snapshot))
        {
            storedTextReadable = true;
            return;
        }

        // Readable here means the text was read but TryLoadSaved refused it.
        bool damaged = current.State is SlotState.Readable or SlotState.Unreadable;
        if (current.State == SlotState.Unreadable)
        {
            Log.Error("The saved game cannot be read: " + current.Reason);
        }

        // Copied now because the next save writes over the current slot.
        if (damaged && current.Bytes is { } bytes)
        {
            KeepAside(bytes);
        }

        bool anyBackup = false;
        foreach (string key in SaveSlots.Backups())
        {
            var backup = SaveSlots.Read(key);
            switch (backup.State)
            {
                case SlotState.Readable:
                    anyBackup = true;
                    if (TryLoadSaved(backup.Text!, "The backup saved game \"" + key + "\"", snapshot))
                    {
                        Log.Warning("The backup saved game \"" + key + "\" was loaded in place of the " + (damaged ? "unreadable" : "missing") + " one");
                        SaveHealth.BackupLoaded();
                        return;
                    }

                    break;
                case SlotState.Unreadable:
                    anyBackup = true;
                    Log.Error("The backup saved game \"" + key + "\" cannot be read: " + backup.Reason);
                    break;
            }
        }

        // With no current text and no backups, as on a first start, both are false and the new
        // game starts without an error.
        if (damaged || anyBackup)
        {
            Log.Error("Neither the saved game nor its backups can be loaded: a new game starts");
            SaveHealth.NewGameInstead();
        }

        LoadNewGame();
    }
}
