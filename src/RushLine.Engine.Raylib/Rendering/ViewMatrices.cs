using System.Numerics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// The camera's view and projection for OpenGL. The view is an ordinary right-handed look-at; the projection
/// mirrors X so that world +X, which the game treats as the right when looking along +Z, lands on the right.
/// </summary>
static class ViewMatrices
{
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up) =>
        Matrix4x4.CreateLookAt(position, position + forward, up);

    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            -f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
