namespace Halden.Shared.UserData;

/// <summary>Section "bookmark": the tiles that the player has marked.</summary>
public class BookMarkListDTO
{
    public List<BookMarkDTO> holdings = SectionLists.Unsent<BookMarkDTO>();
}

/// <summary>One marked tile.</summary>
public class BookMarkDTO
{
    public int coordinate;
    public string name = "";
    public int category;
}
