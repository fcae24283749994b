/*
 * Names the assets that draw a ship and its bullets, fighters and explosion, beside their speeds
 * and quantities. The mesh has a plain column as well as the _w, _l and _h ones, while the
 * material has only those three. The names start as empty strings, not null.
 */
namespace Halden.Shared.GameData;

/// <summary>The art of a ship, by kind and tier.</summary>
public sealed class ShipAssetDTO : TableDTO<ShipAssetDTO.ShipAssetListDTO>
{
    public sealed class ShipAssetListDTO
    {
        public long id;
        public long tier;
        public long level;
        public long bullet_speed;
        public long bullet_qty;
        public string bullet_asset = "";
        public long fighter_speed;
        public long fighter_qty;
        public string fighter_asset = "";
        public long rotation_speed;
        public string icon = "";
        public string skin_mesh = "";
        public string skin_mesh_w = "";
        public string skin_mesh_l = "";
        public string skin_mesh_h = "";
        public string skin_material_w = "";
        public string skin_material_l = "";
        public string skin_material_h = "";
        public string explosion_asset = "";
    }
}
