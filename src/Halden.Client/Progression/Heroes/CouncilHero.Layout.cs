/*
 * Builds the window in which heroes are picked for a council: its level, bonus and experience on
 * the left, a sort button over a five-column recycling list on the right, and the automatic and
 * send buttons below. Building it also fills the fields that the rest of the class writes to,
 * through the `out` arguments, so Show and UpdateCalculate depend on it having run. Texts with an
 * empty term are given their wording by the code as a parameter. The notice for an empty roster
 * shares a stack with the list, and SetList switches it on when no hero is free.
 */
namespace Halden.Client;

partial class CouncilHero
{
    protected override SceneObject Layout() => Ui.Window(this, "council_hero_title", width: 1160, height: Ui.UnderResourceBarHeight, onClose: OnClickBack,
        body: Ui.Row(
            Ui.Column(
                Ui.Row(
                    Ui.Stack(Ui.Icon(size: 48, color: Theme.Accent).As(out icoCouncil)).Size(80, 80).Back("plate", Theme.Header),
                    Ui.Text("council_name_level", "0_name", "1_colour", "2_level", "3_max").FontSize(22).Bold()
                        .As(out lblNameLev).Grow()).Gap(16),
                Ui.Text("council_bonus").Muted(),
                Ui.Text("", "0_value").As(out lblDesc),
                Ui.Row(Ui.Text("council_next_bonus").Muted().Grow(), Ui.Text("", "0_value").Tint(Theme.Good).As(out lblNextValue)),
                Ui.Divider(),
                Ui.Row(Ui.Text("exp").Muted().Grow(), Ui.Text("council_exp", "0_exp", "1_next").As(out lblExp)),
                Ui.Text("council_adds", "0_value").Tint(Theme.Good).As(out lblCount),
                Ui.Spacer(),
                Ui.Paragraph("", "0_value").Muted().As(out lblSelectInfo),
                Ui.Paragraph("", "0_value").Tint(Theme.Gold).As(out lblMaxLev),
                Ui.Secondary("council_other", OnClickChange).As(out btnChange)).Gap(12).Width(380),
            Ui.Column(
                Ui.Row(
                    Ui.Spacer(),
                    Ui.SortButton(HeroSlotComparer.Orders, out lblSort, OnClickSort, 168).As(out btnSort)),
                Ui.Stack(
                    Ui.RecyclingList(out viewList, SceneObject.Build(out CouncilHeroItem _), columns: 5),
                    Ui.Empty("council_no_heroes", "glyph_hero").As(out objEmpty)).Grow()).Gap(12).Grow()).Gap(24),
        footer:
        [
            Ui.Spacer(),
            Ui.Secondary("council_auto", OnClickAuto).Named("btnAuto").As(out btnAuto),
            Ui.Primary("council_send", OnClickEnter).Named("btnEnter").As(out btnEnter),
        ]).UnderResourceBar();
}
