namespace Halden.Shared.GameData;

/// <summary>The lists of numbers that stand in for chance in a battle, with ids from 1.</summary>
public sealed class MagicTableDTO : TableDTO<MagicTableDTO.MagicTableListDTO>
{
    public sealed class MagicTableListDTO
    {
        public long id;
        public List<double> magic = [];
    }
}
