namespace Halden.Shared.GameData;

/// <summary>The groups from which equipment options are drawn.</summary>
public sealed class EquipOptionGroupDTO : TableDTO<EquipOptionGroupDTO.EquipOptionGroupListDTO>
{
    public sealed class EquipOptionGroupListDTO
    {
        public long id;
        public long option_id;
        public long pick_rate;
        public long min_grade;
        public long max_grade;
    }
}
