namespace RushLine.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Holds its value until set again.</summary>
    Bool,
    /// <summary>Set once, it stays set until a transition that waits for it fires (or it is reset).</summary>
    Trigger,
}
