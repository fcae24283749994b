using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>What the player does with a hero of the roster: locking, skills, a tron to carry, and dismissal.</summary>
static class HeroCommands
{
    [Command(4001)]
    static Reply Lock(Player player, long slot_id, long is_lock)
    {
        Refusal.Unless(is_lock is 0 or 1, ResultCode.BadRequest);
        var hero = player.Hero(slot_id);
        hero.is_lock = is_lock;
        return Reply.With(hero);
    }

    /// <summary>A skill rises one level at a time, never above its hero's.</summary>
    [Command(4006)]
    static Reply RaiseSkill(Player player, long slot_id, long skill_slot_id)
    {
        var hero = player.Hero(slot_id);
        var skill = hero.skills.Find(held => held.slot_id == skill_slot_id) ?? throw new Refusal(ResultCode.NotOwned);
        Refusal.If(skill.skill_lv >= hero.level, ResultCode.MaxLevel);
        var need = player.Tables.heroSkillLevel.GetReqItem(skill.skill_lv + 1) ?? throw new Refusal(ResultCode.MaxLevel);
        var slot = player.UseItem(need.req_item, need.req_item_num);
        skill.skill_lv++;
        return Reply.With(hero, slot);
    }

    /// <summary>A tron is carried by one hero at most: fitting it takes it from the hero who had it. Tron 0 takes it off.</summary>
    [Command(4007)]
    static Reply FitTron(Player player, long hero_slot_id, long tron_slot_id)
    {
        var hero = player.Hero(hero_slot_id);
        var tron = tron_slot_id == 0 ? null : player.Tron(tron_slot_id);
        if (player.Trons.GetTronByHero(hero.slot_id) is { } carried) carried.hero_slot_id = 0;
        if (tron is not null && player.Heroes.GetSlot(tron.hero_slot_id) is { } former) former.tron_slot_id = 0;
        hero.tron_slot_id = tron?.slot_id ?? 0;
        tron?.hero_slot_id = hero.slot_id;
        return Reply.With(player.Heroes, player.Trons, player.Nation);
    }

    /// <summary>Only a hero who is unlocked and has nothing to do can be dismissed; the tron he carried stays.</summary>
    [Command(4008)]
    static Reply Dismiss(Player player, List<long> slot_ids)
    {
        Refusal.If(slot_ids.Count == 0, ResultCode.BadRequest);
        foreach (var hero in slot_ids.Distinct().Select(player.Hero).ToList()) player.Retire(hero);
        player.Recalculate();
        return Reply.With(player.Nation, new { slot_ids, player.Nation.power });
    }

    /// <summary>Takes a free hero off the roster for good, freeing the tron that he carried.</summary>
    public static void Retire(this Player player, HeroSlotDTO hero)
    {
        Refusal.If(hero.is_lock != 0, ResultCode.HeroLocked);
        Refusal.If(hero.GetHeroUsingState() != HERO_USING_STATE.NONE, ResultCode.HeroBusy);
        player.Heroes.holdings.Remove(hero);
        player.Trons.GetTronByHero(hero.slot_id)?.hero_slot_id = 0;
    }
}

partial class ResultCode
{
    public const long HeroLocked = 400801;
}
