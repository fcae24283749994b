namespace Halden.Shared.Clan;

/// <summary>The buffs that only clan research raises, and where the clan's research record reports them.</summary>
public static class ClanResearchBuffs
{
    public const long InvestCostDown = 5007, ExpeditionTimeDown = 5008, ExpeditionSuccessUp = 5009, ScanCostDown = 5010,
        StorageUp = 5011;

    /// <summary>The clan base's research: the first row of the table.</summary>
    public const int VorholdResearch = 101;

    /// <summary>Adds a research's value to its field of the record; false for a buff that the members' nations take.</summary>
    public static bool AddTo(ClanResearchDTO record, long buff, long value)
    {
        switch (buff)
        {
            case InvestCostDown: record.research_invest_cost_down += value; break;
            case ExpeditionTimeDown: record.expedition_time_down += value; break;
            case ExpeditionSuccessUp: record.expedition_success_rate_up += value; break;
            case ScanCostDown: record.scan_energy_cost_down += value; break;
            case 5026: record.npckill_nation_exp_up += value; break;
            case 5027: record.npckill_hero_exp_up += value; break;
            case StorageUp: break;
            default: return false;
        }
        return true;
    }
}
