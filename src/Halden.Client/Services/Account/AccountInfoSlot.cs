/*
 * Draws an account card from plain values and supplies the platform row and link text that the
 * account windows share. SetUI writes into labels that Layout creates, so the layout must be built
 * first. SetMine feeds it from the user model and the current zone.
 */
namespace Halden.Client;

/// <summary>A game account at a glance: portrait, server, name and headquarters.</summary>
public sealed class AccountInfoSlot : Behaviour
{
    public Label lblServer, lblName, lblHQLevel;
    public Picture texCommander;

    /// <summary>
    /// A null id and an empty one both count as not linked and give the "disconnect" term.
    /// </summary>
    public static string LinkText(string? id) => string.IsNullOrEmpty(id) ? TermModel.instance.getTerm("disconnect") : id;

    /// <summary>A line for one login platform: its emblem, its name and whatever follows.</summary>
    public static SceneObject Platform(LOGIN_TYPE type, params IEnumerable<SceneObject> rest) => Ui.Card(
    [
        Ui.Icon(type switch { LOGIN_TYPE.GOOGLE => "glyph_trophy", LOGIN_TYPE.FACEBOOK => "glyph_chat", _ => "glyph_user" }, 32,
            Theme.Accent),
        Ui.Text("platform_" + type.ToString().ToLowerInvariant()).FontSize(19).Bold().Grow(),
        .. rest,
    ]).Named(type.ToString()).Gap(16).Height(64);

    public void SetUI(string zoneName, long lv, string name, long hqLevel, long pictureNo)
    {
        lblServer.Text = zoneName;
        lblName.SetPlain($"Lv{lv} {name}");
        lblHQLevel.Text = $"{TermModel.instance.getTerm("headquarter")} Lv{hqLevel}";
        texCommander.Texture = ResourceUtil.GetUserIco(pictureNo);
    }

    public void SetMine()
    {
        var nation = UserDataModel.instance.nation;
        // The zone can be null, and the server line is then blank, while level, name and picture
        // still come from the user model.
        SetUI(ServerConnecter.instance.playZone?.playzone_name ?? "", nation.level, nation.name, nation.hq_level, nation.picture);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out texCommander, 104),
        Ui.Column(
            Ui.Text().Tint(Theme.Accent).As(out lblServer),
            Ui.Text().FontSize(22).Bold().As(out lblName),
            Ui.Text().Muted().As(out lblHQLevel)).Gap(4).Middle().Grow()).Gap(16);
}
