using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Draws many meshes with one program bound, sending only what changes between draws (matrices, colour,
/// texture). raylib's DrawMesh switches the program on and off and recomputes its matrices every call,
/// which software GL feels at a few hundred draws a frame.
/// </summary>
sealed unsafe class MeshDrawer
{
    readonly Shader shader;
    readonly int mvp, model, normal, colour;
    uint boundTexture;

    public MeshDrawer(Shader shader)
    {
        this.shader = shader;
        mvp = RL.GetShaderLocation(shader, "mvp");
        model = RL.GetShaderLocation(shader, "matModel");
        normal = RL.GetShaderLocation(shader, "matNormal");
        colour = RL.GetShaderLocation(shader, "colDiffuse");
        int sampler = RL.GetShaderLocation(shader, "texture0");
        if (sampler >= 0) RL.SetShaderValue(shader, sampler, 0, ShaderUniformDataType.Int);
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        boundTexture = uint.MaxValue;
    }

    /// <summary>Draws one mesh; <paramref name="world"/> and <paramref name="viewProjection"/> in System.Numerics layout.</summary>
    public void Draw(in Mesh mesh, in Matrix4x4 world, in Matrix4x4 viewProjection, Vector4 color, uint texture)
    {
        if (mvp >= 0) Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(world * viewProjection));
        if (model >= 0) Rlgl.SetUniformMatrix(model, Matrix4x4.Transpose(world));
        // GLSL takes the inverse transpose of the column-vector model matrix: the plain inverse of ours.
        if (normal >= 0) Rlgl.SetUniformMatrix(normal, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        if (colour >= 0) Rlgl.SetUniform(colour, &color, (int)ShaderUniformDataType.Vec4, 1);
        if (texture != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
