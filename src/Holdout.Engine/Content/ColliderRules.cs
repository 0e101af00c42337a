namespace Holdout.Engine.Content;

/// <summary>
/// Sight rays and shots run level at y = 1: an enemy, or anything tagged to stop bullets, whose solid colliders
/// all miss that height can be neither seen nor hit. The lint checks every template that carries such a tag.
/// </summary>
public static class ColliderRules
{
    private static readonly string[] MustMeetTheRay = ["Enemy", "Wall", "Door", "Metal", "Wood"];

    /// <summary>Height of the sight and shot rays above the ground, in units.</summary>
    public const float RayHeight = 1f;

    public static void Check(ContentLibrary lib, ContentReport report)
    {
        foreach (var name in lib.Templates.Names)
        {
            var root = lib.Templates.Get(name);
            if (root is null || Array.IndexOf(MustMeetTheRay, root.Tag) < 0)
                continue;
            var colliders = root.GetComponentsInChildren<Collider>(includeInactive: true);
            if (!colliders.Any(c => !c.IsTrigger && Spans(c, RayHeight)))
                report.Add(
                    lib.Templates.Resolve(name).Where,
                    name,
                    $"tagged '{root.Tag}' but no solid collider reaches y = {RayHeight}: rays and shots pass it by"
                );
        }
    }

    /// <summary>Whether the collider's vertical extent, placed and scaled under its template, covers <paramref name="y"/>.</summary>
    private static bool Spans(Collider c, float y)
    {
        var t = c.Transform;
        var centre = t.TransformPoint(c.Center).Y;
        var scale = MathF.Abs(t.LossyScale.Y);
        var half = c switch
        {
            BoxCollider box => MathF.Abs(box.Size.Y) * 0.5f * scale,
            CapsuleCollider capsule => MathF.Abs(capsule.Height) * 0.5f * scale,
            SphereCollider sphere => MathF.Abs(sphere.Radius) * scale,
            _ => float.PositiveInfinity, // a shape this rule does not know is given the benefit of the doubt
        };
        return centre - half <= y && y <= centre + half;
    }
}
