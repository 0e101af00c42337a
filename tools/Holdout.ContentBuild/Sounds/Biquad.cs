/*
 * Filters a buffer in place: Run passes the samples through one feedback loop and asks
 * Coefficients for new factors every 32 samples, so the cut-off moves in small stairs while the
 * remembered inputs and outputs carry over.
 */
namespace Holdout.ContentBuild.Sounds;

/// <summary>Second-order Butterworth low- and high-pass filters, the cut-off sweeping over the buffer.</summary>
internal static class Biquad
{
    private const int CoefficientStep = 32;

    public static void Run(float[] x, int rate, Sweep cutoff, bool highPass)
    {
        double b0 = 0,
            b1 = 0,
            b2 = 0,
            a1 = 0,
            a2 = 0;
        double x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            // Index 0 meets this test, so the zero factors above never filter a sample. A
            // one-sample buffer takes position 0 instead of dividing by zero.
            if (i % CoefficientStep == 0)
                (b0, b1, b2, a1, a2) = Coefficients(
                    cutoff.At(x.Length > 1 ? (float)i / (x.Length - 1) : 0f),
                    rate,
                    highPass
                );
            var y = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y;
            x[i] = (float)y;
        }
    }

    private static (double, double, double, double, double) Coefficients(
        float cutoff,
        int rate,
        bool highPass
    )
    {
        // The ceiling keeps the cut-off below half the sample rate: at 44100 Hz it is 19845 Hz.
        var f = Math.Clamp(cutoff, 10f, rate * 0.45f);
        var w = 2 * Math.PI * f / rate;
        var alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        var b1 = highPass ? -(1 + cos) : 1 - cos;
        var b0 = highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        return (b0 / a0, b1 / a0, b0 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
