/*
 * Reduces a ship slot to the figures shown on screen. The level row is looked up once, when the
 * object is made, and the figures are read from it.
 */
namespace Halden.Client;

/// <summary>The four figures by which the screens compare ship designs. The maxima are scales for bars, not caps.</summary>
public sealed class ShipDetailInfo(ShipSlotDTO slot)
{
    public const long maxAtkStat = 200, maxDurStat = 4000, maxResStat = 700, maxEvaStat = 700;

    public readonly long id = slot.ship_id, tier = slot.ship_tier;
    public readonly GameData.ShipDTO.ShipListDTO? info = GameDataModel.instance.GetShipInfoById(slot.ship_id);

    /// <summary>
    /// An unknown level gives an empty row, so the figures can be read without a null check.
    /// </summary>
    public readonly ShipLevelDTO.ShipLevelListDTO shipLvInfo =
        GameDataModel.instance.GetShipLevelInfo(slot.ship_id, slot.ship_tier) ?? new();

    public long curAtkStat => shipLvInfo.GetAttackStat();
    /// <summary>
    /// The mean over the four weapon kinds in whole numbers: 10, 20, 30 and 41 give 25.
    /// </summary>
    public long curResStat => (shipLvInfo.beam_res + shipLvInfo.cannon_res + shipLvInfo.gun_res + shipLvInfo.missile_res) / 4;
    public long curEvaStat => (shipLvInfo.beam_eva + shipLvInfo.cannon_eva + shipLvInfo.gun_eva + shipLvInfo.missile_eva) / 4;
    public long curDurStat => shipLvInfo.hp;
    public long power => shipLvInfo.power;

    public long GetCombatRating() => shipLvInfo.GetCombatRating();
}
