namespace Halden.Client.Artkit;

/// <summary>The map among its tiles, or the whole galaxy from far away.</summary>
[Flags]
public enum UniverseGraphicMode { SpaceView = 2, GalaxyView = 4 }

/// <summary>An object and the modes in which it is shown.</summary>
public sealed record UniverseGraphicSettingByMode(SceneObject Target, UniverseGraphicMode Mode);

/// <summary>A graphic that the galaxy's graphics master moves late in each frame.</summary>
public interface IUniverseGraphicUpdate
{
    bool IsSkipUpdateTemporary();
    void OnUniverseGraphicUpdate();
}
