/*
 * Finds a slot's training time by scanning the rows for its id.
 */
namespace Halden.Shared.GameData;

/// <summary>The academy's training slots.</summary>
public sealed class AcademySlotDTO : TableDTO<AcademySlotDTO.AcademySlotListDTO>
{
    /// <summary>
    /// An unknown slot gives 0, the same answer as a row that stores 0.
    /// </summary>
    public long GetTrainTime(long slotID) => data.Find(row => row.slot_id == slotID)?.train_time ?? 0;

    public sealed class AcademySlotListDTO
    {
        public long slot_id;
        public long train_time;
        public long hero_creation_idx;
        public long train_hours;
    }
}
