namespace RushLine.Engine.Rendering;

public enum LabelFacing
{
    /// <summary>Upright and always turned to the camera.</summary>
    Camera,

    /// <summary>Lying on the horizontal plane through the label, readable from above; the object's yaw turns it, its forward is the text's up.</summary>
    Flat,
}
