/*
 * Gives a renderer a cached copy of its material instead of writing to the shared one. The setters
 * pass a property list and a value to Set, which reuses or makes the copy for them. Copies stay in
 * the static tables for later calls.
 */
namespace Halden.Client.Artkit;

/// <summary>Changes one renderer's material, while all renderers with the same values go on sharing a draw call.</summary>
static class ZoneMaterials
{
    static readonly PropertyId[] GroupColor = ["_BaseColor", "_EmisionColor", "_RimColor", "_OutlineColor"];
    static readonly PropertyId[] Emission = ["_EmisionColor", "_Emision"], Tile = [GalaxyLooks.Ring];
    /// <summary>
    /// The array counts in the key by reference, so pass the static lists above: a new array with
    /// equal names would miss and add another copy.
    /// </summary>
    static readonly Dictionary<(Material Original, PropertyId[] Properties, Vector4 Value), Material> variants = [];
    static readonly Dictionary<Material, Material> originals = [];

    public static void SetGroupColor(Renderer renderer, Color color) => Set(renderer, GroupColor, color.ToVector());
    public static void SetEmission(Renderer renderer, Color color) => Set(renderer, Emission, color.ToVector());
    public static void SetTile(Renderer renderer, ObjectGroupZoneIcon tile) => Set(renderer, Tile, new((int)tile, 0, 0, 0),
        static (variant, value) => variant.SetKeyword(GalaxyLooks.Ring, value.X == (int)ObjectGroupZoneIcon.Expert));

    static void Set(Renderer renderer, PropertyId[] properties, Vector4 value, Action<Material, Vector4>? apply = null)
    {
        if (renderer.SharedMaterial is not { } current) return;
        // A variant leads back to its original, so red followed by blue gives a blue copy of the
        // original, not of the red one.
        var original = originals.GetValueOrDefault(current, current);
        if (!variants.TryGetValue((original, properties, value), out var variant))
        {
            variant = variants[(original, properties, value)] = original.Copy();
            originals[variant] = original;
            if (apply is not null) apply(variant, value);
            else foreach (var property in properties) variant.SetVector(property, value);
        }
        renderer.SharedMaterial = variant;
    }
}
