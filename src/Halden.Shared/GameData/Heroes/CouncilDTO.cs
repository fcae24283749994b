/*
 * Finds a council's level cap by scanning for its id; an unknown council gives 0 rather than an
 * error.
 */
namespace Halden.Shared.GameData;

/// <summary>The councils on which heroes sit.</summary>
public sealed class CouncilDTO : TableDTO<CouncilDTO.CouncilListDTO>
{
    public long GetMaxLev(long id) => data.Find(row => row.id == id)?.max_level ?? 0;

    public sealed class CouncilListDTO
    {
        public long id;
        public long buff_id;
        public long max_level;
    }
}
