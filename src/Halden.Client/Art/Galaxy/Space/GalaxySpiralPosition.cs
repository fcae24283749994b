/*
 * Scatters star clouds over a flat spiral whose arms wind outward, larger and rounder near the
 * centre. UpdateStarCloudList collects the clouds, and UpdatePosition then names, places and
 * scales them, so the first must run before the second whenever the clouds change.
 */
namespace Halden.Client.Artkit;

/// <summary>An authoring tool: arranges the star clouds below it into spiral arms.</summary>
public sealed class GalaxySpiralPosition : Behaviour
{
    const int Seed = 100;
    /// <summary>
    /// The tangent of HatAngle is about 6, which the division by 6 in fHatRandom cancels, so its
    /// result ends at the range.
    /// </summary>
    const float HatAngle = 5.6225905f / 4, ArmSpacing = 4, Flattening = 0.9f;

    public SceneObject? BigCloud;
    public SceneObject[] StarCloudList = [];
    public int numberArms = 6, spread = 100;
    public float galaxyRadius = 500, ScaleCenter = 50;

    /// <summary>From 0 to the range, crowded near 0.</summary>
    public static float fHatRandom(float fRange) => MathF.Tan(Dice.Value * HatAngle) * fRange / 6;

    /// <summary>From 0 to the range, ever rarer.</summary>
    public static float fLineRandom(float fRange) => fRange * (1 - MathF.Sqrt(1 - Dice.Value));

    public void UpdateStarCloudList() =>
        StarCloudList = [.. Object.Tree(includeInactive: false).Where(cloud => cloud != Object && cloud != BigCloud)];

    public void UpdatePosition()
    {
        if (numberArms < 1) return;
        // A fixed seed gives the same layout again for the same list and settings.
        Dice.Seed(Seed);
        // Whole division: 20 clouds in 6 arms give 3 each, and the last 2 stay where they are.
        var perArm = StarCloudList.Length / numberArms;
        for (var i = 0; i < perArm * numberArms; i++)
        {
            var (arm, index) = Math.DivRem(i, perArm);
            var distance = fHatRandom(galaxyRadius);
            // The distance also counts as degrees, which bends the arm: a cloud 90 out is turned
            // 90 degrees further than one at the centre.
            var (sin, cos) =
                MathF.SinCos((360 / numberArms * arm + distance + fLineRandom(spread / numberArms)) * Maths.ToRadians);
            var cloud = StarCloudList[i];
            cloud.Name = $"StarCloud-{arm}-{index}";
            cloud.SetParent(Object);
            cloud.LocalPosition = new(distance * cos, ArmSpacing * arm, distance * sin);
            var nearness = 1 - cloud.LocalPosition.Length() / galaxyRadius;
            cloud.LocalScale = new Vector3(1, nearness * Flattening, 1) * MathF.Max(1, ScaleCenter * nearness);
        }
    }
}
