using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: its vertices (position, normal, colour, uv) drawn by index, so a vertex that the
/// triangles of one face share is shaded once, and a growing buffer of per-copy data, so every draw is
/// instanced, one copy or fifty. Indices are 16-bit: a mesh of more vertices goes up in parts.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int VertexFloats = 12;
    private readonly List<Part> _parts = new();
    private uint _instanceBuffer;
    private int _instanceCapacity;

    private readonly record struct Part(uint Vao, uint Vertices, uint Elements, int IndexCount);

    public int Version { get; private set; } = -1;

    /// <summary>Whether the mesh brought texture coordinates; without them a texture is not applied.</summary>
    public bool HasUvs { get; private set; }

    public void Upload(Holdout.Engine.Mesh mesh)
    {
        Free();
        HasUvs = mesh.Uvs.Length > 0;
        Version = mesh.Version;
        _instanceCapacity = 16;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, _instanceCapacity * InstanceData.Bytes, true);
        foreach (var part in MeshParts.Split(mesh.Indices))
            AddPart(mesh, part);
    }

    /// <summary>One vertex array over a part's vertices and its triangles' indices into them.</summary>
    private void AddPart(Holdout.Engine.Mesh mesh, MeshPart part)
    {
        var order = part.Vertices;
        var data = new float[order.Length * VertexFloats];
        for (var i = 0; i < order.Length; i++)
        {
            var v = order[i];
            var o = i * VertexFloats;
            var (p, n, c) = (mesh.Positions[v], mesh.Normals[v], mesh.Colors[v]);
            (data[o], data[o + 1], data[o + 2]) = (p.X, p.Y, p.Z);
            (data[o + 3], data[o + 4], data[o + 5]) = (n.X, n.Y, n.Z);
            (data[o + 6], data[o + 7], data[o + 8], data[o + 9]) = (c.X, c.Y, c.Z, c.W);
            if (HasUvs)
                (data[o + 10], data[o + 11]) = (mesh.Uvs[v].X, mesh.Uvs[v].Y);
        }
        var elements = part.Indices;
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo,
            ebo;
        fixed (float* p = data)
            vbo = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(float), false);
        const int stride = VertexFloats * sizeof(float);
        Attribute(0, 3, stride, 0, divisor: 0);
        Attribute(1, 3, stride, 12, divisor: 0);
        Attribute(2, 4, stride, 24, divisor: 0);
        Attribute(10, 2, stride, 40, divisor: 0);
        fixed (ushort* p = elements)
            ebo = Rlgl.LoadVertexBufferElement(p, elements.Length * sizeof(ushort), false);
        BindInstances();
        Rlgl.DisableVertexArray();
        _parts.Add(new Part(vao, vbo, ebo, elements.Length));
    }

    /// <summary>Writes the copies' data; call with the vertex array unbound.</summary>
    public void SetInstances(ReadOnlySpan<InstanceData> copies)
    {
        if (copies.Length > _instanceCapacity)
            GrowInstances(Math.Max(copies.Length, _instanceCapacity * 2));
        fixed (InstanceData* p = copies)
            Rlgl.UpdateVertexBuffer(_instanceBuffer, p, copies.Length * InstanceData.Bytes, 0);
    }

    public void Draw(int copies)
    {
        foreach (var part in _parts)
        {
            Rlgl.EnableVertexArray(part.Vao);
            Rlgl.DrawVertexArrayElementsInstanced(0, part.IndexCount, null, copies);
            Rlgl.DisableVertexArray();
        }
    }

    private void GrowInstances(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceCapacity = capacity;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Bytes, true);
        foreach (var part in _parts)
        {
            Rlgl.EnableVertexArray(part.Vao);
            BindInstances();
            Rlgl.DisableVertexArray();
        }
    }

    /// <summary>Points the bound vertex array's per-copy attributes at the instance buffer.</summary>
    private void BindInstances()
    {
        Rlgl.EnableVertexBuffer(_instanceBuffer);
        for (uint i = 0; i < 7; i++)
            Attribute(3 + i, 4, InstanceData.Bytes, (int)i * 16, divisor: 1);
    }

    private static void Attribute(uint index, int size, int stride, int offset, int divisor)
    {
        Rlgl.SetVertexAttribute(index, size, Gl.Float, false, stride, offset);
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttributeDivisor(index, divisor);
    }

    private void Free()
    {
        foreach (var part in _parts)
        {
            Rlgl.UnloadVertexBuffer(part.Vertices);
            Rlgl.UnloadVertexBuffer(part.Elements);
            Rlgl.UnloadVertexArray(part.Vao);
        }
        _parts.Clear();
        if (_instanceBuffer != 0)
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _instanceBuffer = 0;
    }

    public void Dispose() => Free();
}
