using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Rendering;
using EngineCamera = RushLine.Engine.Rendering.Camera;
using EngineMaterial = RushLine.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Draws the engine's scene each frame: shadow map, sky, opaque meshes front to back, see-through meshes
/// back to front, labels and lines, then the registered passes in the world and on the screen.
/// </summary>
public sealed class SceneRenderer
{
    static readonly EngineMaterial fallbackMaterial = new("Default", new Mathematics.Color(0.8f, 0.8f, 0.8f));
    static readonly Lighting defaults = new();
    static readonly DirectionalLight noSun = new() { Intensity = 0f, Shadows = false };
    static readonly Comparison<DrawItem> nearFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Comparison<DrawItem> farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    readonly LitShader lit = new();
    readonly MeshDrawer litDrawer;
    readonly ShadowMap shadowMap;
    readonly RenderSettings settings;
    readonly SkyBackground sky = new();
    readonly GpuMeshes meshes = new();
    readonly TextureCache textures = new();
    readonly LabelDrawer labels = new();
    readonly LineDrawer lines = new();
    readonly Texture2D whiteTexture;
    readonly HashSet<IRenderPass> failedPasses = new();
    readonly InstanceBuffer instances = new();
    readonly DrawBatcher opaqueCalls = new(), transparentCalls = new(), casterCalls = new();
    DrawItem[] opaque = new DrawItem[256];
    DrawItem[] transparent = new DrawItem[64];
    DrawItem[] casters = new DrawItem[256];
    int opaqueCount, transparentCount, casterCount;

