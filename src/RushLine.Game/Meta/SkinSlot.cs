namespace RushLine.Meta;

/// <summary>The kinds of skin, one shop tab each.</summary>
public enum SkinSlot
{
    Fullbody = 0,
    Head = 1,
    Ball = 2,
}
