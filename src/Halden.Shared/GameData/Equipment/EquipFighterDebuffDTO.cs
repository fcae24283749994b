/*
 * Maps each penalty id to one buff_id and one value, as rows without a lookup method.
 */
namespace Halden.Shared.GameData;

/// <summary>The penalties that fighters inflict.</summary>
public sealed class EquipFighterDebuffDTO : TableDTO<EquipFighterDebuffDTO.EquipFighterDebuffListDTO>
{
    public sealed class EquipFighterDebuffListDTO
    {
        public long id;
        public long buff_id;
        public long value;
    }
}
