/*
 * Builds the square map of servers and keeps track of the selected one. OnEnabled fills the grid
 * from playZoneList, so that list has to be loaded before the map is switched on; OnDisabled
 * removes the tiles again. Tiles report taps through _instance, and OnClickServerItem stores the
 * zone number before it hands the tile to the popup, which reads SelectServerZondNo for the move.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The server map: a square of tiles that is built anew each time it is switched on.</summary>
public sealed class ServerListRenewal_Object : Behaviour
{
    /// <summary>
    /// Nine tiles of 250 × 170 take 750 × 510 and fit the view; a 4 × 4 map takes 1000 × 680 and is
    /// clipped.
    /// </summary>
    const int _serverMinItemCount = 9, ViewWidth = 780, ViewHeight = 534;

    public static ServerListRenewal_Object _instance;

    public Grid _serverGrid;
    public ServerListRenewalItem _originItem;
    public readonly List<ServerListRenewalItem> _serverList = [];

    int _serverCount, _gridLimit;

    public long SelectServerZondNo { get; private set; } = -1;

    /// <summary>
    /// The smallest side whose square holds the count: 9 gives 3, while 10 gives 4, so 16 places, 6
    /// of them dummies.
    /// </summary>
    public static int CalculateGridLimit(int count) => (int)Math.Ceiling(Math.Sqrt(count));

    public void OnClickServerItem(ServerListRenewalItem tile)
    {
        if (tile.ServerState != SERVER_STATE.ONLINE) return;
        // A tap changes the fills; the gold frame stays where SetSelectFrame put it.
        _serverList.ForEach(other => other.SetSelected(other == tile));
        SelectServerZondNo = tile._serverZone_No;
        UIManager.Instance.GetUI<ServerListRenewal_MsgPopup>(UI_NAME.ServerListRenewal_MsgPopup).SetServerListMsgData(tile);
    }

    public void SetSelectFrame(ServerListRenewalItem tile)
    {
        if (tile.ServerState == SERVER_STATE.OFFLINE) return;
        _serverList.ForEach(other => other._selection.SetActive(other == tile));
        SelectServerZondNo = tile._serverZone_No;
    }

    /// <summary>An offline tile has no lines on the map's rim, and no tile has one towards an offline neighbour.</summary>
    public void CalculateBorderLine(ServerListRenewalItem tile)
    {
        // Tiles count row by row: with n = 3, tile 4 has 1 above, 7 below, 3 before and 5 after
        // it. On the rim a tile is tested against its own state, and an index past the end counts
        // as not offline.
        int i = _serverList.IndexOf(tile), n = _gridLimit;
        bool first = i % n == 0, last = i % n == n - 1;
        bool Offline(int index) => _serverList.ElementAtOrDefault(index)?.ServerState == SERVER_STATE.OFFLINE;
        tile._redLineTop.SetActive(!Offline(i < n ? i : i - n));
        tile._redLineBottom.SetActive(!(i >= _serverCount - n && Offline(i)) && !Offline(i + n));
        tile._redLineLeft.SetActive(!Offline(first ? i : i - 1));
        tile._redLineRight.SetActive(!Offline(last ? i : i + 1));
    }

    protected override SceneObject Layout()
    {
        _serverGrid = new()
        {
            CellWidth = ServerListRenewalItem.TileWidth, CellHeight = ServerListRenewalItem.TileHeight, Pivot = Pivot.Center,
        };
        var view = new SceneObject("View").With(new Panel()).With(new SceneObject("Tiles").With(_serverGrid));
        view.Require<Panel>().ClipTo(ViewWidth, ViewHeight);
        return Ui.Stack(SceneObject.Build(out _originItem).Hidden(), view).Size(ViewWidth, ViewHeight).BlocksTaps()
            .With(new ServerListCamera_Control { _serverGrid = _serverGrid }).Hidden();
    }

    protected override void OnEnabled()
    {
        _instance = this;
        SetServerListData();
        CameraMove.instance.OrNull()?.GetTouchScrollExt().SetTouch(false);
    }

    protected override void OnDisabled()
    {
        _serverGrid.Object.DestroyChildren();
        _serverList.Clear();
        if (CameraMove.instance is { IsRunning: true } galaxy) galaxy.GetTouchScrollExt().SetTouch(true);
    }

    void SetServerListData()
    {
        var zones = ServerConnecter.instance.playZoneList;
        _serverGrid.Object.LocalPosition = Vector3.Zero;
        if (zones.Count == 0) return;
        _serverCount = Math.Max(zones.Count, _serverMinItemCount);
        _serverGrid.MaxPerLine = _gridLimit = CalculateGridLimit(_serverCount);
        for (var i = 0; i < _gridLimit * _gridLimit; i++)
        {
            var tile = _originItem.Instantiate(_serverGrid.Object);
            // The template is kept hidden, so its clone has to be switched on.
            tile.SetActive(true);
            if (i < zones.Count) tile.SetServerData(zones[i]);
            else tile.SetDummyItem();
            _serverList.Add(tile);
        }
        _serverGrid.Reposition();
        // SetSelectFrame turns away OFFLINE tiles only, so the player's own server is framed and
        // selected even under maintenance, when a tap on it does nothing.
        if (_serverList.Find(tile => ServerMove.IsCurrent(tile._serverZone_No)) is { } home) SetSelectFrame(home);
        // Comes after the loop because a tile's lines depend on the states of its neighbours,
        // which must be in the list by then.
        _serverList.ForEach(CalculateBorderLine);
    }
}
