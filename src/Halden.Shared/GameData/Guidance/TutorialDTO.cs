/*
 * Declares rows that pair a tutorial_id with an unlock_type and its type_value; the table adds no
 * lookup of its own.
 */
namespace Halden.Shared.GameData;

/// <summary>The tutorials and what starts each.</summary>
public sealed class TutorialDTO : TableDTO<TutorialDTO.TutorialListDTO>
{
    public sealed class TutorialListDTO
    {
        public long tutorial_id;
        public long unlock_type;
        public long type_value;
        public long type_set;
        public string location = "";
    }
}
