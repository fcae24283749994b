namespace Halden.Shared.UserData;

/// <summary>A ranking as it crosses the wire: column names, and a row of texts for each entry.</summary>
public sealed class RankingResListDTO
{
    public List<string> headers = [];
    public List<List<string>> datas = [];

    public List<RankingListData> ToRows() => datas.ConvertAll(row => new RankingListData(headers, row));

    internal static long Number(string? cell) => long.TryParse(cell, out long number) ? number : 0;
}

/// <summary>One ranked player or clan; for a player, clan_no is the clan that it belongs to.</summary>
public sealed class RankingListData()
{
    public long type, clan_no;
    public string name = "";
    public long fame, score, rank;

    public RankingListData(List<string> headers, List<string> row) : this()
    {
        name = Cell("name") ?? "";
        (type, clan_no, fame, score, rank) = (Number("type"), Number("clan_no"), Number("fame"), Number("score"), Number("rank"));

        string? Cell(string header) => row.ElementAtOrDefault(headers.IndexOf(header));
        long Number(string header) => RankingResListDTO.Number(Cell(header));
    }
}

/// <summary>One row of an event's ranking, whose columns come in the order of these fields.</summary>
public sealed class EventRankData(List<string>? row)
{
    public long rank = Number(row, 0), user_no = Number(row, 1);
    public string name = row?.ElementAtOrDefault(2) ?? "";
    public long picture = Number(row, 3), event_pt = Number(row, 4);

    static long Number(List<string>? row, int column) => RankingResListDTO.Number(row?.ElementAtOrDefault(column));
}
