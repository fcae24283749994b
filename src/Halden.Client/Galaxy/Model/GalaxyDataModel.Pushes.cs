/*
 * Applies single server changes to the map's records and then tells the view by event. Creations
 * first pass IsVacant and state changes first look up the record, so a push that does not fit is
 * logged and dropped. Where a battle is still being shown, the event carries a delay or the tile
 * goes into galaxy_object_delay_update, while the record has changed already. Explosions are timed
 * ahead of the visible change. A player's change of clan goes on to OnClanChanged, which renews
 * the clan data.
 */
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

// Single changes between snapshots. The model takes them at once; only the view is told to wait for a battle to play out.
partial class GalaxyDataModel
{
    /// <summary>The delay of a removal that doesn't wait.</summary>
    public const float AtOnce = HexGrid.None;

    const float VorholdDestroyDelay = 1;

    /// <summary>Tiles to redraw, by the real time at which their battle is over.</summary>
    readonly MultiValueSortedDictionary<float, long> galaxy_object_delay_update = new();

    public void push_CreatePlayer(
        long no, long user_no, string name, long clan, long hq_level, int shape, double shield_t, double fireout_t, bool force)
    {
        // The vacancy test still follows, so an occupant that DeletePlayer leaves behind keeps the
        // tile.
        if (force && GetGalaxyEntityType(no) != Empty) DeletePlayer(no, true);
        if (!IsVacant(no, galaxy_player, nameof(push_CreatePlayer), nameof(galaxy_player), Log.Warning)) return;
        AddPlayer(new()
        {
            no = no, user_no = user_no, name = name, clan = clan, hq_level = hq_level, shape = shape,
            shield_t = shield_t, fireout_t = fireout_t,
        }, true);
        // Set before the event, so that receivers asking for the player's own tile get the new
        // one.
        if (WorldUtil.IsMe_id(user_no)) WorldUtil.SetMyWorldNo(no);
        EventManager.Notify(new GalaxyEntityCreate(no));
    }

    public void push_CreateNpc(long no, long id, long category, bool locket)
    {
        if (!IsVacant(no, galaxy_npc, nameof(push_CreateNpc), nameof(galaxy_npc), Log.Warning)) return;
        AddNpc(new() { no = no, id = id, locked = locket }, true);
        EventManager.Notify(new GalaxyEntityCreate(no));
    }

    public void push_CreateResource(long no, long id, long cur, long who)
    {
        if (!IsVacant(no, galaxy_resource, nameof(push_CreateResource), nameof(galaxy_resource), Log.Error)) return;
        AddResource(new() { no = no, id = id, cur = cur, who = who }, true);
        EventManager.Notify(new GalaxyEntityCreate(no));
    }

    public void push_CreateVorhold(
        long no, long clan_no, int territory, int hp, int status, double start_t, double end_t, double shield_t)
    {
        if (!IsVacant(no, galaxy_vorhold, nameof(push_CreateVorhold), nameof(galaxy_vorhold), Log.Error)) return;
        AddVorhold(new()
        {
            no = no, clan = clan_no, territory = territory, hp = hp, status = status,
            start_t = start_t, end_t = end_t, shield_t = shield_t,
        }, true);
        EventManager.Notify(new GalaxyEntityCreate(no));
    }

    public void push_CreateAlien(long no, long clan_no, int lv_id, float hp, int status, double start_t, double end_t)
    {
        if (!IsVacant(no, galaxy_alien, nameof(push_CreateAlien), nameof(galaxy_alien), Log.Error)) return;
        AddAssault(new()
        {
            no = no, lv_id = lv_id, clan = clan_no, hp = hp, status = status, start_t = start_t, end_t = end_t,
        }, true);
        // An assault that is off the map is stored, but the view is not told.
        if (status != AlienOffMap) EventManager.Notify(new GalaxyEntityCreate(no, true));
    }

    public void push_ChangeAlien(long no, long clan_no, int lv_id, float hp, int status, double start_t, double end_t)
    {
        // Removed first because push_CreateAlien refuses an occupied tile.
        DeleteAlien(no, true);
        push_CreateAlien(no, clan_no, lv_id, hp, status, start_t, end_t);
    }

