/*
 * Ties a category and type to a buff_id and an inc_stat, as rows without a lookup method.
 */
namespace Halden.Shared.GameData;

/// <summary>The kinds of equipment.</summary>
public sealed class EquipTypeDTO : TableDTO<EquipTypeDTO.EquipTypeListDTO>
{
    public sealed class EquipTypeListDTO
    {
        public long category;
        public long type;
        public long buff_id;
        public long inc_stat;
    }
}
