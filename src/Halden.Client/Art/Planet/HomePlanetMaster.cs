namespace Halden.Client.Artkit;

/// <summary>The looks of the home planet.</summary>
[Flags]
public enum HomePlanetGraphicMode { DayTime = 2, NightTime = 4, Attacked = 8 }

/// <summary>An object and the modes in which it is shown.</summary>
public sealed record HomePlanetGraphicSettingByMode(SceneObject Target, HomePlanetGraphicMode Mode);

/// <summary>Holds the home planet's mode, shows the objects that belong to it and has the mood changer light it.</summary>
public sealed class HomePlanetMaster : SceneArtMaster
{
    public HomePlanetGraphicSettingByMode[] SettingByModes = [];
    public HomePlanetGraphicMode currentGraphicMode = HomePlanetGraphicMode.DayTime;

    HomePlanetMoodChanger? moodChanger;

    public static HomePlanetMaster? LastMaster { get => field.OrNull(); private set; }

    protected override string SystemsName => "Planet Systems";

    /// <summary>Shows the current mode again, under a fresh copy of its sky, which later transitions recolour.</summary>
    public void SetCurrentMode()
    {
        if (!Object.ActiveInHierarchy) return;
        if (moodChanger?.MoodOf(currentGraphicMode) is { } mood) Lighting.Current.Sky = mood.Skybox.Copy();
        if (Enum.IsDefined(currentGraphicMode)) SetMode(currentGraphicMode);
        Lighting.Current.Sky?.Name = "PlanetSkybox";
    }

    public void SetModeDayTime() => SetMode(HomePlanetGraphicMode.DayTime);
    public void SetModeNight() => SetMode(HomePlanetGraphicMode.NightTime);
    public void SetModeAttacked() => SetMode(HomePlanetGraphicMode.Attacked);

    /// <summary>Leaves the attacked mode; a night stays a night.</summary>
    public void SetModeNormal()
    {
        if (!Object.ActiveInHierarchy) return;
        SetMode(currentGraphicMode == HomePlanetGraphicMode.NightTime ? currentGraphicMode : HomePlanetGraphicMode.DayTime);
    }

    public void MatchFogColorForBuilding(Material buildingMaterial) =>
        moodChanger?.MatchFogColorForBuilding(buildingMaterial, currentGraphicMode);

    public void ChangeMaterialColorsForBuilding(Material buildingMaterial) =>
        moodChanger?.ChangeMaterialColorsForBuilding(buildingMaterial, currentGraphicMode);

    /// <summary>Gives a freshly loaded model the fog and mood of the current mode.</summary>
    public void MatchMood(SceneObject model)
    {
        foreach (var material in HomePlanetMoodChanger.FogMaterialsUnder(model))
        {
            MatchFogColorForBuilding(material);
            if (material.HasProperty(HomePlanetMoodChanger.MoodType)) ChangeMaterialColorsForBuilding(material);
        }
    }

    protected override void OnCreated()
    {
        LastMaster = this;
        base.OnCreated();
        moodChanger = Get<HomePlanetMoodChanger>();
    }

    protected override void OnEnabled() => SetCurrentMode();

    void SetMode(HomePlanetGraphicMode mode)
    {
        currentGraphicMode = mode;
        foreach (var setting in SettingByModes) setting.Target.SetActive(setting.Mode.HasFlag(mode));
        moodChanger?.ChangeLightSettings(mode);
    }
}
