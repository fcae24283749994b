namespace Halden.Shared.GameData;

/// <summary>The fleet formations; a position is [row, column], counted from 1.</summary>
public sealed class FormationDTO : TableDTO<FormationDTO.FormationListDTO>
{
    public sealed class FormationListDTO
    {
        public long id;
        public string name = "";
        public long unlock_tech;
        public List<List<int>> ship_position = [];
        public long effect_type;
        public long effect_value;
        public List<List<int>> position_map = [];
    }
}
