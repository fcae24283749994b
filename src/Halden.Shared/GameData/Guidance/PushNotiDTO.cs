namespace Halden.Shared.GameData;

/// <summary>The local notifications and the term codes of their texts.</summary>
public sealed class PushNotiDTO : TableDTO<PushNotiDTO.PushNotiListDTO>
{
    public sealed class PushNotiListDTO
    {
        public long id;
        public long tab;
        public long type;
        public long toast;
        public string code = "";
    }
}
