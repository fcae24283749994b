/*
 * Builds the popup's three groups of map buttons, for the player's own planet, a clan mate's and a
 * hostile target. It stores in fields the groups and buttons that ShowGroup switches later. The
 * own group starts visible and the other two hidden, until ShowGroup picks one by the tapped
 * target.
 */
namespace Halden.Client;

partial class GalaxyPlanet_Popup
{
    protected override SceneObject Layout()
    {
        localPosition = new(0, 10, 0);
        return Ui.MapPopup(
            Ui.MapButtons(
                Ui.MapButton("glyph_user", "map_profile", OnClick_MyInfo),
                Ui.MapButton("glyph_home", "map_enter", OnClick_MyPlanet, Theme.Gold),
                Ui.MapButton("glyph_shield", "map_boosts", OnClick_MyBuff),
                Ui.MapButton("glyph_ship", "map_garrison", OnClick_MySupportShip).As(out btnMyPlanetSupportShip)).As(out myPlanet),
            Ui.MapButtons(
                Ui.MapButton("glyph_user", "map_profile", OnClick_UnionInfo),
                Ui.MapButton("glyph_cargo", "map_send_resources", OnClick_UnionResource, Theme.Good),
                Ui.MapButton("glyph_ship", "map_reinforce", OnClick_UnionShip, Theme.Good)).As(out unionPlanet).Hidden(),
            Ui.MapButtons(
                Ui.MapButton("glyph_user", "map_profile", OnClick_EnemyInfo).As(out btnNationInfo),
                Ui.MapButton("glyph_eye", "map_scout", OnClick_EnemyScout).As(out btnScout),
                Ui.MapButton("glyph_battle", "map_attack", OnClick_EnemyAttack, Theme.Bad),
                Ui.MapButton("glyph_flag", "map_rally", OnClick_EmemyClanAttack, Theme.Bad).As(out btnAssembleAttack),
                Ui.MapButton("glyph_lock", "map_rally", ExplainRally, Theme.Disabled).As(out assembleAttackOnOff))
                .As(out enemyPlanet).Hidden());
    }

    /// <summary>
    /// Reached through the locked rally button, which ShowGroup shows in place of the working one
    /// while the player has no clan.
    /// </summary>
    static void ExplainRally() => MessageUtil.TickerMessage("map_rally_needs_clan");
}
