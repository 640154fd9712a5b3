/*
 * Starts a separate writer program on a temporary folder, kills it while it is saving, and opens
 * the folder with PreferencesStore to see what survived. The writer ties a counter, a float and a
 * long text together, so a file mixed from two saves would not agree with itself. All rounds share
 * the folder, and each one has to get further than the last.
 */
using System.Diagnostics;
using System.Reflection;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Tests.Storage;

/// <summary>
/// A process that saves preferences in a tight loop is killed (SIGKILL) at random moments, again and
/// again; after every kill the file must hold one complete save.
/// </summary>
public sealed class PreferencesKillTests : IDisposable
{
    const int Rounds = 40;
    readonly TempFolder folder = new();
    readonly bool console = Log.ToConsole;

    public PreferencesKillTests() => Log.ToConsole = false;

    public void Dispose()
    {
        Log.ToConsole = console;
        folder.Dispose();
    }

    // The same text as the writer's Payload.
    static string Payload(int counter) => string.Concat(Enumerable.Repeat($"<{counter}>", 3000));

    [Fact]
    public void AKilledWriterAlwaysLeavesACompleteFile()
    {
        var writer = WriterDll();
        // Unseeded, so the kills fall at other moments in each run.
        var random = new Random();
        int last = 0;
        for (int round = 0; round < Rounds; round++)
        {
            using var child = StartWriter(writer);
            WaitForReady(child, round);
            // From 20 to 120 ms, as the upper bound is left out.
            Thread.Sleep(random.Next(20, 121));
            child.Kill();
            // Kill does not wait; the file may be read only once the writer is really gone.
            child.WaitForExit();

            var mark = Log.Mark();
            var store = new PreferencesStore(folder.Path);
            var warnings = Log.Since(mark).Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
            Assert.True(warnings.Count == 0, $"round {round}: {string.Join("; ", warnings)}");
            // A missing file or key gives -1, which fails the next check, as "last" is never below
            // 0.
            int counter = store.GetInt("counter", -1);
            // Holds only if the writer carries on from the saved counter and gets at least one
            // save through before it is killed.
            Assert.True(counter > last, $"round {round}: counter {counter} after {last}");
            Assert.Equal(counter * 0.5f, store.GetFloat("half"));
            Assert.True(Payload(counter) == store.GetString("payload"), $"round {round}: the payload does not match counter {counter}");
            last = counter;
        }
    }

    static string WriterDll()
    {
        // The path is put into the assembly's metadata by the build; Single throws if the entry is
        // missing or doubled.
        var path = typeof(PreferencesKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsWriterDll").Value!;
        path = Path.GetFullPath(path);
        Assert.True(File.Exists(path), $"the writer is not built: {path}");
        return path;
    }

    Process StartWriter(string dll)
    {
        var start = new ProcessStartInfo(DotnetHost(), [dll, folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }

    static string DotnetHost()
    {
        // Looks for the dotnet program in three places: the variable, then the current process if
        // it is dotnet itself, and last the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    static void WaitForReady(Process child, int round)
    {
        // Output that ends early gives null instead of a line, so a writer that crashed fails at
        // once and does not use up the 20 seconds.
        var line = child.StandardOutput.ReadLineAsync();
        // A guard against a hung child, not a measure of speed.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result != "ready")
        {
            // The child must be dead before its error output is read to the end, which would
            // otherwise block for as long as it lives.
            if (!child.HasExited) child.Kill();
            child.WaitForExit();
            Assert.Fail($"round {round}: the writer did not start: {child.StandardError.ReadToEnd()}");
        }
    }
}
