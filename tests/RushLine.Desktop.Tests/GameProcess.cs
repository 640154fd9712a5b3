using System.Diagnostics;
using System.Reflection;

namespace RushLine.Desktop.Tests;

/// <summary>Starts the built game as a child process and waits for it, killing it when it overruns.</summary>
public static class GameProcess
{
    public static string GameDll => typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameDll").Value!;

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }

    public static Result Run(IEnumerable<string> arguments, TimeSpan timeout, Action<ProcessStartInfo>? configure = null)
    {
        Assert.True(File.Exists(GameDll), $"the game is not built at {GameDll}");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(GameDll)!,
        };
        info.ArgumentList.Add(GameDll);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        // Software GL: the same pixels on every machine, with or without a GPU.
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        configure?.Invoke(info);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not finish within {timeout.TotalSeconds} s\n{output.Result}\n{error.Result}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>True when there is a display to open windows on (the test command starts Xvfb when there is none).</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
