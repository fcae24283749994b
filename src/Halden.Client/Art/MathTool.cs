namespace Halden.Client.Artkit;

/// <summary>Numeric helpers of the art kit.</summary>
public static class MathTool
{
    /// <summary>Halves round to the even neighbour.</summary>
    public static double GetPercentage(double v, double total, int decimalplaces) => Math.Round(v * 100 / total, decimalplaces);

    /// <summary>Does not clamp.</summary>
    public static float Remap(float value, float originFrom, float originTo, float targetFrom, float targetTo) =>
        (value - originFrom) / (originTo - originFrom) * (targetTo - targetFrom) + targetFrom;
}
