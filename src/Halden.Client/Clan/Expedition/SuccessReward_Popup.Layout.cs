/*
 * Lays out the result window: title, zone, running time, and side by side the reward and the
 * bonus, which the Reward helper builds alike.
 */
namespace Halden.Client;

partial class SuccessReward_Popup
{
    public LocalizationParamsManager lpTitle, lpTime;
    public Label lpZone, lblRewardNum, lblBonusNum;
    public Picture texReward, texBonus;
    public UIButtonHalden btnReward, btnBonus;
    public SceneObject bonusRoot;

    /// <summary>
    /// The title holds both outcomes in one text, success first, and SetSelectParameter picks one
    /// by index, so their order must match the 0 and 1 passed in Show.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this,
        Ui.Title("", "[<@fed_explore_result_success>][<@fed_explore_result_failure>]").As(out lpTitle), width: 640,
        onClose: onConfirmClick,
        body: Ui.Column(
            Ui.Text().Bold().Centred().As(out lpZone),
            Ui.Text("fed_explore_duration", "0").Small().Muted().Centred().As(out lpTime),
            Ui.Row(
                Reward("fed_explore_reward", out texReward, out lblRewardNum, out btnReward, onClickRewardItem),
                Reward("fed_explore_bonus", out texBonus, out lblBonusNum, out btnBonus, onClickBonusItem).As(out bonusRoot))
                .Gap(48).Middle()).Gap(16),
        footer: [Ui.Primary("ok", onConfirmClick)]);

    /// <summary>
    /// Hands the picture, count and button back through out parameters, so that Section can fill
    /// either column.
    /// </summary>
    static SceneObject Reward(string heading, out Picture picture, out Label count, out UIButtonHalden button, Action onClick) =>
        Ui.Column(Ui.Text(heading).Small().Muted().Centred(),
            Ui.Stack(Ui.Tile(out picture, 96), Ui.IconButton("glyph_info", onClick, 32).Pin(Pivot.TopRight, -6, -6)
                .As(out button)),
            Ui.Text().Bold().Centred().As(out count)).Gap(6).Width(160);
}
