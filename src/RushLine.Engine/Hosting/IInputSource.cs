namespace RushLine.Engine.Hosting;

/// <summary>
/// Something that plays in place of the devices, such as the game's player bot. A host consults it once a
/// frame, after reading its own devices (or script) and before running the frame, so what it feeds to
/// <see cref="Core.Input"/> wins.
/// </summary>
public interface IInputSource
{
    void BeforeFrame();

    /// <summary>The seconds the coming frame runs for, given the host's own (a replay keeps the recorded ones).</summary>
    float FrameDelta(float hostDelta) => hostDelta;
}
