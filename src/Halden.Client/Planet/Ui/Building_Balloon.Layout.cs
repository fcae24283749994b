/*
 * Builds the balloons that stand over buildings. Kinds pairs the name of a BALLOON_TYPE member
 * with a factory, and Balloon makes the object from a glyph and a colour: a tilted cube, a round
 * face above it and a collider.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

partial class Building_Balloon
{
    /// <summary>
    /// Shared by the face and the collider's centre, so that the touch area moves with the picture.
    /// </summary>
    const float FaceHeight = 5;

    [Template(PATH_BULIDING_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> Kinds() =>
    [
        (nameof(BALLOON_TYPE.Building_Balloon), () => Balloon("glyph_check", Theme.Good)),
        (nameof(BALLOON_TYPE.Building_Balloon_Fortification), () => Balloon("glyph_shield", Theme.Accent)),
        (nameof(BALLOON_TYPE.Building_Balloon_Mission), () => Balloon("glyph_flag", Theme.Gold)),
    ];

    static SceneObject Balloon(string glyph, Color color) => new SceneObject()
        .With(new Building_Balloon()).With(new SphereCollider { Radius = 3.2f, Centre = new(0, FaceHeight, 0) })
        .With(
            new SceneObject("Gem").At(new Vector3(0, 0.6f, 0), new Vector3(35, 0, 45), 1.1f)
                .With(new MeshRenderer { Mesh = Mesh.Cube(), Tint = color, CastsShadow = false }),
            Ui.Stack(Ui.Plate("ring", color), Ui.Icon(glyph, 28, color)).Named("Face").Back("disc", Theme.Panel).Size(48, 48)
                .InWorld(hidesUnderHud: true).At(0, FaceHeight));
}
