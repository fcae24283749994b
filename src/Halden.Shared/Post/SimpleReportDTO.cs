namespace Halden.Shared;

/// <summary>The short reports of the fleets that have come home.</summary>
public sealed class SimpleReportDTO
{
    public List<ReportFleetSlot> holdings = [];

    /// <summary>One report; its content is JSON text.</summary>
    public sealed class ReportFleetSlot
    {
        public long no, category, reg_time;
        public string content = "";
    }
}
