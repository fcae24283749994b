namespace Halden.Shared.UserData;

/// <summary>An item that a map command used, with the count that the player now holds.</summary>
public sealed class useItem
{
    public long id;
    public long count;
}
