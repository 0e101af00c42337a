using System.Numerics;
using Holdout.Drive;
using Holdout.Engine;

namespace Holdout.Game.Tests.Drive;

public sealed class ExitSightTests : GameTest
{
    /// <summary>
    /// The battle camera a few dozen units short of the exit: the exit's foot lies past the top edge, where its
    /// arch can still be drawn. Drawn, it is seen (the HUD hides its arrow then, so nothing else shows the
    /// way); not drawn, it is not, and the arrow points to it; on screen, it is seen at its foot.
    /// </summary>
    [Fact]
    public void An_exit_drawn_past_the_top_edge_is_seen_there_and_one_not_drawn_is_not()
    {
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(5f, 58f, 121f);
        eye.Transform.EulerAngles = new Vector3(60f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        var exit = new SceneObject("Exit");
        exit.Transform.Position = new Vector3(0f, 0f, 240f);
        var portal = exit.AddComponent<Portal>();
        var model = new SceneObject("Model");
        model.Transform.SetParent(exit.Transform, keepWorld: false);
        var shown = model.AddComponent<NormalVisibleOrInvisible>();

        var foot = camera.WorldToScreenPoint(exit.Transform.Position);
        Assert.True(
            foot.Z > 0f && foot.Y > Screen.Height,
            $"the foot at {foot} is not past the top"
        );
        Assert.Null(PilotSight.ExitOn(camera, portal));
        shown.Visible = true;
        Assert.Equal(new Vector2(foot.X, foot.Y), PilotSight.ExitOn(camera, portal));

        shown.Visible = false;
        exit.Transform.Position = new Vector3(0f, 0f, 150f);
        var near = camera.WorldToScreenPoint(exit.Transform.Position);
        Assert.Equal(new Vector2(near.X, near.Y), PilotSight.ExitOn(camera, portal));
    }
}
