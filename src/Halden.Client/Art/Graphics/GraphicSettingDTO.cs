namespace Halden.Client;

/// <summary>A level of a graphics option.</summary>
public enum GraphicDetail { LOW, MEDIUM, HIGH }

/// <summary>The player's graphics options, stored inside the client configuration.</summary>
public sealed class GraphicSettingDTO
{
    public bool isBlurEnable;
    public bool isBloomEanble;
    public bool isNebulaEnable;
    public bool isCloudEnable;
    public bool isVehicleEnable;

    /// <summary>Animated hero portraits.</summary>
    public bool isMpEnable;
    public GraphicDetail qualityDetail;
    public GraphicDetail planetEnvDetail;
    public GraphicDetail shadowQuality;
    public GraphicDetail spaceStar;
    public GraphicDetail battleEffect;
}