    public void push_VorholdState(
        long no, long clan_no, int territory, int hp, int status, double start_t, double end_t, double shield_t)
    {
        if (GetGalaxyVorholdDTO(no) is not { } vorhold)
        {
            Log.Info($"push_ChangeVorhold() vorhold not found no : {no}");
            return;
        }
        // Compared before the record takes the new hp: from 900 to 700 is damage, while a repair
        // or an unchanged value is shown at once.
        bool damaged = hp < vorhold.hp;
        (vorhold.clan, vorhold.territory, vorhold.hp, vorhold.status) = (clan_no, territory, hp, status);
        (vorhold.start_t, vorhold.end_t, vorhold.shield_t) = (start_t, end_t, shield_t);
        AddVorhold(vorhold, false);
        if (damaged)
        {
            // The redraw is queued in place of the GalaxyVorholdState event, so that the damage
            // does not show before the attack has played out.
            RedrawAfter(no, WorldUtil.attackPlanetFireDelayTime);
            ExplodeBefore(no, WorldUtil.attackPlanetFireDelayTime);
        }
        else EventManager.Notify(new GalaxyVorholdState(no));
        if (clan_no == WorldUtil.MyClanNo()) ClanModel.instance.SetVorhold(territory, hp, status, start_t, end_t, shield_t);
    }

    public void push_PlayerState(long no, long userID, string name, long hq_level, long clan, double shield_t, double fireout_t)
    {
        // Found by user and not by tile, since the push may carry a new tile for the same player.
        if (GetGalaxyPlayDTO_userID(userID) is not { } player)
        {
            Log.Info($"push_PlayerState() user not found  userID : {userID}");
            return;
        }
        // This test and the one for battleExplosion need the old fireout_t, so they precede the
        // assignments. At server time 50, a fire whose end moves from 0 to 100 has just started,
        // and its redraw waits; one moved from 100 to 160 was burning already, so it explodes but
        // the view hears of it at once.
        bool startsBurning = !IsAhead(player.fireout_t) && IsAhead(fireout_t);
        long formerClan = player.clan;
        player.battleExplosion = player.fireout_t < fireout_t;
        (player.no, player.name, player.clan, player.hq_level) = (no, name, clan, hq_level);
        (player.shield_t, player.fireout_t) = (shield_t, fireout_t);
        AddPlayer(player, true);
        if (clan != formerClan) OnClanChanged(userID, formerClan, clan);
        if (player.battleExplosion) ExplodeBefore(no, WorldUtil.attackObjectDestroyDelayTime);
        if (startsBurning) RedrawAfter(no, WorldUtil.attackObjectDestroyDelayTime);
        else EventManager.Notify(new GalaxyPlayerState(no));
    }

    public void push_NpcState(long no, long id, bool locket)
    {
        // No event follows: an NPC's state changes in the record alone.
        if (GetGalaxyNpcDTO(no) is { } npc) (npc.id, npc.locked) = (id, locket);
        else Log.Info($"push_NpcState() key not found : {no}");
    }

    public void push_ResourceState(
        long no, long id, long cur, long who, double start_time, double end_time, long fleet_slot_id, int sallyCount)
    {
        if (GetGalaxyResourceDTO(no) is not { } field)
        {
            Log.Info($"push_ResourceState() key not found : {no}");
            return;
        }
        (field.id, field.cur, field.who, field.sally) = (id, cur, who, sallyCount);
        (field.fleet_slot_id, field.start_time, field.end_time) = (fleet_slot_id, start_time, end_time);
        EventManager.Notify(new GalaxyResourceState(no));
    }