    public SceneRenderer(RenderSettings? settings = null)
    {
        this.settings = settings ?? new RenderSettings();
        shadowMap = new ShadowMap(this.settings.ShadowMapSize, instances);
        litDrawer = new MeshDrawer(lit.Shader, instances, normals: true);
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public RenderFrame Frame { get; } = new();

    /// <summary>Draw calls and triangles of the last frame.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>
    /// Called as drawing goes from stage to stage (benchmarks time them): 0 when drawing starts, 1 after
    /// culling and batching, 2 after the shadow pass, 3 after the lit meshes, 4 after labels, lines and the
    /// world passes, 5 after the screen passes.
    /// </summary>
    internal Action<int>? PassEnded { get; set; }

    /// <summary>The last frame's draw lists and light, for a benchmark to redraw without the engine.</summary>
    internal ReadOnlySpan<DrawItem> LastOpaque => opaque.AsSpan(0, opaqueCount);
    internal ReadOnlySpan<DrawItem> LastTransparent => transparent.AsSpan(0, transparentCount);
    internal ReadOnlySpan<DrawItem> LastCasters => casters.AsSpan(0, casterCount);
    internal LightState LastLight { get; private set; }

    /// <summary>The last frame's draw calls and the copies they drew.</summary>
    internal ReadOnlySpan<DrawBatch> LastOpaqueCalls => opaqueCalls.Batches;
    internal ReadOnlySpan<DrawBatch> LastTransparentCalls => transparentCalls.Batches;
    internal ReadOnlySpan<DrawBatch> LastCasterCalls => casterCalls.Batches;
    internal ReadOnlySpan<InstanceData> LastInstances => instances.Items;

    public TextureCache Textures => textures;

    /// <summary>Draws a whole frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(float unscaledDelta)
    {
        // A minimised window reports no size; keep the maths finite.
        int width = Math.Max(1, RL.GetRenderWidth()), height = Math.Max(1, RL.GetRenderHeight());
        var camera = EngineCamera.Main;
        Frame.Camera = camera;
        Frame.ScreenWidth = width;
        Frame.ScreenHeight = height;
        Frame.UnscaledDeltaTime = unscaledDelta;
        PassEnded?.Invoke(0);

        if (camera is null)
        {
            RL.ClearBackground(new Raylib_cs.Color(30, 34, 44, 255));
            DrawScreenPasses();
            return;
        }

        labels.Prepare();
        SetUpFrame(camera, width, height);
        var light = LightFor(camera);
        LastLight = light;
        Collect(new Frustum(Frame.ViewProjection), light);
        Batch();
        CountStats();
        PassEnded?.Invoke(1);

        if (light.Shadows)
            shadowMap.Render(light.ViewProjection, casterCalls.Batches);
        PassEnded?.Invoke(2);
        Rlgl.Viewport(0, 0, width, height);

        var background = camera.BackgroundColor;
        RL.ClearBackground(background.ToRaylib());
        sky.Draw(Frame, camera, background.ToVector3(), light.FogColor);

        Begin3D();
        lit.SetFrame(light, Frame.CameraPosition);
        shadowMap.Bind();
        // The mirrored projection turns every triangle's winding round on screen: cull the other side.
        Rlgl.SetCullFace(0);
        DrawCalls(opaqueCalls.Batches, light.Shadows);
        if (transparentCount > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            DrawCalls(transparentCalls.Batches, light.Shadows);
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
        PassEnded?.Invoke(3);
        Rlgl.DisableBackfaceCulling();
        labels.Draw(Frame);
        lines.Draw(Frame);
        var passes = RenderPasses.All;
        for (int i = 0; i < passes.Count; i++) RunPass(passes[i], world: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        End3D();
        PassEnded?.Invoke(4);
        DrawScreenPasses();
        PassEnded?.Invoke(5);
    }

    void SetUpFrame(EngineCamera camera, int width, int height)
    {
        var t = camera.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        Frame.CameraPosition = position;
        Frame.CameraForward = forward;
        Frame.CameraUp = up;
        Frame.CameraRight = t.Right;
        Frame.View = ViewMatrices.View(position, forward, up);
        Frame.Projection = ViewMatrices.Projection(camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip);
        Frame.Camera3D = new Camera3D(position, position + forward, up, camera.FieldOfView, CameraProjection.Perspective);
    }

    LightState LightFor(EngineCamera camera)
    {
        var sun = DirectionalLight.Sun ?? noSun;
        var settings = Lighting.Current ?? defaults;
        var direction = sun.IsActiveAndEnabled ? sun.Transform.Forward : new Vector3(0.3f, -1f, 0.4f);
        direction = Vector3.Normalize(direction);
        float distance = MathF.Max(sun.ShadowDistance, 1f);
        var fog = settings.Fog ? settings.FogColor : camera.BackgroundColor;
        return new LightState
        {
            Direction = direction,
            Color = sun.Color.ToVector3() * sun.Intensity,
            AmbientSky = settings.AmbientSky.ToVector3(),
            AmbientGround = settings.AmbientGround.ToVector3(),
            FogColor = fog.ToVector3(),
            FogRange = settings.Fog ? new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 0.01f)) : new Vector2(1e9f, 2e9f),
            Shadows = sun.Shadows && sun.IsActiveAndEnabled && shadowMap.IsAvailable,
            ShadowStrength = Math.Clamp(sun.ShadowStrength, 0f, 1f),
            ShadowDistance = distance,
            NormalOffset = ShadowMap.TexelWorldSize(distance, shadowMap.Size) * 1.5f,
            ShadowMapSize = shadowMap.Size,
            ViewProjection = ShadowMap.LightViewProjection(direction, Frame.CameraPosition, Frame.CameraForward, distance, shadowMap.Size),
        };
    }

    void Collect(Frustum view, in LightState light)
    {
        opaqueCount = transparentCount = casterCount = 0;
        var lightBox = new Frustum(light.ViewProjection);
        var eye = Frame.CameraPosition;
        // Pixels on screen of one world unit at distance one: how big a mesh looks, to pick its detail.
        float pixelScale = MathF.Abs(Frame.Projection.M22) * Frame.ScreenHeight * 0.5f;
        var renderers = RenderRegistry.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null) continue;
            var world = renderer.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.BoundsCenter, world);
            float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MaxScale(world);
            var extents = WorldExtents((mesh.BoundsMax - mesh.BoundsMin) * 0.5f, world);
            bool visible = view.Overlaps(centre, radius) && view.Overlaps(centre, extents);
            bool casts = light.Shadows && renderer.CastShadows && lightBox.Overlaps(centre, radius) && lightBox.Overlaps(centre, extents)
                && (visible || !settings.CullShadowCasters || ShadowReaches(view, centre, radius, light.Direction));
            if (!visible && !casts) continue;
            float distance = Vector3.DistanceSquared(eye, centre);
            var gpu = meshes.Get(mesh, !settings.DetailLevels ? 0 : DetailLevel(radius * pixelScale / MathF.Sqrt(MathF.Max(distance, 1e-6f))));
            for (int i = 0; i < gpu.Length; i++)
            {
                if (gpu[i].TriangleCount == 0) continue;
                var material = renderer.MaterialFor(i) ?? fallbackMaterial;
                var item = new DrawItem { Mesh = gpu[i], World = world, Material = material, ReceiveShadows = renderer.ReceiveShadows, Distance = distance };
                if (visible)
                {
                    if (material.Transparent) Add(ref transparent, ref transparentCount, item);
                    else Add(ref opaque, ref opaqueCount, item);
                }
                if (casts && !material.Transparent) Add(ref casters, ref casterCount, item);
            }
        }
        // Span sorts with cached comparisons: Array.Sort with a comparer makes a delegate every call.
        opaque.AsSpan(0, opaqueCount).Sort(nearFirst);
        transparent.AsSpan(0, transparentCount).Sort(farFirst);
    }

    /// <summary>
    /// Whether the shadow of a sphere out of view can fall into the view: the sphere swept along the light
    /// down to the ground (at most 50 units), wrapped in one bigger sphere. Stands, trees and houses beside
    /// the view fail it and stay out of the shadow pass.
    /// </summary>
    static bool ShadowReaches(in Frustum view, Vector3 centre, float radius, Vector3 light)
    {
        float down = -light.Y;
        float length = down > 0.05f ? MathF.Max(centre.Y + radius, 0f) / down : 50f;
        length = MathF.Min(length + radius, 50f);
        var far = centre + light * length;
        return view.Overlaps((centre + far) * 0.5f, radius + length * 0.5f);
    }

    /// <summary>
    /// The detail a mesh is drawn with for its radius on screen in pixels: past these sizes the coarser
    /// copies look the same, having lost only bumps smaller than a pixel or two.
    /// </summary>
    static int DetailLevel(float pixels) => pixels > 100f ? 0 : pixels > 40f ? 1 : 2;

    /// <summary>
    /// The frame's draw calls, all copies sent to the GL at once. See-through meshes keep one call each, so
    /// they still blend back to front.
    /// </summary>
    void Batch()
    {
        instances.Clear();
        opaqueCalls.Build(opaque.AsSpan(0, opaqueCount), instances, settings.Instancing, surfaces: true);
        transparentCalls.Build(transparent.AsSpan(0, transparentCount), instances, merge: false, surfaces: true);
        casterCalls.Build(casters.AsSpan(0, casterCount), instances, settings.Instancing, surfaces: false);
        instances.Upload();
    }

    void CountStats()
    {
        var stats = new RenderStats
        {
            Draws = opaqueCount + transparentCount, Casters = casterCount,
            Calls = opaqueCalls.Batches.Length + transparentCalls.Batches.Length, CasterCalls = casterCalls.Batches.Length,
        };
        for (int i = 0; i < opaqueCount; i++) stats.Triangles += opaque[i].Mesh.TriangleCount;
        for (int i = 0; i < transparentCount; i++) stats.Triangles += transparent[i].Mesh.TriangleCount;
        for (int i = 0; i < casterCount; i++) stats.CasterTriangles += casters[i].Mesh.TriangleCount;
        Stats = stats;
    }

    /// <summary>Half sizes along the world axes of a box of half sizes <paramref name="e"/> under <paramref name="m"/>.</summary>
    static Vector3 WorldExtents(Vector3 e, in Matrix4x4 m) => new(
        MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
        MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
        MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);

    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    static void Add(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    void DrawCalls(ReadOnlySpan<DrawBatch> calls, bool shadows)
    {
        litDrawer.Begin(Frame.ViewProjection);
        foreach (ref readonly var call in calls)
        {
            var m = call.Material;
            var texture = m.Texture is { } name ? textures.Get(name) ?? whiteTexture : whiteTexture;
            lit.SetSurface(shadows && call.ReceiveShadows, m.Glossiness, m.Unlit, m.TextureTiling);
            litDrawer.Draw(call, new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), texture.Id);
        }
        litDrawer.End();
    }

    Matrix4x4 savedProjection, savedModelView;

    void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Frame.Projection.ToRaylib());
        Rlgl.SetMatrixModelView(Frame.View.ToRaylib());
        Rlgl.EnableDepthTest();
    }

    void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
    }

    void DrawScreenPasses()
    {
        var passes = RenderPasses.All;
        for (int i = 0; i < passes.Count; i++) RunPass(passes[i], world: false);
        Rlgl.DrawRenderBatchActive();
    }

    void RunPass(IRenderPass pass, bool world)
    {
        try
        {
            if (world) pass.DrawWorld(Frame);
            else pass.DrawScreen(Frame);
        }
        catch (Exception e)
        {
            // One report per pass: a broken pass must not flood the log at 60 frames a second.
            if (failedPasses.Add(pass)) Log.Exception(e, $"render pass {pass.GetType().Name}");
        }
    }

    public void Unload()
    {
        meshes.UnloadAll();
        textures.UnloadAll();
        labels.Unload();
        sky.Unload();
        shadowMap.Unload();
        instances.Unload();
        lit.Unload();
    }
}
