using System.Numerics;
using Holdout.Engine.Content;

namespace Holdout.Engine.Models;

/// <summary>
/// The standard body on the rig: blocky limbs, a bevelled chest and a big head, painted by colour slots
/// ("skin", "shirt", "sleeve", "cuff", "pants", "shoes", "eyes"). Models add hair, hats and gear as extra pieces.
/// </summary>
public static class FigureKit
{
    public static Dictionary<string, List<PieceDef>> Body(
        FigureSizes s,
        bool glowingEyes,
        Where where
    )
    {
        var body = new Dictionary<string, List<PieceDef>>(StringComparer.Ordinal);
        void Add(string joint, ShapeKind kind, Vector3 at, Vector3 size, string color)
        {
            if (!body.TryGetValue(joint, out var list))
                body[joint] = list = new List<PieceDef>();
            list.Add(new PieceDef(new Shape(kind), at, size, Quaternion.Identity, color, where));
        }
        float w = s.Width,
            wb = s.Width * s.Belly,
            h = s.Height,
            hd = s.HeadSize;
        Add("Hips", ShapeKind.Box, new(0, 0, 0), new(0.95f * wb, 0.45f * h, 0.55f * wb), "pants");
        Add(
            "Spine",
            ShapeKind.Box,
            new(0, 0.28f * h, 0),
            new(0.9f * wb, 0.62f * h, 0.52f * wb),
            "shirt"
        );
        // Broad shoulders set the arms further out, so the chest widens with them and the arms stay on it.
        var chestWidth = wb * MathF.Max(1.05f, s.Shoulders + 0.05f);
        Add(
            "Chest",
            ShapeKind.Bevel,
            new(0, s.ChestHeight * 0.5f, 0),
            new(chestWidth, 0.8f * h, 0.62f * wb),
            "shirt"
        );
        Add("Neck", ShapeKind.Box, new(0, 0.02f, 0), new(0.3f, 0.22f * h, 0.3f), "skin");
        Add("Head", ShapeKind.Bevel, new(0, 0.37f * hd, 0), new(0.74f * hd), "skin");
        Add(
            "Head",
            ShapeKind.Box,
            new(0, 0.2f * hd, 0.37f * hd),
            new(0.3f * hd, 0.06f * hd, 0.03f),
            "mouth"
        );
        foreach (var side in new[] { "L", "R" })
        {
            Add(
                $"UpperArm_{side}",
                ShapeKind.Box,
                new(0, -s.UpperArm * 0.5f + 0.05f, 0),
                new(0.3f * w, s.UpperArm + 0.1f, 0.32f * w),
                "sleeve"
            );
            Add(
                $"LowerArm_{side}",
                ShapeKind.Box,
                new(0, -s.LowerArm * 0.5f, 0),
                new(0.27f * w, s.LowerArm, 0.29f * w),
                "cuff"
            );
            Add(
                $"Hand_{side}",
                ShapeKind.Box,
                new(0, -0.12f, 0),
                new(0.26f * w, 0.28f, 0.28f * w),
                "skin"
            );
            Add(
                $"UpperLeg_{side}",
                ShapeKind.Box,
                new(0, -s.UpperLeg * 0.5f + 0.02f, 0),
                new(0.42f * w, s.UpperLeg + 0.1f, 0.44f * w),
                "pants"
            );
            Add(
                $"LowerLeg_{side}",
                ShapeKind.Box,
                new(0, -s.LowerLeg * 0.5f, 0),
                new(0.38f * w, s.LowerLeg, 0.4f * w),
                "pants"
            );
            Add(
                $"Foot_{side}",
                ShapeKind.Bevel,
                new(0, -0.05f, 0.12f),
                new(0.44f * w, 0.3f, 0.8f),
                "shoes"
            );
        }
        if (!glowingEyes)
            foreach (var eye in Eyes(hd, where))
                body["Head"].Add(eye);
        return body;
    }

    /// <summary>
    /// The raw ends a figure shows once it has lost a limb, on the joint the limb hangs from: at each shoulder
    /// round the top of the upper arm, and on top of the neck. Each is a little wider than the limb's own end,
    /// so it reads round the cut from any side. The limb's own cut end (the top of the upper arm, the bottom of
    /// the head) carries a thinner one, which only the loose limb shows.
    /// </summary>
    public static Dictionary<string, List<PieceDef>> Wounds(FigureSizes s, Where where)
    {
        PieceDef Wound(Vector3 at, Vector3 size) =>
            new(new Shape(ShapeKind.Bevel), at, size, Quaternion.Identity, WoundSlot, where);
        float w = s.Width,
            hd = s.HeadSize;
        var wounds = new Dictionary<string, List<PieceDef>>(StringComparer.Ordinal)
        {
            ["Neck"] = [Wound(new(0, 0.02f + 0.11f * s.Height, 0), new(0.36f, 0.12f, 0.36f))],
            ["Head"] = [Wound(new(0, 0.01f, 0), new(0.5f * hd, 0.04f, 0.5f * hd))],
        };
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            wounds[$"Shoulder_{side}"] =
            [
                Wound(
                    new(x * s.UpperArmX, 0.02f, 0),
                    new(0.3f * w + 0.08f, 0.2f, 0.32f * w + 0.08f)
                ),
            ];
            wounds[$"UpperArm_{side}"] =
            [
                Wound(new(0, 0.09f, 0), new(0.3f * w + 0.02f, 0.04f, 0.32f * w + 0.02f)),
            ];
        }
        return wounds;
    }

    /// <summary>The slot that paints a figure's wounds; a figure that states it carries them.</summary>
    public const string WoundSlot = "wound";

    /// <summary>Two eyes on the front of the head; on zombies they are drawn with the glow material.</summary>
    public static IEnumerable<PieceDef> Eyes(float headSize, Where where)
    {
        foreach (var x in new[] { -0.17f, 0.17f })
            yield return new PieceDef(
                new Shape(ShapeKind.Box),
                new(x * headSize, 0.42f * headSize, 0.375f * headSize),
                new(0.14f * headSize, 0.11f * headSize, 0.03f),
                Quaternion.Identity,
                "eyes",
                where
            );
    }

    /// <summary>Slot defaults: a slot a model leaves unpainted takes another's colour.</summary>
    public static readonly Dictionary<string, string> SlotDefaults = new(StringComparer.Ordinal)
    {
        ["sleeve"] = "shirt",
        ["cuff"] = "sleeve",
        ["mouth"] = "#3a2420",
        ["eyes"] = "#1a1a22",
    };
}
