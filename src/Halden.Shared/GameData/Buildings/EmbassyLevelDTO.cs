/*
 * Turns an embassy level's row into three figures for display.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the embassy.</summary>
public sealed class EmbassyLevelDTO : BuildingLevelDTO<EmbassyLevelDTO.EmbassyLevelListDTO>
{
    /// <summary>
    /// The third figure adds a game-wide constant to the row's own number, so a row of 1000 with a
    /// constant of 500 shows 1500.
    /// </summary>
    protected override List<long> BaseValues(EmbassyLevelListDTO row) =>
        [row.max_help_receive, row.help_reduce_time, row.max_supported_ship + Tables.systemConst.CLAN_SUPPORT_SIZE_PER_FLEET];

    public sealed class EmbassyLevelListDTO : BuildingBaseDTO
    {
        public long max_help_receive;
        public long help_reduce_time;
        public long max_supported_ship;
    }
}
