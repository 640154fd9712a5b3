/*
 * Redraws one captured frame again and again with direct GL calls. The constructor needs an open
 * window: it loads the shaders, makes the depth target, uploads the snapshot's instances and sets
 * the uniforms that hold for the whole run. DrawFrame then draws the casters into the depth
 * target, the sky as a rectangle, and the lit meshes through DrawAll, opaque before see-through.
 * Unload comes after the last frame, while the window is still open.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Raylib.Shaders;
using RL = Raylib_cs.Raylib;

namespace RushLine.WindowBench;

/// <summary>
/// The same frame written as lean as Raylib-cs allows: the same instanced calls as ours, their copies sent
/// to the GL once up front, the calls sorted by texture so the program and texture are bound once per run,
/// and nothing sent between calls but the colour, what a surface changes and where the copies start. The
/// yardstick our own frame is measured against.
/// </summary>
unsafe sealed class BareLoop
{
    /// <summary>
    /// One call made ready for the GL: the flags are already floats, as the uniforms take them, and
    /// Texture is a GL id instead of a file name.
    /// </summary>
    readonly record struct Draw(Mesh Mesh, int First, int Count, Vector4 Color, uint Texture, float Receive, float Gloss, float Unlit, float Tiling);

    readonly FrameSnapshot scene;
    readonly int width, height;
    readonly Shader lit, depth, sky;
    readonly uint fbo, depthTexture;
    readonly Dictionary<string, Texture2D> textures = new();
    readonly Draw[] opaque, transparent;
    readonly (Mesh Mesh, int First, int Count)[] casters;
    readonly InstanceBuffer instances = new();
    /// <summary>
    /// Locations in the lit shader of the values DrawAll changes from draw to draw.
    /// </summary>
    readonly int colour, receive, gloss, unlit, tiling;
    readonly int shadowSize;

    public BareLoop(FrameSnapshot scene)
    {
        this.scene = scene;
        // Read once for the viewport, the sky rectangle and the sky's aspect ratio, so the window
        // must keep its size while this object draws.
        width = RL.GetRenderWidth();
        height = RL.GetRenderHeight();
        var light = scene.Light;
        shadowSize = light.ShadowMapSize;

        lit = RL.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        depth = RL.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        sky = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        static int L(Shader s, string name) => RL.GetShaderLocation(s, name);
        colour = L(lit, "colDiffuse");
        receive = L(lit, "receiveShadows"); gloss = L(lit, "glossiness"); unlit = L(lit, "unlit"); tiling = L(lit, "tiling");
        // Surface textures are sampled from slot 0, the slot DrawFrame leaves active for DrawAll
        // to bind them on.
        RL.SetShaderValue(lit, L(lit, "texture0"), 0, ShaderUniformDataType.Int);

        fbo = Rlgl.LoadFramebuffer();
        // The false asks for a texture, not a renderbuffer, because the lit pass has to sample it
        // as the shadow map.
        depthTexture = Rlgl.LoadTextureDepth(shadowSize, shadowSize, false);
        Rlgl.FramebufferAttach(fbo, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        // Receive becomes 1 only when both the surface and the light want shadows; with the
        // light's shadows off, DrawFrame skips the depth pass and the map holds nothing current.
        Draw Prepare(FrameSnapshot.Surface s) =>
            new(s.Mesh, s.First, s.Count, s.Color, TextureFor(s.Texture), s.Receive && light.Shadows ? 1f : 0f, s.Gloss, s.Unlit ? 1f : 0f, s.Tiling);
        // Opaque draws sorted by texture (stable, so front to back within a texture); see-through ones keep back to front.
        opaque = [.. scene.Items.Where(s => !s.Transparent).Select(Prepare).OrderBy(d => d.Texture)];
        transparent = [.. scene.Items.Where(s => s.Transparent).Select(Prepare)];
        casters = scene.Casters;
        // First in every draw and caster counts into this array, so it is copied whole and in its
        // own order; sorting the draws does not disturb it.
        scene.Instances.CopyTo(instances.Reserve(scene.Instances.Length, out _));
        instances.Upload();
        // System.Numerics multiplies row vectors, so the view stands before the projection; the
        // transpose gives the memory layout raylib's matrices have.
        RL.SetShaderValueMatrix(lit, L(lit, "viewProjection"), Matrix4x4.Transpose(scene.View * scene.Projection));
        RL.SetShaderValueMatrix(depth, L(depth, "viewProjection"), Matrix4x4.Transpose(light.ViewProjection));

        // Half the vertical angle, from degrees to radians: a field of view of 60 gives 0.524 and
        // a tangent of 0.577, which at 1280 by 720 makes 1.026 across.
        float tanY = MathF.Tan(scene.FieldOfView * MathF.PI / 360f);
        RL.SetShaderValueMatrix(lit, L(lit, "lightVP"), Matrix4x4.Transpose(light.ViewProjection));
        RL.SetShaderValue(lit, L(lit, "shadowMap"), LitShader.ShadowMapSlot, ShaderUniformDataType.Int);
        RL.SetShaderValue(lit, L(lit, "shadowMapSize"), (float)shadowSize, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "shadowStrength"), light.ShadowStrength, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "shadowNormalOffset"), light.NormalOffset, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "lightDir"), light.Direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "lightColor"), light.Color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "ambientSky"), light.AmbientSky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "ambientGround"), light.AmbientGround, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "fogColor"), light.FogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "fogRange"), light.FogRange, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(lit, L(lit, "viewPos"), scene.CameraPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "screenSize"), new Vector2(width, height), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(sky, L(sky, "camRight"), scene.CameraRight, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "camUp"), scene.CameraUp, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "camForward"), scene.CameraForward, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "tanHalfFov"), new Vector2(tanY * width / height, tanY), ShaderUniformDataType.Vec2);
        // Height of the unit ray through the top middle of the view: a level camera with a tangent
        // of 0.577 gives 0.5.
        RL.SetShaderValue(sky, L(sky, "topElevation"), Vector3.Normalize(scene.CameraForward + scene.CameraUp * tanY).Y, ShaderUniformDataType.Float);
        RL.SetShaderValue(sky, L(sky, "zenithColor"), scene.Sky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "horizonColor"), light.FogColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Surfaces that name the same file share one load and one id, which is what lets the sort put
    /// them side by side. A null name gets raylib's default white texture.
    /// </summary>
    uint TextureFor(string? name)
    {
        if (name is null) return Rlgl.GetTextureIdDefault();
        if (!textures.TryGetValue(name, out var t))
        {
            t = RL.LoadTexture(Path.Combine(TextureCache.AssetRoot, name));
            // Mipmaps come first, since raylib sets real trilinear filtering only when the struct,
            // updated here by ref, counts more than one level.
            RL.GenTextureMipmaps(ref t);
            RL.SetTextureFilter(t, TextureFilter.Trilinear);
            RL.SetTextureWrap(t, TextureWrap.Repeat);
            textures[name] = t;
        }
        return t.Id;
    }

    public void DrawFrame()
    {
        RL.BeginDrawing();
        // Anything raylib still has queued is sent now, before the raw calls below switch
        // framebuffer and shader under it.
        Rlgl.DrawRenderBatchActive();
        if (scene.Light.Shadows)
        {
            Rlgl.EnableFramebuffer(fbo);
            Rlgl.Viewport(0, 0, shadowSize, shadowSize);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableShader(depth.Id);
            foreach (var (mesh, first, count) in casters)
            {
                // Attribute pointers belong to the bound vertex array, so the mesh's array is
                // bound before Point moves them to this call's first copy.
                Rlgl.EnableVertexArray(mesh.VaoId);
                instances.Point(first, normals: false);
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
            }
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableFramebuffer();
        }
        // Leaving the framebuffer does not restore the viewport, which would still have the shadow
        // map's size.
        Rlgl.Viewport(0, 0, width, height);

        RL.ClearBackground(Raylib_cs.Color.SkyBlue);
        RL.BeginShaderMode(sky);
        RL.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        RL.EndShaderMode();
        // The batch must be empty before the raw mesh calls, or a queued sky would land on top of
        // them.
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableDepthTest();
        Rlgl.EnableShader(lit.Id);
        Rlgl.ActiveTextureSlot(LitShader.ShadowMapSlot);
        Rlgl.EnableTexture(depthTexture);
        // Back to slot 0, so the textures DrawAll binds do not replace the shadow map.
        Rlgl.ActiveTextureSlot(0);
        // Mode 0 culls the faces GL counts as front; mode 1, set again after the meshes, is
        // raylib's usual back-face culling.
        Rlgl.SetCullFace(0);
        // Receive and Unlit are only 0 or 1, so the first draw of a frame differs from -1 and
        // sends both again, whatever the last frame left in the shader. Both variables go by ref,
        // so the see-through run carries on from the opaque one.
        var state = new Vector4(-1f);
        uint texture = uint.MaxValue;
        DrawAll(opaque, ref state, ref texture);
        if (transparent.Length > 0)
        {
            // See-through meshes test depth without writing it, so none hides another. The mask
            // goes back on afterwards because clearing the depth buffer obeys it too.
            Rlgl.DisableDepthMask();
            DrawAll(transparent, ref state, ref texture);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        RL.EndDrawing();
    }

    void DrawAll(Draw[] draws, ref Vector4 state, ref uint texture)
    {
        foreach (ref readonly var d in draws.AsSpan())
        {
            var c = d.Color;
            Rlgl.SetUniform(colour, &c, (int)ShaderUniformDataType.Vec4, 1);
            var s = new Vector4(d.Receive, d.Gloss, d.Unlit, d.Tiling);
            // One comparison skips all four when nothing changed. Going from (1, 0, 0, 1) to (1,
            // 0.5, 0, 1) sends the gloss alone.
            if (s != state)
            {
                float v;
                if (s.X != state.X) { v = s.X; Rlgl.SetUniform(receive, &v, (int)ShaderUniformDataType.Float, 1); }
                if (s.Y != state.Y) { v = s.Y; Rlgl.SetUniform(gloss, &v, (int)ShaderUniformDataType.Float, 1); }
                if (s.Z != state.Z) { v = s.Z; Rlgl.SetUniform(unlit, &v, (int)ShaderUniformDataType.Float, 1); }
                if (s.W != state.W) { v = s.W; Rlgl.SetUniform(tiling, &v, (int)ShaderUniformDataType.Float, 1); }
                state = s;
            }
            if (d.Texture != texture)
            {
                Rlgl.EnableTexture(d.Texture);
                texture = d.Texture;
            }
            Rlgl.EnableVertexArray(d.Mesh.VaoId);
            instances.Point(d.First, normals: true);
            // Three indices a triangle: a mesh of 12 triangles draws 36 indices for each of its
            // Count copies.
            Rlgl.DrawVertexArrayElementsInstanced(0, d.Mesh.TriangleCount * 3, null, d.Count);
        }
    }

    public void Unload()
    {
        // The default texture is raylib's own and never enters this dictionary, so it is not
        // unloaded here.
        foreach (var t in textures.Values) RL.UnloadTexture(t);
        instances.Unload();
        Rlgl.UnloadFramebuffer(fbo);
        RL.UnloadShader(lit);
        RL.UnloadShader(depth);
        RL.UnloadShader(sky);
    }
}
