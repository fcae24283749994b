/*
 * Builds the promotion page, hidden at first: a heading with a shop icon, a body text and a
 * horizontal list that starts hidden too.
 */
namespace Halden.Client;

partial class EventPagePromotion
{
    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(Ui.Icon("glyph_shop", 40, Theme.Gold), Ui.Heading("event_promotion_heading").Tint(Theme.Gold)).Gap(12),
            Ui.Paragraph("event_promotion_body"),
            Ui.ScrollList(out gridPromo, SceneObject.Build(out samplePromoItem), horizontal: true).Hidden())
        .Named("EventPagePromotion").Gap(12).Grow().Hidden();
}
