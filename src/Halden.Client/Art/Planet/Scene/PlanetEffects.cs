/*
 * Builds emitters in code and hands them out in two ways. OfBuildings lists effects under keys of
 * building id and stage, which PlanetSites passes to the ground buildings, while HomePlanetArt
 * places Fire directly on the globe. Both turn the emitters by Upright, since particles leave
 * along +Z but height is measured along Y.
 */
namespace Halden.Client.Artkit;

/// <summary>The smoke, steam and sparks of the home planet, each rising along its object's +Z.</summary>
static class PlanetEffects
{
    /// <summary>
    /// Euler angles that turn +Z to +Y; PlanetSites also uses them to stand a model up on its site.
    /// </summary>
    public static readonly Vector3 Upright = new(-90, 0, 0);

    static readonly Material Smoke = new(Shader.Smoke);

    /// <summary>What each working building gives off, for every one of its models.</summary>
    public static ArtAssetDataSetObject OfBuildings()
    {
        (Constant.BUILDING_LIST Id, SceneObject Effect, Vector3 Position)[] effects =
        [
            (Constant.BUILDING_LIST.METALMINE, Motes(0xFF9A4D, 2), new(0, 1, 0)),
            (Constant.BUILDING_LIST.METALMINE, Plume(Color.Hex(0xB9B2A8, 0.6f), 1), new(-4.3f, 3.5f, -1)),
            (Constant.BUILDING_LIST.COSMENTREFINERY, Plume(Color.Hex(0xCFFFEC, 0.7f), 1), new(1, 8, -1.8f)),
            (Constant.BUILDING_LIST.DARKREFINERY, Motes(0xB58CFF, 3), new(0, 3, 0)),
            (Constant.BUILDING_LIST.RESEARCHINSTITUTE, Motes(0x4FD1FF, 2.5f), new(0, 5, 0)),
            (Constant.BUILDING_LIST.VIPSHOP, Motes(0xFFC857, 3), new(0, 3.5f, 0)),
        ];
        // Stages of a building refer to the same effect object, and the metal mine has two entries
        // under each key, so a key is not unique.
        return new()
        {
            FoundationRotationAdd = Upright,
            DataList =
            [
                .. from effect in effects
                   from stage in Enumerable.Range(1, CityPlan.Stages)
                   select new ArtAssetData($"{(int)effect.Id}_{stage}", effect.Effect) { FoundationPosition = effect.Position },
            ],
        };
    }

    public static SceneObject Fire() => new SceneObject("Fire").With(new ParticleEmitter
    {
        Shape = EmitterShape.Cone, Radius = 1.4f, Rate = 16, Lifetime = (0.6f, 1.1f), Speed = (2.5f, 5), Size = (2.6f, 4.6f),
        StartColor = Color.Hex(0xFF5A1E), OtherStartColor = Color.Hex(0xFFB040), FadeIn = 0.1f, SortingOrder = 1,
    }).With(Plume(Color.Hex(0x17131A, 0.95f), 2.2f).At(0, 0, 2));

    /// <summary>
    /// Speed and width both grow with size: 1 gives puffs that widen from 1.4 to 4, and 2.2, as
    /// over a fire, from 3.08 to 8.8.
    /// </summary>
    static SceneObject Plume(Color color, float size) => new SceneObject("Plume").With(new ParticleEmitter
    {
        SharedMaterial = Smoke, Shape = EmitterShape.Cone, Rate = 4, Lifetime = 3, Speed = 1.6f * size, Size = 4 * size,
        SizeOverLife = Curve.Line(0, 0.35f, 1, 1), Gravity = new(-0.5f, 0, 0), StartColor = color, FadeIn = 0.15f,
    });

    static SceneObject Motes(uint color, float radius) => new SceneObject("Motes").With(new ParticleEmitter
    {
        Shape = EmitterShape.Cone, Radius = radius, Rate = 7, Lifetime = 2, Speed = (1.5f, 3), Size = (0.5f, 1.1f),
        StartColor = Color.Hex(color), FadeIn = 0.2f,
    });
}
