namespace Halden.Client;

/// <summary>
/// The base of the clan's pages. One is open at a time: showing one destroys the one before it, so that a page keeps
/// nothing between visits, and covers the lobby's information while it is open.
/// </summary>
public abstract class ClanBase : UIBase
{
    public static ClanBase? active_clan_ui;

    public SceneObject? pageBackdrop;
    public Box? pageFrame;

    public static ClanBase? GetCurrentClanUI() => active_clan_ui.OrNull();

    public static void SetCurrentClanUI(ClanBase? page) => active_clan_ui = page;

    /// <summary>Destroys the open page, if any.</summary>
    public static void DestroyClanUI()
    {
        if (active_clan_ui.OrNull() is { } page) page.Object.Destroy();
        active_clan_ui = null;
    }

    public static void HideClnaUI()
    {
        active_clan_ui.OrNull()?.Hide();
        active_clan_ui = null;
    }

    public override void Show()
    {
        base.Show();
        if (active_clan_ui.OrNull() is { } before && before != this) before.Object.Destroy();
        active_clan_ui = this;
        bool overLobby = ClanLobby.instance.OrNull() is { Object.Active: true };
        pageBackdrop?.SetActive(!overLobby);
        if (pageFrame != null)
        {
            pageFrame.Pin = overLobby ? new(ClanLobby.PaneX, ClanLobby.PaneY) : Vector2.Zero;
            pageFrame.Object.Parent?.Get<Box>()?.Invalidate();
        }
        ClanLobby.instance.OrNull()?.ActiveClanLobyInfo(false);
    }

    public override void Hide()
    {
        base.Hide();
        ClanLobby.instance.OrNull()?.ActiveClanLobyInfo(true);
    }

    /// <summary>Hides the page and lets it go, so that the next request builds it anew.</summary>
    public void Close()
    {
        Hide();
        if (active_clan_ui == this) active_clan_ui = null;
        Object.Destroy();
    }

    /// <summary>Closes this page and shows another in its place.</summary>
    protected static T Open<T>(UI_NAME name) where T : ClanBase
    {
        var page = UIManager.Instance.GetUI<T>(name);
        page.Show();
        return page;
    }
}
