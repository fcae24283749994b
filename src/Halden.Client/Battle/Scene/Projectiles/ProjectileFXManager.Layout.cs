/*
 * Fills vfxObjects from the weapon catalogue, under a bare root object.
 */
namespace Halden.Client.Battle;

partial class ProjectileFXManager
{
    protected override SceneObject Layout()
    {
        vfxObjects = [.. WeaponArt.Catalogue()];
        return new();
    }
}
