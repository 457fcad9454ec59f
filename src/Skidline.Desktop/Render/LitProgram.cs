/*
 * Wraps a GL shader program and the raylib material bound to it, so that per-frame, per-light and
 * per-surface values reach the right uniforms. Locations are looked up once in the constructor and
 * reused by the setters. LitShader owns two of these and picks one per frame; uniform values stay
 * with their program, so each needs its own SetFrame call. SetSurface must run before each draw
 * whose surface differs.
 */
using System.Numerics;

using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Render;

/// <summary>One compiled variant of the lit shader, with its uniform locations and the material that draws with it.</summary>
public sealed class LitProgram : IDisposable
{
    private readonly Shader shader;
    private readonly int sunDir, sunColor, ambientSky, ambientGround, viewPos, fogColor, fogDensity;
    private readonly int emission, unlit, specular, lightCount, lightPosRange, lightColor, lightDirCos;
    private Material material;

    /// <summary>Compiles the sources (the fragment one without its version line); with <paramref name="lamps"/> false the fragment stage leaves out its lamp loop.</summary>
    public LitProgram(string vertex, string fragment, bool lamps)
    {
        // GLSL wants the version directive first, so the define is placed between it and the
        // fragment source.
        shader = LoadShaderFromMemory(vertex, (lamps ? "#version 330\n#define LAMPS\n" : "#version 330\n") + fragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
        // A uniform the compiler dropped, such as the lamp arrays when LAMPS is undefined, yields
        // location -1.
        int L(string name) => GetShaderLocation(shader, name);
        sunDir = L("sunDir"); sunColor = L("sunColor"); ambientSky = L("ambientSky"); ambientGround = L("ambientGround");
        viewPos = L("viewPos"); fogColor = L("fogColor"); fogDensity = L("fogDensity");
        emission = L("emission"); unlit = L("unlit"); specular = L("specular");
        lightCount = L("lightCount"); lightPosRange = L("lightPosRange"); lightColor = L("lightColor"); lightDirCos = L("lightDirCos");
    }

    /// <summary>
    /// Returns a copy of the struct, but its Maps pointer still leads to the same map storage, so
    /// colours written by SetSurface are seen by the draw.
    /// </summary>
    public Material Material => material;

    public void SetFrame(Vector3 sun, Vector3 sunRgb, Vector3 skyRgb, Vector3 groundRgb, Vector3 eye, Vector3 fogRgb, float density, bool withSpecular)
    {
        SetShaderValue(shader, sunDir, sun, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientSky, skyRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientGround, groundRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, density, ShaderUniformDataType.Float);
        // Scales the sun highlight in the fragment shader; zero removes it without needing another
        // program.
        SetShaderValue(shader, specular, withSpecular ? 0.35f : 0f, ShaderUniformDataType.Float);
    }

    public void SetLights(Vector4[] posRange, Vector4[] colors, Vector4[] dirCos, int count)
    {
        SetShaderValue(shader, lightCount, count, ShaderUniformDataType.Int);
        // With a count of zero the shader's loop reads no array element, so old contents can stay.
        if (count == 0)
            return;
        // Uploads only the first count elements, which must not exceed the eight the shader
        // declares.
        SetShaderValueV(shader, lightPosRange, posRange, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(shader, lightColor, colors, ShaderUniformDataType.Vec4, count);
        SetShaderValueV(shader, lightDirCos, dirCos, ShaderUniformDataType.Vec4, count);
    }

    public void SetSurface(Color diffuse, Vector3 emissionRgb, bool isUnlit)
    {
        unsafe
        {
            // DrawMesh sends the diffuse map's colour to colDiffuse, so it is set here and not as
            // a uniform.
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = diffuse;
        }
        SetShaderValue(shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
        // Passed as a float because the shader tests it against 0.5.
        SetShaderValue(shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(shader);
}
