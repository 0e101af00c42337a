using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Models;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class ModelKitTests : WorldTest
{
    /// <summary>The joints every figure stands on, which the humanoid clips key.</summary>
    internal static readonly string[] Rig =
    [
        "Root",
        "Hips",
        "Spine",
        "Chest",
        "Neck",
        "Head",
        "Shoulder_L",
        "UpperArm_L",
        "LowerArm_L",
        "Hand_L",
        "UpperLeg_L",
        "LowerLeg_L",
        "Foot_L",
        "Shoulder_R",
        "UpperArm_R",
        "LowerArm_R",
        "Hand_R",
        "UpperLeg_R",
        "LowerLeg_R",
        "Foot_R",
    ];

    private static readonly string[] Limbs =
    [
        "Head",
        "UpperArm_L",
        "LowerArm_L",
        "Hand_L",
        "UpperArm_R",
        "LowerArm_R",
        "Hand_R",
        "UpperLeg_L",
        "LowerLeg_R",
        "Foot_L",
    ];

    /// <summary>One loop over every figure: the shared rig at rest, limbs as pieces of their own, a height on the hero's scale.</summary>
    [Fact]
    public void Every_figure_stands_on_the_shared_rig_with_limbs_that_can_come_off()
    {
        var lib = RepoContent.Read();
        var figures = lib.Models.Names.Where(lib.Models.IsFigure).ToList();
        Assert.Contains("hero", figures);
        foreach (var name in figures)
        {
            var o = new SceneObject(name);
            lib.Models.Attach(name, o);
            var root = o.Transform.Find("Root")!;
            Assert.Equal(Vector3.Zero, root.LocalPosition);
            foreach (var joint in Rig)
            {
                var t = joint == "Root" ? root : root.FindDeep(joint);
                Assert.True(t is not null, $"{name} has no {joint}");
                Assert.Equal(Quaternion.Identity, t.LocalRotation);
            }
            foreach (var limb in Limbs)
                Assert.NotNull(root.FindDeep(limb)!.Owner.GetComponent<MeshRenderer>()?.Mesh);
            Assert.NotNull(root.FindDeep("Hand_R")!.Find(FigureRig.GunSocket));

            var bounds = o.GetComponentsInChildren<MeshRenderer>()
                .Select(r => r.WorldBounds)
                .Aggregate((a, b) => a.Encapsulate(b));
            Assert.InRange(bounds.Min.Y, -0.01f, 0.01f); // feet on the ground
            // The hero's height, a grown zombie a little below or well above it, a child smaller, the giants a head taller, the bosses taller still.
            var (low, high) = name switch
            {
                "hero" => (4.6f, 4.95f),
                "zombie_kid" => (3.2f, 4.2f),
                "zombie_titan" or "zombie_chainsaw" => (6.0f, 7.6f),
                _ when name.StartsWith("boss_", StringComparison.Ordinal) => (5.5f, 9f),
                _ => (4.3f, 6.3f),
            };
            Assert.True(
                bounds.Max.Y >= low && bounds.Max.Y <= high,
                $"{name} stands {bounds.Max.Y:F2} tall, outside {low}..{high}"
            );
            var eyes = root.FindDeep("Head")!.Find("Glow")?.Owner.GetComponent<MeshRenderer>();
            if (name.StartsWith("zombie", StringComparison.Ordinal))
                Assert.Equal("Glow", eyes?.SharedMaterial?.Shader);
        }
    }

    /// <summary>
    /// A piece's size is given before its turn, so a cylinder laid on its side (a barrel, a tyre, a rocket) is
    /// as wide as it is deep before turning: its length goes in y. Written the other way round, a gun barrel
    /// stands up as a blade and a tyre lies flat.
    /// </summary>
    [Fact]
    public void Every_cylinder_laid_on_its_side_is_round_across_its_axis()
    {
        var lib = RepoContent.Read();
        var wrong = new List<string>();
        foreach (var name in lib.Models.Names)
        {
            var def = lib.Models.Resolve(name);
            foreach (var piece in def.Pieces.Values.Concat(def.Glow.Values).SelectMany(p => p))
            {
                if (piece.Shape.Kind != ShapeKind.Cylinder)
                    continue;
                var axis = Vector3.Transform(Vector3.UnitY, piece.Rotation);
                if (MathF.Abs(axis.Y) < 0.5f && MathF.Abs(piece.Size.X - piece.Size.Z) > 0.01f)
                    wrong.Add($"{name}: {piece.Shape} {piece.Size} at {piece.At}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Broad-shouldered figures (brutes, giants, bosses) set their arms further out; the inner face of each
    /// upper arm must still sink into the chest, or the arms hang in the air beside the body.
    /// </summary>
    [Fact]
    public void Every_figure_has_its_upper_arms_against_its_chest()
    {
        var lib = RepoContent.Read();
        var loose = new List<string>();
        foreach (var name in lib.Models.Names.Where(lib.Models.IsFigure))
        {
            var def = lib.Models.Resolve(name);
            var sizes = new FigureSizes(def.Dims);
            var body = FigureKit.Body(sizes, false, def.Where);
            var chestHalf = body["Chest"][0].Size.X / 2;
            var armHalf = body["UpperArm_R"][0].Size.X / 2;
            var armInner = sizes.ShoulderX + sizes.UpperArmX - armHalf;
            if (armInner > chestHalf - 0.02f)
                loose.Add($"{name}: arm from {armInner:F2}, chest to {chestHalf:F2}");
        }
        Assert.Empty(loose);
    }

    /// <summary>
    /// A mark laid on the ground (a pool, a spill, a mine field) lies over the ground tiles' slabs and the paint
    /// and patches on them. A top face level with one of theirs fights it for the same depth and flickers
    /// through it in stripes, or hides under the tile's patches.
    /// </summary>
    [Fact]
    public void Marks_on_the_ground_lie_clear_of_every_face_of_the_ground_tiles()
    {
        string[] grounds =
        [
            "road",
            "road_wet",
            "quay",
            "quay_strip",
            "sand",
            "pad",
            "campus_floor",
            "snowfield",
            "snow_road",
        ];
        string[] marks = ["blood", "ooze", "oil", "oil_stain", "mine_field"];
        var lib = RepoContent.Read();
        var groundTops = grounds.SelectMany(g => FlatTops(lib.Models, g)).Distinct().ToList();
        Assert.Contains(0.04f, groundTops.Select(t => MathF.Round(t, 3)));
        var level = new List<string>();
        foreach (var mark in marks)
        foreach (var top in FlatTops(lib.Models, mark))
            if (groundTops.Any(g => MathF.Abs(g - top) < 0.004f))
                level.Add($"{mark}: a top at {top:F3}");
        Assert.Empty(level);
    }

    /// <summary>The tops of a model's thin pieces near the ground, in model space.</summary>
    private static IEnumerable<float> FlatTops(ModelLibrary models, string model)
    {
        var def = models.Resolve(model);
        return def
            .Pieces.Values.Concat(def.Glow.Values)
            .SelectMany(p => p)
            .Where(p => p.Size.Y <= 0.1f && p.At.Y + p.Size.Y / 2 < 0.2f)
            .Select(p => p.At.Y + p.Size.Y / 2);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("bevel")]
    [InlineData("wedge")]
    [InlineData("hex")]
    [InlineData("cyl5")]
    [InlineData("cyl12")]
    public void Prisms_are_flat_shaded_with_faces_turned_outward(string shapeName)
    {
        Assert.True(Shape.TryParse(shapeName, out var shape));
        var at = new Vector3(1, 2, 3);
        var size = new Vector3(2, 1, 3);
        var builder = new PrismMesh();
        builder.Add(new Piece(shape, at, size, Mathx.Euler(10, 30, 0), Vector4.One));
        var mesh = builder.ToMesh(shapeName);

        Assert.True(mesh.TriangleCount >= 4);
        var inside =
            mesh.Positions.Aggregate(Vector3.Zero, (sum, x) => sum + x) / mesh.Positions.Length;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Positions[mesh.Indices[i]],
                mesh.Positions[mesh.Indices[i + 1]],
                mesh.Positions[mesh.Indices[i + 2]]
            );
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var stored = mesh.Normals[mesh.Indices[i]];
            Assert.True(
                Vector3.Dot(n, stored) > 0.999f,
                $"triangle {i / 3} winds against its normal"
            );
            Assert.True(
                Vector3.Dot(n, (a + b + c) / 3 - inside) > 0,
                $"triangle {i / 3} faces inward"
            );
        }
        var expected = new Bounds(at - size / 2, at + size / 2).Transformed(
            Matrix4x4.CreateTranslation(-at)
                * Matrix4x4.CreateFromQuaternion(Mathx.Euler(10, 30, 0))
                * Matrix4x4.CreateTranslation(at)
        );
        Assert.True(Vector3.Distance(mesh.LocalBounds.Center, at) < 0.6f);
        Assert.True(mesh.LocalBounds.Size.X <= expected.Size.X + 1e-3f);
    }
}
