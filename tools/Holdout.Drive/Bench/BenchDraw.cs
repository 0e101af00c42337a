using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The 50-zombie fight in a 540 x 960 window with the HUD up: whole frames, against the same triangles merged
/// into one static mesh and drawn by the same renderer, shaders and shadow pass with nothing else in the
/// world; managed bytes a frame and full collections over a minute of the fight; the process's peak memory.
/// </summary>
public static class BenchDraw
{
    private const int Runs = 5;
    private const int FramesPerRun = 60;

    public static int Run(string data, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: true, data);
        if (game is null || !game.ToBattle(101))
        {
            Console.Error.WriteLine("bench: the battle did not start in the window");
            return 1;
        }
        var fight = new BenchFight { Count = 50 };
        BenchSim.Fight(game, fight, 60 * 5);
        var whole = Stats.Median(Enumerable.Range(0, Runs).Select(_ => MeanFrameMs(game, fight)));
        using var sampler = new AllocationSampler();
        sampler.Start();
        var (bytes, fulls, frames) = Minute(game, fight);
        sampler.Stop();
        foreach (var line in sampler.Top(12))
            Console.Error.WriteLine($"bench: allocated {line}");
        report("alloc_bytes_per_frame", bytes / (double)frames);
        report("full_collections", fulls);
        var triangles = MergeIntoOne();
        BenchSim.Fight(game, new BenchFight(), 60);
        var bare = Stats.Median(
            Enumerable.Range(0, Runs).Select(_ => MeanFrameMs(game, new BenchFight()))
        );
        Console.Error.WriteLine(
            $"bench: fight frame {whole:F2} ms, the same {triangles} triangles as one mesh {bare:F2} ms"
        );
        report("draw_ratio", whole / bare);
        report("peak_mb", Stats.PeakResidentMb());
        return 0;
    }

    private static double MeanFrameMs(BenchGame game, BenchFight fight)
    {
        var ms = 0.0;
        for (var i = 0; i < FramesPerRun; i++)
        {
            fight.Keep();
            game.Frame();
            ms += game.LastFrameMs;
        }
        return ms / FramesPerRun;
    }

    /// <summary>A minute of game time of the fight: bytes the frames allocated on their thread, and gen-2 collections.</summary>
    private static (long Bytes, int Fulls, int Frames) Minute(BenchGame game, BenchFight fight)
    {
        var end = GameTime.Time + 60.0;
        var frames = 0;
        var fulls = GC.CollectionCount(2);
        var bytes = 0L;
        while (GameTime.Time < end)
        {
            fight.Keep(); // the bench's own upkeep, left out of the count
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        return (bytes, GC.CollectionCount(2) - fulls, Math.Max(frames, 1));
    }

    /// <summary>
    /// Bakes every renderer the main camera drew last frame into one world-space mesh on one object, then
    /// turns off everything else (objects, UI), leaving the camera and the lights. Returns the triangle count.
    /// </summary>
    private static int MergeIntoOne()
    {
        var culling = World.GetSystem<ViewCulling>()!;
        var drawn = new List<MeshRenderer>();
        foreach (var view in culling.Views)
            if (view.Camera.Target is null)
                drawn.AddRange(view.Renderers.Where(r => r.Mesh is not null));
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var indices = new List<int>();
        foreach (var r in drawn)
        {
            var mesh = r.Mesh!;
            var m = r.Transform.LocalToWorld;
            var first = positions.Count;
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], m));
                normals.Add(
                    i < mesh.Normals.Length
                        ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], m))
                        : Vector3.UnitY
                );
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Vector4.One);
            }
            indices.AddRange(mesh.Indices.Select(i => i + first));
        }
        var material = drawn.Select(r => r.SharedMaterial).FirstOrDefault(m => m is not null);
        var keep = new HashSet<SceneObject>();
        if (Camera.Main is { } camera)
            keep.Add(camera.Owner.Transform.Root.Owner);
        foreach (var light in World.FindAll<Light>())
            keep.Add(light.Owner.Transform.Root.Owner);
        foreach (var scene in World.Scenes)
        foreach (var root in scene.Roots.ToList())
            if (!keep.Contains(root))
                root.SetActive(false);
        foreach (var r in World.FindAll<MeshRenderer>())
            r.Enabled = false;
        var merged = new Mesh { Name = "Merged" };
        merged.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
        var one = new SceneObject("Merged");
        var renderer = one.AddComponent<MeshRenderer>();
        renderer.Mesh = merged;
        if (material is not null)
            renderer.SharedMaterial = material;
        GRoot.Instance.Visible = false;
        return merged.TriangleCount;
    }
}
