/*
 * Lists the clan's expeditions, sends a hero on one, calls him back and collects the reward.
 * Answers go to the caller through the delegates, while the player's own data is changed here to
 * match. Joining marks the hero slot with Exploring and the expedition's idx; cancelling and
 * collecting both undo that through LeaveExpedition.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

// Expeditions, to which each member sends one hero.
partial class WebClan
{
    public delegate void ExpeditionListCB(List<ClanExpeditionDTO> dto);

    public delegate void ExpeditionDetailCB(ClanExpeditionDetailDTO dto);

    public delegate void ExpeditionCB(long returnCode);

    public delegate void ExpeditionRewardCB(long returnCode, long result, bool isAddition);

    const long Exploring = (long)HERO_USING_STATE.EXPLORATION;

    public void ReqExpeditionList(ExpeditionListCB done) =>
        new Command(CLAN_CC.EXPEDITION_LIST).Then(reply => done(reply.List<ClanExpeditionDTO>("expedition_list"))).Send();

    /// <summary>
    /// A reply without the detail gives the caller an empty one, so done needn't check for null.
    /// </summary>
    public void ReqExpeditionDetail(long idx, ExpeditionDetailCB done) =>
        new Command(CLAN_CC.EXPEDITION_DETAIL, new { idx })
            .Then(reply => done(reply.Get<ClanExpeditionDetailDTO>("expedition_detail") ?? new()))
            .Send();

    public void ReqExpeditionJoin(long idx, long hero_slot_id, ExpeditionCB done) =>
        new Command(CLAN_CC.EXPEDITION_JOIN, new { idx, hero_slot_id })
            .Then(reply =>
            {
                // A reply without a return code counts as accepted. With another code the hero
                // stays unmarked, but done still hears the code.
                long result = reply.Return ?? Accepted;
                if (result == Accepted && User.GetHeroSlot(hero_slot_id) is { } hero)
                    (hero.using_idx, hero.expedition_idx) = (Exploring, idx);
                done(result);
            })
            .Send();

    public void ReqExpeditionCancel(long idx, long cost_crystal, Callback? done = null) =>
        new Command(CLAN_CC.EXPEDITION_CANCEL, new { idx, cost_crystal })
            .Call(() => LeaveExpedition(idx))
            .Call(() => User.nation.crystal -= cost_crystal)
            .Send(done);

    public void ReqExpeditionReward(long idx, ExpeditionRewardCB done) =>
        new Command(CLAN_CC.EXPEDITION_REWARD, new { idx })
            .On<ClanExpeditionDetailDTO>("expedition", detail => ClanExploration_Popup.Current?.ShowDispatchPopup(detail))
            .Call(() => LeaveExpedition(idx))
            .Each<ItemSlotDTO>("reward", TakeTotalSilently)
            .Then(reply => done(Accepted, reply.Number("result"), reply.Number("is_addition") == 1))
            .Send();

    static void LeaveExpedition(long idx)
    {
        // Both fields are cleared together, as joining set them together. The player's own
        // membership entry is cleared even when no hero is found for idx.
        if (User.GetExpHeroSlot(idx) is { } hero) hero.using_idx = hero.expedition_idx = 0;
        Me?.expedition_idx = 0;
    }

    static void TakeTotalSilently(ItemSlotDTO total)
    {
        // The list gets the slot only when the dictionary took it, so both hold the same object.
        // For an item already held, the count is replaced and not added to: 5 held and an entry of
        // 8 give 8, not 13.
        if (User.item.dic_holdings.TryAdd(total.id, total)) User.item.holdings.Add(total);
        else if (User.item.getItemSlot(total.id) is { } held) (held.count, held.isNew) = (total.count, true);
    }
}
