/*
 * Loads the lit program, looks up its uniforms once and feeds them at two rates. SetFrame sends
 * the light, fog, shadow and camera values without comparing them, while SetSurface goes through
 * Set, which skips a value equal to the last one sent. That works because uniforms stay in the
 * program between draws, so the remembered values hold only while nothing else writes those four
 * uniforms.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Shaders;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>The lit surface program, its uniform locations, and the per-draw values it was last given (so unchanged ones are not sent again).</summary>
sealed class LitShader
{
    /// <summary>
    /// Texture unit, not a texture id: the shadow map has to be bound to this unit when lit meshes
    /// are drawn, since SetFrame only tells the sampler where to look.
    /// </summary>
    public const int ShadowMapSlot = 10;

    readonly int lightVP, shadowMap, shadowMapSize, shadowStrength, shadowNormalOffset, receiveShadows, lightDir, lightColor;
    readonly int ambientSky, ambientGround, viewPos, fogColor, fogRange, glossiness, unlit, tiling;
    /// <summary>
    /// The flags are sent as 0 or 1, so starting at -1 makes the first SetSurface send both.
    /// </summary>
    float lastReceive = -1f, lastGloss = -1f, lastUnlit = -1f, lastTiling = -1f;

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile (see the GL log above)");
        // A uniform that the program lacks, or that the GLSL compiler removed as unused, gives
        // location -1, and setting it has no effect.
        int Loc(string name) => RL.GetShaderLocation(Shader, name);
        lightVP = Loc("lightVP");
        shadowMap = Loc("shadowMap");
        shadowMapSize = Loc("shadowMapSize");
        shadowStrength = Loc("shadowStrength");
        shadowNormalOffset = Loc("shadowNormalOffset");
        receiveShadows = Loc("receiveShadows");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        viewPos = Loc("viewPos");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
        glossiness = Loc("glossiness");
        unlit = Loc("unlit");
        tiling = Loc("tiling");
    }

    public Shader Shader { get; }

    public void SetFrame(in LightState light, Vector3 cameraPosition)
    {
        RL.SetShaderValueMatrix(Shader, lightVP, light.ViewProjection.ToRaylib());
        RL.SetShaderValue(Shader, shadowMap, ShadowMapSlot, ShaderUniformDataType.Int);
        // The value's bytes go to GL as the stated type, so the integer size must become a float
        // first.
        RL.SetShaderValue(Shader, shadowMapSize, (float)light.ShadowMapSize, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, shadowStrength, light.ShadowStrength, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, shadowNormalOffset, light.NormalOffset, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, lightDir, light.Direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, lightColor, light.Color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambientSky, light.AmbientSky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, ambientGround, light.AmbientGround, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogColor, light.FogColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, fogRange, light.FogRange, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, viewPos, cameraPosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(bool receive, float gloss, bool isUnlit, float textureTiling)
    {
        Set(receiveShadows, receive ? 1f : 0f, ref lastReceive);
        Set(glossiness, gloss, ref lastGloss);
        Set(unlit, isUnlit ? 1f : 0f, ref lastUnlit);
        Set(tiling, textureTiling, ref lastTiling);
    }

    void Set(int location, float value, ref float last)
    {
        // Exact comparison is enough, as it only detects repeats: drawing ten meshes of equal
        // glossiness sends it at most once. The remembered value belongs to one uniform, so each
        // location needs its own field.
        if (value == last) return;
        last = value;
        RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Frees the GL program, so this has to run while the window's GL context still exists and
    /// after the last draw that uses Shader.
    /// </summary>
    public void Unload() => RL.UnloadShader(Shader);
}
