/*
 * Works out the coefficients of a filter in a static factory, then applies them with Next. Samples
 * must come in time order and each clip needs its own instance, since the state starts at silence
 * and nothing resets it.
 */
namespace Halden.Content;

/// <summary>A second-order filter at the clip rate, run one sample at a time; it keeps its own state.</summary>
sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    double in1, in2, out1, out2;

    public static Biquad HighShelf(float hertz, float decibels, float q)
    {
        // The level is half the boost in decibels, as it enters the gain twice: 4 dB gives 10^0.1
        // = 1.26, squared 1.58 far above the corner, while the lowest tones keep a gain of 1.
        var (level, (sin, cos)) = (Math.Pow(10, decibels / 40), Math.SinCos(Math.Tau * hertz / Clip.Rate));
        var (root, alpha) = (Math.Sqrt(level), sin / (2 * q));
        var a0 = level + 1 - (level - 1) * cos + 2 * root * alpha;
        return new(level * (level + 1 + (level - 1) * cos + 2 * root * alpha) / a0,
            -2 * level * (level - 1 + (level + 1) * cos) / a0,
            level * (level + 1 + (level - 1) * cos - 2 * root * alpha) / a0,
            2 * (level - 1 - (level + 1) * cos) / a0,
            (level + 1 - (level - 1) * cos - 2 * root * alpha) / a0);
    }

    public static Biquad HighPass(float hertz, float q)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Clip.Rate);
        var a0 = 1 + sin / (2 * q);
        return new((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - sin / (2 * q)) / a0);
    }

    public double Next(double sample)
    {
        // There is no a0 here because both factories have already divided by it.
        var result = b0 * sample + b1 * in1 + b2 * in2 - a1 * out1 - a2 * out2;
        (in2, in1, out2, out1) = (in1, sample, out1, result);
        return result;
    }
}
