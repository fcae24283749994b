/*
 * Builds the three pages of the clan base popup: services, management and the ways to attack. Only
 * the services page starts visible, and ShowPage swaps them later. The buttons stored in fields
 * are those whose visibility depends on the base's condition or the player's role, while the rest
 * appear with their page.
 */
namespace Halden.Client;

partial class GalaxyVorhold_Popup
{
    protected override SceneObject Layout()
    {
        localPosition = new(0, 10, 0);
        // The As calls store the finished elements in fields, so switching pages and filling in
        // the shield time need this layout to have been built.
        return Ui.MapPopup(
            Ui.MapButtons(
                Ui.MapButton("glyph_cargo", "map_storage", onBtnStorage),
                Ui.MapButton("glyph_ship", "map_reinforce", onBtnShipSupport, Theme.Good).As(out btnShipSupport),
                Ui.MapButton("glyph_radar", "map_scanner", onBtnRunScanner),
                Ui.MapButton("glyph_settings", "map_manage", onBtnManage)).As(out myVorhold),
            Ui.MapButtons(
                Ui.MapButton("glyph_back", "map_back", onBtnBack, Theme.Muted),
                // The shield's time stands beside its button rather than in it, as a pane of its own: a map name that it
                // came over would show through its glass.
                Ui.Stack(Ui.MapButton("glyph_shield", "map_shield", onBtnShield),
                    Ui.MapTag(Ui.Text().Small().As(out lpShieldTime)).Pin(Pivot.Top, 0, 28).BlocksTaps().As(out shieldTime)),
                Ui.MapButton("glyph_repair", "map_repair", onBtnRepair, Theme.Good).As(out btnRepair),
                Ui.MapButton("glyph_return", "map_withdraw", onBtnRecall, Theme.Bad)).As(out myVorholdManage).Hidden(),
            Ui.MapButtons(
                Ui.MapButton("glyph_eye", "map_scout", onBtnScout),
                Ui.MapButton("glyph_battle", "map_attack", onBtnAttack, Theme.Bad).As(out btnAttack),
                Ui.MapButton("glyph_flag", "map_rally", onBtnClanAttack, Theme.Bad).As(out btnClanAttack)).As(out enemyVorhold)
                    .Hidden());
    }
}
