/*
 * Lays out the reward window; closing it and pressing OK both run OnClickClose, so the tutorial
 * checks made there happen either way.
 */
namespace Halden.Client;

partial class ClanJoinReward
{
    protected override SceneObject Layout() => Ui.Window(this, "clan_join_reward_title", width: 560, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Well(UIEmblem.Piece(out imgEmblem, 140)).Size(156, 156),
            Ui.Paragraph("clan_join_reward_desc").Centred(),
            Ui.Column(Ui.Item(out sampleItem, 80, tooltip: true), Ui.Text().Bold().Centred().As(out lblItemName)).Gap(6).Middle())
            .Gap(16).Middle(),
        footer: [Ui.Primary("ok", OnClickClose).As(out btnOk)]);
}
