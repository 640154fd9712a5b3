/*
 * Draws the live particle systems as camera-facing quads through rlgl's immediate mode. DrawWorld
 * sets the shared depth state, then for each system picks blend mode and sprite, lets Draw queue
 * the quads, and flushes them before moving on. The two sprite textures are made on the first
 * frame that has a live system, and Unload, called by ParticlePassService when it stops, frees
 * them.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Effects;
using RushLine.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Effects;

/// <summary>
/// Draws every live particle as a quad facing the camera, after the scene's surfaces: depth-tested so
/// walls hide them, but not writing depth, so particles do not cut holes in each other.
/// </summary>
sealed class ParticlePass : IRenderPass
{
    Texture2D soft, square;
    bool loaded;

    public int Order => 100;

    public void DrawWorld(RenderFrame frame)
    {
        var systems = ParticleSystems.Live;
        if (systems.Count == 0) return;
        if (!loaded) Load();
        var right = frame.CameraRight;
        var up = frame.CameraUp;
        // Surfaces still queued must be drawn while depth writing is on, or they would leave no
        // depth to hide particles behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.ParticleCount == 0) continue;
            RL.BeginBlendMode(system.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(system.Sprite == ParticleSprite.Square ? square.Id : soft.Id);
            Draw(system, right, up);
            // Flushes before the blend mode ends, so that this system's quads are drawn with the
            // mode chosen for them.
            Rlgl.DrawRenderBatchActive();
            RL.EndBlendMode();
        }
        Rlgl.SetTexture(0);
        // Restored only after the last flush; later drawing relies on depth writes being on.
        Rlgl.EnableDepthMask();
    }

    public void DrawScreen(RenderFrame frame) { }

    static void Draw(ParticleSystem system, Vector3 right, Vector3 up)
    {
        bool local = system.SimulationSpace == SimulationSpace.Local;
        var toWorld = system.Transform.LocalToWorld;
        foreach (ref readonly var p in system.Particles)
        {
            float half = p.Size * 0.5f;
            // Written as a negated test so that a NaN size is skipped too, which `half <= 0` would
            // let through.
            if (!(half > 0f)) continue;
            var c = p.Color.ToRaylib();
            if (c.A == 0) continue;
            // Only the position goes through the transform; a particle's size is not scaled by it.
            var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var r = right * half;
            var u = up * half;
            // May flush a full batch, so it has to come before Begin: the four corners of a quad
            // must not be split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // Corners run counter-clockwise from the lower left. The texture's t grows downwards,
            // so the lower edge gets 1.
            Vertex(center - r - u, 0f, 1f);
            Vertex(center + r - u, 1f, 1f);
            Vertex(center + r + u, 1f, 0f);
            Vertex(center - r + u, 0f, 0f);
            Rlgl.End();
        }
    }

    static void Vertex(Vector3 p, float s, float t)
    {
        // rlgl stores the current texture coordinate with each vertex, so it must be set first.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    void Load()
    {
        loaded = true;
        // Both sprites are white, so the particle's own colour tints them unchanged.
        var dot = RL.GenImageGradientRadial(64, 64, 0.15f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        soft = RL.LoadTextureFromImage(dot);
        RL.UnloadImage(dot);
        RL.SetTextureFilter(soft, TextureFilter.Bilinear);
        var flat = RL.GenImageColor(4, 4, new Raylib_cs.Color(255, 255, 255, 255));
        square = RL.LoadTextureFromImage(flat);
        RL.UnloadImage(flat);
    }

    /// <summary>Frees the sprites while the window still exists.</summary>
    public void Unload()
    {
        if (!loaded) return;
        RL.UnloadTexture(soft);
        RL.UnloadTexture(square);
        // Clearing the flag lets a later draw build the sprites again and makes a second Unload do
        // nothing.
        loaded = false;
    }
}
