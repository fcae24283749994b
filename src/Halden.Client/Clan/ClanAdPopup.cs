namespace Halden.Client;

/// <summary>Tells a player who has never been in a clan what a clan gives.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanAdPopup : UIBase
{
    protected override SceneObject Layout() => Ui.Window(this, "clan_ad_title", width: 620,
        body: Ui.Column(
            Ui.Row(Ui.Icon("glyph_clan", 72, Theme.Accent), Ui.Paragraph("clan_ad_desc").Grow()).Gap(16),
            Ui.Card(Ui.Icon("glyph_support", 24, Theme.Good), Ui.Paragraph("clan_ad_help").Grow()),
            Ui.Card(Ui.Icon("glyph_research", 24, Theme.Good), Ui.Paragraph("clan_ad_research").Grow()),
            Ui.Card(Ui.Icon("glyph_gift", 24, Theme.Gold), Ui.Paragraph("clan_ad_reward").Grow())).Gap(10),
        footer: [Ui.Primary("ok", Hide)]);
}
