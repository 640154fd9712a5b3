namespace RushLine.Engine.Core;

/// <summary>The platform facts the host reported; <see cref="Platform"/> is their face.</summary>
sealed class PlatformState
{
    internal string name = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    internal bool developmentRun, focus = true;
    internal NetworkReachability reachability = NetworkReachability.ReachableViaLocalArea;
    internal int width = 540, height = 960;
    internal bool fullScreen, escapeQuits = true, quitRequested;
    internal bool? fullScreenRequest;
    internal float bottomInset;
}
