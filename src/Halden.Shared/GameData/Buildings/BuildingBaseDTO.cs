namespace Halden.Shared.GameData;

/// <summary>What every building level has: the cost and requirements (id 0 for none) of reaching it, and its model.</summary>
public class BuildingBaseDTO
{
    public long lv;
    public long power;
    public long bl_exp;
    public long cost_gold;
    public long cost_metal;
    public long cost_dark;
    public long cost_cosment;
    public long cost_time;
    public long req_bl_id1;
    public long req_bl_lv1;
    public long req_bl_id2;
    public long req_bl_lv2;
    public long req_rs_id1;
    public long req_rs_id2;
    public long req_rs_lv1;
    public long req_rs_lv2;
    public long prefab;

    /// <summary>Whether the required buildings and researches are there; the costs are not considered.</summary>
    public bool IsUnlockedBy(UserData.BuildingDTO planet, UserData.ResearchDTO research) =>
        (req_bl_id1 == 0 || planet.GetSlot(req_bl_id1)?.building_level >= req_bl_lv1)
        && (req_bl_id2 == 0 || planet.GetSlot(req_bl_id2)?.building_level >= req_bl_lv2)
        && research.HasLevel(req_rs_id1, req_rs_lv1) && research.HasLevel(req_rs_id2, req_rs_lv2);
}
