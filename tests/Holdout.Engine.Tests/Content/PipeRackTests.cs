using System.Numerics;
using Holdout.Engine.Tests.Physics;

namespace Holdout.Engine.Tests.Content;

public sealed class PipeRackTests : PhysicsTest
{
    /// <summary>
    /// A shot across the rack stops only at a post: between posts the rail it crosses is untagged, so bullets
    /// pass it by while walkers still meet a solid.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(6f, false)]
    [InlineData(3f, true)]
    [InlineData(-9f, true)]
    public void Shots_cross_the_rack_between_its_posts(float z, bool stopped)
    {
        var lib = RepoContent.Read();
        SceneObject.Instantiate(lib.Templates.Get("Props/pipe_rack")!, Vector3.Zero);
        Steps(1);

        var hits = Engine.Physics.RaycastAll(new Vector3(-6, 1.5f, z), Vector3.UnitX);

        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.False(h.Collider.IsTrigger));
        Assert.Equal(stopped, hits.Any(h => h.Tag == "Metal"));
    }
}
