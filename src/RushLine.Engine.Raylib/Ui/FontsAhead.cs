using System.Collections.Concurrent;
using Raylib_cs;
using RushLine.Engine.Assets;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// Fonts rasterised on a worker while the window opens, so the first frame only uploads them: making the
/// atlases of the UI's usual sizes and of the world labels' font is some 40 ms of CPU work, which otherwise
/// falls between the window opening and its first frame. A font asked for that was not made ahead is made
/// where it is asked for, as before.
/// </summary>
static class FontsAhead
{
    /// <summary>By file, size and glyph set (the same array the loader passes).</summary>
    static readonly ConcurrentDictionary<(string Path, int Size, int[] Codepoints), Task<TtfRaster.Pixels?>> pending = new();

    /// <summary>Starts rasterising each font file at each size on one worker; files that are missing are left to the loaders to report.</summary>
    public static void Start(IEnumerable<(string Font, int Size, int[] Codepoints)> fonts)
    {
        var jobs = new List<(string Path, int Size, int[] Codepoints, TaskCompletionSource<TtfRaster.Pixels?> Done)>();
        foreach (var (font, size, codepoints) in fonts)
        {
            if (PathOf(font) is not { } path) continue;
            var done = new TaskCompletionSource<TtfRaster.Pixels?>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (pending.TryAdd((path, size, codepoints), done.Task)) jobs.Add((path, size, codepoints, done));
        }
        if (jobs.Count == 0) return;
        Task.Run(() =>
        {
            // Raylib warns about every tall glyph (such as '|') at small sizes; those are fine here.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                foreach (var job in jobs)
                {
                    try { job.Done.SetResult(TtfRaster.Rasterise(File.ReadAllBytes(job.Path), job.Size, job.Codepoints)); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        // Read again where it is needed, which reports it.
                        job.Done.SetResult(null);
                    }
                }
            }
            finally
            {
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        });
    }

    /// <summary>The font file's path under the assets, or null when there is none.</summary>
    public static string? PathOf(string font) =>
        AssetPaths.Resolve(TextureCache.AssetRoot, "fonts", font, ".ttf") is { } path && File.Exists(path) ? path : null;

    /// <summary>The font at <paramref name="path"/>, <paramref name="size"/> and glyph set uploaded: made ahead when it was, made now otherwise; null when raylib cannot read it.</summary>
    public static Font? Load(string path, int size, int[] codepoints)
    {
        if (pending.TryRemove((path, size, codepoints), out var ahead) && ahead.GetAwaiter().GetResult() is { } pixels)
            return TtfRaster.Upload(pixels);
        return TtfRaster.Load(File.ReadAllBytes(path), size, codepoints);
    }

    /// <summary>Frees what was made ahead and not asked for (after the first frame, and when the window closes).</summary>
    public static void Discard()
    {
        foreach (var key in pending.Keys)
            if (pending.TryRemove(key, out var ahead) && ahead.GetAwaiter().GetResult() is { } pixels)
            {
                Log.Debug($"font {Path.GetFileNameWithoutExtension(key.Path)} at {key.Size} px was made ahead and not used");
                TtfRaster.Free(pixels);
            }
    }
}
