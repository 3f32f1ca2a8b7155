/*
 * Looks up uniform locations by name in one shader and uploads values to them; every typed setter
 * goes through the indexer, so raylib is asked only once per name.
 */
using System.Numerics;
using Raylib_cs;

namespace Housecat.Desktop.Render;

/// <summary>Cached uniform locations of one shader and typed setters.</summary>
internal sealed unsafe class ShaderUniforms(Shader shader)
{
    private readonly Dictionary<string, int> locations = new();

    public Shader Shader => shader;

    public int this[string name]
    {
        get
        {
            if (!locations.TryGetValue(name, out var loc))
            {
                // A name the shader lacks, or one the GLSL compiler dropped as unused, gives -1.
                // That is cached like any other location, and setting a value there has no effect.
                locations[name] = loc = Raylib.GetShaderLocation(shader, name);
            }

            return loc;
        }
    }

    public void Set(string name, float v) => Raylib.SetShaderValue(shader, this[name], &v, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 v) => Raylib.SetShaderValue(shader, this[name], &v, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 v) => Raylib.SetShaderValue(shader, this[name], &v, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 v) => Raylib.SetShaderValue(shader, this[name], &v, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Alpha is dropped, so the uniform must be a vec3 in GLSL.
    /// </summary>
    public void Set(string name, Engine.Rendering.Color c) => Set(name, new Vector3(c.R, c.G, c.B));

    /// <summary>Sets a matrix written in row-vector form (System.Numerics), transposed for GLSL.</summary>
    public void Set(string name, Matrix4x4 m) => Raylib.SetShaderValueMatrix(shader, this[name], Matrix4x4.Transpose(m));
}
