/*
 * Numbers layers by their index in one shared list, seeded with the two built-in names. Names are
 * only ever appended, so a number keeps its meaning once given. In a mask, bit n stands for layer
 * n.
 */
namespace Halden.Engine;

/// <summary>Up to 32 named layers, numbered as they are first mentioned. Cameras and rays select them by mask.</summary>
[ProcessWide]
public static class Layers
{
    public const int Default = 0, Ui = 1, All = ~0, World = ~(1 << Ui);

    static readonly List<string> names = ["Default", "UI"];

    public static int Of(string name)
    {
        lock (names)
        {
            for (var layer = 0; layer < names.Count; layer++)
                if (names[layer].Equals(name, StringComparison.OrdinalIgnoreCase)) return layer;
            // An int mask has 32 bits; a layer numbered 32 would shift round to bit 0 and select
            // Default.
            if (names.Count == 32) throw new InvalidOperationException($"No layer is left for '{name}'.");
            names.Add(name);
            return names.Count - 1;
        }
    }

    public static string NameOf(int layer) => layer >= 0 && layer < names.Count ? names[layer] : "";

    public static int Mask(params ReadOnlySpan<string> layers)
    {
        var mask = 0;
        foreach (var name in layers) mask |= 1 << Of(name);
        return mask;
    }

    public static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
