/*
 * Holds two vertex and fragment pairs, one for the world and one for the sky. Each pair is joined
 * by out and in variables that must keep the same names and types, or the program won't link. Both
 * pairs read sunDirection as the way the light travels and negate it; neither normalises it, so it
 * must arrive at unit length. Matrices multiply column vectors from the left.
 */
namespace Housecat.Desktop.Render;

/// <summary>GLSL 330 sources: the world shader lights per vertex (sun, ambient, highlight roll-off) and fogs per pixel; the sky shader paints the gradient per pixel.</summary>
internal static class Shaders
{
    /// <summary>
    /// The sky term runs from 0 on a downward face to 1 on an upward one, so ambient is scaled by
    /// 0.75 to 1.10. The roll-off starts without a jump: at peak 0.8 the factor is 0.8 / 0.8 = 1,
    /// at peak 1 it is about 0.93, and at peak 2 about 0.5, so the brightest channel nears 1
    /// without passing it. With unlit at 1 the light becomes plain white, skipping both lighting
    /// and roll-off. In uvTransform, zw scales and xy then offsets.
    /// </summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec4 colDiffuse;
        uniform float texturePeak;
        uniform vec4 uvTransform;
        uniform float unlit;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragWorld;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float direct = max(dot(n, -sunDirection), 0.0);
            // A little light from the sky on upward faces keeps shaded sides from going flat.
            float sky = 0.5 + 0.5 * n.y;
            vec3 lit = ambient * (0.75 + 0.35 * sky) + sunColor * direct;
            // Strong sun on pale surfaces goes past 1: roll the brightest channel off softly, keeping the
            // hue, rather than let each channel clip (white goes flat, tan turns yellow). Taken per vertex
            // with the texture's mean brightness, which costs nothing per pixel.
            vec3 base = vertexColor.rgb * colDiffuse.rgb * lit * texturePeak;
            float peak = max(base.r, max(base.g, base.b));
            if (peak > 0.8)
            {
                lit *= (1.0 - 0.2 * exp((0.8 - peak) * 5.0)) / peak;
            }
            fragLight = mix(lit, vec3(1.0), unlit);
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragWorld = world.xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog grows linearly with distance from the camera: with fogRange (20, 100), a point 60 away
    /// is half fogged. The 0.001 floor avoids a division by zero when both ends are equal. Fog is
    /// mixed in after the light, so shaded surfaces fade to the same colour as lit ones, and alpha
    /// stays unfogged.
    /// </summary>
    public const string WorldFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            // Fog per pixel: large ground triangles would fog wholesale if it were taken at their corners.
            float fog = clamp((length(fragWorld - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(c.rgb * fragLight, fogColor, fog), c.a);
        }
        """;

    /// <summary>
    /// Writing w into z makes the depth exactly 1 after the perspective divide. Against a depth
    /// buffer cleared to 1, the sky passes a less-or-equal test but would fail a strict less.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 screenUv;
        void main()
        {
            // The full-screen quad lies on the far plane (depth 1), behind everything drawn.
            screenUv = vertexTexCoord;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w, p.w);
        }
        """;

    /// <summary>
    /// Each pixel is unprojected onto the far plane, and subtracting the camera leaves its view
    /// direction. Below the horizon the ground colour is complete at dir.y = -0.2. The azimuth
    /// spans -pi to pi before rotation, so u can be negative and the texture has to repeat
    /// sideways; v is 1 at the horizon and 0 overhead. The sun is a tight disc plus a wide glow: 10
    /// degrees off its centre the disc term is practically gone, while the glow still adds about
    /// 0.15 of sunColor.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec2 screenUv;
        uniform mat4 inverseViewProjection;
        uniform vec3 cameraPosition;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float rotation;
        uniform float hasTexture;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = vec2(screenUv.x * 2.0 - 1.0, 1.0 - screenUv.y * 2.0);
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - cameraPosition);
            vec3 c = dir.y > 0.0
                ? mix(skyHorizon, skyTop, pow(dir.y, 0.55))
                : mix(skyHorizon, skyGround, clamp(-dir.y * 5.0, 0.0, 1.0));
            float azimuth = atan(dir.x, dir.z) + radians(rotation);
            if (hasTexture > 0.5)
            {
                vec4 t = texture(texture0, vec2(azimuth / 6.2831853, 1.0 - clamp(dir.y, 0.0, 1.0)));
                c = mix(c, t.rgb * c * 1.6, t.a * step(0.0, dir.y));
            }
            else if (dir.y > 0.0)
            {
                // Soft cloud bands from a few waves; whole multiples of the azimuth keep them seamless all round.
                float n = sin(azimuth * 4.0 + sin(dir.y * 7.0) * 1.5) * 0.5 + sin(azimuth * 9.0 - dir.y * 13.0 + 1.7) * 0.3
                        + sin(azimuth * 17.0 + dir.y * 23.0) * 0.2;
                float band = smoothstep(0.04, 0.2, dir.y) * (1.0 - smoothstep(0.4, 0.75, dir.y));
                c = mix(c, vec3(1.0), smoothstep(0.3, 0.75, n) * band * 0.6);
            }
            float sun = max(dot(dir, -sunDirection), 0.0);
            c += sunColor * (pow(sun, 600.0) * 0.9 + pow(sun, 12.0) * 0.18);
            finalColor = vec4(c, 1.0);
        }
        """;
}
