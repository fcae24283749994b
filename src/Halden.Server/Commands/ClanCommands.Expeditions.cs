/*
 * Runs a clan's expeditions for its members. Each command goes through ExpeditionClan, which turns
 * away non-members and catches the expeditions up before anything is read. Sending a hero leaves
 * marks in several places: an entry in the expedition's Heroes, using_idx and expedition_idx on
 * the hero, and ExpeditionIdx on the clan member. Withdrawing deletes the entry, while collecting
 * keeps it with Collected set; both then call FreeHero to clear the other marks. Recount must
 * follow a change to Heroes, because the count and success rate shown to players are stored
 * values.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// Expeditions: the list, one in detail, sending a hero, withdrawing him for crystals, and collecting the reward.
partial class ClanCommands
{
    /// <summary>
    /// The first two are the answers of JoinExpedition; the third limits a member's expeditions
    /// with a reward still to collect, not those he ever joined.
    /// </summary>
    const long Joined = 0, ExpeditionFull = 1, ExpeditionsPerMember = 2;
    /// <summary>
    /// Two numberings that must not be mixed: the first three are matched with reward_type in the
    /// reward table, the last two go out as the reply's result. Success is 1 in the table and 2 in
    /// the reply.
    /// </summary>
    const long FailureReward = 0, SuccessReward = 1, BonusReward = 2, CollectedSuccess = 2, CollectedFailure = 1;
    const long Exploring = (long)HERO_USING_STATE.EXPLORATION, LastCancel = 60;

    /// <summary>
    /// An expedition that has started drops out of the list, unless the player has a hero in it and
    /// hasn't collected yet.
    /// </summary>
    [Command(20033)]
    static Reply Expeditions(Player player)
    {
        var clan = ExpeditionClan(player);
        return Reply.With(new
        {
            expedition_list = clan.Expeditions.Where(each => each.Info.expedition_start_time >= player.Now
                || each.Of(player.UserNo) is { Collected: false }).Select(each => each.Info).ToList(),
        });
    }

    [Command(20034)]
    static Reply ExpeditionDetail(Player player, long idx)
    {
        var expedition = ExpeditionClan(player).FindExpedition(idx) ?? throw new Refusal(ResultCode.ExpeditionGone);
        return Reply.With(new { expedition_detail = Detail(expedition) });
    }

    /// <summary>Sends a hero who has the stat asked; answers 1 when the expedition has all the heroes it takes.</summary>
    [Command(20035)]
    static Reply JoinExpedition(Player player, long idx, long hero_slot_id)
    {
        var (world, clan) = (player.World, ExpeditionClan(player));
        var expedition = clan.FindExpedition(idx) ?? throw new Refusal(ResultCode.ExpeditionGone);
        var (row, difficulty) = Rows(world, expedition);
        Refusal.Unless(player.Now < expedition.Info.expedition_start_time, ResultCode.ExpeditionStarted);
        // The entry stays in Heroes after collecting, so this also stops a player from joining the
        // same expedition a second time.
        Refusal.If(expedition.Of(player.UserNo) != null, ResultCode.BadRequest);
        Refusal.Unless(clan.Expeditions.Count(each => each.Of(player.UserNo) is { Collected: false }) < ExpeditionsPerMember,
            ResultCode.TooManyExpeditions);
        // A full expedition is an ordinary answer, not a refusal, and it comes before the hero is
        // looked up or changed.
        if (expedition.Heroes.Count >= difficulty.join_member) return Reply.Returning(ExpeditionFull);
        var hero = player.Hero(hero_slot_id);
        Refusal.Unless(hero.using_idx == 0, ResultCode.Busy);
        // The chosen stat serves twice: as the minimum to be let in, and as the base of the hero's
        // part in the success rate.
        long stat = row.req_stat_type == 2 ? hero.statMinister : hero.statBattle;
        Refusal.If(stat < difficulty.req_stat, ResultCode.HeroTooWeak);
        // Worked out once, with the clan's effects at this moment, and stored with the hero;
        // Recount only adds the stored values up.
        long success = Clan.SuccessOf(stat, difficulty.success_stat, clan.Effects(world).expedition_success_rate_up);
        expedition.Heroes.Add(new()
        {
            UserNo = player.UserNo, Slot = hero.slot_id, Stat = stat, Success = success,
            Shown = new() { image = hero.image, tier = hero.tier, level = hero.level, stat = stat },
        });
        (hero.using_idx, hero.expedition_idx) = (Exploring, idx);
        Recount(expedition);
        clan.Member(player.UserNo)!.ExpeditionIdx = idx;
        return Reply.With(hero, new { @return = Joined });
    }

    /// <summary>Withdraws the player's hero before the start, for more crystals the nearer the start is.</summary>
    [Command(20036)]
    static Reply CancelExpedition(Player player, long idx, long cost_crystal = 0)
    {
        var (world, clan) = (player.World, ExpeditionClan(player));
        var expedition = clan.FindExpedition(idx) ?? throw new Refusal(ResultCode.ExpeditionGone);
        var sent = expedition.Of(player.UserNo) ?? throw new Refusal(ResultCode.BadRequest);
        // What is left decides both whether withdrawing is still possible and what it costs. With
        // exactly 60 left it still goes through, with 59 it doesn't.
        long left = expedition.Info.expedition_start_time - player.Now;
        Refusal.If(left < LastCancel, ResultCode.ExpeditionStarted);
        long price = Clan.CancelCost(left, Rows(world, expedition).Difficulty.wait_time);
        // The price moves with the time left, so the client's figure may be one off. With a price
        // of 20, an offer of 18 is refused, 19 to 21 is charged as offered, and 30 is charged as
        // 20.
        Refusal.If(cost_crystal < price - 1, ResultCode.PriceChanged);
        player.PayCrystals(cost_crystal <= price + 1 ? cost_crystal : price);
        // With the entry gone its place is free again, and the player may send a hero to this
        // expedition anew.
        expedition.Heroes.Remove(sent);
        FreeHero(player, sent);
        Recount(expedition);
        return Reply.With(player.Nation);
    }

    /// <summary>
    /// Collects an ended expedition's reward: the success or failure reward, and the bonus when it came. In this reply a
    /// result of 2 means success.
    /// </summary>
    [Command(20037)]
    static Reply CollectExpedition(Player player, long idx)
    {
        var (world, clan) = (player.World, ExpeditionClan(player));
        var expedition = clan.FindExpedition(idx) ?? throw new Refusal(ResultCode.ExpeditionGone);
        var sent = expedition.Of(player.UserNo);
        // Collected is what keeps a reward from being granted twice.
        Refusal.If(sent == null || sent.Collected, ResultCode.BadRequest);
        Refusal.If(player.Now < expedition.Info.expedition_end_time, ResultCode.ExpeditionRunning);
        bool success = expedition.Info.result == Clan.Succeeded, bonus = expedition.Info.is_addition == 1;
        // DistinctBy takes one row for each reward type, so a success with a bonus grants at most
        // two rows: the first of type 1 and the first of type 2.
        foreach (var reward in world.Tables.expeditionReward.data.Where(reward => reward.expedition_id == expedition.Info.expedition_id
            && (reward.reward_type == (success ? SuccessReward : FailureReward) || bonus && reward.reward_type == BonusReward))
            .DistinctBy(reward => reward.reward_type))
            player.Grant(reward.item_id, reward.item_qty);
        sent.Collected = true;
        FreeHero(player, sent);
        return Reply.With(new
        {
            reward = player.ChangedItems, result = success ? CollectedSuccess : CollectedFailure, is_addition = bonus ? 1 : 0,
        });
    }

    /// <summary>
    /// An applicant, who holds G0, is refused like a stranger. The catching up comes before the
    /// commands read start, end or result.
    /// </summary>
    static Clan ExpeditionClan(Player player)
    {
        var clan = Clan.Of(player);
        Refusal.Unless(clan.GradeOf(player.UserNo) > CLANMEMBER_GRADE.G0, ResultCode.NotInClan);
        clan.CatchUpExpeditions(player.World);
        return clan;
    }

    /// <summary>
    /// Finds the expedition's row and, through its difficulty, the second row; if either is missing
    /// the expedition counts as gone, so callers needn't check for null.
    /// </summary>
    static (ExpeditionDTO.ExpeditionListDTO Row, ExpeditionDifficultyDTO.ExpeditionDifficultyListDTO Difficulty) Rows(World world,
        Expedition expedition)
    {
        var row = world.Tables.expedition.data.Find(row => row.id == expedition.Info.expedition_id)
            ?? throw new Refusal(ResultCode.ExpeditionGone);
        return (row, world.Tables.expeditionDifficulty.data.Find(each => each.difficulty == row.difficulty)
            ?? throw new Refusal(ResultCode.ExpeditionGone));
    }

    /// <summary>
    /// Shows the heroes as they were when sent, from the copy made on joining.
    /// </summary>
    static ClanExpeditionDetailDTO Detail(Expedition expedition) =>
        new() { expedition = expedition.Info, heros = expedition.Heroes.Select(hero => hero.Shown).ToList() };

    /// <summary>
    /// Adds up from the whole list instead of adjusting the old figures: heroes with a success of
    /// 30 and 25 give a count of 2 and a rate of 55.
    /// </summary>
    static void Recount(Expedition expedition)
    {
        expedition.Info.hero_count = expedition.Heroes.Count;
        expedition.Info.success_rate = expedition.Heroes.Sum(hero => hero.Success);
    }

    static void FreeHero(Player player, SentHero sent)
    {
        // A hero no longer in the slot is passed over, and one that is busy with something else
        // keeps that mark.
        if (player.Heroes.GetSlot(sent.Slot) is { } hero && hero.using_idx == Exploring) hero.using_idx = hero.expedition_idx = 0;
        if (Clan.Of(player).Member(player.UserNo) is { } member) member.ExpeditionIdx = 0;
    }
}

partial class ResultCode
{
    /// <summary>
    /// A code is the number of a command that uses it with two digits added, as 2003501 for 20035;
    /// other commands may throw it too.
    /// </summary>
    public const long ExpeditionGone = 2003401, ExpeditionStarted = 2003501, TooManyExpeditions = 2003502, HeroTooWeak = 2003503;
    public const long ExpeditionRunning = 2003701;
}
