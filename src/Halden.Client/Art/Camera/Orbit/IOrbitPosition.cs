namespace Halden.Client.Artkit;

/// <summary>Something that sits on the planet's orbit, so that the orbit camera can fly to it.</summary>
public interface IOrbitPosition
{
    Vector3 GetPositionByOribit();
    Vector3 GetRotationByOribit();
    Vector3 GetZoomVector();

    /// <summary>Its centre as <see cref="Orbit"/> angles.</summary>
    Vector2 GetCenterPositionByOribit();
    Vector3 GetCenterPosition();
}
