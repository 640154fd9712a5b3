using RushLine.Engine.Mathematics;

namespace Lumo.Visual;

/// <summary>How a camera unit travels to a place: its move, and its turn when one is given.</summary>
public sealed class CameraAnimSettings
{
    public float moveTime;
    public float rotationTime;
    public Ease moveEase;
    public Ease rotationEase;
    public bool hasRotationData;

    public CameraAnimSettings(float moveTime, Ease moveEase)
    {
        this.moveTime = moveTime;
        this.moveEase = moveEase;
    }

    public CameraAnimSettings(float moveTime, Ease moveEase, float rotationTime, Ease rotationEase) : this(moveTime, moveEase)
    {
        this.rotationTime = rotationTime;
        this.rotationEase = rotationEase;
        hasRotationData = true;
    }
}
