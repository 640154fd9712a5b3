using System.Numerics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>The sun, ambient and fog of one frame, as the shaders take them.</summary>
struct LightState
{
    public Vector3 Direction;
    public Vector3 Color;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public bool Shadows;
    public float ShadowStrength;
    public float ShadowDistance;
    public float NormalOffset;
    public int ShadowMapSize;
    public Matrix4x4 ViewProjection;
}