    public void push_DeleteEntity(long no, bool bDestroy)
    {
        float delay = AtOnce;
        switch (GetGalaxyEntityType(no))
        {
            case Player:
                DeletePlayer(no, true);
                // Waits if attack delays are in force and the tile is an armada's target; bDestroy
                // plays no part for players.
                if (WorldUtil.IsAttackDelayTime() && WorldPlanetManager.instance.OrNull()?.IsArmadaAttackTarget(no) == true)
                    delay = WorldUtil.attackObjectDestroyDelayTime;
                break;
            case Resource:
                DeleteResource(no, true);
                break;
            case Npc:
                DeleteNpc(no, true);
                BlowUp(WorldUtil.attackObjectDestroyDelayTime);
                break;
            case Vorhold:
                // Comes before the deletion, while the tile still holds the vorhold that is asked
                // about.
                if (WorldUtil.IsMyClanVorhold(no)) ClanModel.instance.vorholdDTO?.planet_no = 0;
                DeleteVorhold(no, true);
                BlowUp(VorholdDestroyDelay);
                break;
            case Assault:
                DeleteAssault(no, true);
                BlowUp(WorldUtil.attackObjectDestroyDelayTime);
                break;
            default:
                Log.Info($"push_DeleteEntity() key not found : {no}");
                return;
        }
        // The record is gone by now, and the delay tells the view how long the old entity may
        // still be seen.
        EventManager.Notify(new GalaxyEntityRemove(no, delay));

        void BlowUp(float after)
        {
            // It takes both a destruction and attack delays in force. Otherwise delay stays AtOnce
            // and nothing explodes.
            if (!bDestroy || !WorldUtil.IsAttackDelayTime()) return;
            delay = after;
            ExplodeBefore(no, after);
        }
    }

    public static void CallbackPlanetReDraw() => EventManager.Notify(EventEnum.GalaxyPlanetReDraw);

    static void OnClanChanged(long userID, long formerClan, long clan)
    {
        long myClan = WorldUtil.MyClanNo();
        if (WorldUtil.IsMe_id(userID))
        {
            if (UIManager.Instance != null) Planet_Panel.HideClanUiAll();
            // Zero or less means that the player has left and belongs to no clan now.
            if (clan <= 0)
            {
                ClanModel.instance.ExitMyClan();
                // The server has dropped the mates' moves from the radar; the rally info of the clan left must not linger.
                WebClan.instance.ReqUpdateRadarInfo();
                CallbackPlanetReDraw();
                return;
            }
            // Set before the request, so that code reading the player's clan meanwhile gets the
            // new one; the redraw waits for the callback.
            User.nation.clan_no = clan;
            WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true, bNews: true, bEmblem: true, bClanResearch: true,
                bVorhold: true, bHelp: true, CallbackPlanetReDraw);
        }
        else if (myClan > 0 && (myClan == clan || myClan == formerClan))
        {
            // Someone else has joined or left the player's clan, so its info and members are
            // renewed. The test for myClan above 0 keeps a clanless player from matching others
            // without a clan.
            WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true, callBack: CallbackPlanetReDraw);
        }
    }

    /// <summary>
    /// Zero or less counts as no time set, and so is not ahead.
    /// </summary>
    static bool IsAhead(double serverTime) => serverTime > 0 && WorldUtil.CalcRemainTime(serverTime) > 0;

    /// <summary>
    /// The explosion comes before the change that it covers: with a delay of 3 seconds and a front
    /// time of 1 it is due after 2.
    /// </summary>
    static void ExplodeBefore(long no, float changeDelay) =>
        EventManager.Notify(new GalaxyExplosion(no, changeDelay - WorldUtil.attackExplosionFrontTime));

    /// <summary>
    /// Filed by absolute time: a delay of 3 at real time 100 is due at 103.
    /// </summary>
    void RedrawAfter(long no, float delay) => galaxy_object_delay_update.Add(Clock.RealTime + delay, no);

    /// <summary>A new entity never replaces an occupant.</summary>
    bool IsVacant<T>(long no, Dictionary<long, T> records, string push, string recordsName, Action<string> complain)
    {
        // The entity type and the record table are checked apart. A tile that looks empty but
        // still has a record means that the two disagree, which is told through the log the caller
        // chose.
        if (GetGalaxyEntityType(no) != Empty) Log.Info($"{push}() galaxyEntityType not empty : {no}");
        else if (records.ContainsKey(no)) complain($"Error..!! {push}() {recordsName}.ContainsKey(no) : {no}");
        else return true;
        return false;
    }
}
