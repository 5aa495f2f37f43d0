/*
 * Looks up a shader's uniform locations by name once, at construction, so that SurfaceShader can
 * upload by stored index.
 */
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>One compiled program of the scene shaders and the uniform locations the renderer sets on it.</summary>
public readonly struct ShaderProgram
{
    public readonly Shader shader;
    /// <summary>
    /// A location is -1 where the program has no such active uniform, as normal is for sprites, so
    /// Draw skips it.
    /// </summary>
    public readonly int material, viewProjection, model, normal, lightDir, lightColor, ambient, viewPos;

    public ShaderProgram(Shader shader)
    {
        this.shader = shader;
        material = Raylib.GetShaderLocation(shader, "u_material");
        viewProjection = Raylib.GetShaderLocation(shader, "u_viewProj");
        model = Raylib.GetShaderLocation(shader, "matModel");
        normal = Raylib.GetShaderLocation(shader, "u_normal");
        lightDir = Raylib.GetShaderLocation(shader, "u_lightDir");
        lightColor = Raylib.GetShaderLocation(shader, "u_lightColor");
        ambient = Raylib.GetShaderLocation(shader, "u_ambient");
        viewPos = Raylib.GetShaderLocation(shader, "u_viewPos");
    }

    /// <summary>
    /// raylib returns its default shader's id when compiling fails, so testing for 0 alone would
    /// miss that.
    /// </summary>
    public bool IsValid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
