/*
 * Offers three cards that open the news, events and feedback pages of the forum. Each handler
 * passes its page's path to Open, which joins it to the address in the client settings.
 */
namespace Halden.Client;

/// <summary>Links to the pages of the game's forum.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.CbtEventBanner_Popup))]
public sealed class EventBannerPopupControl : UIBase
{
    public void OnGreetingBannerButton() => Open("/forum/news");
    public void OnEventBannerButton() => Open("/forum/english/events");
    public void OnFeedbackBannerButton() => Open("/forum/feedback");

    protected override SceneObject Layout() => Ui.Window(this, "forum_title", width: 520, body: Ui.Column(
        Link("glyph_list", "forum_news", OnGreetingBannerButton),
        Link("glyph_gift", "forum_events", OnEventBannerButton),
        Link("glyph_chat", "forum_feedback", OnFeedbackBannerButton)));

    static SceneObject Link(string icon, string term, Action onClick) =>
        Ui.Card(Ui.Icon(icon, 32, Theme.Accent), Ui.Text(term).FontSize(20).Grow(), Ui.Icon("glyph_right", 28, Theme.Muted))
            .Gap(16).Height(64).OnTap(onClick);

    static void Open(string page)
    {
        // The pages begin with a slash, so one at the end of the address is trimmed to avoid
        // doubling it. A null or empty address brings a ticker message instead.
        if (ClientSettings.ForumUrl is { Length: > 0 } forum) Links.Open(forum.TrimEnd('/') + page);
        else MessageUtil.TickerMessage("forum_none");
    }
}
