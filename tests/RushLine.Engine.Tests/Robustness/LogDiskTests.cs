using RushLine.Engine.Diagnostics;
using RushLine.Engine.Tests.Storage;

namespace RushLine.Engine.Tests.Robustness;

/// <summary>The log on a full or failing disk: it gives way and never takes the game down with it.</summary>
public sealed class LogDiskTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static LogLine Line(int i) => new(LogLevel.Info, $"line {i} " + new string('.', 200));

    /// <summary>A disk that has run out: every write and flush fails as a full disk does.</summary>
    sealed class FullDiskStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device", 28);
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device", 28);
        public override void Flush() => throw new IOException("No space left on device", 28);
    }

    [Theory]
    [InlineData("writes")]
    [InlineData("rolls over")]
    public void NoFailureOfTheDiskEscapesTheLog(string when)
    {
        // Writes fail as on a full disk (and so does the flush on close); or an old file that cannot be
        // moved away makes the rollover fail.
        Directory.CreateDirectory(folder.File("rushline.3.log/held"));
        var log = LogFile.TryOpen(folder.Path, _ => long.MaxValue, when == "rolls over" ? null : _ => new FullDiskStream())!;

        for (int i = 0; i < (when == "rolls over" ? 6000 : 50); i++) log.Append(Line(i));
        log.Dispose();

        Assert.Equal(when != "rolls over", log.IsPaused);
    }

    [Fact]
    public void TheLogPausesWhileSpaceIsShortAndGoesOnOnceThereIsRoom()
    {
        long free = 0;
        var log = LogFile.TryOpen(folder.Path, _ => free)!;
        for (int i = 0; i < 500; i++) log.Append(Line(i));
        Assert.True(log.IsPaused);
        Assert.False(File.Exists(folder.File("rushline.log")));

        free = long.MaxValue;
        for (int i = 0; i < 500; i++) log.Append(Line(i));
        log.Dispose();

        Assert.False(log.IsPaused);
        Assert.True(new FileInfo(folder.File("rushline.log")).Length > 0);
    }
}
