/*
 * Turns a finished battle into a JSON file and into squad records. ConvertToJson gathers the
 * result and both sides, and ExportSquads asks GetSquadSlot for each squad's losses. Those come
 * from the record of the end turn, so the battle must have been computed that far.
 */
namespace Halden.Client.Battle;

partial class BattleSimulator
{
    /// <summary>For developers: writes the finished battle, turn by turn, into the data folder.</summary>
    public void ConvertToJson()
    {
        if (!BattleConfigManager.instance.exportResultToJson || UserDataModel.instance.IsTempBattle()) return;

        Export("battleResult.txt", Json.Write(new JsonMap
        {
            ["win"] = battle.Result == BATTLE_RESULT.OFFENSE_WIN,
            ["att_magic_id"] = offenseMagicID,
            ["def_magic_id"] = defenseMagicID,
            ["turn_no"] = battle.EndTurn,
            ["attacker"] = ExportSquads(battle.Offense),
            ["defender"] = ExportSquads(battle.Defense),
            ["skills"] = battle.Defense.UsedSkills,
        }));
    }

    /// <summary>A squad after the battle. The attacker's lost ships are only damaged; the defender's are destroyed.</summary>
    public FleetSquadSlotDTO GetSquadSlot(long id, bool offense)
    {
        // Of 10 ships with 3 lost, 7 remain; the 3 count as damaged for the attacker and as
        // destroyed for the defender. An unknown id gives zeros.
        var lost = GetTurnInfo(id, offense)?[battle.EndTurn].ShipsLost ?? 0;
        return new FleetSquadSlotDTO
        {
            slot_id = id,
            quantity = (GetSquad(id, offense)?.quantity ?? 0) - lost,
            damage_quantity = offense ? lost : 0,
            destroy_quantity = offense ? 0 : lost,
        };
    }

    /// <summary>
    /// Replaces a file of the same name.
    /// </summary>
    static void Export(string file_name, string info) => File.WriteAllLines(Path.Combine(Storage.DataPath, file_name), [info]);

    /// <summary>
    /// Squads and turn lists are paired by position, so both must keep the same order; the losses
    /// are looked up by squad id instead.
    /// </summary>
    List<JsonMap> ExportSquads(BattleSide side) =>
    [
        .. side.Squads.Zip(side.TurnInfos, (squad, turns) =>
        {
            var slot = GetSquadSlot(squad.id, side.IsOffense);
            return new JsonMap
            {
                ["slot_id"] = slot.slot_id, ["ship_slot_id"] = slot.ship_slot_id, ["ship_id"] = squad.ship_id,
                ["quantity"] = slot.quantity, ["damage_quantity"] = slot.damage_quantity,
                ["destroy_quantity"] = slot.destroy_quantity,
                ["turn_data"] = turns.ConvertAll(turn => turn.ConvertToDictionary()),
            };
        }),
    ];
}
