/*
 * Builds a GL program from two embedded shader files, and hands values to its uniforms. The
 * constructor puts the same version line and defines before both sources, compiles and links them,
 * and throws with GL's log if either step fails. Afterwards Use must come before Set, since GL
 * writes a uniform to whichever program is in use.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quarrin.Desktop.Rendering;

/// <summary>A linked pair of shaders from the <c>shaders</c> folder, and its uniforms by name.</summary>
internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _id;
    private readonly Dictionary<string, int> _uniforms = [];

    public ShaderProgram(GL gl, string name, params string[] defines)
    {
        (_gl, _id) = (gl, gl.CreateProgram());
        // GLSL wants the version line before all else, so the defines follow it: "NO_SHADOWS"
        // becomes a second line, "#define NO_SHADOWS", in both shaders.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, header, $"{name}.vert");
        Attach(ShaderType.FragmentShader, header, $"{name}.frag");
        gl.LinkProgram(_id);
        if (gl.GetProgram(_id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not link: {gl.GetProgramInfoLog(_id)}");
    }

    public void Use() => _gl.UseProgram(_id);

    public void Set(string name, int value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Find(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Find(name), value);

    /// <summary>
    /// The cast views the vectors as plain floats without copying: three vectors go over as twelve
    /// floats.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values) =>
        _gl.Uniform4(Find(name), MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>GL reads the rows as columns, which turns <c>point * matrix</c> here into <c>matrix * point</c> in the shader.</summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Find(name), 1, false, in value.M11);

    /// <summary>
    /// A name that the program lacks is remembered as -1, and GL ignores values set there, so one
    /// caller can serve variants that leave some uniforms out.
    /// </summary>
    private int Find(string name) =>
        _uniforms.TryGetValue(name, out var location) ? location : _uniforms[name] = _gl.GetUniformLocation(_id, name);

    private void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_id, shader);
        // GL only marks an attached shader for deletion, so the program can still be linked.
        _gl.DeleteShader(shader);
    }
}
