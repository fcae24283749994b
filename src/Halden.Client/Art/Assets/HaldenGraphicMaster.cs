namespace Halden.Client.Artkit;

/// <summary>A holder for art that outlives scenes, made on first use.</summary>
public sealed class HaldenGraphicMaster : Behaviour
{
    static HaldenGraphicMaster? _currentInstance;

    public static HaldenGraphicMaster CurrentInstance => _currentInstance =
        _currentInstance.OrNull() ?? Scenes.Keep(SceneObject.Spawn(nameof(HaldenGraphicMaster))).Add<HaldenGraphicMaster>();
}
