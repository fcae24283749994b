namespace Halden.Client.Artkit;

/// <summary>The site of a building that floats above the planet, which has a second place for the top view.</summary>
public sealed class StructArtInSpace : HomeStructArt
{
    public Vector3 PositionByTopView, RotationByTopView, ZoomVectorByTopView, BuildingScaleByTopView = Vector3.One;

    public override void CheckGraphicState()
    {
        if (PlanetCameraMaster.CurrentInstance is not { } master) return;
        if (master.IsTopView()) UpdateOribitPositionByTopView();
        else UpdateOribitPosition();
    }

    public void UpdateOribitPositionByTopView()
    {
        Place(PositionByTopView, ZoomVectorByTopView, RotationByTopView);
        if (MainBuilding == null) return;
        MainBuilding.LocalScale = BuildingScaleByTopView;
        if (Get<BoxCollider>() is { } box) (box.Centre, box.Size) = (ColliderLocalPosition, ColliderSize);
    }
}
