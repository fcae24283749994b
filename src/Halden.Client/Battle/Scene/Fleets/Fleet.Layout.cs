/*
 * Builds a squad's scene objects: a gold selection ring that starts hidden, and a centre object
 * that carries the shield's hit area and the HUD markers. Layout fills fields that Init and the
 * update code use without a null check, so it has to run before them.
 */
namespace Halden.Client.Battle;

partial class Fleet
{
    const int ShieldFacets = 8;
    const float ShieldRadius = 1.7f;

    protected override SceneObject Layout()
    {
        selectedObject = MarkerArt.Flat("battle_selection", 3.8f, out var ring);
        ring.Tint = Theme.Gold;
        selectedObject.SetActive(false);
        centerTransform = new SceneObject("Center").With(
            HitArea.Of(Enumerable.Range(0, ShieldFacets).Select(ShieldFacet), out shieldHitArea),
            SceneObject.Build(out battleHudArrow),
            SceneObject.Build(out battleHudTarget),
            SceneObject.Build(out battleHudSkillName),
            SceneObject.Build(out battleHudTag));
        return new SceneObject().With(ShipGroupIndicateComp = new()).With(selectedObject, centerTransform);
    }

    /// <summary>
    /// Places four corners on a sphere around the centre, turned by 45 degrees per facet: facet 2
    /// has its corners at yaws of 90, 102, 76 and 82 degrees.
    /// </summary>
    static Vector3[] ShieldFacet(int facet) =>
    [
        .. from offset in (Vector2[])[new(0, 0), new(18, 12), new(-15, -14), new(28, -8)]
        select Quaternion.Euler(-offset.X, 360f * facet / ShieldFacets + offset.Y, 0).Rotate(Vector3.UnitZ * ShieldRadius),
    ];
}
