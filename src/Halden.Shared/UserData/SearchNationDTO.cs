namespace Halden.Shared.UserData;

/// <summary>The reply to a nation search: rows of user number, name, picture and headquarters level.</summary>
public sealed class SearchNationDTO
{
    public List<List<string>>? nations;

    public List<SearchNationListDTO> GetDTO() =>
    [
        .. from row in nations ?? []
           where row is { Count: >= 4 }
           select new SearchNationListDTO
           {
               userNo = Number(row[0]), nationName = row[1], picture = Number(row[2]), hqLevel = Number(row[3]),
           },
    ];

    static long Number(string text) => long.TryParse(text, out var number) ? number : 0;

    /// <summary>One nation found.</summary>
    public sealed class SearchNationListDTO
    {
        public long userNo;
        public string nationName = "";
        public long picture;
        public long hqLevel;
    }
}
