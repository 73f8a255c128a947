/*
 * Compiles and links two shader sources into a GL program and uploads values to its uniforms by
 * name. The constructor throws with GL's log if either stage or the link fails. The Set overloads
 * go through one cached lookup of locations and write to whichever program is current, so Use must
 * come first.
 */
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>A linked pair of shaders and the places of its uniforms.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> places = [];

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        uint[] shaders = [Compile(ShaderType.VertexShader, vertex), Compile(ShaderType.FragmentShader, fragment)];
        foreach (uint shader in shaders) gl.AttachShader(Handle, shader);
        gl.LinkProgram(Handle);
        // Deletion only flags an attached shader; GL keeps it until the program itself goes.
        foreach (uint shader in shaders) gl.DeleteShader(shader);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0) throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public unsafe void Set(string name, in Matrix4x4 value)
    {
        // Sent untransposed: Matrix4x4 stores rows for row vectors, which GLSL reads as columns
        // for column vectors, so the translation in M41 to M43 lands in the fourth column.
        fixed (Matrix4x4* matrix = &value) gl.UniformMatrix4(Place(name), 1, false, (float*)matrix);
    }

    public void Set(string name, Vector3 value) => gl.Uniform3(Place(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector2 value) => gl.Uniform2(Place(name), value.X, value.Y);

    public void Set(string name, float value) => gl.Uniform1(Place(name), value);

    public void Set(string name, int value) => gl.Uniform1(Place(name), value);

    public void Set(string name, int x, int y) => gl.Uniform2(Place(name), x, y);

    public void Dispose() => gl.DeleteProgram(Handle);

    private int Place(string name)
    {
        // A name the linked program lacks is kept as -1, and GL ignores uploads to that location.
        if (!places.TryGetValue(name, out int place)) places[name] = place = gl.GetUniformLocation(Handle, name);
        return place;
    }

    private uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0) throw new InvalidOperationException($"A {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}
