namespace RushLine.Engine.Tweening;

/// <summary>A tween or a callback placed at a time of a <see cref="Sequence"/>.</summary>
internal readonly record struct SequenceItem(float Start, TweenBody? Tween, Action? Callback);
