using System.Diagnostics;

namespace RushLine.Stress;

/// <summary>The built game started as a child process from our own output folder, its output drained and kept.</summary>
sealed class GameChild : IDisposable
{
    readonly Process process;
    readonly System.Text.StringBuilder output = new();

    public GameChild(IEnumerable<string> arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "RushLine.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException($"the game is not built beside the stress runner: {dll}");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>The last lines the child wrote (its output is long; only the tail helps when it fails).</summary>
    public string Tail
    {
        get { lock (output) return output.ToString(); }
    }

    void Keep(string? line)
    {
        if (line is null) return;
        lock (output)
        {
            output.AppendLine(line);
            if (output.Length > 16_000) output.Remove(0, output.Length - 8_000);
        }
    }

    /// <summary>SIGKILL: no handler of the game runs, as when the power goes.</summary>
    public void Kill()
    {
        try { process.Kill(); } catch (InvalidOperationException) { /* already gone */ }
        process.WaitForExit();
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        process.WaitForExit(); // lets the output readers finish
        return true;
    }

    /// <summary>The resident memory of the child in bytes, or 0 once it has gone.</summary>
    public long ResidentBytes()
    {
        try
        {
            process.Refresh();
            return process.HasExited ? 0 : process.WorkingSet64;
        }
        catch (InvalidOperationException) { return 0; }
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
