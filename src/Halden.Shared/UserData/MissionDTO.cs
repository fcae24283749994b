using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Section "mission": the missions and the novice groups in their order.</summary>
public class MissionDTO
{
    public List<MissionSlotDTO> holdings = SectionLists.Unsent<MissionSlotDTO>();
    public List<NoviceMissionSlotDTO> novices = SectionLists.Unsent<NoviceMissionSlotDTO>();

    public List<MissionSlotDTO> GetMissionsByType(MISSION_TYPE _type) => holdings.FindAll(slot => slot.type == (long)_type);

    public MissionSlotDTO? GetData(long id) => holdings.FindBy(id, static mission => mission.id);

    public NoviceMissionSlotDTO? GetCurrentNovice() => novices.Find(group => group.status != (long)MISSION_STATUS.REWARDED);

    public List<MissionSlotDTO>? GetNoviceMissionList(long groupID) =>
        novices.Find(group => group.group_id == groupID) is { } found
            ? holdings.FindAll(mission => found.sub_ids.Contains(mission.id))
            : null;
}

/// <summary>One mission and its progress.</summary>
public class MissionSlotDTO
{
    public long id, type, current, target, status, end_time, action_type;

    /// <summary>The mission's place among those offered at its headquarters level (0: unordered), and that level.</summary>
    public long order, level;
}

/// <summary>One group of novice missions.</summary>
public class NoviceMissionSlotDTO
{
    public long group_id, status;
    public List<long> sub_ids = [];
    public long current;
}
