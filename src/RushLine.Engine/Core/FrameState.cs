namespace RushLine.Engine.Core;

/// <summary>The behaviours that take each callback and the systems added to each phase; <see cref="EngineLoop"/> runs them.</summary>
sealed class FrameState
{
    public readonly BehaviourList Updaters = new(), FixedUpdaters = new(), LateUpdaters = new();
    public readonly List<Behaviour> PendingStart = new();
    public readonly List<Action>[] Systems = NewSystemLists();
    public readonly List<Action> EndOfFrame = new();

    static List<Action>[] NewSystemLists()
    {
        var lists = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<Action>();
        return lists;
    }
}
