/*
 * Builds the tron window as two pages stacked in one body, objTronInfo for a tron and lblEmpty for
 * none, which InitSetting and SetEmptyPage switch between. The out parameters fill the fields that
 * the popup's other methods write to. The footer holds the buttons for every use of the popup, and
 * SetButtons or SetEmptyPage decides which are seen.
 */
namespace Halden.Client;

partial class TronInfoSubPopup
{
    /// <summary>
    /// SetButtons moves btnUnEquip to the sibling index of btnDisasemble or btnEquipChange, so
    /// these three must stay under one parent.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "tron_info_title", width: 760,
        body: Ui.Stack(
            Ui.Column(
                Ui.Row(
                    SceneObject.Build(out tronItem).Size(150, 150),
                    Ui.Column(
                        Ui.Text("tron_level_name", "level", "name").Bold().FontSize(22).As(out lblName),
                        Ui.Card(Ui.Tile(out icoHero, 44),
                            Ui.Column(Ui.Text("", "0").Bold().As(out lblHeroName), Ui.Text("", "0").Small().Muted()
                                .As(out lblHeroState)).Gap(2).Grow()).Named("objHero").As(out objHero),
                        Ui.Text("tron_upgrade_opens", "#bl_name_", "1").Small().Tint(Theme.Gold).Wrap()
                            .As(out lblUpRoboticsLev)).Gap(10).Grow()).Gap(24),
                Ui.Heading("tron_options"),
                Ui.Well(Ui.Text("", "0").Wrap().TopAligned().As(out lblTronStat)).Height(140)).Gap(14).Named("objTronInfo")
                .As(out objTronInfo),
            Ui.Empty("tron_none_fitted", "glyph_settings").Named("lblEmpty").As(out lblEmpty)),
        footer:
        [
            Ui.Danger("tron_disassemble", OnClickDisassemble).Named("btnDisasemble").As(out btnDisasemble),
            Ui.Secondary("tron_take_off", OnClickDisattach).Named("btnUnEquip").As(out btnUnEquip),
            Ui.Spacer(),
            Ui.Secondary("tron_upgrade", OnClickUpgrade).Named("btnUpgrade").As(out btnUpgrade),
            Ui.Primary("", OnClickChangeEquip).Named("btnEquipChange").As(out btnEquipChange)
                .As(out lblEquipCaption),
        ]);
}
