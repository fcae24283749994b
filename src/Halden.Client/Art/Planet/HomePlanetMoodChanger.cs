namespace Halden.Client.Artkit;

/// <summary>The sky, ambient light and fog of one mode of the home planet.</summary>
public sealed record PlanetMood(Material Skybox, Color SkyColor, Color EquatorColor, Color GroundColor, Color FogColor);

/// <summary>Eases the sky, the ambient light, the sun and the fog to those of a mode.</summary>
public sealed class HomePlanetMoodChanger : Behaviour
{
    public static readonly PropertyId FogColor = "_OverlayFogColorAfromAmbient", MoodType = "_MoodType";

    static readonly PropertyId[] SkyColors = ["_BgColor1", "_BgColor2", "_BgColor3"];

    public PlanetMood dayTime, nightTime, attacked;
    public Light directionalLight, directionalLightFlare;

    /// <summary>The object below which the fog materials are looked for.</summary>
    public SceneObject? planet;

    public List<Material> fogMaterials = [];

    /// <summary>Real seconds after which a transition lands exactly on its goal.</summary>
    public float changeDuration = 10;

    /// <summary>The share of the remaining way that each frame covers.</summary>
    public float lerpRate = 0.05f;

    /// <summary>
    /// The materials that take the mode's fog, each made its renderer's own. Hidden ones count: they may be shown later.
    /// </summary>
    public static List<Material> FogMaterialsUnder(SceneObject root) => [.. root.GetAllInChildren<Renderer>(includeInactive: true)
        .Where(renderer => renderer.SharedMaterial?.HasProperty(FogColor) == true).Select(renderer => renderer.Material)];

    public PlanetMood? MoodOf(HomePlanetGraphicMode mode) => SettingsOf(mode).Mood;

    public void ChangeLightSettings(HomePlanetGraphicMode lightingMode)
    {
        if (!Object.ActiveInHierarchy) return;
        // A transition under way keeps the list that it fades, even when this change turns out to be none.
        fogMaterials = [];
        if (SettingsOf(lightingMode) is not ({ } mood, var sunIntensity, _)) return;

        StopAllJobs();
        directionalLightFlare.Enabled = lightingMode == HomePlanetGraphicMode.DayTime;
        if (planet != null) fogMaterials = FogMaterialsUnder(planet);
        foreach (var material in fogMaterials.Where(material => material.HasProperty(MoodType)))
            HomePlanetMaster.LastMaster?.ChangeMaterialColorsForBuilding(material);
        StartJob(Transition(mood, sunIntensity, fogMaterials));
    }

    public void ApplyDayTime() => ChangeLightSettings(HomePlanetGraphicMode.DayTime);
    public void ApplyNightTime() => ChangeLightSettings(HomePlanetGraphicMode.NightTime);
    public void ApplyAttacked() => ChangeLightSettings(HomePlanetGraphicMode.Attacked);

    public void MatchFogColorForBuilding(Material buildingMaterial, HomePlanetGraphicMode lightingMode) =>
        buildingMaterial.SetColor(FogColor, MoodOf(lightingMode)?.FogColor ?? Color.White);

    public void ChangeMaterialColorsForBuilding(Material buildingMaterial, HomePlanetGraphicMode lightingMode) =>
        buildingMaterial.SetFloat(MoodType, SettingsOf(lightingMode).MoodNumber);

    (PlanetMood? Mood, float SunIntensity, float MoodNumber) SettingsOf(HomePlanetGraphicMode mode) => mode switch
    {
        HomePlanetGraphicMode.DayTime => (dayTime, 2, 0.5f),
        HomePlanetGraphicMode.NightTime => (nightTime, 0.2f, 1.5f),
        HomePlanetGraphicMode.Attacked => (attacked, 1, 2.5f),
        _ => default,
    };

    IEnumerable<Wait> Transition(PlanetMood mood, float sunIntensity, List<Material> fogged)
    {
        var end = Clock.RealTime + changeDuration;
        do
        {
            yield return Wait.Frame;
            Approach(mood, sunIntensity, fogged, lerpRate);
        }
        while (Clock.RealTime <= end);
        Approach(mood, sunIntensity, fogged, 1);
    }

    void Approach(PlanetMood mood, float sunIntensity, List<Material> fogged, float share)
    {
        var lighting = Lighting.Current;
        lighting.AmbientSky = Color.Lerp(lighting.AmbientSky, mood.SkyColor, share);
        lighting.AmbientEquator = Color.Lerp(lighting.AmbientEquator, mood.EquatorColor, share);
        lighting.AmbientGround = Color.Lerp(lighting.AmbientGround, mood.GroundColor, share);
        directionalLight.Intensity = float.Lerp(directionalLight.Intensity, sunIntensity, share);
        foreach (var material in fogged)
            material.SetColor(FogColor, Color.Lerp(material.GetColor(FogColor), mood.FogColor, share));
        if (lighting.Sky is not { } sky) return;
        foreach (var name in SkyColors)
            if (sky.HasProperty(name)) sky.SetColor(name, Color.Lerp(sky.GetColor(name), mood.Skybox.GetColor(name), share));
    }
}
