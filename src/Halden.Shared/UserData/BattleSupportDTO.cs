namespace Halden.Shared.UserData;

/// <summary>A player who supported a battle.</summary>
public sealed class BattleSupportDTO
{
    public long user_no;
    public long picture;
    public long level;
    public string name = "";
}
