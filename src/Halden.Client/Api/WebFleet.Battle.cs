/*
 * Carries an attack from the sally to the outcome of its battle. The sally methods build their
 * commands and share SendSally, which applies the reply and, where the fleet is to fight at once,
 * goes on to ReqFleetStartBattle. That method keeps the fleet's slot in battleFleetSlotID, stores
 * the battle data and changes to the battle scene. ReqFleetEndbattle and ReqFleetRunAway later
 * close the battle with the same command number, reading that slot, so a battle must have been
 * started before a played one is reported.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

// The road of an attack: the sally, the start of its battle and the report of the outcome.
partial class WebFleet
{
    /// <summary>The fleet of the battle that was started last.</summary>
    public long battleFleetSlotID;

    public void ReqFleetSally(long target_no, IEnumerable<object> squads, string attackerName, string defenderName,
        long form_id, long hero_slot_id, long flagship_id, Callback? done = null)
    {
        var command = new Command(3001, new { form_id, hero_slot_id, squads, target_no, flagship_id });
        // In a tutorial that uses dummy replies, this handler for the fleet is attached before
        // SendSally adds its own for the same section.
        if (TutorialManager.IsRunning && TutorialManager.useDummyRes)
            command.On<FleetSlotDTO>("fleet_slot", GalaxyDataModel.instance.TutorialFleetSally);
        // The fleet's sally type in the reply decides, not the request: an outpost attack or a
        // bounty goes straight into battle, while another type starts none here.
        SendSally(command, attackerName, defenderName, done,
            fightsAtOnce: fleet => (SALLY_TYPE)fleet.sally_type is SALLY_TYPE.ATTACK_OUTPOST or SALLY_TYPE.BOUNTY);
    }

    public void ReqFleetOutpostSally(IEnumerable<object> squads, long target_no, long outpost_id, Callback? done,
        string attackerName, string defenderName, long form_id, long hero_slot_id, long flagship_id)
    {
        const long cc = 3016;
        Log.Info($"CC:{cc}");
        SendSally(new Command(cc, new { target_no, outpost_id, form_id, hero_slot_id, squads, flagship_id }),
            attackerName, defenderName, done, fightsAtOnce: _ => true);
    }

    public void ReqFleetBountySally(IEnumerable<object> squads, string attackerName, string defenderName,
        long form_id, long hero_slot_id, long flagship_id, Callback? done = null) =>
        SendSally(new Command(3017, new { form_id, hero_slot_id, squads, flagship_id }),
            attackerName, defenderName, done, fightsAtOnce: _ => true);

    public void ReqFleetStartBattle(long slot_id, string attackerName, string defenderName, Callback? done = null)
    {
        // Set before the command is sent, since the closing commands read it later to name the
        // fleet.
        battleFleetSlotID = slot_id;
        new Command(3004, new { slot_id })
            .Then<UserDataFleetStartBattleDTO>(reply =>
            {
                // Both sections may be null, and each is stored only when present. The callback
                // runs in either case, before the scene changes.
                if (reply.fleet_slot != null) User.ReplaceSallyFleetSlot(reply.fleet_slot);
                if (reply.battle_data != null) User.SetBattleData(reply.battle_data, attackerName, defenderName);
                done?.Invoke();
                // The record still held is empty, or that of a battle already fought.
                if (reply.battle_data == null) Log.Error($"The battle of fleet {slot_id} came without its record.");
                else EnterBattle();
            })
            .Send();
    }

    /// <summary>Reports the battle just played or, with <paramref name="auto"/>, has the server settle that fleet's.</summary>
    public void ReqFleetEndbattle(long slotId, bool auto, bool win, long att_magic_id, long def_magic_id,
        IEnumerable<object>? skills, IEnumerable<object>? def_skills, Callback? done, IReadOnlyDictionary<string, long>? squads)
    {
        // A played battle ignores slotId: with slotId 7, battleFleetSlotID 3 and auto false, fleet
        // 3 is reported; with auto true it is fleet 7. The local copy also keeps the reply's steps
        // on the same fleet if another battle starts meanwhile.
        long slot_id = auto ? slotId : battleFleetSlotID;
        var data = new { slot_id, auto, abort = false, win, att_magic_id, def_magic_id, squads, skills, def_skills };
        TakeOutcome(new Command(3005, data), nameof(ReqFleetEndbattle))
            .TakeAlien()
            .Then<UserDataFleetEndBattleDTO>(reply =>
            {
                // A battle settled by the server has no battle scene to leave, so its outcome is
                // applied without being shown.
                if (!auto) ShowOutcome(reply);
                ModelUtil.RemoveFleetSlot(slot_id);
                if (reply.report is { win: true }) User.alien.bounty_id = User.alien.bounty_effective = 0;
            })
            .OnError(_ =>
            {
                if (!auto) LeaveBattle();
            })
            .Send(done);
    }

    public void ReqFleetRunAway(Callback? done = null)
    {
        long slot_id = battleFleetSlotID;
        // Same command as a finished battle, but with abort set. The three null entries are added
        // by With because an anonymous object can't infer a type from a bare null.
        var data = new { slot_id, abort = true, auto = false, win = false, att_magic_id = 0, def_magic_id = 0 };
        var command = new Command(3005, data).With("squads", null).With("skills", null).With("def_skills", null);
        TakeOutcome(command, nameof(ReqFleetRunAway))
            .Then<UserDataFleetEndBattleDTO>(ShowOutcome)
            .Call(() => ModelUtil.RemoveFleetSlot(slot_id))
            .OnError(_ => LeaveBattle())
            .Send(done);
    }

    /// <summary>
    /// Takes the parts common to the sallies. The caller's predicate looks at the fleet in the
    /// reply, whose slot_id, assigned by then, is the one the battle is started with.
    /// </summary>
    void SendSally(Command command, string attacker, string defender, Callback? done, Predicate<FleetSlotDTO> fightsAtOnce) =>
        command
            .TakeSally()
            .TakeHero()
            .On<UserData.ShipDTO>("ship", User.UpdateShip)
            .TakeNation()
            .Call(done)
            .On<FleetSlotDTO>("fleet_slot", fleet =>
            {
                if (fightsAtOnce(fleet)) ReqFleetStartBattle(fleet.slot_id, attacker, defender);
            })
            .Merge()
            .Send();

    static void EnterBattle()
    {
        // The mode is set before the scene change, and the planet panel may be absent, hence
        // OrNull.
        Battle.BattleConfigManager.instance.SetBattleMode(Battle.BattleConfigManager.BattleMode.RareNPC);
        Planet_Panel.instance.OrNull()?.Hide();
        App.instance.ChangeScene(App.SceneMode.BATTLE);
    }

    static Command TakeOutcome(Command command, string operation) => command
        .Then<UserDataFleetEndBattleDTO>(reply =>
        {
            // A mismatch is only logged; the outcome is applied all the same.
            if (reply.mismatch) Log.Warning($"{operation}::Missmatch!!");
        })
        .TakeNation()
        .On<HeroDTO>("hero", User.UpdateHero)
        .On<UserData.ShipDTO>("ship", User.UpdateShip)
        .On<RecordDTO>("record", User.UpdateRecord)
        .Each<ItemSlotDTO>("item_slots", loot => User.item.addItemSlot(loot.id, loot.count))
        .On<UserData.FlagshipDTO.FlagshipSlotDTO>("flagship_slot", flagship =>
        {
            User.UpdateFlagshipSlot(flagship);
            EventManager.Notify(EventEnum.FlagshipFactoryUIDataUpdate);
        });

    static void ShowOutcome(UserDataFleetEndBattleDTO reply)
    {
        // Without a report there is nothing to show, so the player is taken straight out of the
        // battle.
        if (reply.report != null) EventManager.Notify(new ShowBattleResult(reply.report));
        else LeaveBattle();
    }

    /// <summary>Also after a refusal: the battle's menu is gone by then, and the player would be left with no way out.</summary>
    static void LeaveBattle() => EventManager.Notify(EventEnum.ChangeSceneBattleToWorld);
}
