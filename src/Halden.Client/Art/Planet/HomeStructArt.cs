/*
 * Positions a building's site from angles and an offset around the planet's centre, then turns it
 * toward a look point. OnStart places it through CheckGraphicState, which subclasses can override.
 * SetMainBuilding stores the model and passes its mesh to the top-view copy; scale and rotation
 * reach the model only through the UpdateBuilding methods. The level stored by UpdateBuilding
 * decides whether EnableTopView may show that copy, so it must be set before the top view can show
 * a building.
 */
namespace Halden.Client.Artkit;

/// <summary>What a building's site shows.</summary>
public enum StructState { Normal = 1, UnderConstruction = 2, Mountain = 4, Placeholder = 8 }

/// <summary>Places a building's site on the planet, and holds its model, its copy for the top view and its effects.</summary>
public class HomeStructArt : Behaviour, IOrbitPosition
{
    public bool IsMeshCurved;
    public string BuildingName = "";

    /// <summary>The planet's centre, and the point that the site's +Z faces.</summary>
    public SceneObject? TargetAxis, TargetLook;

    public FXAssetContainer? FXAsset;
    public SceneObject? MainBuilding, SkyViewBuilding, MountainPlaceholder;
    public Vector3 LandingLocalRotation, BuildingScale = Vector3.One;
    public Vector3 ColliderLocalPosition, ColliderSize = Vector3.One;
    public Vector3 PositionByOribit, RotationByOribit, ZoomVector, CenterAxis;
    public long building_id;

    /// <summary>
    /// 0 means no building, and is also the value until UpdateBuilding has run.
    /// </summary>
    long _currentLevel;

    public Vector3 GetPositionByOribit() => PositionByOribit;
    public Vector3 GetRotationByOribit() => RotationByOribit;
    public Vector3 GetZoomVector() => ZoomVector;

    /// <summary>
    /// Also stores the result in CenterAxis. Without a collider the site's own position serves.
    /// </summary>
    public Vector3 GetCenterPosition() =>
        CenterAxis = Object.GetInChildren<Collider>() is { } collider
            ? collider.Object.ToWorld(collider.Centre) : Object.Position;

    /// <summary>
    /// Measures the angles back from where the site lies: straight along the axis's Right, the
    /// inward direction is 180 degrees from Right and 90 from Forward, which gives (90, 0). Without
    /// an axis the stored angles are returned.
    /// </summary>
    public Vector2 GetCenterPositionByOribit()
    {
        if (TargetAxis == null) return PositionByOribit.XY;
        var inwards = TargetAxis.Position - GetCenterPosition();
        return new(inwards.AngleTo(TargetAxis.Right) - 90, inwards.AngleTo(TargetAxis.Forward) - 90);
    }

    public virtual void CheckGraphicState() => UpdateOribitPosition();

    public void UpdateOribitPosition()
    {
        if (TargetAxis == null || TargetLook == null) return;
        Place(PositionByOribit, ZoomVector, RotationByOribit);
        UpdateMainBuilding();
    }

    public void SetMainBuilding(SceneObject target)
    {
        MainBuilding = target;
        SetSkyViewBuilding(target);
    }

    public void ClearMainBuilding() => MainBuilding = null;

    public void SetSkyViewBuilding(SceneObject target)
    {
        // An inactive target, or one without a mesh, leaves the copy's mesh and rotation as they
        // were.
        if (SkyViewBuilding != null && target.Active && target.GetInChildren<MeshRenderer>() is { } body)
        {
            SkyViewBuilding.SetActive(false);
            if (SkyViewBuilding.Get<MeshRenderer>() is { } copy)
            {
                copy.Mesh = body.Mesh;
                // A body with turning parts has its copy turn them too.
                var shader = BuildingModels.ShaderFor(body.Mesh);
                // The shared material is compared first because reading Material gives the
                // renderer its own instance, which is needed only when the shader differs.
                if (copy.SharedMaterial?.Shader != shader) copy.Material.Shader = shader;
            }
            SkyViewBuilding.LocalEuler = LandingLocalRotation;
        }
        if (PlanetCameraMaster.CurrentInstance?.IsTopView() == true) EnableTopView(true);
    }

    /// <summary>A site without a building never shows a copy.</summary>
    public void EnableTopView(bool enable)
    {
        // Only showing depends on the level. Hiding goes through at level 0 too, so a copy shown
        // earlier can still be removed.
        if (_currentLevel != 0 || !enable) SkyViewBuilding.OrNull()?.SetActive(enable);
    }

    public void UpdateMainBuilding() => UpdateBuilding(MainBuilding);

    public void UpdateBuilding(SceneObject? target)
    {
        if (target != null) (target.LocalScale, target.LocalEuler) = (BuildingScale, LandingLocalRotation);
    }

    public void UpdateBuilding(long id, long level, StructState state)
    {
        UpdateMainBuilding();
        (building_id, _currentLevel) = (id, level);
        MountainPlaceholder.OrNull()?.SetActive(state == StructState.Mountain);
        if (FXAsset == null) return;
        // Building 5 at level 3 filters by "5_3". The old effects are cleared in every state, but
        // new ones are attached only in the normal state, so a site under construction has none.
        FXAsset.Filter = $"{id}_{level}";
        FXAsset.ClearAttachedAsset();
        if (state == StructState.Normal) FXAsset.AttachAllByFilterString();
    }

    /// <summary>The centre is given in the site's axes, whose Y and Z are the model's Z and Y.</summary>
    public void UpdateCollider(SceneObject target)
    {
        if (target.Get<BoxCollider>() is not { } box) return;
        // A local position of (1, 2, 3) becomes a centre of (1, 3, 2).
        box.Centre = new(ColliderLocalPosition.X, ColliderLocalPosition.Z, ColliderLocalPosition.Y);
        box.Size = Vector3.One;
    }

    public void ClearFX() => FXAsset.OrNull()?.ClearAttachedAsset();

    public void ToggleFX(bool enable) => FXAsset.OrNull()?.AttachedAssertList.ForEach(effect => effect.SetActive(enable));

    /// <summary>An authoring aid: bends the model onto the planet, once.</summary>
    public void CurveMesh()
    {
        // The flag set at the end keeps a second call from bending an already bent mesh.
        if (IsMeshCurved || MainBuilding == null || TargetAxis == null) return;
        MainBuilding.SetParent(TargetAxis);
        MainBuilding.Position = Vector3.Zero;
        var curver = new MeshCurveUtil { Target = MainBuilding, AxisTransform = TargetAxis, Radius = ZoomVector.Z };
        curver.Curve();
        curver.RecalculateNormals();
        curver.CenterAndFinish();
        IsMeshCurved = true;
    }

    protected override void OnStart()
    {
        if (BuildingName == "") BuildingName = Object.Name;
        CheckGraphicState();
        FXAsset ??= Get<FXAssetContainer>();
    }

    protected void Place(Vector3 angles, Vector3 offset, Vector3 turn)
    {
        if (TargetAxis == null) return;
        // Turns the offset about Y by angles.X, then about X by angles.Y - 90. With angles (0, 90)
        // both turns vanish, so an offset of (0, 0, 50) puts the site 50 units along world +Z from
        // the centre.
        Object.Position = TargetAxis.Position
            + (Quaternion.Euler(angles.Y - 90, 0, 0) * Quaternion.Euler(0, angles.X, 0)).Rotate(offset);
        // LookAt sets the rotation afresh, so the turn added after it does not build up over
        // repeated calls. In the other order the turn would be lost.
        if (TargetLook != null) Object.LookAt(TargetLook.Position, TargetLook.Forward);
        Object.Rotate(turn);
    }
}
