namespace Halden.Client;

/// <summary>Holds a scene's presets of sky and ambient light, and applies one on request.</summary>
public sealed class RenderSettingModifier : Behaviour
{
    public enum EnvironmentLightingSource { Skybox = 0, Gradient = 1, Color = 3 }

    /// <summary>The width of each side of the mirrored surroundings.</summary>
    public enum EnvironmentReflectionResolution { r16 = 16, r32 = 32, r64 = 64, r128 = 128, r256 = 256, r512 = 512, r1024 = 1024, r2048 = 2048 }

    /// <summary>A sky and the ambient light that goes with it.</summary>
    public sealed class RenderSettingPreset
    {
        public string presetName = "";
        public Material? skyboxMaterial;
        public EnvironmentLightingSource lightingSource = EnvironmentLightingSource.Gradient;
        public float lightingIntensityMultiplier = 1;
        public Color skyColor, equatorColor, groundColor;
        public ReflectionSource reflectionsSource;
        public EnvironmentReflectionResolution resolution = EnvironmentReflectionResolution.r128;

        /// <summary>What a custom reflection mirrors: a panorama, wrapped round as a sky's.</summary>
        public Texture? cubemap;

        public float reflectionIntensityMultiplier = 1;
    }

    public static RenderSettingModifier? instance;

    public List<RenderSettingPreset> listRenderSettingPresets = [];

    /// <summary>Once <see cref="applyPreset"/> is set, the named preset is applied within a second.</summary>
    public string targetPresetName = "";
    public bool applyPreset;

    public RenderSettingPreset? currentPreset { get; private set; }

    public void ApplyPresetByIndex(int index) => Apply(listRenderSettingPresets.ElementAtOrDefault(index));

    public void ApplyPresetByName(string presetName) =>
        Apply(listRenderSettingPresets.Find(preset => preset.presetName == presetName));

    protected override void OnCreated()
    {
        instance = this;
        foreach (var (index, preset) in listRenderSettingPresets.Index())
            if (preset.presetName == "") preset.presetName = $"{index}";
    }

    protected override void OnEnabled() => Every(1, 1, ApplyRequested);

    protected override void OnDisabled() => CancelTimer(ApplyRequested);

    void ApplyRequested()
    {
        if (!applyPreset || targetPresetName == "") return;
        applyPreset = false;
        ApplyPresetByName(targetPresetName);
    }

    void Apply(RenderSettingPreset? preset)
    {
        if (preset == null) return;
        currentPreset = preset;
        // The scene's own lighting, so that a preset chosen while another scene shows does not spoil that one.
        var lighting = Get<SceneLighting>()?.Lighting ?? Lighting.Current;
        lighting.Sky = preset.skyboxMaterial;
        lighting.AmbientIntensity = preset.lightingIntensityMultiplier;
        (lighting.AmbientSky, lighting.AmbientEquator, lighting.AmbientGround) = preset switch
        {
            { lightingSource: EnvironmentLightingSource.Color } => (preset.skyColor, preset.skyColor, preset.skyColor),
            { lightingSource: EnvironmentLightingSource.Skybox, skyboxMaterial: { } sky } =>
                (sky.GetColor("_BgColor1"), sky.GetColor("_BgColor2"), sky.GetColor("_BgColor3")),
            _ => (preset.skyColor, preset.equatorColor, preset.groundColor),
        };
        (lighting.Reflection, lighting.ReflectionResolution) = (preset.reflectionsSource, (int)preset.resolution);
        (lighting.ReflectionMap, lighting.ReflectionIntensity) = (preset.cubemap, preset.reflectionIntensityMultiplier);
    }
}
