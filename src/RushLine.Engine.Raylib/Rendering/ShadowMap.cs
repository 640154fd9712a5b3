using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Shaders;
using RL = Raylib_cs.Raylib;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// A depth texture seen from the sun, covering the ground ahead of the camera. Its box snaps to whole
/// texels so shadow edges do not crawl while the camera follows the player.
/// </summary>
sealed class ShadowMap
{
    const float DepthRange = 160f;

    readonly uint framebuffer;
    readonly uint depthTexture;
    readonly Shader depthShader;
    readonly MeshDrawer drawer;

    public ShadowMap(int size, InstanceBuffer instances)
    {
        Size = size;
        depthShader = RL.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        drawer = new MeshDrawer(depthShader, instances, normals: false);
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsAvailable = framebuffer != 0 && depthTexture != 0 && Rlgl.FramebufferComplete(framebuffer);
        if (!IsAvailable) Log.Warning("shadows are off: this GPU cannot render to a depth texture");
    }

    public bool IsAvailable { get; }

    /// <summary>Side of the depth texture in texels.</summary>
    public int Size { get; }

    public uint DepthTexture => depthTexture;

    /// <summary>The sun's view and projection for a frame: a square box of side about the shadow distance ahead of the camera.</summary>
    public static Matrix4x4 LightViewProjection(Vector3 lightDirection, Vector3 cameraPosition, Vector3 cameraForward, float distance, int size)
    {
        var flatForward = new Vector3(cameraForward.X, 0f, cameraForward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Directions.Forward;
        var centre = new Vector3(cameraPosition.X, 0f, cameraPosition.Z) + flatForward * (distance * 0.45f);
        float half = distance * 0.6f;
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Directions.Forward : Directions.Up;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, lightDirection, up);
        // Snap the centre to the texel grid in light space.
        var c = Vector3.Transform(centre, view);
        float texel = 2f * half / size;
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        view *= Matrix4x4.CreateTranslation(-c.X, -c.Y, -c.Z - DepthRange * 0.5f);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-half, half, -half, half, 0f, DepthRange);
        // System.Numerics maps depth to 0..1; GL wants -1..1.
        projection *= new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);
        return view * projection;
    }

    /// <summary>World units covered by one texel of the map for a given shadow distance.</summary>
    public static float TexelWorldSize(float distance, int size) => 2f * distance * 0.6f / size;

    /// <summary>Draws every shadow caster's depth; the caller has put their copies in the instance buffer.</summary>
    public void Render(Matrix4x4 lightViewProjection, ReadOnlySpan<DrawBatch> casters)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(lightViewProjection.ToRaylib());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        drawer.Begin(lightViewProjection);
        foreach (ref readonly var batch in casters)
            drawer.Draw(batch, Vector4.One, 0);
        drawer.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Binds the depth texture where the lit shader samples it.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowMapSlot);
        Rlgl.EnableTexture(depthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Unload()
    {
        // Unloading the framebuffer also deletes the depth texture attached to it.
        Rlgl.UnloadFramebuffer(framebuffer);
        RL.UnloadShader(depthShader);
    }
}
