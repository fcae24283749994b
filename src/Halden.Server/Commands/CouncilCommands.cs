/*
 * Turns heroes into council experience: each one is retired, its tier's council_exp goes to the
 * seat, and the seat's level is then read from the total.
 */
namespace Halden.Server;

/// <summary>The headquarters' councils, which heroes join for good and which grow with the experience that they bring.</summary>
static class CouncilCommands
{
    const long WithHeroes = 1;

    [Command(2022)]
    static Reply Join(Player player, long id, long type, List<long> slot_ids)
    {
        var tables = player.Tables;
        Refusal.If(type != WithHeroes || slot_ids.Count == 0, ResultCode.BadRequest);
        Refusal.If(player.Nation.hq_level < tables.systemConst.HEADQUARTERS_OPENLEVEL_COUNCIL, ResultCode.RequirementNotMet);
        var council = tables.council.data.Find(row => row.id == id) ?? throw new Refusal(ResultCode.NotOwned);
        // The lower limit counts: a max_level of 20 under headquarters of level 12 gives 12.
        long cap = Math.Min(council.max_level, player.Nation.hq_level);
        var seat = player.Buildings.GetCouncilSlot(id);
        if (seat is null) player.Buildings.councils.Add(seat = new() { slot_id = id });
        Refusal.If(seat.level >= cap, ResultCode.MaxLevel);

        // ToList looks up all the heroes before the first is retired.
        foreach (var hero in slot_ids.Distinct().Select(player.Hero).ToList())
        {
            player.Retire(hero);
            seat.exp += tables.heroTier.GetData(hero.tier)?.council_exp ?? 0;
        }
        // LastOrDefault relies on rows in rising order of start_exp. The level never falls, and
        // experience beyond the cap stays in the seat.
        long reached = tables.councilLevel.data.LastOrDefault(row => row.start_exp <= seat.exp)?.level ?? seat.level;
        seat.level = Math.Max(seat.level, Math.Min(cap, reached));
        return Reply.With(player.BuffedSections).And(new { council = seat });
    }
}
