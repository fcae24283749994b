namespace Halden.Shared.UserData;

/// <summary>Section "research": the research in progress (id 0 for none) and the finished ones.</summary>
public class ResearchDTO
{
    public long research_id, research_level, research_end;
    public double cost_down_rate, research_speed_up, research_resource_down, research_crystal_down;
    public List<ResearchSlotDTO> holdings = SectionLists.Unsent<ResearchSlotDTO>();

    public ResearchSlotDTO? GetSlot(long id) => holdings.FindBy(id, static slot => slot.research_id);

    /// <summary>Whether a requirement is met; research 0 stands for no requirement.</summary>
    public bool HasLevel(long id, long lv) =>
        id == 0 || holdings.Exists(slot => slot.research_id == id && slot.research_level >= lv);

    public class ResearchSlotDTO
    {
        public long research_id, research_level;
    }
}
