using System.Numerics;

using Raylib_cs;

namespace Skidline.Desktop.Render;

/// <summary>
/// The shading the scene is drawn with: sky/ground ambient, a sun, up to eight lamps (point or
/// spot, for headlight pools), emission, a little specular, and distance fog.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPos; out vec3 fragNormal; out vec4 fragColor;
        void main() {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The version line comes from the program, which may define LAMPS after it.
    private const string Fragment = """
        in vec3 fragPos; in vec3 fragNormal; in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir; uniform vec3 sunColor; uniform vec3 ambientSky; uniform vec3 ambientGround;
        uniform vec3 viewPos; uniform vec3 fogColor; uniform float fogDensity;
        uniform vec3 emission; uniform float unlit; uniform float specular;
        uniform int lightCount;
        uniform vec4 lightPosRange[8]; uniform vec4 lightColor[8]; uniform vec4 lightDirCos[8];
        out vec4 finalColor;
        void main() {
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPos - fragPos);
            vec3 lit = base.rgb;
            if (unlit < 0.5) {
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float sun = max(dot(n, -sunDir), 0.0);
                light += sunColor * sun;
                vec3 highlight = sunColor * pow(max(dot(reflect(sunDir, n), toEye), 0.0), 24.0) * specular * step(0.0, sun);
        #ifdef LAMPS
                for (int i = 0; i < lightCount; i++) {
                    vec3 d = lightPosRange[i].xyz - fragPos;
                    float dist = length(d);
                    vec3 l = d / max(dist, 0.001);
                    float att = clamp(1.0 - dist / lightPosRange[i].w, 0.0, 1.0);
                    float cone = 1.0;
                    if (lightDirCos[i].w > -1.5)
                        cone = smoothstep(lightDirCos[i].w, mix(lightDirCos[i].w, 1.0, 0.35), dot(-l, lightDirCos[i].xyz));
                    light += lightColor[i].rgb * att * att * cone * (0.25 + 0.75 * max(dot(n, l), 0.0));
                }
        #endif
                lit = base.rgb * light + highlight;
            }
            lit += emission;
            float f = exp(-pow(length(viewPos - fragPos) * fogDensity, 2.0));
            finalColor = vec4(mix(fogColor, lit, f), base.a);
        }
        """;

    // Software GL pays for the lamp loop on every fragment even when no lamp is lit (most of the
    // menu's frame went there), so scenes without lamps in view draw with a program that has none.
    private readonly LitProgram withLamps = new(Vertex, Fragment, lamps: true);
    private readonly LitProgram withoutLamps = new(Vertex, Fragment, lamps: false);
    private LitProgram active;

    public LitShader() => active = withLamps;

    /// <summary>The material of the program chosen by the last <see cref="SetLights"/>.</summary>
    public Material Material => active.Material;

    public void SetFrame(Vector3 sun, Vector3 sunRgb, Vector3 skyRgb, Vector3 groundRgb, Vector3 eye, Vector3 fogRgb, float density, bool withSpecular)
    {
        withLamps.SetFrame(sun, sunRgb, skyRgb, groundRgb, eye, fogRgb, density, withSpecular);
        withoutLamps.SetFrame(sun, sunRgb, skyRgb, groundRgb, eye, fogRgb, density, withSpecular);
    }

    public void SetLights(Vector4[] posRange, Vector4[] colors, Vector4[] dirCos, int count)
    {
        active = count == 0 ? withoutLamps : withLamps;
        if (count > 0)
            withLamps.SetLights(posRange, colors, dirCos, count);
    }

    /// <summary>Per-draw values; the material colour goes in as the diffuse colour.</summary>
    public void SetSurface(Color diffuse, Vector3 emissionRgb, bool isUnlit) => active.SetSurface(diffuse, emissionRgb, isUnlit);

    public void Dispose()
    {
        withLamps.Dispose();
        withoutLamps.Dispose();
    }
}
