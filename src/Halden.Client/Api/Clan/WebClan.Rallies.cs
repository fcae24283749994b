using static Halden.Shared.Constant;

namespace Halden.Client;

// Rallies, support fleets, and the refreshes that follow an attack.
partial class WebClan
{
    public enum ClanAttack { SupportFleet = 3009, Create, CreateCancel, Join, JoinCancel, Info, AttackHistory = 14002 }

    /// <summary>The refusal of a rally that has set out or been called off.</summary>
    const long RallyGone = 301203;

    /// <summary>Whether the radar refresh under way is the one that follows joining the galaxy.</summary>
    bool radarActionUpdate;

    /// <param name="wait_time">The index of the chosen waiting time.</param>
    public void ReqClanAttack_Create(
        int wait_time, long form_id, long target_no, IEnumerable<object> squads, long hero_slot_id, long flagship_id) =>
        SetChangeDTO(new Command(ClanAttack.Create, new { wait_time, form_id, hero_slot_id, target_no, squads, flagship_id }))
            .Notify(EventEnum.GalaxyArmadaUiUpdate)
            .On<FleetSlotDTO>("fleet_slot", rally => AssembleDetail.Open(rally.slot_id, UserDataModel.MyUserNo))
            .Send();

    /// <summary>Joins the rally that player <paramref name="main_no"/> leads with fleet <paramref name="slot_id"/>.</summary>
    public void ReqClanAttack_Join(
        long slot_id, long main_no, long form_id, IEnumerable<object> squads, long hero_slot_id, long flagship_id) =>
        SetChangeDTO(new Command(ClanAttack.Join, new { slot_id, main_no, form_id, squads, hero_slot_id, flagship_id }))
            .Notify(EventEnum.GalaxyArmadaUiUpdate)
            .On<FleetSlotDTO>("fleet_slot", fleet => EventManager.Notify(new GalaxyArmadaFleetSallySlotDTO(fleet)))
            .Send();

    public void ReqClanAttack_Cancel(long slot_id)
    {
        ModelUtil.RemoveFleetSlot(slot_id);
        SetChangeDTO(new Command(ClanAttack.CreateCancel, new { slot_id })).OnError(_ => RereadForces()).Send();
    }

    public void ReqClanAttack_JoinCancel(long slot_id, long main_no, int item_id, bool useCrystal) =>
        SetChangeDTO(new Command(ClanAttack.JoinCancel, new { slot_id, main_no }))
            .With("item_id", item_id, when: item_id > 0)
            .With("use_crystal", true, when: useCrystal)
            .Notify(EventEnum.GalaxyArmadaUiUpdate)
            .Send();

    /// <summary>Asks for a rally's detail; one that has set out or been called off meanwhile closes its detail.</summary>
    public void ReqClanAttack_Info(long slot_id, long main_no) =>
        new Command(ClanAttack.Info, new { slot_id, main_no })
            .Then(reply =>
            {
                if (!reply.IsEmpty) EventManager.Notify(new ClanAttack_Update_Detail(reply.As<ClanAttackInfoDTO>(), slot_id, main_no));
            })
            .Notify(EventEnum.GalaxyArmadaUiUpdate)
            .OnError(RallyGone, () => EventManager.Notify(new ClanAttack_Rally_Cancel(main_no, slot_id)))
            .Send();

    /// <summary>Catches up after the server has called off the player's rally because its target moved away.</summary>
    public void ReqClanAttack_Cancel_TargetMove(long slot_id)
    {
        if (User.GetFleetSlot(slot_id) != null) RereadForces();
    }

    public void ReqUpdateRadarInfo()
    {
        if (User.building.LevelOf(BUILDING_LIST.RADAR) <= 0) return;
        Command.Read("radar")
            .On<RadarDTO>("radar", radar =>
            {
                User.TakeRadar(radar);
                EventManager.Notify(new ClanAttack_Update_State(radarActionUpdate));
                EventManager.Notify(EventEnum.GalaxyRadarUiUpdate);
                radarActionUpdate = false;
            })
            .Send();
    }

    public void ReqUpdateRadarInfo_Invoke(float time)
    {
        radarActionUpdate = true;
        After(time, ReqUpdateRadarInfo);
    }

    public void ReqUpdateNationInfo() => Command.Read("nation").TakeNation().Send();

    /// <summary>
    /// Re-reads what an attack on the planet changes: the ships lost, the resources and fame taken, and the record of
    /// defences, which the commander's fame window shows.
    /// </summary>
    public void ReqBeAttacked(Callback? done = null) => Command.Refresh("ship", "nation", "alien", "record").Send(done);

    public void ReqAttackHistory(Action<List<ClanBattleHistoryDTO>>? done) =>
        new Command(ClanAttack.AttackHistory)
            .On<List<ClanBattleHistoryDTO>>("history", battles => done?.Invoke(battles))
            .Send();

    public void ReqSupportFleetInfo(long member_no) =>
        new Command(ClanAttack.SupportFleet, new { member_no })
            .Then<ClanSupportInfoDTO>(support => EventManager.Notify(new ClanSupportFleetInfo(support, member_no)))
            .Send();

    static void RereadForces() =>
        SetChangeDTO(Command.Read("ship", "fleet", "hero"))
            .On<HeroDTO>("hero", User.UpdateHero)
            .Notify(EventEnum.GalaxyArmadaUiUpdate)
            .Send();

    static Command SetChangeDTO(Command command) => command
        .TakeNation()
        .On<UserData.ShipDTO>("ship", User.UpdateShip)
        .On<FleetDTO>("fleet", User.UpdateFleet)
        .On<FleetSlotDTO>("fleet_slot", User.ReplaceSallyFleetSlot)
        .TakeHero()
        .Merge();
}
