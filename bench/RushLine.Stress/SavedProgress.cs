/*
 * Opens a fresh preferences store on the folder and reports its two progress numbers, with a fault
 * text drawn from what the loading logged or set aside.
 */
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Stress;

/// <summary>What a data folder's saved progress holds, read the way the game reads it at start.</summary>
readonly record struct SavedProgress(int Level, int LevelCount, string? Fault)
{
    public static SavedProgress Read(string folder)
    {
        var mark = Log.Mark();
        var store = new PreferencesStore(folder);
        var warnings = Log.Since(mark).Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        var aside = Directory.EnumerateFiles(folder, PreferencesStore.FileName + ".corrupt-*").FirstOrDefault();
        // Warnings win over a set-aside file, and Fault stays null only when there is neither.
        string? fault = warnings.Count > 0 ? string.Join("; ", warnings) : aside is not null ? $"a broken save was set aside as {Path.GetFileName(aside)}" : null;
        return new SavedProgress(store.GetInt("Level"), store.GetInt("LevelCount"), fault);
    }
}
