using System.Runtime.InteropServices;

namespace RushLine.WindowBench;

/// <summary>Waits for the GL to finish what it was given, so a pass can be timed on its own.</summary>
static partial class GlFinish
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Native();

    public static void Wait() => Native();
}
