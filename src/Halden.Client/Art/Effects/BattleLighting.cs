namespace Halden.Client;

/// <summary>The skies that a battle is fought under.</summary>
public static class BattleLighting
{
    static readonly (string Name, uint Glow)[] Moods =
        [("Deep", 0x4F8CFF), ("Frost", 0x7FC0DC), ("Verdant", 0x4FC8A8), ("Violet", 0x7C6CDC)];

    /// <summary>The battle scene's lighting with its presets. Each tints the panorama, which is best nearly grey.</summary>
    public static SceneObject Build(Texture? nebula = null) => new SceneObject("Lighting")
        .With(new SceneLighting { Lighting = { SkyFirst = true } })
        .With(new RenderSettingModifier
        {
            listRenderSettingPresets = [.. Moods.Select(mood => Preset(mood.Name, Color.Hex(mood.Glow), nebula))],
        });

    static RenderSettingModifier.RenderSettingPreset Preset(string name, Color glow, Texture? nebula) => new()
    {
        presetName = name,
        skyboxMaterial = new Material(Shader.Sky)
        {
            MainTexture = nebula, ["_Color"] = nebula == null ? Color.Black : glow, ["_Stars"] = 1,
            ["_BgColor1"] = glow.Shade(0.03f), ["_BgColor2"] = glow.Shade(0.11f), ["_BgColor3"] = glow.Shade(0.04f),
        },
        skyColor = Color.Lerp(Color.White, glow, 0.35f).Shade(0.55f),
        equatorColor = Color.Lerp(Color.White, glow, 0.6f).Shade(0.4f),
        groundColor = glow.Shade(0.25f),
        // The hulls are barely glossy, and the sky is dark: this much lays a faint sheen of it along their edges.
        reflectionIntensityMultiplier = 3,
    };
}
