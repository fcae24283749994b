namespace Halden.Shared.Clan;

/// <summary>The four parts of a clan emblem.</summary>
public enum EMBLEM_TYPE { ICON1 = 1, ICON2 = 2, COLOR1 = 3, COLOR2 = 4 }

/// <summary>One emblem part that the clan owns.</summary>
public class ClanEmblemDTO
{
    public long emblem_idx;
}
