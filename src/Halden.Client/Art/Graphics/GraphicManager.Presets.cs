using static Halden.Client.GraphicPresets;

namespace Halden.Client;

// The three ready-made settings, and which one suits this machine.
partial class GraphicManager
{
    /// <summary>A window's width to its height, in tenths.</summary>
    public enum AspectRatio { FREE = 0, _4_3 = 13, _3_2 = 15, _16_10 = 16, _16_9 = 17 }

    /// <summary>The picture size that suits a window shape at a level of detail.</summary>
    public sealed record ResolutionDTO(AspectRatio ratio, GraphicDetail option, int width, int height);

    public readonly List<ResolutionDTO> supportRes =
    [
        new(AspectRatio._16_9, GraphicDetail.MEDIUM, 1920, 1080), new(AspectRatio._16_9, GraphicDetail.LOW, 1280, 720),
        new(AspectRatio._16_10, GraphicDetail.MEDIUM, 1920, 1200), new(AspectRatio._16_10, GraphicDetail.LOW, 1280, 800),
        new(AspectRatio._3_2, GraphicDetail.MEDIUM, 1500, 1000), new(AspectRatio._3_2, GraphicDetail.LOW, 960, 640),
        new(AspectRatio._4_3, GraphicDetail.MEDIUM, 1536, 1152), new(AspectRatio._4_3, GraphicDetail.LOW, 1024, 768),
    ];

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
