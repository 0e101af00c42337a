using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The 50-zombie fight in a 540 x 960 window with the HUD up: whole frames, against the same triangles merged
/// into one static mesh and drawn by the same renderer, shaders, shadow pass and glow with nothing else in
/// the world; managed bytes the whole process allocates a frame and full collections over a minute of the fight.
/// The minute comes before the merged mesh is first built: that mesh is the bench's own, and its garbage
/// would otherwise count as the game's.
/// The two sides take turns in short blocks, so a change in the machine's load falls on both alike, and
/// each figure is the median of every frame of its side. Every fight frame steps the world by one frame
/// at the target rate, so a slow drawing does not also buy more simulation.
/// </summary>
public static class BenchDraw
{
    private const int Blocks = 15;
    private const int FramesPerBlock = 20;
    private const float FrameSeconds = 1f / 60f;

    private static readonly Mesh Merged = new() { Name = "Merged" };
    private static readonly Mesh MergedNoShadows = new() { Name = "MergedNoShadows" };

    public static int Run(string data, Action<string, double> report)
    {
        using var game = BenchGame.Open(window: true, data);
        if (game is null || !game.ToBattle(101))
        {
            Console.Error.WriteLine("bench: the battle did not start in the window");
            return 1;
        }
        game.Window!.StepSeconds = FrameSeconds;
        var fight = new BenchFight { Count = 50 };
        // Ten seconds into the fight, where the minute below began when it followed the merged blocks.
        BenchSim.Fight(game, fight, 60 * 10);
        // A minute of real frames, as a player has them.
        game.Window.StepSeconds = null;
        var minute = Minute(game, fight);
        Console.Error.WriteLine($"bench: peak {Stats.PeakResidentMb():F0} MB after the minute");
        game.Window.StepSeconds = FrameSeconds;
        // What the bytes went on, sampled over the fight's blocks below: a listener delivers the runtime's
        // events on a thread of its own, whose garbage would count as the game's in the minute above.
        using var sampler = new AllocationSampler();
        var whole = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        var triangles = new List<int>();
        for (var block = 0; block < Blocks; block++)
        {
            sampler.Start();
            var w = FightBlock(game, fight);
            sampler.Stop();
            var (b, count) = MergedBlock(game);
            whole.AddRange(w);
            bare.AddRange(b);
            triangles.Add(count);
            ratios.Add(Stats.Median(w) / Stats.Median(b));
        }
        var (wholeMs, bareMs) = (Stats.Median(whole), Stats.Median(bare));
        Console.Error.WriteLine(
            $"bench: fight frame {wholeMs:F2} ms, the same {Stats.Median(triangles.Select(t => (double)t)):F0} "
                + $"triangles as one mesh {bareMs:F2} ms; ratio by block {Spread(ratios)}"
        );
        Console.Error.WriteLine(
            $"bench: allocated a frame {minute.Bytes / (double)minute.Frames:F0} bytes in the process, "
                + $"{minute.MainBytes / (double)minute.Frames:F0} of them on the main thread, over {minute.Frames} frames; "
                + $"the bench's upkeep between them {minute.Upkeep / (double)minute.Frames:F0}, not counted"
        );
        foreach (var line in sampler.Top(12))
            Console.Error.WriteLine($"bench: allocated {line}");
        report("alloc_bytes_per_frame", minute.Bytes / (double)minute.Frames);
        report("full_collections", minute.Fulls);
        report("draw_ratio", wholeMs / bareMs);
        return 0;
    }

    private static string Spread(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return $"{sorted[0]:F2} / {Stats.Median(sorted):F2} / {sorted[^1]:F2} (least / median / most)";
    }

    /// <summary>Frame times of one block of the fight; its first frame settles after the other side's turn and is not kept.</summary>
    private static List<double> FightBlock(BenchGame game, BenchFight fight)
    {
        var ms = new List<double>(FramesPerBlock);
        for (var i = 0; i <= FramesPerBlock; i++)
        {
            fight.Keep();
            game.Frame();
            if (i > 0)
                ms.Add(game.LastFrameMs);
        }
        return ms;
    }

    /// <summary>
    /// The triangles of the fight's last frame as one mesh, drawn alone for a block of frames without
    /// stepping the world; then the fight is put back as it stood. The first frame uploads the mesh and is not kept.
    /// </summary>
    private static (List<double> Ms, int Triangles) MergedBlock(BenchGame game)
    {
        var culling = World.GetSystem<ViewCulling>()!;
        var (one, triangles) = MergeIntoOne(culling);
        var hidden = new List<SceneObject>();
        var quiet = new List<MeshRenderer>();
        // Hooks stay silent while the world is hidden and shown again, so the game never learns of it.
        using (World.Suspend())
        {
            HideAllBut(one, hidden, quiet);
            culling.CullQuietly();
        }
        UiDrawList.Clear();
        EffectBatch.Clear();
        var ms = new List<double>(FramesPerBlock);
        for (var i = 0; i <= FramesPerBlock; i++)
        {
            game.Redraw();
            if (i > 0)
                ms.Add(game.LastFrameMs);
        }
        using (World.Suspend())
        {
            one.SetActive(false);
            EngineObject.Destroy(one);
            foreach (var o in hidden)
                o.SetActive(true);
            foreach (var r in quiet)
                r.Enabled = true;
            culling.CullQuietly();
        }
        return (ms, triangles);
    }

