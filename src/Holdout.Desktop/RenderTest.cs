/*
 * Builds a fixed street scene in code, runs it for a while, prints the mean time of a frame and
 * saves a picture of the result. Run drives it all: it opens the host, calls Build once, then lets
 * the host run frames. Build makes its objects from coloured boxes through Box and Part, and hangs
 * two behaviours on the hero, Burst for effects and Overlay for UI quads, which refill the draw
 * lists on each late update. Build also leaves the preview camera and its texture in two static
 * fields, which it must set before Overlay first updates.
 */
using System.Diagnostics;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop;

// Temporary test scene; removed before shipping.
internal static class RenderTest
{
    /// <summary>
    /// Returns 0 after the picture is saved, or 2 when no host could be opened. With measure set,
    /// the host is asked for 540 by 960 and the picture is named bench.png; otherwise the host gets
    /// no size and the name is demo.png.
    /// </summary>
    public static int Run(string dir, int figures, bool measure)
    {
        using var host = DesktopHost.Open(measure ? new Vector2(540, 960) : null);
        if (host is null)
            return 2;
        Build(figures);
        // The target is raised to 1000 frames a second so that frame pacing does not hide the real
        // cost: a target of 60 would hold each frame near 16.7 ms however fast the drawing is.
        if (measure)
            GameTime.TargetFrameRate = 1000;
        // These ten frames run before the stopwatch starts, so first-use work such as loading and
        // buffer growth stays out of the average.
        host.Run(10);
        var sw = Stopwatch.StartNew();
        const int n = 120;
        host.Run(n);
        // The total is divided by the 120 timed frames, so 600 ms in all prints as 5.00 ms.
        Console.WriteLine(
            $"frame {sw.Elapsed.TotalMilliseconds / n:F2} ms at {Screen.Width}x{Screen.Height} with {figures} figures"
        );
        host.Capture(Path.Combine(dir, measure ? "bench.png" : "demo.png"));
        return 0;
    }

