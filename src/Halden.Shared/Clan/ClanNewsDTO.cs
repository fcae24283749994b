namespace Halden.Shared.Clan;

/// <summary>One line of clan news; its type is the kind of event within the category.</summary>
public class ClanNewsDTO
{
    public long idx, category, type;
    public string clan_user = "";
    public long enemy_no;
    public string enemy_name = "";
    public long reg_time;
}
