/*
 * Reads the repository's own content through RepoContent and checks that its gun previews and
 * supply boxes hold the parts and clips named here. Both tests look parts up by name with
 * FindDeep, so renaming one in the content fails them even if the shape is unchanged.
 */
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class PreviewTemplateTests : WorldTest
{
    /// <summary>
    /// Each id becomes the tail of a template name, so 1001 asks for Prefab/Weapon/UI/UIWeapon1001.
    /// A gun missing from this list goes unchecked.
    /// </summary>
    private static readonly uint[] GunIds =
    [
        1001,
        1002,
        1003,
        1004,
        2001,
        2002,
        2003,
        2033,
        3001,
        3002,
        4001,
        4018,
        5001,
        9001,
        9002,
    ];

    [Fact]
    public void Every_gun_has_a_preview_and_higher_ranks_add_parts()
    {
        var lib = RepoContent.Read();
        foreach (var id in GunIds)
            Assert.NotNull(lib.Templates.Get($"Prefab/Weapon/UI/UIWeapon{id}"));
        var plain = lib.Templates.Get("Prefab/Weapon/UI/UIWeapon1001")!.Transform;
        var top = lib.Templates.Get("Prefab/Weapon/UI/UIWeapon1004")!.Transform;
        // The absent sight on 1001 is what shows that 1004 gained it by rank.
        Assert.Null(plain.FindDeep("Sight"));
        Assert.NotNull(top.FindDeep("Sight"));
        Assert.NotNull(top.FindDeep("Brake"));
    }

    [Theory]
    [InlineData("Box_Supply")]
    [InlineData("Box_Super")]
    public void A_box_has_a_lid_its_clips_and_a_glow(string name)
    {
        var box = RepoContent.Read().Templates.Get(name)!;
        Assert.NotNull(box.Transform.FindDeep("Lid"));
        Assert.NotNull(box.Transform.FindDeep("Glow"));
        var clips = box.GetComponent<ClipPlayer>()!;
        Assert.NotNull(clips.GetClip("Open"));
        Assert.NotNull(clips.GetClip("Jump"));
    }
}