    /// <summary>
    /// Makes a cube of side 1 centred on zero, with the colour stored in its vertices. A part's
    /// scale is therefore its size in its parent's units, and boxes of different colours can share
    /// one material. Each face has four vertices of its own, 24 in all, because corners shared
    /// between faces could not hold a flat normal for each.
    /// </summary>
    static Mesh Box(Vector4 c)
    {
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var col = new List<Vector4>();
        var idx = new List<int>();
        Vector3[] axes =
        {
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        };
        foreach (var n in axes)
        {
            // The first side direction must not be parallel to the normal, or the cross product
            // would be zero. Faces along Y therefore take X, and the others take Y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var b = pos.Count;
            foreach (var (a, bb) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // For the +X face, u is Y and v is Z, so the corner (-1, -1) becomes (0.5, -0.5,
                // -0.5).
                pos.Add((n + u * a + v * bb) * 0.5f);
                nrm.Add(n);
                col.Add(c);
            }
            // Two triangles share the diagonal from the first corner to the third. Since u cross v
            // gives n, both wind counter-clockwise around the outward normal; swapping two indices
            // would turn a triangle inside out.
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        var m = new Mesh();
        m.Set(pos.ToArray(), nrm.ToArray(), col.ToArray(), idx.ToArray());
        return m;
    }

    /// <summary>
    /// Makes one object that draws a mesh. Position and scale are local, so without a parent they
    /// act as world values, and under a scaled parent they are multiplied by its scale. The object
    /// is returned so that the caller can turn it, set its layer or hang more parts on it.
    /// </summary>
    static SceneObject Part(Transform? parent, Mesh mesh, Vector3 at, Vector3 scale, Material mat)
    {
        var o = new SceneObject("part");
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = mat;
        return o;
    }

    /// <summary>
    /// Fills the scene; the positions are offsets from one origin, apart from the preview, which
    /// has its own. The figures argument sets how many zombies are made and may be zero; the rest
    /// of the scene stays the same.
    /// </summary>
    static void Build(int figures)
    {
        var origin = new Vector3(3000, 0, 2000); // far from the origin on purpose
        var std = new Material();
        var glow = new Material("Glow") { Emission = new Vector3(1.0f, 0.9f, 0.2f) };
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Transform.Position = origin + new Vector3(0, 30, -26);
        cam.Transform.EulerAngles = new Vector3(50, 0, 0);
        // Setting the variable to some value, whatever it is, swaps the high overview for a close
        // view from the side.
        if (Environment.GetEnvironmentVariable("CLOSE") is not null)
        {
            cam.Transform.Position = origin + new Vector3(4, 7, -6);
            cam.Transform.EulerAngles = new Vector3(35, -25, 0);
        }
        cam.FieldOfView = 45;
        cam.ClearColor = new Vector4(0.08f, 0.09f, 0.14f, 1);
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(48, -40, 0);
        sun.Intensity = 1.25f;
        sun.Color = new Vector3(1f, 0.8f, 0.6f);
        // A point light beside the barrels, with a reach of 10 units, so that local light is drawn
        // as well as the sun.
        var lamp = new SceneObject("lamp").AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Range = 10;
        lamp.Intensity = 2f;
        lamp.Color = new Vector3(1f, 0.5f, 0.2f);
        lamp.Transform.Position = origin + new Vector3(8, 2, 10);

        // The road box is 1 thick and centred at -0.5, which puts its top at height 0, where the
        // figures stand. It spans x from -12 to 12, and the two pavements begin exactly at those
        // edges with their tops at 0.3.
        Part(
            null,
            Box(new Vector4(0.16f, 0.16f, 0.2f, 1)),
            origin + new Vector3(0, -0.5f, 20),
            new Vector3(24, 1, 120),
            std
        );
        Part(
            null,
            Box(new Vector4(0.35f, 0.33f, 0.36f, 1)),
            origin + new Vector3(-15, -0.3f, 20),
            new Vector3(6, 1.2f, 120),
            std
        );
        Part(
            null,
            Box(new Vector4(0.35f, 0.33f, 0.36f, 1)),
            origin + new Vector3(15, -0.3f, 20),
            new Vector3(6, 1.2f, 120),
            std
        );
        var lane = Box(new Vector4(0.9f, 0.7f, 0.1f, 1));
        // Marks 3 long at a spacing of 6 leave gaps of 3. They run from z = -10 to 74, fifteen in
        // all, and rise to 0.045 so that they do not share a plane with the road.
        for (var z = -10; z < 80; z += 6)
            Part(null, lane, origin + new Vector3(0, 0.02f, z), new Vector3(0.4f, 0.05f, 3f), std);
        var crate = Box(new Vector4(0.75f, 0.5f, 0.25f, 1));
        var barrel = Box(new Vector4(0.85f, 0.22f, 0.12f, 1));
        Part(null, crate, origin + new Vector3(-9, 1, 4), new Vector3(2, 2, 2), std);
        Part(
            null,
            crate,
            origin + new Vector3(-8, 3, 4.5f),
            new Vector3(1.6f, 1.6f, 1.6f),
            std
        ).Transform.EulerAngles = new Vector3(0, 25, 0);
        Part(null, barrel, origin + new Vector3(8, 1.1f, 10), new Vector3(1.3f, 2.2f, 1.3f), std);
        Part(
            null,
            barrel,
            origin + new Vector3(9.5f, 1.1f, 11),
            new Vector3(1.3f, 2.2f, 1.3f),
            std
        );
        var car = Part(
            null,
            Box(new Vector4(0.2f, 0.45f, 0.8f, 1)),
            origin + new Vector3(-7, 1.2f, 22),
            new Vector3(3.6f, 1.6f, 7),
            std
        );
        car.Transform.EulerAngles = new Vector3(0, 15, 0);
        // The cabin is a child of the car and so is scaled by it: a width of 0.85 becomes 0.85 *
        // 3.6 = 3.06 units, and a height offset of 0.8 becomes 1.28. It also turns with the car.
        Part(
            car.Transform,
            Box(new Vector4(0.25f, 0.5f, 0.85f, 1)),
            new Vector3(0, 0.8f, -0.05f),
            new Vector3(0.85f, 0.7f, 0.5f),
            std
        );
        // This material sends its slab down the transparent path of DrawBatches, which sorts far
        // to near instead of batching by mesh.
        var fog = new Material("Transparent")
        {
            Color = new Vector4(0.5f, 0.8f, 1f, 0.35f),
            Transparent = true,
        };
        Part(
            null,
            Box(Vector4.One),
            origin + new Vector3(0, 0.05f, 0),
            new Vector3(3, 0.1f, 3),
            fog
        );

        // The meshes are made once, outside the loop, because DrawBatches groups by mesh. Calling
        // Box for each figure would give each part a batch of its own and change what the timing
        // measures.
        var skin = Box(new Vector4(0.45f, 0.62f, 0.3f, 1));
        var shirts = new[]
        {
            Box(new Vector4(0.55f, 0.25f, 0.6f, 1)),
            Box(new Vector4(0.8f, 0.35f, 0.15f, 1)),
            Box(new Vector4(0.3f, 0.35f, 0.45f, 1)),
        };
        var pants = Box(new Vector4(0.22f, 0.2f, 0.28f, 1));
        var eye = Box(new Vector4(1f, 1f, 0.6f, 1));
        // The fixed seed gives the same crowd on each run, so that timings and pictures can be
        // compared. Adding or reordering calls to rng inside the loop moves the figures.
        var rng = new Random(4);
        for (var i = 0; i < figures; i++)
        {
            var root = new SceneObject("zombie");
            // Figures land at x from -8 to 8 and z from 12 to 52, on the road and ahead of the
            // hero.
            root.Transform.Position =
                origin + new Vector3(rng.NextSingle() * 16 - 8, 0, 12 + rng.NextSingle() * 40);
            // A turn between 160 and 200 degrees points them roughly back along -Z, towards the
            // hero and the camera.
            root.Transform.EulerAngles = new Vector3(0, 160 + rng.NextSingle() * 40, 0);
            var t = root.Transform;
            Part(t, pants, new Vector3(-0.35f, 0.75f, 0), new Vector3(0.5f, 1.5f, 0.5f), std);
            Part(t, pants, new Vector3(0.35f, 0.75f, 0), new Vector3(0.5f, 1.5f, 0.5f), std);
            Part(t, shirts[i % 3], new Vector3(0, 2.3f, 0), new Vector3(1.4f, 1.6f, 0.8f), std);
            // The arms are 1.3 long and centred 0.5 ahead, so they reach from 0.15 behind the
            // body's middle to 1.15 in front of it.
            Part(t, skin, new Vector3(-0.9f, 2.6f, 0.5f), new Vector3(0.35f, 0.35f, 1.3f), std);
            Part(t, skin, new Vector3(0.9f, 2.6f, 0.5f), new Vector3(0.35f, 0.35f, 1.3f), std);
            var head = Part(
                t,
                skin,
                new Vector3(0, 3.55f, 0),
                new Vector3(1f, 0.9f, 0.9f),
                std
            ).Transform;
            // The eyes hang on the head, whose front face lies at local z = 0.5, so each eye
            // stands half out of that face.
            Part(
                head,
                eye,
                new Vector3(-0.22f, 0.08f, 0.5f),
                new Vector3(0.18f, 0.1f, 0.05f),
                glow
            );
            Part(head, eye, new Vector3(0.22f, 0.08f, 0.5f), new Vector3(0.18f, 0.1f, 0.05f), glow);
        }
        var hero = new SceneObject("hero");
        hero.Transform.Position = origin + new Vector3(0, 0, 2);
        Part(
            hero.Transform,
            Box(new Vector4(0.25f, 0.2f, 0.18f, 1)),
            new Vector3(0, 0.8f, 0),
            new Vector3(1.1f, 1.6f, 0.6f),
            std
        );
        Part(
            hero.Transform,
            Box(new Vector4(0.2f, 0.45f, 0.85f, 1)),
            new Vector3(0, 2.4f, 0),
            new Vector3(1.4f, 1.6f, 0.8f),
            std
        );
        Part(
            hero.Transform,
            Box(new Vector4(0.9f, 0.65f, 0.5f, 1)),
            new Vector3(0, 3.6f, 0),
            new Vector3(0.9f, 0.9f, 0.9f),
            std
        );
        Part(
            hero.Transform,
            Box(new Vector4(0.95f, 0.3f, 0.2f, 1)),
            new Vector3(0, 4.15f, 0.1f),
            new Vector3(1f, 0.3f, 1.1f),
            std
        );
        // At is a world position, so the burst stays where it is even if the hero moves.
        hero.AddComponent<Burst>().At = origin + new Vector3(1, 2.6f, 12);
        // All layers but 5, which is kept for the preview objects.
        cam.CullingMask = ~(1 << 5);

        // A preview far away on its own layer, drawn once into a texture, shown by the UI.
        var far = new Vector3(-6000, 0, 6000);
        var model = new SceneObject("preview");
        model.Layer = 5;
        model.Transform.Position = far;
        // The two preview boxes have the same colour and differ only in material, so the picture
        // shows lit and grey shading side by side.
        var gray = new Material("Custom/Gray");
        var a = Part(
            model.Transform,
            Box(new Vector4(0.9f, 0.3f, 0.2f, 1)),
            new Vector3(-0.8f, 0, 0),
            Vector3.One,
            std
        );
        // The layer is set on each part too, since DrawBatches looks up lights by the layer of the
        // object that owns the renderer.
        a.Layer = 5;
        var b = Part(
            model.Transform,
            Box(new Vector4(0.9f, 0.3f, 0.2f, 1)),
            new Vector3(0.8f, 0, 0),
            Vector3.One,
            gray
        );
        b.Layer = 5;
        model.Transform.EulerAngles = new Vector3(20, 30, 0);
        var pc = new SceneObject("previewCam").AddComponent<Camera>();
        pc.Transform.Position = far + new Vector3(0, 0, -5);
        pc.ClearColor = Vector4.Zero;
        pc.CullingMask = 1 << 5;
        // The preview camera is kept out of the regular drawing and is disabled as well; its
        // picture comes from the RenderOnce call in Overlay.
        pc.RenderEveryFrame = false;
        pc.Target = new RenderTexture(400, 280);
        pc.Enabled = false;
        Picture = pc.Target;
        Preview = pc;
        var page = new UiPage(1, 64, 64);
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            // Pixels are four bytes each, row after row: x = 2, y = 1 starts at (64 + 2) * 4 =
            // 264. The colour steps of 4 end at 63 * 4 = 252, so they fit in a byte.
            var i = (y * 64 + x) * 4;
            var alpha = (byte)255;
            page.Pixels[i] = (byte)(x * 4);
            page.Pixels[i + 1] = (byte)(y * 4);
            page.Pixels[i + 2] = 200;
            page.Pixels[i + 3] = alpha;
        }
        UiDrawList.SetPage(page);
        hero.AddComponent<Overlay>();
    }

