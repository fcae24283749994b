/*
 * Reads a flagship's level stats and design from the game tables, giving an empty object where
 * there is no row, so that callers can read its fields without a null check.
 */
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>Finds a flagship's rows in the tables.</summary>
public static class FlagshipUtil
{
    public static HullStats Hull(long shipId, long level) => GameDataModel.instance.GetFlagshipLevelInfo(shipId, level) ?? new();
    public static HullStats Hull(this FlagshipSlotDTO slot) => Hull(slot.ship_id, slot.ship_level);
    public static long GetFlagshipCombatRating(long shipId, long level) => Hull(shipId, level).GetCombatRating();

    public static GameData.FlagshipDTO.FlagshipListDTO Design(this FlagshipSlotDTO slot) =>
        GameDataModel.instance.GetFlagshipInfo(slot.ship_id) ?? new();

    /// <summary>Fills a counter with the flagships owned and the limit.</summary>
    public static void ShowHoldings(LocalizationParamsManager counter)
    {
        var user = UserDataModel.instance;
        // The limit is the sum of both fields: 3 owned, with own_max 5 and own_max_up 2, gives 3
        // and 7.
        counter.SetParameterValue([$"{user.GetFlagshipCount()}", $"{user.flagship.own_max + user.flagship.own_max_up}"]);
    }
}
