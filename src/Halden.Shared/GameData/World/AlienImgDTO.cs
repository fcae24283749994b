namespace Halden.Shared.GameData;

/// <summary>The ships pictured for a hostile fleet.</summary>
public sealed class AlienImgDTO : TableDTO<AlienImgDTO.AlienImgListDTO>
{
    public sealed class AlienImgListDTO
    {
        public long id;
        public string comment_note = "";
        public long img_left;
        public long img_center;
        public long img_right;
    }
}
