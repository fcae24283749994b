/*
 * Sends the clan's vorhold commands and folds each answer into the state that the client shares.
 * The requests differ only in their command and its arguments: all pass through RequestVorhold,
 * which attaches the handlers for the reply, and the caller then sends the result. A "vorhold"
 * entry in a reply goes to TakeVorhold, which replaces Clans.vorholdDTO and announces it through
 * EventManager.
 */
namespace Halden.Client;

// The clan's base on the map.
partial class WebClan
{
    public void ReqVorholdInfo() =>
        RequestVorhold(new Command(CLAN_CC.INFO, new { clan_data_keys = new[] { "vorhold" } })).Send();

    public void ReqVorholdInfo_Invoke(float time) => After(time, ReqVorholdInfo);

    public void ReqVorholdBuilding(long planet_no) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_BUILDING, new { planet_no }), make: true).Send();

    public void ReqVorholdShield(long item_id, bool use_crystal) =>
        RequestVorhold(new Command(CLAN_CC.ITEM, new { item_id, use_crystal })).Send();

    public void ReqVorholdRecall(long item_id, bool use_crystal) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_RECALL, new { item_id, use_crystal })).Send();

    public void ReqVorholdResourceKeep(long gold, long metal, long cosment, long dark) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_RESOURCE_KEEP).WithAmounts(gold, metal, cosment, dark)).Send();

    public void ReqVorholdResourceGet(long gold, long metal, long cosment, long dark) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_RESOURCE_GET).WithAmounts(gold, metal, cosment, dark)).Send();

    public void ReqVorholdRepair() => RequestVorhold(new Command(CLAN_CC.VORHOLD_REPAIR)).Send();

    public void ReqVorholdDonateDimensionEnergy(long item_id, long item_count, Callback? done = null) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_DONATE_DIMENSION_ENERGY, new { item_id, item_count })).Send(done);

    // The map flies to the aliens that the scanner called, which the galaxy's overview doesn't show; without them, to it.
    public void ReqVorholdRunScanner(long alien_id) =>
        RequestVorhold(new Command(CLAN_CC.VORHOLD_RUN_SCANNER, new { id = alien_id })).Send(ShowCalledAliens);

    /// <summary>
    /// Takes its target from Clans.vorholdDTO, which TakeVorhold replaces. No vorhold, a raid_no of
    /// 0 or a missing Planet_Panel each lead to the galaxy instead.
    /// </summary>
    static void ShowCalledAliens()
    {
        if (Clans.vorholdDTO is { raid_no: > 0 } vorhold && Planet_Panel.instance.OrNull() is { } hud)
            hud.MoveToTargetLocation(vorhold.raid_no);
        else ReplyFeedback.GoToGalaxy();
    }

    /// <summary>
    /// The toast belongs to the "vorhold" handler, so it depends on that entry being handled and
    /// not on the command being sent; ReqVorholdBuilding alone asks for it.
    /// </summary>
    static Command RequestVorhold(Command command, bool make = false) => command
        .On<ClanVorholdDTO>("vorhold", vorhold =>
        {
            TakeVorhold(vorhold);
            if (make) MessageUtil.TickerMessage("toast_vel_construction_complete");
        })
        .TakeNation()
        .TakeItemCount()
        .TakeSally()
        .TakeAlien();

    static void TakeVorhold(ClanVorholdDTO vorhold)
    {
        // Stored before the event goes out, so that a listener which reads Clans.vorholdDTO finds
        // the new one.
        Clans.vorholdDTO = vorhold;
        EventManager.Notify(new ClanVorholdInfo(vorhold));
    }
}