    /// <summary>
    /// A minute of game time of the fight: the managed bytes the whole process allocated in its frames (the
    /// physics' workers and the built-in server included), the main thread's part of them, and gen-2
    /// collections. The bench's own upkeep runs between the counted spans; what the process allocated
    /// there is returned apart.
    /// </summary>
    private static (long Bytes, long MainBytes, long Upkeep, int Fulls, int Frames) Minute(
        BenchGame game,
        BenchFight fight
    )
    {
        var end = GameTime.Time + 60.0;
        var frames = 0;
        var fulls = GC.CollectionCount(2);
        var (bytes, main, upkeep, replacing) = (0L, 0L, 0L, 0L);
        var replaced = fight.Replaced;
        while (GameTime.Time < end)
        {
            var tending = GC.GetTotalAllocatedBytes(precise: true);
            fight.Tend(); // the bench's own upkeep, left out of the count
            var before = GC.GetTotalAllocatedBytes(precise: true);
            var mainBefore = GC.GetAllocatedBytesForCurrentThread();
            fight.Replace(); // the fallen replaced as a wave would: the game's own work
            replacing += GC.GetTotalAllocatedBytes(precise: true) - before;
            game.Frame();
            main += GC.GetAllocatedBytesForCurrentThread() - mainBefore;
            var after = GC.GetTotalAllocatedBytes(precise: true);
            bytes += after - before;
            upkeep += before - tending;
            frames++;
        }
        frames = Math.Max(frames, 1);
        Console.Error.WriteLine(
            $"bench: of the fight's bytes a frame, {replacing / (double)frames:F0} went on the "
                + $"{fight.Replaced - replaced} zombies that replaced the fallen"
        );
        return (bytes, main, upkeep, GC.CollectionCount(2) - fulls, frames);
    }

    /// <summary>
    /// Bakes every renderer the main camera drew last frame into world-space meshes on one new object with
    /// the first drawn opaque material of the standard shader: one mesh of the shadow casters, and under it
    /// one of the rest, which casts none, as in the fight. Returns the object and the triangle count.
    /// </summary>
    private static (SceneObject One, int Triangles) MergeIntoOne(ViewCulling culling)
    {
        var drawn = new List<MeshRenderer>();
        foreach (var view in culling.Views)
            if (view.Camera.Target is null)
                drawn.AddRange(view.Renderers.Where(r => r.Mesh is not null));
        var material = drawn
            .Select(r => r.SharedMaterial)
            .FirstOrDefault(m => m is { Transparent: false, Shader: "Standard" });
        SceneObject one,
            rest;
        using (World.Suspend())
        {
            one = new SceneObject("Merged");
            rest = new SceneObject("MergedNoShadows");
            rest.Transform.SetParent(one.Transform, false);
        }
        var triangles = Bake(one, Merged, drawn.Where(r => r.CastShadows), material, shadows: true);
        triangles += Bake(
            rest,
            MergedNoShadows,
            drawn.Where(r => !r.CastShadows),
            material,
            shadows: false
        );
        return (one, triangles);
    }

    /// <summary>The renderers' triangles in world space as <paramref name="merged"/>, drawn by a renderer on <paramref name="on"/>.</summary>
    private static int Bake(
        SceneObject on,
        Mesh merged,
        IEnumerable<MeshRenderer> renderers,
        Material? material,
        bool shadows
    )
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var indices = new List<int>();
        foreach (var r in renderers)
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
        // One mesh refilled for every block, so the renderer keeps one GPU copy and not one a block.
        merged.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
        var renderer = on.AddComponent<MeshRenderer>();
        renderer.Mesh = merged;
        renderer.CastShadows = shadows;
        if (material is not null)
            renderer.SharedMaterial = material;
        return merged.TriangleCount;
    }

    /// <summary>
    /// Turns off every root but <paramref name="one"/>, the main camera's and the lights', and every renderer
    /// left on under those; records what it turned off.
    /// </summary>
    private static void HideAllBut(
        SceneObject one,
        List<SceneObject> hidden,
        List<MeshRenderer> quiet
    )
    {
        var keep = new HashSet<SceneObject> { one };
        if (Camera.Main is { } camera)
            keep.Add(camera.Owner.Transform.Root.Owner);
        foreach (var light in World.FindAll<Light>())
            keep.Add(light.Owner.Transform.Root.Owner);
        foreach (var scene in World.Scenes)
        foreach (var root in scene.Roots.ToList())
            if (!keep.Contains(root) && root.ActiveSelf)
            {
                root.SetActive(false);
                hidden.Add(root);
            }
        foreach (var r in World.FindAll<MeshRenderer>())
            if (r.Enabled && r.Transform.Root.Owner != one)
            {
                r.Enabled = false;
                quiet.Add(r);
            }
    }
}
