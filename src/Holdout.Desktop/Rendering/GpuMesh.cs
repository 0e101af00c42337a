using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: one vertex array with the triangles unrolled (position, normal, colour, uv) and a
/// growing buffer of per-copy data, so every draw is instanced, one copy or fifty.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexFloats = 12;
    private uint _vertexBuffer;
    private uint _instanceBuffer;
    private int _instanceCapacity;

    public uint Vao { get; private set; }

    public int VertexCount { get; private set; }

    public int Version { get; private set; } = -1;

    /// <summary>Whether the mesh brought texture coordinates; without them a texture is not applied.</summary>
    public bool HasUvs { get; private set; }

    public void Upload(Holdout.Engine.Mesh mesh)
    {
        FreeVertices();
        var idx = mesh.Indices;
        var uvs = mesh.Uvs;
        HasUvs = uvs.Length > 0;
        var data = new float[idx.Length * VertexFloats];
        for (var i = 0; i < idx.Length; i++)
        {
            var v = idx[i];
            var o = i * VertexFloats;
            var (p, n, c) = (mesh.Positions[v], mesh.Normals[v], mesh.Colors[v]);
            (data[o], data[o + 1], data[o + 2]) = (p.X, p.Y, p.Z);
            (data[o + 3], data[o + 4], data[o + 5]) = (n.X, n.Y, n.Z);
            (data[o + 6], data[o + 7], data[o + 8], data[o + 9]) = (c.X, c.Y, c.Z, c.W);
            if (HasUvs)
                (data[o + 10], data[o + 11]) = (uvs[v].X, uvs[v].Y);
        }
        VertexCount = idx.Length;
        Version = mesh.Version;
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        fixed (float* p = data)
            _vertexBuffer = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), false);
        const int stride = VertexFloats * sizeof(float);
        Attribute(0, 3, stride, 0, divisor: 0);
        Attribute(1, 3, stride, 12, divisor: 0);
        Attribute(2, 4, stride, 24, divisor: 0);
        Attribute(10, 2, stride, 40, divisor: 0);
        _instanceCapacity = 0;
        GrowInstances(16);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Writes the copies' data; call with the vertex array unbound.</summary>
    public void SetInstances(ReadOnlySpan<InstanceData> copies)
    {
        if (copies.Length > _instanceCapacity)
        {
            Rlgl.EnableVertexArray(Vao);
            GrowInstances(Math.Max(copies.Length, _instanceCapacity * 2));
            Rlgl.DisableVertexArray();
        }
        fixed (InstanceData* p = copies)
            Rlgl.UpdateVertexBuffer(_instanceBuffer, p, copies.Length * InstanceData.Bytes, 0);
    }

    public void Draw(int copies)
    {
        Rlgl.EnableVertexArray(Vao);
        Rlgl.DrawVertexArrayInstanced(0, VertexCount, copies);
        Rlgl.DisableVertexArray();
    }

    private void GrowInstances(int capacity)
    {
        if (_instanceBuffer != 0)
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceCapacity = capacity;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Bytes, true);
        for (uint i = 0; i < 7; i++)
            Attribute(3 + i, 4, InstanceData.Bytes, (int)i * 16, divisor: 1);
    }

    private static void Attribute(uint index, int size, int stride, int offset, int divisor)
    {
        Rlgl.SetVertexAttribute(index, size, Gl.Float, false, stride, offset);
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttributeDivisor(index, divisor);
    }

    private void FreeVertices()
    {
        if (Vao == 0)
            return;
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Rlgl.UnloadVertexArray(Vao);
        Vao = 0;
        _instanceBuffer = 0;
    }

    public void Dispose() => FreeVertices();
}
