/*
 * Requests the server list each time the window is shown, and when the answer arrives rebuilds the
 * rows from the shared playZoneList, one copy of the sample per zone.
 */
namespace Halden.Client;

/// <summary>The servers as a list, each with its own move button.</summary>
[Template(UIManager.Bundle)]
public sealed class ServerList : UIBase
{
    public Grid gridList;
    public ServerListItem itemSample;

    public override void Show()
    {
        base.Show();
        WebPlayzone.instance.ReqList(Fill);
    }

    protected override SceneObject Layout()
    {
        CheckOver = false;
        return Ui.Window(this, "server_list_title", height: 520,
            body: Ui.ScrollList(out gridList, SceneObject.Build(out itemSample)));
    }

    void Fill()
    {
        // The answer may come after this window is destroyed.
        if (this == null) return;
        // Clears the rows of an earlier showing, which would otherwise appear twice.
        gridList.Object.DestroyChildren();
        foreach (var zone in ServerConnecter.instance.playZoneList)
        {
            var row = itemSample.Instantiate(gridList.Object);
            row.SetActive(true);
            row.SetData(zone);
        }
        gridList.Reposition();
    }
}
