namespace RushLine.Engine.Animation;

/// <summary>A test of one parameter: a bool equal to a value, or a trigger being set.</summary>
public readonly record struct AnimatorCondition(int Parameter, bool Value);
