namespace RushLine.Engine.Animation;

/// <summary>A state of an animator graph: the clip it plays and at what speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip, float speed)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public int Index { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }

    public override string ToString() => Name;
}
