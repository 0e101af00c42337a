using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>One mesh's copies this pass.</summary>
internal sealed class MeshBatch
{
    public Mesh Mesh = null!;

    /// <summary>The material texture all copies share, or null.</summary>
    public Texture? Texture;
    public InstanceData[] Copies = new InstanceData[16];
    public float[] Distances = new float[16];
    public int Count;

    /// <summary>Squared distance of the nearest copy from the camera.</summary>
    public float Nearest;

    public void Add(in InstanceData d, float distance)
    {
        if (Count == Copies.Length)
        {
            Array.Resize(ref Copies, Count * 2);
            Array.Resize(ref Distances, Count * 2);
        }
        Nearest = Count == 0 ? distance : MathF.Min(Nearest, distance);
        Distances[Count] = distance;
        Copies[Count++] = d;
    }

    /// <summary>Near copies first, so the depth test spares the shading of what they hide.</summary>
    public void SortNearFirst() => Array.Sort(Distances, Copies, 0, Count);
}
