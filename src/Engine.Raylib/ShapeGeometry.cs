namespace Engine.Raylib;

/// <summary>
/// A unit shape as corners and triangles: each corner stored once, every three indices one triangle. Built into
/// arrays of the exact size, so making the shapes leaves nothing behind but the arrays themselves.
/// </summary>
internal sealed class ShapeGeometry
{
    private int _vertexCount;
    private int _indexCount;

    public ShapeGeometry(int vertexCount, int triangleCount)
    {
        Vertices = new ShapeVertex[vertexCount];
        Indices = new ushort[triangleCount * 3];
    }

    public ShapeVertex[] Vertices { get; }

    public ushort[] Indices { get; }

    /// <summary>Corners added so far: the index the next one gets.</summary>
    public int VertexCount => _vertexCount;

    /// <summary>Adds a corner and returns its index.</summary>
    public ushort Add(ShapeVertex vertex)
    {
        Vertices[_vertexCount] = vertex;
        return checked((ushort)_vertexCount++);
    }

    public void Triangle(int a, int b, int c)
    {
        Indices[_indexCount++] = checked((ushort)a);
        Indices[_indexCount++] = checked((ushort)b);
        Indices[_indexCount++] = checked((ushort)c);
    }

    /// <summary>Two triangles, a-b-c and a-c-d.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}
