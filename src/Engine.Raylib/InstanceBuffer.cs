using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// One buffer on the graphics card for every shape instance drawn in a frame, kept from frame to frame. The frame's
/// instances are gathered first (<see cref="Add"/>) and go up in one upload (<see cref="Upload"/>) before the first of
/// them is drawn; each draw then points its mesh's instance attribute at its own run of them. Writing the buffer
/// between draws cost the software rasteriser more than the one write does; a buffer per draw costs it more than the
/// shapes do.
/// The buffer and the gathered list grow, by doubling, on the first frame that needs more room, and never shrink.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int MatrixBytes = 64;
    private const int FloatType = 0x1406;
    private const int MatrixColumns = 4;

    private uint _buffer;
    private int _capacity;
    private Matrix4x4[] _gathered;
    private int _count;

    /// <param name="capacity">matrices the buffer starts with room for</param>
    public InstanceBuffer(int capacity)
    {
        _capacity = Math.Max(1, capacity);
        _gathered = new Matrix4x4[_capacity];
    }

    /// <summary>Instances gathered this frame so far.</summary>
    public int Count => _count;

    /// <summary>A new frame: nothing gathered yet (the last frame's draws have read theirs).</summary>
    public void BeginFrame() => _count = 0;

    /// <summary>Gathers <paramref name="instances"/> (column by column, as the shader reads them); returns where they start.</summary>
    public int Add(ReadOnlySpan<Matrix4x4> instances)
    {
        var first = _count;
        if (_count + instances.Length > _gathered.Length)
        {
            var size = _gathered.Length;
            while (size < _count + instances.Length) size *= 2;
            Array.Resize(ref _gathered, size);
        }
        instances.CopyTo(_gathered.AsSpan(_count));
        _count += instances.Length;
        return first;
    }

    /// <summary>Sends every instance gathered this frame to the graphics card, in one write.</summary>
    public void Upload()
    {
        if (_count == 0) return;
        Reserve(_count);
        fixed (Matrix4x4* data = _gathered)
            Rlgl.UpdateVertexBuffer(_buffer, data, _count * MatrixBytes, 0);
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> once for each of the <paramref name="count"/> uploaded instances from
    /// <paramref name="first"/> on, with <paramref name="shader"/>, whose instance attribute takes the matrix.
    /// </summary>
    public void Draw(in Mesh mesh, in Shader shader, int first, int count)
    {
        if (count <= 0 || _buffer == 0) return;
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
            Rlgl.SetVertexAttribute(attribute, 4, FloatType, false, MatrixBytes, first * MatrixBytes + column * 16);
            SetVertexAttributeDivisor(attribute, 1);
        }
        DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }

    /// <summary>Room for <paramref name="count"/> matrices; a bigger buffer when there is not.</summary>
    private void Reserve(int count)
    {
        if (_buffer != 0 && count <= _capacity) return;
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        while (_capacity < count) _capacity *= 2;
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * MatrixBytes, true);
        Rlgl.DisableVertexBuffer();
    }

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlSetVertexAttributeDivisor", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetVertexAttributeDivisor(uint index, int divisor);

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlDrawVertexArrayElementsInstanced", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DrawVertexArrayElementsInstanced(int offset, int count, void* buffer, int instances);
}
