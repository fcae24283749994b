namespace Halden.Content;

/// <summary>Seeded noise in three dimensions; every function gives 0 to 1.</summary>
public static class Noise
{
    public static float Hash(int x, int y = 0, int z = 0, int seed = 0) => (Mix(x, y, z, seed) >> 8) / (float)(1 << 24);

    /// <summary>A seed that, unlike a string's hash code, is the same in every run.</summary>
    public static int Seed(string text) => text.Aggregate(17, (hash, letter) => hash * 31 + letter) & int.MaxValue;

    /// <summary>Gradient noise with about one hill per unit.</summary>
    public static float Smooth(Vector3 point, int seed = 0)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        var inside = point - cell;
        var fade = inside * inside * inside * (inside * (inside * 6 - new Vector3(15)) + new Vector3(10));
        return Math.Clamp(0.5f + 0.6f * float.Lerp(Layer(0), Layer(1), fade.Z), 0, 1);

        float Layer(int k) =>
            float.Lerp(float.Lerp(Slope(0, 0, k), Slope(1, 0, k), fade.X), float.Lerp(Slope(0, 1, k), Slope(1, 1, k), fade.X),
                fade.Y);

        float Slope(int i, int j, int k)
        {
            var bits = Mix(x + i, y + j, z + k, seed);
            var gradient = new Vector3(bits & 255, (bits >> 8) & 255, (bits >> 16) & 255) / 127.5f - Vector3.One;
            return Vector3.Dot(gradient, inside - new Vector3(i, j, k));
        }
    }

    /// <summary>Layers of ever finer noise: clouds, continents, nebulae. Mostly between 0.3 and 0.7.</summary>
    public static float Fractal(Vector3 point, int seed = 0, int octaves = 5, float roughness = 0.5f)
    {
        var (sum, weight) = (0f, 1f);
        for (var octave = 0; octave < octaves; octave++, weight *= roughness, point = point * 2.03f + new Vector3(0.37f))
            sum += (Smooth(point, seed + octave * 131) - 0.5f) * weight;
        return Math.Clamp(0.5f + sum, 0, 1);
    }

    /// <summary>Sharp crests: mountain chains, lava cracks, lightning.</summary>
    public static float Ridged(Vector3 point, int seed = 0, int octaves = 4) =>
        MathF.Max(0, 1 - MathF.Abs(Fractal(point, seed, octaves) - 0.5f) * 4);

    /// <summary>Pushes a point about, so that noise read there swirls.</summary>
    public static Vector3 Warp(Vector3 point, float amount, int seed = 0) => point + 2 * amount
        * (new Vector3(Smooth(point, seed + 1), Smooth(point, seed + 2), Smooth(point, seed + 3)) - new Vector3(0.5f));

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, eased between: cuts noise into shapes.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static uint Mix(int x, int y, int z, int seed)
    {
        var bits = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + (uint)seed * 0x9E3779B9 + 0x68E31DA4;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return bits ^ (bits >> 16);
    }
}
