/*
 * Applies the server's live changes in the joined blocks to the galaxy model. res_push reads the
 * message's type first, looks up the handler in PushHandlers and gives it the same text, which is
 * then read again as that type's own class. Most entries just pass fields on to the model, while
 * the methods below add what depends on whose planet it is, such as showing other players' planets
 * appear and vanish.
 */
namespace Halden.Client;

// What the server tells, unasked, about the joined blocks.
partial class HaldenNetwork
{
    const int DeletedByDestruction = 1;

    /// <summary>
    /// Built once for the class. The lambdas look up Galaxy when a push arrives; a bare method
    /// group such as Galaxy.push_FleetSally would bind the instance that existed when the table was
    /// built. A new push type needs an entry here, even an empty one as for fleet_battle, or
    /// res_push logs a warning for it.
    /// </summary>
    static readonly Dictionary<string, Action<string?>> PushHandlers = new()
    {
        ["fleet_sally"] = Reading<GS_ResFleetSally>(p => Galaxy.push_FleetSally(p)),
        ["fleet_accel"] = Reading<GS_ResFleetSpeedUp>(p => Galaxy.push_SpeedUpSally(p.fleet_slot_id, p.user_no, p.end_time)),
        ["fleet_return"] = Reading<GS_ResFleetReturn>(p => Galaxy.push_ReturnSally(p)),
        ["new_npc"] = Reading<GS_ResNewNpc>(p => Galaxy.push_CreateNpc(p.no, p.id, p.category, p.locked)),
        ["new_rc"] = Reading<GS_ResNewResource>(p => Galaxy.push_CreateResource(p.no, p.id, p.cur, p.who)),
        ["chg_npc"] = Reading<GS_ResNpcState>(p => Galaxy.push_NpcState(p.no, p.id, p.locked)),
        ["chg_rc"] = Reading<GS_ResResourceState>(p =>
            Galaxy.push_ResourceState(p.no, p.id, p.cur, p.who, p.start_time, p.end_time, p.fleet_slot_id, p.sally)),
        ["rally_start"] = Reading<GS_RallyStart>(p => Galaxy.push_RallyStart(
            p.user_no, p.fleet_slot_id, p.source_no, p.target_no, p.target_id, p.start_time, p.end_time, p.clan_or_you)),
        ["rally_cancel"] = Reading<GS_RallyCancel>(p =>
            Galaxy.push_RallyCancel(p.user_no, p.fleet_slot_id, p.source_no, p.target_no)),
        ["rally_join"] = Reading<GS_RallyJoin>(p => Galaxy.push_RallyJoin(p.user_no, p.fleet_slot_id)),
        ["rally_leave"] = Reading<GS_RallyJoinCancel>(p => Galaxy.push_RallyLeave(p.user_no, p.fleet_slot_id)),
        ["new_vel"] = Reading<GS_NewVorhold>(p =>
            Galaxy.push_CreateVorhold(p.no, p.clan, p.territory, p.hp, p.status, p.start_t, p.end_t, p.shield_t)),
        ["chg_vel"] = Reading<GS_ChangeVorhold>(p =>
            Galaxy.push_VorholdState(p.no, p.clan, p.territory, p.hp, p.status, p.start_t, p.end_t, p.shield_t)),
        ["new_alien"] = Reading<GS_NewAlien>(p =>
            Galaxy.push_CreateAlien(p.no, p.clan, p.lv_id, p.hp, p.status, p.start_t, p.end_t)),
        ["chg_alien"] = Reading<GS_ChangeAlien>(p =>
            Galaxy.push_ChangeAlien(p.no, p.clan, p.lv_id, p.hp, p.status, p.start_t, p.end_t)),
        ["new_player"] = Reading<GS_ResNewPlayer>(OnNewPlayer),
        ["chg_player"] = Reading<GS_ResPlayerState>(OnPlayerState),
        ["delete"] = Reading<GS_ResDelete>(OnDelete),
        ["clan_info"] = Reading<GS_Clan_Info>(OnClanLabel),
        // The armadas stage their battles by their own timers.
        ["fleet_battle"] = Reading<GS_Res3DBattle>(_ => { }),
    };

    static GalaxyDataModel Galaxy => GalaxyDataModel.instance;

    /// <summary>
    /// Without a login the comparison is with null and gives false, so every player then counts as
    /// someone else.
    /// </summary>
    static bool IsMe(long userNo) => userNo == ServerConnecter.instance.login?.user_no;

    static void res_push(string? text)
    {
        if (text == null)
        {
            Log.Error("Error... socket io push args[0] is null...");
            return;
        }
        Log.Info("### server push :  O<-< res_push >->O ### : " + text);
        Json.TryRead(text, out GS_ResPushType? push);
        // Text that yields no push, or a push without a type, is looked up as an empty string,
        // which isn't a key, and so ends in the warning.
        if (PushHandlers.TryGetValue(push?.push_type ?? "", out var handler)) handler(text);
        else Log.Warning("socket push type ... : " + push?.push_type);
    }

    static void OnNewPlayer(GS_ResNewPlayer player)
    {
        // The player's own planet is left out; this display is for the others.
        if (!IsMe(player.user_no)) WorldPlanetMoveControl.ShowOtherPlayerPlanetCreate(player);
    }

    static void OnPlayerState(GS_ResPlayerState p)
    {
        Galaxy.push_PlayerState(p.no, p.user_no, p.name, p.hq_level, p.clan, p.shield_t, p.fireout_t);
        // The galaxy model has been updated for any player by now. The rest is for the player's
        // own nation, and only when the fire time differs, so a repeated push doesn't make the
        // panel check again.
        if (!IsMe(p.user_no) || UserDataModel.instance.nation.fireout_time == p.fireout_t) return;
        UserDataModel.instance.nation.fireout_time = p.fireout_t;
        // A raid that lands while the player looks at his planet sets it on fire there and then.
        Planet_Panel.instance.OrNull()?.CheckPlanetState();
    }

    static void OnDelete(GS_ResDelete deleted)
    {
        // The owner and the explosion are read from the model before the entity is deleted from it
        // below. A planet that the model doesn't know, or the player's own, is deleted without
        // this display.
        if (WorldUtil.IsPlayer(deleted.no) && Galaxy.GetGalaxyPlayDTO(deleted.no) is { } player && !IsMe(player.user_no))
            WorldPlanetMoveControl.ShowOtherPlayerPlanetDisappear(deleted.no, player.user_no, player.battleExplosion);
        // The reason becomes a flag: 1 gives true, any other value false.
        Galaxy.push_DeleteEntity(deleted.no, deleted.why == DeletedByDestruction);
    }

    static void OnClanLabel(GS_Clan_Info info)
    {
        // New and changed labels take the same path here, and both need the clan number, emblem
        // and index name. An unknown category returns without a redraw.
        if (info.category is "new" or "chg")
            ClanModel.instance.AddClanSimpleListDTO(
                new() { clan_no = info.clan_no, emblem = info.emblem, index_name = info.index_name });
        else if (info.category == "del") ClanModel.instance.DeleteClanSimpleListDTO(info.clan_no);
        else return;
        EventManager.Notify(EventEnum.GalaxyPlanetReDraw);
    }
}
