/*
 * Fills the window with a sky gradient by drawing one rectangle through a shader whose uniform
 * locations are looked up once, at construction. SceneRenderer calls Draw after clearing and
 * before it sets its 3D matrices and depth test, so the rectangle is placed in window pixels and
 * the meshes drawn later cover it. Draw relies on the camera axes already stored in the frame.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Shaders;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>A full-screen gradient behind the scene, from the camera's sky colour at the top to the fog colour at the horizon.</summary>
sealed class SkyBackground
{
    readonly Shader shader;
    readonly int screenSize, camRight, camUp, camForward, tanHalfFov, topElevation, zenith, horizon;

    public SkyBackground()
    {
        shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        int Loc(string name) => RL.GetShaderLocation(shader, name);
        screenSize = Loc("screenSize");
        camRight = Loc("camRight");
        camUp = Loc("camUp");
        camForward = Loc("camForward");
        tanHalfFov = Loc("tanHalfFov");
        topElevation = Loc("topElevation");
        zenith = Loc("zenithColor");
        horizon = Loc("horizonColor");
    }

    public void Draw(RenderFrame frame, Engine.Rendering.Camera camera, Vector3 skyColor, Vector3 horizonColor)
    {
        // Dividing by 360 both halves the vertical angle and converts degrees to radians: 60
        // degrees gives tan 30, about 0.577.
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = (float)frame.ScreenWidth / frame.ScreenHeight;
        // Direction through the top centre of the screen; its Y is the sine of that ray's
        // elevation, 0.5 for a level camera with a 60 degree view.
        var top = Vector3.Normalize(frame.CameraForward + frame.CameraUp * tanY);
        RL.SetShaderValue(shader, screenSize, new Vector2(frame.ScreenWidth, frame.ScreenHeight), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(shader, camRight, frame.CameraRight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, camUp, frame.CameraUp, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, camForward, frame.CameraForward, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, tanHalfFov, new Vector2(tanY * aspect, tanY), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(shader, topElevation, top.Y, ShaderUniformDataType.Float);
        RL.SetShaderValue(shader, zenith, skyColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, horizon, horizonColor, ShaderUniformDataType.Vec3);
        RL.BeginShaderMode(shader);
        RL.DrawRectangle(0, 0, frame.ScreenWidth, frame.ScreenHeight, Raylib_cs.Color.White);
        RL.EndShaderMode();
    }

    public void Unload() => RL.UnloadShader(shader);
}
