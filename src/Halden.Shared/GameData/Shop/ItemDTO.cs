/*
 * Keeps the items as rows and also in a dictionary by id, so that a lookup needs no scan.
 * MakeDictionaryData must run once the rows are loaded, and again if they are replaced; until then
 * GetItemListDTO returns null.
 */
using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The items.</summary>
public sealed class ItemDTO : TableDTO<ItemDTO.ItemListDTO>
{
    [JsonIgnore] public Dictionary<long, ItemListDTO> dicData = [];

    public override void MakeDictionaryData() => dicData = IndexBy(row => row.id);

    public ItemListDTO? GetItemListDTO(long id) => dicData.GetValueOrDefault(id);

    public sealed class ItemListDTO
    {
        public long id;
        public string icon = "";
        public long tab;
        public long category;
        public long type;
        public long useable;
        public long type_param;
        public long time_param;
        public long grade;
        public long unit_type;
    }
}
