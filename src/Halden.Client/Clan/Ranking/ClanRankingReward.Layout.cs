/*
 * Lays out the rewards window, with one list for the top places, one for the bands, and the
 * player's place in the footer. Headings and lists sit together in objRewards, so
 * ClanRankingReward can swap them as a whole for the empty notice. Each list is built around a
 * sample row that is cloned for the data.
 */
namespace Halden.Client;

partial class ClanRankingReward
{
    /// <summary>The window is as high as its rows; more bands than this scroll.</summary>
    const int BandLines = 6;

    protected override SceneObject Layout() => Ui.Window(this, "clan_ranking_rewards", width: 760,
        body: Ui.Stack(
            Ui.Column(
                Ui.Heading("clan_ranking_top"),
                Ui.ScrollList(out gridTop, SceneObject.Build(out sampleTopItem), maxLines: 3).As(out viewTopReward),
                Ui.Heading("clan_ranking_bands"),
                Ui.ScrollList(out gridOther, SceneObject.Build(out sampleOtherItem), maxLines: BandLines).As(out viewOtherReward))
                .Gap(8).As(out objRewards),
            Ui.Empty("clan_ranking_no_rewards", "glyph_trophy").As(out objEmpty).Hidden()),
        footer: [Ui.Row(Ui.Text("clan_ranking_my_place").Muted(), Ui.Text("", "0").Bold().Tint(Theme.Gold).As(out lblMyRank))
            .Gap(8).Grow()]);
}
