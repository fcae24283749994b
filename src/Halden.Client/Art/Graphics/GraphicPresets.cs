namespace Halden.Client;

/// <summary>The three ready-made graphic settings, and which one suits this machine.</summary>
public static class GraphicPresets
{
    public const long Low = 0;
    public const long Medium = 1;
    public const long High = 2;
    public const long Custom = 3;

    public static long GetGraphicPresetIndexByDevie() => (Device.ProcessorCount, Device.MemoryMegabytes) switch
    {
        ( < 2, _) => Low,
        ( >= 4, >= 4000) => High,
        (_, >= 2000) => Medium,
        _ => Low,
    };

    /// <summary>A new setting; for an index that is no preset, everything is off or low.</summary>
    public static GraphicSettingDTO GetGraphicPreset(long index) => index is < Low or > High ? new() : new()
    {
        isBloomEanble = index >= Medium,
        isNebulaEnable = index >= Medium,
        isCloudEnable = index == High,
        isVehicleEnable = index >= Medium,
        isMpEnable = index >= Medium,
        qualityDetail = index == High ? GraphicDetail.HIGH : GraphicDetail.MEDIUM,
        planetEnvDetail = (GraphicDetail)index,
        shadowQuality = (GraphicDetail)index,
    };
}
