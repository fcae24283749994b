/*
 * Builds the lobby's window: a column of buttons beside the clan's information. Nav puts each
 * button's highlight in listBtnBG, through which SelectLeftButton lights one and darkens the
 * others, and the information goes into listHideContents, which ActiveClanLobyInfo shows or hides.
 * The labels and the badge land in fields that UpdateClanInfo, ShowNotice and Tick fill. The pane
 * constants are worked out from the window's own measures, so a change to those moves and resizes
 * the pane too.
 */
namespace Halden.Client;

partial class ClanLobby
{
    const int Width = 1232, Height = Ui.UnderResourceBarHeight, NavWidth = 180, Gap = 16;

    // The clan pages lie over the information, beside the buttons.
    internal const int PaneWidth = Width - 2 * Theme.WindowPadding - NavWidth - Gap;
    internal const int PaneHeight = Height - Ui.HeaderHeight - 2 * Theme.WindowPadding;
    /// <summary>
    /// Half of what the buttons and the gap take on the left, (180 + 16) / 2 = 98, shifts the
    /// centre from the middle of the window to the middle of the information.
    /// </summary>
    internal const float PaneX = (NavWidth + Gap) / 2f;
    /// <summary>
    /// The header takes its height from the top alone, so the centre drops by half of it, and
    /// further by the amount for this window height. A method's result can't be a const, hence the
    /// readonly field.
    /// </summary>
    internal static readonly float PaneY = -Ui.HeaderHeight / 2f - Ui.UnderResourceBarLowered(Height);

    /// <summary>
    /// The badge on the members button holds the count of grade 0 members, which UpdateClanInfo
    /// shows to grades G4 and G5 when it is above zero. The buttons stay out of listHideContents,
    /// so they remain when the information is hidden.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "clan_lobby_title", width: Width, height: Height, onClose: Hide,
        body: Ui.Row(
            Ui.Column(
                Nav("glyph_home", "clan_lobby", OnClick_Lobby, out btnLobbyBG, lit: true),
                Nav("glyph_user", "clan_members", OnClick_ClanMembers, out hlMembers)
                    .With(Badge(out badgeApplicants, out labelClanMemberCount)),
                Nav("glyph_list", "clan_manage", OnClick_ClanManage, out hlManage),
                Nav("glyph_bell", "clan_notices", OnClick_Notice, out hlNotices),
                Nav("glyph_settings", "clan_settings", OnClick_ClanSetting, out hlSettings),
                Nav("glyph_research", "clan_research", OnClick_ClanResearch, out hlResearch),
                Nav("glyph_galaxy", "clan_expedition", OnClick_ClanExploration, out hlExpedition),
                Nav("glyph_support", "clan_help", OnClick_ClanHelp, out hlHelp),
                Nav("glyph_trophy", "clan_ranking", OnClick_ClanFrameMap, out hlRanking),
                Nav("glyph_shop", "clan_shop", OnClickClanShop, out hlShop)).Gap(6).Width(NavWidth),
            Information().Grow().Into(listHideContents)).Gap(Gap))
        .UnderResourceBar();

    /// <summary>
    /// The description, the notice and the news each share a stack with their "none" paragraph,
    /// which takes the same place when the text is empty. The two clan base labels are stacked
    /// likewise, and UpdateClanInfo shows one of them by whether the clan has a base.
    /// </summary>
    SceneObject Information() => Ui.Column(
        Ui.Row(
            Ui.Well(UIEmblem.Piece(out emblem, 120)).Size(136, 136),
            Ui.Column(
                Ui.Row(Ui.Text().FontSize(18).Bold().Tint(Theme.Good).Plain().As(out lpTag),
                    Ui.Title().Plain().Grow().As(out lpName)).Gap(8),
                // The wider column is for a leader's name as long as names may be, of the widest letters, and for the
                // longest language's name.
                Ui.Row(Ui.NameFact("clan_leader", out lpLeader, "glyph_crown").Grow(3),
                    Ui.Fact("clan_power", out lpPower, "glyph_power").Grow(2)),
                Ui.Row(Ui.Fact("clan_language", out lpLanguage, "glyph_language").Grow(3),
                    Ui.Fact("clan_member_count", out lpMemberCount, "glyph_user").Grow(2))).Gap(10).Grow(),
            Ui.Column(
                Ui.Fact("clan_fame_rank", out lpRankFrame, "glyph_trophy"),
                Ui.Card(Ui.Text().Muted().Grow().As(out lpWeekRank), Ui.Icon("glyph_clock", 22, Theme.Muted),
                    Ui.Text().As(out lpRankTime)),
                Ui.Row(Ui.Icon("clan_btn_vorhold2", 40).As(out icoVorhold), Ui.Stack(Ui.Text("clan_base_go").As(out btnVorholdLabel),
                    Ui.Text("clan_base_build").As(out btnVorholdBuildLabel).Hidden()).Grow())
                    .Back("plate", Theme.Control).Pad(12, 4).Height(Theme.ButtonHeight).OnTap(OnClick_Vorhold).As(out btnVorhold))
                .Width(300)).Gap(Gap),
        Section("clan_description", Ui.Stack(Ui.Paragraph().Plain().TopAligned().As(out labelMessage),
                Ui.Paragraph("clan_description_none").Muted().TopAligned().As(out objNoDescription)).Grow(),
            Ui.IconButton("glyph_edit", OnClick_ClanDescription, 36).As(out btnInfo)).Height(108),
        Section("clan_main_notice", Ui.Stack(Ui.Paragraph().Plain().TopAligned().As(out lpNotice),
                Ui.Paragraph("clan_notice_none").Muted().TopAligned().As(out objNoNotice)).Grow(),
            Ui.IconButton("glyph_edit", OnClick_Notice, 36).As(out btnNotice)).Height(108),
        Section("clan_news", Ui.Stack(Ui.Paragraph().TopAligned().As(out lblNews), Ui.Paragraph("clan_news_none").Muted()
            .TopAligned().As(out objNoNews)).Grow(), null).Grow()).Gap(12);

    static SceneObject Badge(out SceneObject badge, out Label count)
    {
        badge = Ui.Badge().Hidden();
        // The badge is hidden by now, so the search has to include inactive objects to find its
        // label.
        count = badge.GetAllInChildren<Label>(includeInactive: true).First();
        return badge;
    }

    /// <summary>
    /// The action is the edit button at the section's end; the news has none and passes null.
    /// </summary>
    static SceneObject Section(string heading, SceneObject content, SceneObject? action) =>
        Ui.Well(Ui.Row(Ui.Column(Ui.Heading(heading), content).Gap(4).Grow(), action).Gap(8)).Pad(12, 8);

    /// <param name="lit">Whether the button starts lit: the lobby opens on its own information.</param>
    SceneObject Nav(string icon, string term, Action onClick, out SceneObject highlight, bool lit = false)
    {
        // The highlight must be in listBtnBG: for one that isn't, SelectLeftButton returns false,
        // and a handler that waits for true would not open its page.
        highlight = Ui.Plate("tab_lit").Cover().Into(listBtnBG);
        // SelectLeftButton also returns false for a button already lit. The lobby's button may
        // start lit because OnClick_Lobby ignores the result.
        if (!lit) highlight.Hidden();
        return Ui.Stack(highlight, Ui.Row(Ui.Icon(icon, 24, Theme.Accent), Ui.Text(term).Grow()).Gap(10).Pad(14, 0)).Named(term)
            .Height(Theme.RowHeight).Back("plate", Theme.Row).OnTap(onClick);
    }
}
