/*
 * Lists table versions by name, and is itself registered in GameTables as gameDataVersion, beside
 * the tables it describes.
 */
namespace Halden.Shared.GameData;

/// <summary>The current version of every served table.</summary>
public sealed class GameDataVersionDTO : TableDTO<GameDataVersionDTO.GameDataVersionListDTO>
{
    public sealed class GameDataVersionListDTO
    {
        public long no;
        public string name = "";
        public long version;
        public long regTime;
        public long upTime;
    }
}
