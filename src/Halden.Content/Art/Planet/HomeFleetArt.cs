/*
 * Bakes sixty ships into one mesh: each is posed beside its squadron's centre, lifted to its
 * type's height and turned about the planet. Uv carries the type and a rising order in place of
 * texture coordinates.
 */
using Halden.Shared;

namespace Halden.Content;

/// <summary>Squadrons of the four classes on rings above the home planet's city.</summary>
static class HomeFleetArt
{
    const int Classes = 4, Squadrons = 5, ShipsPerSquadron = 3;

    [Bake]
    static IEnumerable<Recipe> All() => [Make.Mesh(GalaxyModels.Bundle, "home_fleet", Model.Each(Classes, Ring))];

    /// <summary>The leaders of all squadrons appear before any wingman.</summary>
    static Model Ring(int type) => Model.Each(Squadrons * ShipsPerSquadron, i =>
    {
        // With five squadrons, i = 2 is the leader of squadron 2 and i = 7 its first wingman.
        var (place, squadron) = Math.DivRem(i, Squadrons);
        // Scaling after At widens the gaps with the ships.
        return Ship(type).At(place switch { 0 => 0, 1 => -0.8f, _ => 0.8f }, 0, place == 0 ? 0 : -0.9f).Scale(4 + type)
            .Turn(yaw: 90).Up(CityPlan.PlanetRadius + 14 + 3 * type).Turn(pitch: 58 + 5 * type)
            .Turn(yaw: 360f * (squadron + type / 4f) / Squadrons)
            .Map(corner => corner with { Uv = new(type, MathF.Pow((float)i / (Squadrons * ShipsPerSquadron), 2)) });
    });

    static Model Ship(int type) =>
        Shape.Cone(0.2f, 1.1f, 0, 4).Forward().Scale(1 + 0.25f * type, 0.55f, 1).Paint(Palette.Hull.Shade(0.85f)).Plated(0.25f)
        + Shape.Cone(0.09f, 0.5f, 0, 3).Turn(pitch: -90).Glow(Palette.Accent).Row(1 + type / 2, x: 0.25f);
}
