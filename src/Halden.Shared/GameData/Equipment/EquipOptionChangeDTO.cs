/*
 * Sets one item and quantity beside a grade and a pick rate in each row; no drawing is done here.
 */
namespace Halden.Shared.GameData;

/// <summary>The costs of redrawing an equipment option.</summary>
public sealed class EquipOptionChangeDTO : TableDTO<EquipOptionChangeDTO.EquipOptionChangeListDTO>
{
    public sealed class EquipOptionChangeListDTO
    {
        public long id;
        public long grade;
        public long pick_rate;
        public long item_id;
        public long item_qty;
    }
}
