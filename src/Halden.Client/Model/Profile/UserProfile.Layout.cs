/*
 * Builds the profile window as one tree that serves both the player's own page and another
 * commander's. Layout joins three columns and a footer, and its builders hand the widgets to the
 * fields of UserProfile, which SetMyProfile and SetOtherProfile fill later. Whatever goes Into
 * ownParts or otherParts is shown or hidden together by SetPage, so a control that suits one kind
 * of page must join the matching list; a control in neither list is not hidden by that switch.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

partial class UserProfile
{
    const float PlanetScale = 46;

    /// <summary>
    /// The side columns keep 280 and 300 of the 1120 width, and the middle one grows into the rest,
    /// 540 at most before gaps. The row of three footer buttons joins ownParts as a whole. The
    /// badge starts hidden because SetMyProfile decides whether there is anything to show.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "user_profile", width: 1120,
        body: Ui.Row(Portrait().Width(280), Standing().Grow(), Home().Width(300)).Gap(Theme.WindowPadding),
        footer:
        [
            Ui.Secondary("profile_clan", OnClickFederation).As(out btnFederation),
            Ui.Row(
                Ui.Secondary("profile_achievements", OnClickAchievement).With(Ui.Badge(14).As(out icoAchieve).Hidden()),
                Ui.Secondary("profile_ranking", OnClickRanking),
                Ui.Secondary("profile_settings", OnClickSetting)).Gap(16).Into(ownParts),
            Ui.Primary("profile_invite", OnClickInvite).As(out btnInvite).Into(otherParts),
        ]);

    /// <summary>
    /// The bar and its text go back to the caller, which keeps them for updates. Experience passes
    /// no note and stamina passes its countdown label.
    /// </summary>
    static SceneObject Progress(string term, Color color, out Bar bar, out LocalizationParamsManager amount,
        SceneObject? note = null) =>
        Ui.Card(Ui.Column(
            Ui.Row(Ui.Text(term).Muted().Grow(), note, Ui.Text("profile_share", "amount", "total").As(out amount)).Gap(16),
            Ui.Gauge(out bar, color).Back("gauge", Theme.Line)).Gap(6).Grow()).Pad(12, 10);

    SceneObject Portrait() => Ui.Column(
        Ui.Tile(out imgUser, 280),
        Ui.Card(UIEmblem.Piece(out imgEmblem, 40), Ui.Text().Bold().As(out lblFederationName)).Middle().As(out objFederation),
        Ui.Secondary("profile_change_portrait", OnClickChangePic).Compact().Into(ownParts));

    /// <summary>
    /// The title's parameters are filled by position, the tier first and the rank at index 1, so
    /// their order here must match SetCommonInfo. The VIP card and both progress cards are own
    /// parts because SetOtherProfile gives them no values.
    /// </summary>
    SceneObject Standing() => Ui.Column(
        Ui.Row(
            Ui.Text("map_level", "level").FontSize(22).Bold().Tint(Theme.Accent).As(out lblLev),
            Ui.Text().FontSize(26).Bold().Grow().Plain().As(out lblName),
            Ui.Card(Ui.Icon("glyph_crown", 20, Theme.Gold), Ui.Text("profile_vip", "level").Tint(Theme.Gold).As(out lblVipLev))
                .OnTap(OnClickVipInfo).Into(ownParts)).Gap(12).Height(Theme.RowHeight),
        Ui.Card(
            Ui.Picture(64, 64).As(out imgFame),
            Ui.Text("profile_title", "#fame_tier_", "#rom_num_").FontSize(20).Bold().Grow().As(out lblTitle),
            Ui.Text("profile_fame").Muted(), Ui.Text().FontSize(18).As(out lblFameValue)).OnTap(OnClickBattleFame),
        Ui.Fact("power", out lblNationPower, "glyph_power")
            .With(Ui.IconButton("glyph_info", OnClickPowerInfo, 30).Into(ownParts)),
        Ui.Fact("profile_hq", out lblHqLev, "glyph_building"),
        Progress("profile_exp", Theme.Accent, out progExp, out lblExp).Into(ownParts),
        Progress("map_stamina_cost", Theme.Good, out progStemina, out lblStemina,
            Ui.Text().Small().Muted().As(out lblSteminaTime))
            .Into(ownParts));

    SceneObject Home()
    {
        // The zone has to exist before SetPlanetObject gives it a level, a shape and a colour.
        planetZone = GalaxyObjects.Planet();
        var preview = new SceneObject("Planet").At(new Vector3(0, -36, 0), euler: new(-25, 0, 0), scale: PlanetScale)
            .With(new PanelModel()).With(planetZone.Object);
        return Ui.Column(
            Ui.Well(preview).Height(236),
            Ui.Cells(3,
                ProtectionIcon.Piece(out activeShield, "glyph_shield", "map_shield").OnTap(OnClickProtection),
                ProtectionIcon.Piece(out activeObstructScout, "glyph_eye", "profile_jammer").OnTap(OnClickProtection),
                ProtectionIcon.Piece(out activeStorageDefense, "glyph_lock", "profile_vault").OnTap(OnClickProtection)),
            Ui.Secondary("profile_boosts", OnClickPlanetBuff).Compact().Into(ownParts));
    }
}
