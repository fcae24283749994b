using System.Numerics;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Shared;

/// <summary>Where a building stands, and the radius of the ground that it takes.</summary>
public readonly record struct CitySite(BUILDING_LIST Id, Vector2 Place, float Radius = 7);

/// <summary>
/// The map of the capital, which the baked ground and the scene both follow. It lies on the planet's north pole; a place is
/// the distance over the ground to the player's left (-X) and towards the player (-Z), as a model's own axes run.
/// </summary>
public static class CityPlan
{
    public const float PlanetRadius = 100;

    /// <summary>A building has this many models, numbered from 1; model 0 is its empty site.</summary>
    public const int Stages = 3;

    /// <summary>The distance between the shipyard's four slipways.</summary>
    public const float SlipwaySpacing = 4.6f;

    const float LongestRoad = 24;

    /// <summary>Tall buildings stand at the back, where they are seen from the side; the yards lie open at the front.</summary>
    public static IReadOnlyList<CitySite> Sites { get; } =
    [
        new(RADAR, new(31, -23)), new(RESEARCHINSTITUTE, new(11, -26)), new(EMBASSY, new(-11, -26)),
        new(DARKREFINERY, new(-31, -23)),
        new(METALMINE, new(40, -5)), new(RESIDENCE, new(20.5f, -7)), new(HEADQUARTERS, new(0, -8), 8.5f),
        new(ACADEMY, new(-20.5f, -7)), new(COSMENTREFINERY, new(-40, -5)),
        new(RESOURCESTORAGE, new(30, 11)), new(VIPSHOP, new(10.5f, 9)), new(TRADINGPOST, new(-10.5f, 9)),
        new(ROBOTICS, new(-30, 11)),
        new(FLEETREPAIR, new(22, 27)), new(FLEETFACTORY, new(0, 26), 11), new(FLAGSHIPFACTORY, new(-22.5f, 27), 8),
    ];

    /// <summary>A road joins every two neighbouring sites.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> Roads { get; } =
    [
        .. from a in Sites
           from b in Sites
           where a.Id < b.Id && Vector2.Distance(a.Place, b.Place) < LongestRoad
           select (a.Place, b.Place),
    ];

    /// <summary>The direction from the planet's centre to a place.</summary>
    public static Vector3 Direction(Vector2 place)
    {
        var (sin, cos) = MathF.SinCos(place.Length() / PlanetRadius);
        var outwards = place == Vector2.Zero ? place : Vector2.Normalize(place) * sin;
        return new(-outwards.X, cos, -outwards.Y);
    }

    public static Vector2 PlaceOf(Vector3 direction)
    {
        var outwards = -new Vector2(direction.X, direction.Z);
        var length = outwards.Length();
        return length == 0 ? outwards : outwards / length * MathF.Atan2(length, direction.Y) * PlanetRadius;
    }

    public static Vector3 Point(Vector2 place, float height = 0) => Direction(place) * (PlanetRadius + height);
}
