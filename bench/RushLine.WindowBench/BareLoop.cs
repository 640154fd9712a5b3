using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Raylib.Shaders;
using RL = Raylib_cs.Raylib;

namespace RushLine.WindowBench;

/// <summary>
/// The same frame written straight against Raylib-cs: a depth pass from the sun, the sky quad, and every
/// mesh with the lit shader, with no engine, no scene and no sorting. The yardstick for our own frame.
/// </summary>
unsafe sealed class BareLoop
{
    const int shadowSize = 2048;
    readonly SceneSnapshot scene;
    readonly int width, height;
    readonly Shader lit, depth, sky;
    Material litMaterial, depthMaterial;
    readonly uint fbo, depthTexture;
    readonly Dictionary<Engine.Rendering.SubMesh, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, Texture2D> textures = new();
    readonly Mesh[] meshes;
    readonly Matrix4x4[] worlds;
    readonly Texture2D[] texturesOf;
    readonly Matrix4x4 view, projection, lightVP;
    readonly int receive, gloss, tiling;

    /// <summary>Loads everything in the open window.</summary>
    public BareLoop(SceneSnapshot scene)
    {
        this.scene = scene;
        width = RL.GetRenderWidth();
        height = RL.GetRenderHeight();

        lit = RL.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        depth = RL.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        sky = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        litMaterial = RL.LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = RL.LoadMaterialDefault();
        depthMaterial.Shader = depth;
        static int L(Shader s, string name) => RL.GetShaderLocation(s, name);

        fbo = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(shadowSize, shadowSize, false);
        Rlgl.FramebufferAttach(fbo, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        meshes = new Mesh[scene.Items.Count];
        worlds = new Matrix4x4[scene.Items.Count];
        texturesOf = new Texture2D[scene.Items.Count];
        for (int i = 0; i < meshes.Length; i++)
        {
            var item = scene.Items[i];
            if (!uploaded.TryGetValue(item.Geometry, out var mesh)) uploaded[item.Geometry] = mesh = Upload(item.Geometry);
            meshes[i] = mesh;
            worlds[i] = Matrix4x4.Transpose(item.World);
            texturesOf[i] = white;
            if (item.Material.Texture is { } name)
            {
                if (!textures.TryGetValue(name, out var t))
                {
                    t = RL.LoadTexture(Path.Combine(TextureCache.AssetRoot, name));
                    RL.GenTextureMipmaps(ref t);
                    RL.SetTextureFilter(t, TextureFilter.Trilinear);
                    RL.SetTextureWrap(t, TextureWrap.Repeat);
                    textures[name] = t;
                }
                texturesOf[i] = t;
            }
        }

        view = Matrix4x4.CreateLookAt(scene.CameraPosition, scene.CameraPosition + scene.CameraForward, scene.CameraUp);
        projection = ViewMatrices.Projection(scene.FieldOfView, (float)width / height, scene.Near, scene.Far);
        lightVP = ShadowMap.LightViewProjection(scene.LightDirection, scene.CameraPosition, scene.CameraForward, scene.ShadowDistance);
        var right = Vector3.Cross(scene.CameraUp, scene.CameraForward);
        float tanY = MathF.Tan(scene.FieldOfView * MathF.PI / 360f);

        RL.SetShaderValueMatrix(lit, L(lit, "lightVP"), Matrix4x4.Transpose(lightVP));
        RL.SetShaderValue(lit, L(lit, "shadowMap"), LitShader.ShadowMapSlot, ShaderUniformDataType.Int);
        RL.SetShaderValue(lit, L(lit, "shadowMapSize"), (float)shadowSize, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "shadowStrength"), scene.ShadowStrength, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "shadowNormalOffset"), 2f * scene.ShadowDistance * 0.6f / shadowSize * 1.5f, ShaderUniformDataType.Float);
        RL.SetShaderValue(lit, L(lit, "lightDir"), scene.LightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "lightColor"), scene.LightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "ambientSky"), scene.AmbientSky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "ambientGround"), scene.AmbientGround, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "fogColor"), scene.FogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "fogRange"), scene.FogRange, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(lit, L(lit, "viewPos"), scene.CameraPosition, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(lit, L(lit, "unlit"), 0f, ShaderUniformDataType.Float);
        RL.SetShaderValue(sky, L(sky, "screenSize"), new Vector2(width, height), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(sky, L(sky, "camRight"), right, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "camUp"), scene.CameraUp, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "camForward"), scene.CameraForward, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "tanHalfFov"), new Vector2(tanY * width / height, tanY), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(sky, L(sky, "topElevation"), Vector3.Normalize(scene.CameraForward + scene.CameraUp * tanY).Y, ShaderUniformDataType.Float);
        RL.SetShaderValue(sky, L(sky, "zenithColor"), scene.Sky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(sky, L(sky, "horizonColor"), scene.FogColor, ShaderUniformDataType.Vec3);
        receive = L(lit, "receiveShadows");
        gloss = L(lit, "glossiness");
        tiling = L(lit, "tiling");
    }

    public void DrawFrame()
    {
            RL.BeginDrawing();

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(fbo);
            Rlgl.Viewport(0, 0, shadowSize, shadowSize);
            Rlgl.ClearScreenBuffers();
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lightVP));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (int i = 0; i < meshes.Length; i++)
                if (scene.Items[i].CastShadows) RL.DrawMesh(meshes[i], depthMaterial, worlds[i]);
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, width, height);

            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginShaderMode(sky);
            RL.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
            RL.EndShaderMode();

            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            Rlgl.ActiveTextureSlot(LitShader.ShadowMapSlot);
            Rlgl.EnableTexture(depthTexture);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.SetCullFace(0);
            for (int i = 0; i < meshes.Length; i++)
            {
                var m = scene.Items[i].Material;
                litMaterial.Maps[0].Color = new Raylib_cs.Color((byte)(m.Color.R * 255), (byte)(m.Color.G * 255), (byte)(m.Color.B * 255), (byte)255);
                litMaterial.Maps[0].Texture = texturesOf[i];
                RL.SetShaderValue(lit, receive, scene.Items[i].ReceiveShadows ? 1f : 0f, ShaderUniformDataType.Float);
                RL.SetShaderValue(lit, gloss, m.Glossiness, ShaderUniformDataType.Float);
                RL.SetShaderValue(lit, tiling, m.TextureTiling, ShaderUniformDataType.Float);
                RL.DrawMesh(meshes[i], litMaterial, worlds[i]);
            }
            Rlgl.SetCullFace(1);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
            Rlgl.DisableDepthTest();

            RL.EndDrawing();
    }

    public void Unload()
    {
        foreach (var mesh in uploaded.Values) RL.UnloadMesh(mesh);
        foreach (var t in textures.Values) RL.UnloadTexture(t);
        Rlgl.UnloadFramebuffer(fbo);
        RL.UnloadShader(lit);
        RL.UnloadShader(depth);
        RL.UnloadShader(sky);
    }

    static Mesh Upload(Engine.Rendering.SubMesh sub)
    {
        var mesh = new Mesh { VertexCount = sub.VertexCount, TriangleCount = sub.TriangleCount };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(sub.VertexCount * 12));
        mesh.Normals = (float*)RL.MemAlloc((uint)(sub.VertexCount * 12));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(sub.VertexCount * 8));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(sub.Indices.Length * 2));
        sub.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, sub.VertexCount));
        sub.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, sub.VertexCount));
        sub.Uvs.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, sub.VertexCount));
        sub.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, sub.Indices.Length));
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
