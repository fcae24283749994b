/*
 * Sends the player's hero commands and writes their replies into the User model. Some changes are
 * made from the request's own arguments once the command succeeds, such as a lock, the crystals
 * spent or the tron fitted; others come from named sections of the reply or through Merge. When a
 * rookie or veteran command fails, reqHeroData reloads the hero section. Trons point to their hero
 * by slot id, with 0 for none, so fitting and dismissing both go through TakeTronOff.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The hero commands: locking, hiring, training, fitting a tron and dismissing.</summary>
public sealed class WebHero : WebWrapper<WebHero>
{
    /// <summary>
    /// The numbers are sent as refresh_type, so they must stay as they are.
    /// </summary>
    public enum RookieRefreshType { Recruit = 1, Release = 2 }

    public void reqLockSlot(long slot_id, int is_lock, Callback? done = null) =>
        new Command(4001, new { slot_id, is_lock })
            .Call(() =>
            {
                if (User.GetHeroSlot(slot_id) is { } hero) hero.is_lock = is_lock;
                else Log.Warning($"Is Null Slot Hero > {slot_id}");
            })
            .Send(done);

    public void reqUpdateRookie(long slot_id, RookieRefreshType refreshType, Callback? done = null) =>
        new Command(4002, new { slot_id, refresh_type = (int)refreshType })
            .Then(reply =>
            {
                // The rookie is looked up before CommonUpdate, which may change the list, so that
                // its place can be found again afterwards.
                var leaving = User.hero.rookies.Find(rookie => rookie.idx == slot_id);
                ServerConnecter.instance.CommonUpdate(reply);
                if (refreshType == RookieRefreshType.Recruit && reply.TryGet("hired_hero", out HeroSlotDTO? hired))
                {
                    ReplyFeedback.WelcomeHero(hired);
                    ReplyFeedback.ShowPower();
                }
                // The newcomer takes the place of the one who left: if that was index 2, index 2
                // is overwritten and the others keep their order. If the update has already taken
                // the old entry out, the result is -1 and the list stays as it is.
                int place = User.hero.rookies.FindIndex(rookie => rookie == leaving);
                if (place >= 0 && reply.TryGetRecord("rookies", out RandomHeroDTO? next)) User.hero.rookies[place] = next;
            })
            .OnError(_ => reqHeroData(done))
            .Send(done);

    /// <summary>
    /// The server counts the paid renewals: one confirmed only after the free renewal fell due is free, and is not counted.
    /// </summary>
    public void reqRefreshVeteran(long cost_crystal, Callback? done = null) =>
        new Command(4003, new { cost_crystal })
            .Call(() => User.nation.crystal -= cost_crystal)
            .On<long>("veteran_refresh_count", count => User.hero.veteran_refresh_count = count)
            .On<List<VeteranHeroDTO>>("veterans", veterans => User.hero.veterans = veterans)
            .On<long>("refresh_time", time => User.hero.veteran_refresh_time = time)
            .Merge()
            .OnError(_ => reqHeroData(done))
            .Send(done);

    /// <summary>
    /// The veteran stays in the list, marked as recruited; if no entry has this idx, nothing is
    /// marked.
    /// </summary>
    public void reqRecruitVeteran(long slot_id, long cost_crystal, Callback? done = null) =>
        new Command(4004, new { slot_id, cost_crystal })
            .Call(() => User.nation.crystal -= cost_crystal)
            .Call(() => User.hero.veterans.Find(veteran => veteran.idx == slot_id)?.is_recruit = 1)
            .On<HeroSlotDTO>("hired_hero", ReplyFeedback.WelcomeHero)
            .Merge()
            .ShowPower()
            .OnError(_ => reqHeroData(done))
            .Send(done);

    public void reqHeroExpItem(long slot_id, long item_id, long item_count, Callback? done, bool use_crystal) =>
        new Command(4005, new { slot_id, item_id, item_count, use_crystal })
            .TakeItemSlot()
            .On<HeroSlotDTO>("hero_slot", hero => User.UpdateHeroSlot(hero, isCheckLevelup: true, openImmediate: true))
            .Merge()
            .Send(done);

    public void reqHeroSkillLevelUpItem(long slot_id, long skill_slot_id, Callback? done = null) =>
        new Command(4006, new { slot_id, skill_slot_id }).Merge().Send(done);

    /// <summary>Tron slot 0 takes the hero's tron off.</summary>
    public void reqSetTronHero(Callback? done, long hero_slot_id, long tron_slot_id)
    {
        // Slot 0 stands for no hero: the command isn't sent and the callback isn't called.
        if (IsNobody(hero_slot_id)) return;
        // The old tron comes off before the new one is assigned. If hero 4 wears tron 9 and gets
        // 12, tron 9 goes to 0 and then tron 12 to 4. In reverse order both would name hero 4 for
        // a moment, and the lookup by hero could clear the new one.
        var command = new Command(4007, new { hero_slot_id, tron_slot_id }).Call(() => TakeTronOff(hero_slot_id));
        if (tron_slot_id != 0)
            command.Call(() => User.tron.GetSlot(tron_slot_id)?.hero_slot_id = hero_slot_id).Sound(Sound_Planet.Tron_Equip);
        command.Merge().Send(done);
    }

    public void reqDeleteHero(Callback? done, long heroSlotId)
    {
        if (IsNobody(heroSlotId)) return;
        new Command(4008, new { slot_ids = new[] { heroSlotId } })
            .On<long>("power", power => User.nation.power = power)
            .On<List<long>>("slot_ids", dismissed =>
            {
                // The heroes removed are those the reply names, not the one requested.
                dismissed.ForEach(RemoveHero);
                MessageUtil.TickerMessage("msg_toast_hero_remove");
            })
            .Merge()
            .Send(done);
    }

    public void reqHeroData(Callback? done = null) => Command.Refresh("hero").Send(done);

    /// <summary>Takes a hero off the roster; its tron stays with the player.</summary>
    internal static void RemoveHero(long slotId)
    {
        User.hero.holdings.RemoveAll(hero => hero.slot_id == slotId);
        // Otherwise the tron would still name a hero who is no longer on the roster.
        TakeTronOff(slotId);
    }

    /// <summary>
    /// Does nothing when the hero wears no tron.
    /// </summary>
    static void TakeTronOff(long heroSlotId) => User.tron.GetTronByHero(heroSlotId)?.hero_slot_id = 0;

    static bool IsNobody(long heroSlotId)
    {
        if (heroSlotId == 0) Log.Error("Null heroSlot ID");
        return heroSlotId == 0;
    }
}
