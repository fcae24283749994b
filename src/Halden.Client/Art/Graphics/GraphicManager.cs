/*
 * Carries the stored graphics options over to the renderer, the main camera and the scene. Apply
 * reads the configuration, runs one setter per option and then remembers the record, which the
 * next call compares for its quality level. The ReApply methods repeat a single option, for
 * decorations that appear after Apply has run. Setters skip a camera or an effects profile that is
 * absent.
 */
namespace Halden.Client;

/// <summary>Turns the player's graphics options into the state of the renderer and of the scene's decorations.</summary>
public sealed partial class GraphicManager : Behaviour
{
    public const string NebulaLayer = "Nebula";

    public static GraphicManager instance;

    GraphicSettingDTO? currentSetting;

    static GraphicSettingDTO Configured => App.instance.config.graphicSetting;
    static bool IsOnHomePlanet => App.instance.Mode == App.SceneMode.MYPLANET;

    /// <summary>
    /// Unless forced, the quality level is set only when the configuration holds a new record with another one.
    /// </summary>
    public void Apply(bool isForece)
    {
        var setting = Configured;
        // Before the first Apply the setting is compared with itself, so an unforced first call
        // leaves the quality level alone.
        if (isForece || setting.qualityDetail != (currentSetting ?? setting).qualityDetail)
            Quality.Level = Math.Clamp((int)setting.qualityDetail, 0, Quality.Highest);
        SetBloom(setting.isBloomEanble);
        SetMotionBlur(setting.isBlurEnable);
        SetNebulaLayer(setting.isNebulaEnable);
        SetPlanetEnviromentDetail(setting.planetEnvDetail);
        SetCloudDetail(setting.isCloudEnable);
        SetVehicleDetail(setting.isVehicleEnable);
        SetShadowDetail(setting.shadowQuality);
        currentSetting = setting;
    }

    public void ReApplyCloud() => SetCloudDetail(Configured.isCloudEnable);

    public void ReApplyVehicleDetail() => SetVehicleDetail(Configured.isVehicleEnable);

    protected override void OnCreated() => instance = this;

    static PostEffects? GetPostEffectsProfile() => Scenes.Find<PostEffects>();

    static void SetBloom(bool on) => GetPostEffectsProfile()?.Bloom = on;

    static void SetMotionBlur(bool on)
    {
        if (IsOnHomePlanet) GetPostEffectsProfile()?.MotionBlur = on;
    }

    static void SetNebulaLayer(bool on)
    {
        if (Camera.Main is not { } camera) return;
        var nebula = Layers.Mask(NebulaLayer);
        // Only the nebula's bit changes: with nebula 0b0010, a mask of 0b0101 becomes 0b0111 when
        // on and 0b0101 again when off.
        camera.CullingMask = on ? camera.CullingMask | nebula : camera.CullingMask & ~nebula;
    }

    /// <summary>
    /// An undefined level assigns the present shadow quality back, so nothing changes.
    /// </summary>
    static void SetShadowDetail(GraphicDetail level) => Quality.Shadows = level switch
    {
        GraphicDetail.LOW => ShadowQuality.None,
        GraphicDetail.MEDIUM => ShadowQuality.Hard,
        GraphicDetail.HIGH => ShadowQuality.Soft,
        _ => Quality.Shadows,
    };
}
