/*
 * Gives each option a buff, a grade, a pick rate and a value range from min_value to max_value;
 * the class only holds these rows.
 */
namespace Halden.Shared.GameData;

/// <summary>The options that equipment can carry.</summary>
public sealed class EquipOptionDTO : TableDTO<EquipOptionDTO.EquipOptionListDTO>
{
    public sealed class EquipOptionListDTO
    {
        public long id;
        public long buff_id;
        public long grade;
        public long grade_color;
        public long min_value;
        public long max_value;
        public long pick_rate;
        public long power;
    }
}
