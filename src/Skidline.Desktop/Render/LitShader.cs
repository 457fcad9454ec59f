using System.Numerics;

using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Render;

/// <summary>
/// The one program the scene is drawn with: sky/ground ambient, a sun, up to eight lamps
/// (point or spot, for headlight pools), emission, a little specular, and distance fog.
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

    private const string Fragment = """
        #version 330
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
                lit = base.rgb * light + highlight;
            }
            lit += emission;
            float f = exp(-pow(length(viewPos - fragPos) * fogDensity, 2.0));
            finalColor = vec4(mix(fogColor, lit, f), base.a);
        }
        """;

    private readonly int sunDir, sunColor, ambientSky, ambientGround, viewPos, fogColor, fogDensity;
    private readonly int emission, unlit, specular, lightCount, lightPosRange, lightColor, lightDirCos;
    private Material material;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Vertex, Fragment);
        material = LoadMaterialDefault();
        material.Shader = Shader;
        int L(string name) => GetShaderLocation(Shader, name);
        sunDir = L("sunDir"); sunColor = L("sunColor"); ambientSky = L("ambientSky"); ambientGround = L("ambientGround");
        viewPos = L("viewPos"); fogColor = L("fogColor"); fogDensity = L("fogDensity");
        emission = L("emission"); unlit = L("unlit"); specular = L("specular");
        lightCount = L("lightCount"); lightPosRange = L("lightPosRange"); lightColor = L("lightColor"); lightDirCos = L("lightDirCos");
    }

    public Shader Shader { get; }
    public Material Material => material;

    public void SetFrame(Vector3 sun, Vector3 sunRgb, Vector3 skyRgb, Vector3 groundRgb, Vector3 eye, Vector3 fogRgb, float density, bool withSpecular)
    {
        SetShaderValue(Shader, sunDir, sun, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientSky, skyRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientGround, groundRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
        SetShaderValue(Shader, specular, withSpecular ? 0.35f : 0f, ShaderUniformDataType.Float);
    }

    public void SetLights(Vector4[] posRange, Vector4[] colors, Vector4[] dirCos, int count)
    {
        SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        SetShaderValueV(Shader, lightPosRange, posRange, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(Shader, lightDirCos, dirCos, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Per-draw values; the material colour goes in as the diffuse colour.</summary>
    public void SetSurface(Color diffuse, Vector3 emissionRgb, bool isUnlit)
    {
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = diffuse;
        }
        SetShaderValue(Shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
