/*
 * Keeps fleet reports in one dictionary keyed by report number, reached through a single static
 * instance. SetSimpleReport decodes the JSON content of each slot and adds the result to what is
 * already held, so a caller that wants a fresh list calls ClearSimpleReport first. GetSimpleReport
 * hands out the live dictionary, not a copy.
 */
namespace Halden.Client;

/// <summary>The fleets' short reports, as the server last listed them.</summary>
public sealed class SimpleReportModel
{
    public sealed class Item
    {
        public int id, count;
    }

    /// <summary>What a fight or a gathering came to.</summary>
    public sealed class SimpleReport
    {
        public long no, target, time;
        public bool win, complete;
        public long get_power, get_exp, get_hero_exp, total_quantity, ready_quantity, damage_quantity;
        public List<Item>? items;
        public Dictionary<string, int>? resources;
    }

    public sealed record SimpleReportClientDTO(long no, long category, long reg_time, SimpleReport content);

    public static SimpleReportModel instance = new();

    readonly Dictionary<long, SimpleReportClientDTO> dicSimpleReport = [];

    public Dictionary<long, SimpleReportClientDTO> GetSimpleReport() => dicSimpleReport;
    public int GetSimpleReportCount() => dicSimpleReport.Count;
    public void ClearSimpleReport() => dicSimpleReport.Clear();

    public void SetSimpleReport(List<SimpleReportDTO.ReportFleetSlot> holdings)
    {
        foreach (var slot in holdings)
        {
            // Content that cannot be read is skipped, and TryAdd keeps the entry already held for
            // a number.
            if (Json.TryRead(slot.content, out SimpleReport? content))
                dicSimpleReport.TryAdd(slot.no, new(slot.no, slot.category, slot.reg_time, content));
        }
    }
}
