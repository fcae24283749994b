/*
 * Leads from the settings menu to the game, push, language and account screens, and to a support
 * address outside the game. Each entry made in Layout calls a click handler, and the screen
 * handlers share Open, which shows the target and then hides this menu. Going back shows the user
 * profile instead.
 */
namespace Halden.Client;

/// <summary>The settings menu: the game's options, notifications, language, account and support.</summary>
[Template(UIManager.Bundle)]
public sealed class OptionsPopup : UIBase
{
    public Label lblTitle;
    public SceneObject objMail;

    /// <summary>Writes a text into an address, with its blanks as "%20".</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text).Replace("+", "%20");

    public override void Show()
    {
        base.Show();
        lblTitle.Text = TermModel.instance.getTerm("setting");
        // Without a support address, null or empty, the mail entry is hidden, so OnMailClick has
        // an address to open when it is tapped.
        objMail.SetActive(ClientSettings.SupportUrl is { Length: > 0 });
    }

    public void OnBackClick()
    {
        UIManager.Instance.ShowUI(UI_NAME.UserProfile);
        Hide();
    }

    public void OnAccountOptionClick() => Open(UI_NAME.AccountOptionPopup);
    public void OnGameOptionClick() => Open(UI_NAME.GameOptionPopup);
    public void OnPushOptionClick() => Open(UI_NAME.PushOptionPopup);
    public void OnLangOptionClick() => Open(UI_NAME.LangOptionPopup);

    public void OnMailClick()
    {
        var login = ServerConnecter.instance.login;
        // The whole subject is escaped, since it becomes a query value: "Support 42" turns into
        // "Support%2042". With no login the player's id is simply left blank.
        var subject = EscapeURL($"{TermModel.instance.getTerm("option_support_subject")} {login?.player_id}");
        Links.Open($"{ClientSettings.SupportUrl}?subject={subject}");
    }

    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("setting").As(out lblTitle), width: 620,
        onClose: OnBackClick,
        body: Ui.Column(
            Entry("glyph_display", "game_option", "option_game_note", OnGameOptionClick),
            Entry("glyph_bell", "push_option", "option_push_note", OnPushOptionClick),
            Entry("glyph_language", "language_list", "option_language_note", OnLangOptionClick),
            Entry("glyph_user", "account_title", "option_account_note", OnAccountOptionClick),
            Entry("glyph_support", "option_support", "option_support_note", OnMailClick).As(out objMail)).Gap(12));

    /// <summary>
    /// The title serves both as the text's term and as the card's name, so changing it changes
    /// both.
    /// </summary>
    static SceneObject Entry(string glyph, string title, string note, Action onTap) =>
        Ui.Card(
                Ui.Icon(glyph, 30, Theme.Accent),
                Ui.Column(Ui.Text(title).FontSize(19).Bold(), Ui.Text(note).Small().Muted()).Gap(2).Grow(),
                Ui.Icon("glyph_right", 24, Theme.Muted))
            .Named(title).Gap(16).Pad(16, 10).OnTap(onTap);

    void Open(UI_NAME screen)
    {
        UIManager.Instance.ShowUI(screen);
        Hide();
    }
}