    /// <summary>
    /// Handed from Build to Overlay. Both are null until Build has run.
    /// </summary>
    static RenderTexture? Picture;
    static Camera? Preview;

    /// <summary>
    /// Rebuilds three UI quads on each late update: a see-through page, the preview picture and a
    /// slanted page that is cut off.
    /// </summary>
    sealed class Overlay : Behaviour
    {
        protected internal override void OnLateUpdate()
        {
            // The equality test asks for the preview at a single frame count instead of on each
            // update. Preview is not null here, because Build sets it before adding this
            // component.
            if (GameTime.FrameCount == 3)
                Preview!.RenderOnce();
            // Emptied first, or the quads of earlier updates could pile up in the list.
            UiDrawList.Clear();
            var clip = new Vector4(0, 0, 10000, 10000);
            UiDrawList.Add(
                new UiQuad
                {
                    Page = 1,
                    SourceWidth = 64,
                    SourceHeight = 64,
                    TopLeft = new(20, 20),
                    TopRight = new(220, 20),
                    BottomRight = new(220, 120),
                    BottomLeft = new(20, 120),
                    Tint = new(1, 1, 1, 0.8f),
                    Clip = clip,
                }
            );
            // The quad is 400 by 280, the same as the texture, so the picture is not stretched.
            // Its corners are worked out from the screen width on each update, which keeps it 20
            // from the right edge.
            UiDrawList.Add(
                new UiQuad
                {
                    Picture = Picture,
                    SourceWidth = 400,
                    SourceHeight = 280,
                    TopLeft = new(Screen.Width - 420, 20),
                    TopRight = new(Screen.Width - 20, 20),
                    BottomRight = new(Screen.Width - 20, 300),
                    BottomLeft = new(Screen.Width - 420, 300),
                    Tint = Vector4.One,
                    Clip = clip,
                }
            );
            // The corners form a slanted shape from x = 40 to 260, while the clip ends at 150, so
            // this quad tests both free corners and clipping.
            UiDrawList.Add(
                new UiQuad
                {
                    Page = 1,
                    SourceWidth = 64,
                    SourceHeight = 64,
                    TopLeft = new(40, 160),
                    TopRight = new(240, 140),
                    BottomRight = new(260, 240),
                    BottomLeft = new(60, 260),
                    Tint = new(1, 0.5f, 0.5f, 1),
                    Clip = new(0, 0, 150, 10000),
                }
            );
        }
    }

