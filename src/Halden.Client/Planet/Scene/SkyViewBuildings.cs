using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Switches all buildings to and from their look for the top view. It stands beside "StructRoot".</summary>
public sealed class SkyViewBuildings : Behaviour
{
    List<HomeStructArt> buildings = [];

    public void UpdateBuildings() =>
        buildings = Object.Parent?.Find("StructRoot")?.GetAllInChildren<HomeStructArt>() ?? buildings;

    public void EnableTopView(bool enable)
    {
        foreach (var art in buildings) art.EnableTopView(enable);
    }
}
