using Halden.Shared;

namespace Halden.Content;

/// <summary>The formations: where each class stands, and what the fleet gains by it.</summary>
sealed class FormationRows : TableArea
{
    const long TravelSpeed = 4003;
    const int Columns = 5;

    /// <summary>The letters of a plan, in the order of a formation's places: the four classes and the flagship.</summary>
    const string Places = "fdcbM";

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<FormationRows>();

    protected override void Fill()
    {
        Formation(1, ".f.d. c...b ..M..", FleetBuffs.IdOf(FleetStat.Durability), 3, ("Line", "횡진"), ("durability", "내구도"));
        Formation(2, "..f.. .dMc. ..b..", TravelSpeed, 20, ("Column", "종진"), ("travel speed", "이동 속도"));
        Formation(3, "..f.. .d.c. b...M", FleetBuffs.IdOf(FleetStat.Damage), 5, ("Wedge", "쐐기진"), ("damage", "공격력"));
        Formation(4, ".cbd. ..... .f.M.", FleetBuffs.IdOf(FleetStat.Resistance), 20, ("Wall", "방벽진"), ("resistance", "저항"));
        Formation(5, "f...d .c.b. ..M..", FleetBuffs.IdOf(FleetStat.Accuracy), 20, ("Crescent", "학익진"), ("accuracy", "명중"));
        Formation(6, ".f.d. ..M.. .c.b.", FleetBuffs.IdOf(FleetStat.Evasion), 20, ("Ring", "원진"), ("evasion", "회피"));
    }

    /// <summary>The plan shows the three rows of the grid, the front one first.</summary>
    void Formation(long id, string plan, long buff, long value, Words name, Words stat)
    {
        List<List<int>> positions =
            [.. Places.Select(place => plan.IndexOf(place)).Select(at =>
                new List<int> { at / (Columns + 1) + 1, at % (Columns + 1) + 1 })];
        Tables.formation.data.Add(new()
        {
            id = id, name = $"formation_name_{id}",
            unlock_tech = id == FleetIds.FirstFormation ? 0 : ResearchIds.Formation(id),
            effect_type = buff, effect_value = value,
            ship_position = positions, position_map =
                [.. plan.Split(' ').Select(row => row.Select(c => Places.IndexOf(c) + 1).ToList())],
        });
        Describe("formation", id, name, ($"Fleet {stat.English} +{{0}}%", $"함대 {stat.Korean} +{{0}}%"));
        // Its drill's bonus is named after it, as the drill is, rather than by a number that the player never sees.
        long bonus = FleetBuffs.IdOfFormation(id);
        Term($"buff_name_{bonus}", $"{name.English} formation bonus", $"{name.Korean} 효과");
        Term($"buff_desc_{bonus}", $"{name.English} formation bonus +{{0}}%", $"{name.Korean} 효과 +{{0}}%");
        Add(Make.Picture("ui_etc", $"ico_formation_{id}", 192, 192, sketch =>
            positions.Index().Aggregate(sketch.Tile(Palette.Accent),
            (drawn, place) => drawn.Glyph(Icon.Navigation, 30 * place.Item[1] + 6, 44 * place.Item[0] + 8, 30 + 3 * place.Index,
                Places[place.Index] == 'M' ? Palette.Gold : Palette.Text))));
    }
}
