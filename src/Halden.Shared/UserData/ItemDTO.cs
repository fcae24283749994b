namespace Halden.Shared.UserData;

/// <summary>Section "item": the inventory. The client changes counts through extension members that announce them.</summary>
public class ItemDTO
{
    public List<ItemSlotDTO> holdings = [];

    /// <summary>The client's index over the same slot objects; a property, so that it stays out of the JSON.</summary>
    public Dictionary<long, ItemSlotDTO> dic_holdings { get; } = [];

    public ItemSlotDTO? getItemSlot(long _id) => dic_holdings.GetValueOrDefault(_id);

    public long GetItemCount(long _id) => getItemSlot(_id)?.count ?? 0;

    public class ItemSlotDTO
    {
        public long id, count, regTime, upTime;
        public bool isNew = true;
    }
}
