using System.Reflection.PortableExecutable;

namespace RushLine.Desktop.Tests.Regression;

/// <summary>A Release build starts on precompiled code, as a published game does; without it a start spends a third of its time compiling.</summary>
public class PrecompiledBuildTests
{
    [Theory]
    [InlineData("RushLine.dll")]
    [InlineData("RushLine.Game.dll")]
    [InlineData("RushLine.Engine.dll")]
    [InlineData("RushLine.Engine.Raylib.dll")]
    public void The_games_own_assemblies_in_a_release_build_carry_native_code(string assembly)
    {
        string folder = Path.GetDirectoryName(GameProcess.GameDll)!;
        // A Debug build compiles as it runs, for the debugger.
        if (!folder.Replace('\\', '/').Contains("/Release/", StringComparison.Ordinal)) return;
        using var pe = new PEReader(File.OpenRead(Path.Combine(folder, assembly)));
        Assert.True(pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{assembly} in {folder} is not precompiled");
    }
}
