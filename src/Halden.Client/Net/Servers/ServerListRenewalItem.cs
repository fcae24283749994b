/*
 * Draws one place on the server map, either a real server or an empty spot.
 * ServerListRenewal_Object clones it and then calls SetServerData or SetDummyItem; both go through
 * the ServerState setter, which paints the open or closed look, and then adjust colours on top of
 * that. Taps go to the map through its static _instance, and the map calls SetSelected and reads
 * the stored zone number in return.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One tile of the server map.</summary>
public sealed class ServerListRenewalItem : Behaviour
{
    public const int TileWidth = 250, TileHeight = 170;

    public Label _serverNameLabel, _serverClanLabel, _serverNumberLabel, _serverServerStateLabel;
    public Picture _nationTexture;
    public Sprite _bg_fill;
    public SceneObject _redCover, _redLineLeft, _redLineRight, _redLineTop, _redLineBottom, _selection;
    /// <summary>
    /// SetDummyItem doesn't write these, so both stay -1 on an empty spot.
    /// </summary>
    public long _serverZone_No = -1, _serverDateSince = -1;

    /// <summary>
    /// Setting NONE stores the value but leaves the look as it was. The ONLINE initialiser writes
    /// the backing field directly, so the setter doesn't run before Layout has made the labels.
    /// </summary>
    public SERVER_STATE ServerState
    {
        get;
        set
        {
            field = value;
            if (value == SERVER_STATE.NONE) return;
            bool closed = value != SERVER_STATE.ONLINE;
            _redCover.SetActive(closed);
            _serverServerStateLabel.SetActive(closed);
            // A closed state other than MAINTENANCE keeps the red cover and red names but has an
            // empty text.
            _serverServerStateLabel.Text =
                value == SERVER_STATE.MAINTENANCE ? $"({TermModel.instance.getTerm("server_check")})" : "";
            _serverNameLabel.Color = _serverClanLabel.Color = closed ? Theme.Bad : Theme.Text;
        }
    } = SERVER_STATE.ONLINE;

    public void SetServerData(PlayZoneDTO zone)
    {
        (_serverZone_No, _serverDateSince) = (zone.playzone_no, ServerMove.DaysOpen(zone));
        (_serverNameLabel.Text, _serverNumberLabel.Text) = (zone.playzone_name, $"{zone.playzone_no}");
        _serverClanLabel.SetPlain(zone.index_name is "" ? "" : $"[{zone.index_name}]{zone.name}");
        _nationTexture.Texture = ResourceUtil.GetNationImg(zone.language);
        ServerState = (SERVER_STATE)zone.status;
        if (!ServerMove.IsCurrent(zone.playzone_no)) return;
        // Has to follow the ServerState assignment, because that setter repaints both labels. The
        // player's own server thus ends up gold and without a state text, even while it is closed.
        _serverNameLabel.Color = _serverClanLabel.Color = Theme.Gold;
        _serverServerStateLabel.SetActive(false);
    }

    /// <summary>A tile where no server is yet: open space, which takes no tap, rather than an empty slab.</summary>
    public void SetDummyItem()
    {
        _nationTexture.SetActive(false);
        // Goes first because the setter switches the red cover on and paints the name red, which
        // the lines below override. Being OFFLINE also makes OnClickServerItem ignore the tile and
        // CalculateBorderLine drop lines around it.
        ServerState = SERVER_STATE.OFFLINE;
        _redCover.SetActive(false);
        _bg_fill.Color = Theme.Space.WithAlpha(0.35f);
        _serverNameLabel.Text = TermModel.instance.getTerm("server_uncharted");
        (_serverNameLabel.Color, _serverNameLabel.FontSize) = (Theme.Disabled, 17);
    }

    public void SetSelected(bool selected) => _bg_fill.Color = selected ? Theme.Control : Theme.Panel;

    protected override SceneObject Layout() => Ui.Stack(
        Ui.Plate(Sprites.White, Theme.Panel).As(out _bg_fill),
        _redCover = Ui.Plate(Sprites.White, Theme.Bad.WithAlpha(0.05f)),
        Ui.Column(
            Ui.Picture(64, 64).As(out _nationTexture),
            Ui.Text().FontSize(21).Bold().Centred().As(out _serverNameLabel),
            Ui.Text().Small().Centred().As(out _serverClanLabel),
            Ui.Text().Small().Centred().Tint(Theme.Bad).As(out _serverServerStateLabel)).Gap(2).Middle(),
        Ui.Text().Muted().As(out _serverNumberLabel).Pin(Pivot.TopLeft, 14, -10),
        _redLineTop = Line(Pivot.Top, TileWidth, 2),
        _redLineBottom = Line(Pivot.Bottom, TileWidth, 2),
        _redLineLeft = Line(Pivot.Left, 2, TileHeight),
        _redLineRight = Line(Pivot.Right, 2, TileHeight),
        _selection = Ui.Plate("outline", Theme.Gold).Hidden()).Pad(3).Size(TileWidth, TileHeight)
        .OnTap(OnClick).Set<Button>(button => button.ShowsState = false);

    static SceneObject Line(Pivot side, int width, int height) =>
        Ui.Plate(Sprites.White, Theme.Control).Size(width, height).Pin(side);

    void OnClick() => ServerListRenewal_Object._instance.OnClickServerItem(this);
}
