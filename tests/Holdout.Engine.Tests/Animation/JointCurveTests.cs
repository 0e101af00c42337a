using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Animation;

public class JointCurveTests
{
    public static TheoryData<string, Quaternion, Quaternion> KeyPairs =>
        new()
        {
            { "a quarter turn", Mathx.Euler(0, 0, 0), Mathx.Euler(-90, 0, 0) },
            {
                "across the hemispheres",
                Mathx.Euler(10, 20, 5),
                new Quaternion(-0.1f, -0.7f, 0.2f, -0.68f)
            },
            { "nearly the same", Mathx.Euler(30, 0, 0), Mathx.Euler(30.01f, 0, 0) },
            { "the same", Mathx.Euler(-10, 0, 6), Mathx.Euler(-10, 0, 6) },
            { "almost opposite", Mathx.Euler(0, 0, 0), Mathx.Euler(0, 175, 0) },
        };

    // The sampler keeps each segment's arc; what it returns must be the plain spherical blend to the bit,
    // so that a pose played from a clip is the same however it is worked out.
    [Theory]
    [MemberData(nameof(KeyPairs))]
    public void A_sample_between_two_keys_is_the_spherical_blend_to_the_bit(
        string pair,
        Quaternion from,
        Quaternion to
    )
    {
        var third = Mathx.Euler(40, -30, 10);
        var curve = new JointCurve(pair, [0f, 1f, 2f], [from, to, third], [], []);
        foreach (var f in new[] { 0.01f, 0.1f, 0.25f, 0.333f, 0.5f, 0.75f, 0.9f, 0.999f })
        {
            Assert.Equal(Quaternion.Slerp(from, to, Eased(f)), curve.SampleRotation(f));
            var later = 1f + f;
            Assert.Equal(
                Quaternion.Slerp(to, third, Eased(later - 1f)),
                curve.SampleRotation(later)
            );
        }
        Assert.Equal(from, curve.SampleRotation(-1f));
        Assert.Equal(third, curve.SampleRotation(5f));
    }

    private static float Eased(float f) => f * f * (3f - 2f * f); // keys ease in and out
}
