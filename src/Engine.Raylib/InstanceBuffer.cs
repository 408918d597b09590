using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// One buffer on the graphics card for every shape instance drawn in a frame, kept from frame to frame: each draw
/// writes its instances' matrices after the ones drawn before it and points its mesh's instance attribute at them.
/// Drawing instances this way makes no buffer per draw, which costs the software rasteriser more than the shapes do.
/// The buffer grows, by doubling, on the first frame that needs more room, and never shrinks.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int MatrixBytes = 64;
    private const int FloatType = 0x1406;
    private const int MatrixColumns = 4;

    private uint _buffer;
    private int _capacity;
    private int _used;

    /// <param name="capacity">matrices the buffer starts with room for</param>
    public InstanceBuffer(int capacity) => _capacity = Math.Max(1, capacity);

    /// <summary>Room from the start of the buffer again: the last frame's draws have read theirs.</summary>
    public void BeginFrame() => _used = 0;

    /// <summary>
    /// Draws <paramref name="mesh"/> once for each matrix of <paramref name="instances"/> (column by column, as the
    /// shader reads them) with <paramref name="shader"/>, whose instance attribute takes the matrix.
    /// </summary>
    public void Draw(in Mesh mesh, in Shader shader, ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.IsEmpty) return;
        Reserve(instances.Length);
        fixed (Matrix4x4* data = instances)
            Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * MatrixBytes, _used * MatrixBytes);

        Rlgl.EnableShader(shader.Id);
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview() * Rlgl.GetMatrixTransform();
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        var location = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (var column = 0; column < MatrixColumns; column++)
        {
            var attribute = location + (uint)column;
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, 4, FloatType, false, MatrixBytes, _used * MatrixBytes + column * 16);
            SetVertexAttributeDivisor(attribute, 1);
        }
        DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances.Length);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _used += instances.Length;
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }

    /// <summary>Room for <paramref name="count"/> more matrices; a bigger buffer, started from its beginning, when there is not.</summary>
    private void Reserve(int count)
    {
        if (_buffer != 0 && _used + count <= _capacity) return;
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            while (_capacity < _used + count) _capacity *= 2;
        }
        while (_capacity < count) _capacity *= 2;
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * MatrixBytes, true);
        Rlgl.DisableVertexBuffer();
        _used = 0;
    }

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlSetVertexAttributeDivisor", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetVertexAttributeDivisor(uint index, int divisor);

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlDrawVertexArrayElementsInstanced", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DrawVertexArrayElementsInstanced(int offset, int count, void* buffer, int instances);
}
