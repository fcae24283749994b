namespace Halden.Shared.UserData;

/// <summary>Section "policy": the points to spend and the adopted policies.</summary>
public class PolicyDTO
{
    public long policy_point, next_reset;
    public float clan_research_invest_count_down;
    public List<PolicySlotDTO> holdings = SectionLists.Unsent<PolicySlotDTO>();
}

/// <summary>The adopted policies of one category.</summary>
public class PolicySlotDTO
{
    public long category;
    public long[] ids = [];
}