    /// <summary>
    /// Adds sparks, a bright core, smoke puffs and a tracer around At on each late update, covering
    /// both additive and blended drawing.
    /// </summary>
    sealed class Burst : Behaviour
    {
        public Vector3 At;

        protected internal override void OnLateUpdate()
        {
            // Seeded anew on each update, so the sparks stand still and the saved picture does not
            // depend on the frame it was taken in.
            var r = new Random(7);
            for (var i = 0; i < 40; i++)
            {
                // Height is drawn from -0.3 to 0.7 while the other axes run from -0.5 to 0.5, so
                // more sparks fly up than down.
                var d = Vector3.Normalize(
                    new Vector3(r.NextSingle() - 0.5f, r.NextSingle() - 0.3f, r.NextSingle() - 0.5f)
                );
                EffectBatch.Add(
                    new Billboard
                    {
                        Position = At + d * r.NextSingle() * 1.6f,
                        Size = 0.25f + r.NextSingle() * 0.3f,
                        Color = new Vector4(1f, 0.6f, 0.2f, 1f),
                        Additive = true,
                    }
                );
            }
            EffectBatch.Add(
                new Billboard
                {
                    Position = At,
                    Size = 2.2f,
                    Color = new Vector4(1f, 0.85f, 0.5f, 1f),
                    Additive = true,
                    Shape = 2,
                }
            );
            // Additive is not set on these puffs, unlike the billboards above. They climb in a
            // slanting row from (-2, 0, -3) to (-0.5, 1.5, -3) relative to At and overlap, which
            // makes a wrong sort order visible.
            for (var i = 0; i < 6; i++)
                EffectBatch.Add(
                    new Billboard
                    {
                        Position = At + new Vector3(-2 + i * 0.3f, 0.3f * i, -3),
                        Size = 1.5f,
                        Color = new Vector4(0.4f, 0.4f, 0.45f, 0.5f),
                    }
                );
            // Two points give a ribbon of one segment, 7 units long in z; the second colour has
            // alpha 0, so it fades out along its length.
            Span<Vector3> tracer = stackalloc Vector3[]
            {
                At + new Vector3(0, 0, -2),
                At + new Vector3(0, -0.2f, -9),
            };
            EffectBatch.AddRibbon(
                tracer,
                new Vector4(1f, 0.9f, 0.4f, 1f),
                new Vector4(1f, 0.5f, 0.1f, 0f),
                0.25f,
                true
            );
        }
    }
}
