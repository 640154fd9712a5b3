/*
 * Holds the GLSL text of three vertex and fragment pairs: lit surfaces, sun depth and sky. The lit
 * and depth vertex shaders read their model matrix from per-instance attributes, whose locations
 * are interpolated from InstanceBuffer so that shader and buffer layout agree. In those strings
 * doubled braces insert C# values and single braces are plain GLSL. A mat4 attribute takes four
 * consecutive locations and a mat3 three, so the two ranges must not overlap. The lit fragment
 * shader compares against shadowMap, which therefore has to be drawn first, with the same light
 * matrix that is passed as lightVP.
 */
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Engine.Raylib.Shaders;

/// <summary>The GLSL 330 programs of the scene renderer. raylib binds the standard attribute and matrix names itself.</summary>
static class ShaderSources
{
    /// <summary>Lit surfaces: sun with soft shadows (3 x 3 bilinear PCF), sky/ground ambient, a soft highlight, rim light and distance fog. Drawn instanced: each copy brings its own matrices.</summary>
    public static readonly string LitVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = {{InstanceBuffer.ModelLocation}}) in mat4 instanceModel;
        layout(location = {{InstanceBuffer.NormalLocation}}) in mat3 instanceNormal;
        uniform mat4 viewProjection;
        uniform mat4 lightVP;
        uniform float shadowNormalOffset;
        uniform float tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragLightPos;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(instanceNormal * vertexNormal);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = normal;
            // Looking up the shadow a little off the surface keeps lit faces free of shadow acne.
            fragLightPos = lightVP * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// Lit returns 1 for full sun and 0 for full shadow; points outside the map count as lit. It
    /// averages nine bilinear blends over 4 x 4 texels: with p.x * shadowMapSize at 10.7, texel is
    /// 10.2, base 10 and f 0.2, so columns 9 to 12 are read. Unlit surfaces return before fog and
    /// shadow are applied. lightDir points away from the sun, hence the negation. shadowStrength
    /// limits only the loss of diffuse sun; the highlight vanishes in full shadow. The shoulder
    /// turns 1.0 into 0.8 + 0.2 * 0.2 / 0.4 = 0.9.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLightPos;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D shadowMap;
        uniform float shadowMapSize;
        uniform float shadowStrength;
        uniform float receiveShadows;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float glossiness;
        uniform float unlit;
        out vec4 finalColor;

        float Lit(vec3 p)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float current = p.z - 0.0008;
            vec2 texel = p.xy * shadowMapSize - 0.5;
            vec2 base = floor(texel);
            vec2 f = texel - base;
            // Most of the ground is wholly lit or wholly shaded: when the corners of the footprint agree,
            // the filter would only say the same, so skip its sixteen lookups.
            float c0 = current > texture(shadowMap, (base + vec2(-0.5, -0.5)) / shadowMapSize).r ? 0.0 : 1.0;
            float c1 = current > texture(shadowMap, (base + vec2(2.5, -0.5)) / shadowMapSize).r ? 0.0 : 1.0;
            float c2 = current > texture(shadowMap, (base + vec2(-0.5, 2.5)) / shadowMapSize).r ? 0.0 : 1.0;
            float c3 = current > texture(shadowMap, (base + vec2(2.5, 2.5)) / shadowMapSize).r ? 0.0 : 1.0;
            float corners = c0 + c1 + c2 + c3;
            if (corners == 0.0 || corners == 4.0) return corners * 0.25;
            float s[16];
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++)
                {
                    float d = texture(shadowMap, (base + vec2(x - 1, y - 1) + 0.5) / shadowMapSize).r;
                    s[y * 4 + x] = current > d ? 0.0 : 1.0;
                }
            float sum = 0.0;
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 3; x++)
                {
                    float a = mix(s[y * 4 + x], s[y * 4 + x + 1], f.x);
                    float b = mix(s[(y + 1) * 4 + x], s[(y + 1) * 4 + x + 1], f.x);
                    sum += mix(a, b, f.y);
                }
            return sum / 9.0;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            float dist = length(viewPos - fragPosition);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            if (unlit > 0.5)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDir;
            float ndl = max(dot(n, toLight), 0.0);
            float shadow = 1.0;
            if (receiveShadows > 0.5 && ndl > 0.0) shadow = Lit(fragLightPos.xyz / fragLightPos.w * 0.5 + 0.5);
            float sun = ndl * (1.0 - shadowStrength * (1.0 - shadow));
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 h = normalize(toLight + toEye);
            float highlight = glossiness > 0.0 ? pow(max(dot(n, h), 0.0), 40.0) * glossiness * shadow * ndl : 0.0;
            // A faint rim of sky light rounds the silhouettes off, as a painted look wants.
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.18;
            vec3 color = base.rgb * (ambient + lightColor * sun) + lightColor * highlight + ambientSky * rim * base.rgb;
            // A soft shoulder instead of a hard clip keeps sunlit colours from burning out.
            vec3 over = max(color - 0.8, 0.0);
            color = min(color, 0.8) + 0.2 * over / (over + 0.2);
            finalColor = vec4(mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog)), base.a);
        }
        """;

    /// <summary>Depth only, from the sun; instanced like the lit program.</summary>
    public static readonly string DepthVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        layout(location = {{InstanceBuffer.ModelLocation}}) in mat4 instanceModel;
        uniform mat4 viewProjection;
        void main() { gl_Position = viewProjection * (instanceModel * vec4(vertexPosition, 1.0)); }
        """;

    /// <summary>
    /// The constant colour carries no information: depth comes from the rasterised position, as
    /// nothing here writes gl_FragDepth. There is no texture lookup or discard either, so a
    /// triangle casts a solid shadow even where its lit texture is transparent.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>The sky behind everything: the camera's sky colour at the top of the screen fading to the fog colour at the horizon.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Rebuilds the view ray of each pixel from the camera's axes, so the gradient follows the
    /// camera's pitch rather than the screen alone. screenSize must be the render target's size in
    /// pixels, because gl_FragCoord is in pixels from the bottom left. topElevation is compared
    /// with dir.y, the sine of the ray's elevation, and its floor of 0.05 prevents a division by
    /// zero. Rays below the horizon clamp to horizonColor. With topElevation 0.5 and dir.y 0.125, t
    /// is 0.25 and pow gives about 0.38, so the zenith colour comes in faster than linearly near
    /// the horizon.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        uniform vec2 screenSize;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalfFov;
        uniform float topElevation;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalfFov.x + camUp * ndc.y * tanHalfFov.y);
            float t = clamp(dir.y / max(topElevation, 0.05), 0.0, 1.0);
            finalColor = vec4(mix(horizonColor, zenithColor, pow(t, 0.7)), 1.0);
        }
        """;
}
