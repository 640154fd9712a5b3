using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Content.Props;

/// <summary>Bobs an object up and down and turns it, so a marker catches the eye.</summary>
public sealed class Bobbing : Behaviour
{
    public float Height = 0.15f;
    public float Period = 0.9f;
    public float DegreesPerSecond = 120f;

    [NonSerialized] Vector3 rest;
    [NonSerialized] float phase;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.UnscaledDeltaTime;
        Transform.LocalPosition = rest + new Vector3(0f, Height * MathF.Sin(phase * MathF.Tau / Period), 0f);
        Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0f, phase * DegreesPerSecond, 0f));
    }
}
