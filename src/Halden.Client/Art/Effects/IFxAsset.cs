namespace Halden.Client.Artkit;

/// <summary>Where a flying effect starts and ends.</summary>
public record struct MoveFxSetting(Vector3 StartPosition, Vector3 EndPosition);

/// <summary>An effect that can be aimed, played and stopped.</summary>
public interface IFxAsset
{
    void PlayFx();
    void StopFx();
    bool Isplaying();
    void DistoryFx();
    void SetFxSetting(MoveFxSetting setting);
}
