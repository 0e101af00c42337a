/*
 * Checks that renderers share a material until one reads its Material property, which gives that
 * renderer a copy of its own. From then on its SharedMaterial returns the copy too, while other
 * renderers keep the first material.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class MaterialCopyTests : WorldTest
{
    [Fact]
    public void A_renderer_copy_changes_no_other_renderer_and_the_shared_one_reads_back()
    {
        var shared = new Material("Standard");
        shared.SetVector("_HColor", new Vector4(0.25f, 0.5f, 0.75f, 1f));
        var a = SceneKit.CubeAt(Vector3.Zero, "a");
        var b = SceneKit.CubeAt(Vector3.One, "b");
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This first read makes the copy and later reads return the same one, so both writes land
        // on it and the shared colour and shader stay as they were.
        a.Material.SetVector("_HColor", Vector4.One);
        a.Material.Shader = "Custom/Gray";

        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.Material);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 1f), b.SharedMaterial!.GetVector("_HColor"));
        Assert.Equal("Standard", b.SharedMaterial.Shader);
        Assert.Equal(Vector4.One, a.Material.GetVector("_HColor"));
    }

    [Fact]
    public void A_copied_template_shares_its_material_until_it_asks_for_its_own()
    {
        var template = SceneKit.CubeAt(Vector3.Zero, "t");
        template.SharedMaterial = new Material { Color = new Vector4(1, 0, 0, 1) };
        var copy = SceneObject.Instantiate(template);

        // Instantiate leaves both renderers on one material; this read splits them before the
        // colour is written.
        copy.Material.Color = new Vector4(0, 1, 0, 1);

        Assert.Equal(new Vector4(1, 0, 0, 1), template.SharedMaterial!.Color);
        Assert.Equal(new Vector4(0, 1, 0, 1), copy.SharedMaterial!.Color);
    }
}
