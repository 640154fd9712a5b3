using RushLine.Engine.Hosting;

namespace RushLine.WindowBench;

/// <summary>
/// The bot's hand on the pointer until the bench freezes the level; after that nobody plays. Until then
/// every frame runs a thirtieth of a second whatever the machine's speed (about the pace a late level runs
/// at here), so the frozen moment is the same in every run.
/// </summary>
sealed class FrozenInput(IInputSource player) : IInputSource
{
    public bool Frozen;

    public void BeforeFrame()
    {
        if (!Frozen) player.BeforeFrame();
    }

    public float FrameDelta(float hostDelta) => Frozen ? hostDelta : 1f / 30f;
}
