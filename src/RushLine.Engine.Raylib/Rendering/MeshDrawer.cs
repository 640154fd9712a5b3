using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Draws runs of mesh copies with one program bound, sending only what changes between calls (colour,
/// texture, where the copies start). Every call is instanced, a lone mesh being a run of one: raylib's
/// DrawMesh switches the program on and off and recomputes its matrices every call, and every call costs
/// software GL tens of microseconds whatever it draws.
/// </summary>
sealed unsafe class MeshDrawer
{
    readonly Shader shader;
    readonly InstanceBuffer instances;
    readonly bool normals;
    readonly int viewProjection, colour;
    uint boundTexture;

    /// <param name="normals">Whether the program shades, so its copies need their normal matrices.</param>
    public MeshDrawer(Shader shader, InstanceBuffer instances, bool normals)
    {
        this.shader = shader;
        this.instances = instances;
        this.normals = normals;
        viewProjection = RL.GetShaderLocation(shader, "viewProjection");
        colour = RL.GetShaderLocation(shader, "colDiffuse");
        int sampler = RL.GetShaderLocation(shader, "texture0");
        if (sampler >= 0) RL.SetShaderValue(shader, sampler, 0, ShaderUniformDataType.Int);
    }

    /// <summary>Binds the program for a pass seen through <paramref name="camera"/> (System.Numerics layout).</summary>
    public void Begin(in Matrix4x4 camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        if (viewProjection >= 0) Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(camera));
        boundTexture = uint.MaxValue;
    }

    /// <summary>Draws the copies of one call.</summary>
    public void Draw(in DrawBatch batch, Vector4 color, uint texture)
    {
        if (colour >= 0) Rlgl.SetUniform(colour, &color, (int)ShaderUniformDataType.Vec4, 1);
        if (texture != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        if (!Rlgl.EnableVertexArray(batch.Mesh.VaoId)) return;
        instances.Point(batch.First, normals);
        Rlgl.DrawVertexArrayElementsInstanced(0, batch.Mesh.TriangleCount * 3, null, batch.Count);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
