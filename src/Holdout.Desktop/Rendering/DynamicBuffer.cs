/*
 * Streams vertex data that changes with each draw to the graphics card. The constructor only works
 * out the layout; Draw makes the vertex array and buffer through Grow when first needed, and again
 * when the data outgrows them. It needs a current graphics context from the first Draw on.
 */
using Raylib_cs;

namespace Holdout.Desktop.Rendering;

/// <summary>A vertex array over one growing buffer of interleaved floats, refilled every draw.</summary>
internal sealed unsafe class DynamicBuffer : IDisposable
{
    /// <summary>
    /// Sizes and offsets count floats, not bytes: attributes 3, 2, 4, 1 get offsets 0, 3, 5, 9,
    /// which makes 10 floats and a stride of 40 bytes.
    /// </summary>
    private readonly (int Size, int Offset)[] _attributes;
    private readonly int _stride;
    private uint _vao,
        _vbo;
    private int _capacity;

    /// <param name="attributes">Float counts of attributes 0, 1, 2, ... in one vertex.</param>
    public DynamicBuffer(params int[] attributes)
    {
        _attributes = new (int, int)[attributes.Length];
        var offset = 0;
        for (var i = 0; i < attributes.Length; i++)
        {
            _attributes[i] = (attributes[i], offset);
            offset += attributes[i];
        }
        VertexFloats = offset;
        _stride = offset * sizeof(float);
    }

    public int VertexFloats { get; }

    /// <summary>Uploads <paramref name="floats"/> and draws them as triangles.</summary>
    public void Draw(ReadOnlySpan<float> floats)
    {
        var vertices = floats.Length / VertexFloats;
        if (vertices == 0)
            return;
        // At least doubling the capacity keeps reallocations rare as the data grows.
        if (floats.Length > _capacity)
            Grow(Math.Max(floats.Length, _capacity * 2));
        fixed (float* p = floats)
            Rlgl.UpdateVertexBuffer(_vbo, p, floats.Length * sizeof(float), 0);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(0, vertices);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// The old contents are lost, which does no harm because Draw uploads everything afterwards.
    /// The vertex array is bound before the buffer and attributes are set up, since it records
    /// them.
    /// </summary>
    private void Grow(int floats)
    {
        Dispose();
        _capacity = floats;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, floats * sizeof(float), true);
        for (var i = 0; i < _attributes.Length; i++)
        {
            var (size, offset) = _attributes[i];
            Rlgl.SetVertexAttribute(
                (uint)i,
                size,
                Gl.Float,
                false,
                _stride,
                offset * sizeof(float)
            );
            Rlgl.EnableVertexAttribute((uint)i);
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        // Zero means nothing is loaded, so the first Grow and a repeated Dispose both pass through
        // here without effect.
        if (_vao == 0)
            return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
    }
}
