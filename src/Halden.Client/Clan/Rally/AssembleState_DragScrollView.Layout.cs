/*
 * Builds one row of the radar: two tinted backgrounds, then the left side, the state and
 * countdown, the right side, and the column of actions. SideOf builds both sides with one layout
 * and hands their widgets back through out parameters, which fill the row's fields. While
 * building, it also gathers the parts that a finished battle hides into liveParts, and Arrows
 * fills the two arrow lists that the row's code later picks from by position.
 */
namespace Halden.Client;

partial class AssembleState_DragScrollView
{
    /// <summary>
    /// The order is a contract with AttackArrow, ScoutArrow and RallyArrow (0, 1, 2): Arrows adds
    /// one sprite per colour to its list, and ShowArrow picks by that position. Moving a colour
    /// here changes which kind of battle it marks.
    /// </summary>
    static readonly Color[] ArrowColours = [Theme.Bad, Theme.Accent, Theme.Gold];

    /// <summary>
    /// In a stack, later children are drawn over earlier ones, so both background plates have to
    /// come before the row.
    /// </summary>
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Plate("plate", Theme.Good.WithAlpha(0.12f)).Cover().As(out bgAttack),
        Ui.Plate("plate", Theme.Bad.WithAlpha(0.14f)).Cover().Hidden().As(out bgDefense),
        Ui.Row(
            SideOf(out img_leftUser, out leftBattleSprite, out lpLeftUserLevel, out lpLeftUserName, out lpLeftLocation,
                out lblLeftSupportCount, OnClickUserLocationLeft, left: true),
            Ui.Column(Ui.Text().Small().Bold().Centred().Ellipsis().As(out lpState),
                Ui.Stack(Arrows(AttackStateArraw, flipped: false), Arrows(DefenceStateArraw, flipped: true)),
                Ui.Text().FontSize(18).Bold().Centred().As(out lpTime)).Gap(2).Middle().Width(150),
            SideOf(out img_rightUser, out rightBattleSprite, out lpRightUserLevel, out lpRightUserName, out lpRightLocation,
                out lblRightSupportCount, OnClickUserLocationRight, left: false),
            Ui.Column(Ui.Text().Small().Bold().Centred().Ellipsis().As(out lpStateRight),
                Ui.Amount("glyph_power", out lpRightForce, 18).As(out rightForce),
                Ui.Primary("radar_send_defence", OnClickSupportShip).Compact().As(out btnShipSupport),
                Ui.Primary("radar_rally_info", OnClickClanAttackInfo).Compact().As(out btnClanAttackInfo).Hidden()).Gap(6).Middle().Width(150))
            .Gap(12).Pad(12, 0)).Height(96);

    /// <summary>An attack, a scout and a rally, each in its colour; hidden until a row shows its own.</summary>
    static SceneObject Arrows(List<Sprite> arrows, bool flipped) => Ui.Stack(ArrowColours.Select(colour =>
        Ui.Icon("glyph_arrow", 30, colour).Set<Sprite>(arrow => arrow.FlipX = flipped).Into(arrows).Hidden()));

    /// <summary>
    /// The portrait, place and support go into liveParts. The level and name don't: the name stays
    /// on a finished battle, and ShowLive switches the level by itself.
    /// </summary>
    SceneObject SideOf(out Picture portrait, out Sprite battle, out Label level, out Label name, out Label location,
        out Label support, Action onLocation, bool left) => Ui.Row(
            Ui.Stack(Ui.Portrait(out portrait, 56).OnTap(OnClickUserImage, left),
                Ui.Icon("attack", 22, Theme.Text).Pin(Pivot.BottomRight, -2, 2).As(out battle)).Into(liveParts),
            Ui.Column(
                Ui.Row(Ui.Text().Small().Tint(Theme.Accent).As(out level),
                    Ui.Text().Bold().Plain().Ellipsis().As(out name).Grow()).Gap(6),
                Ui.Row(Ui.Icon("glyph_location", 16, Theme.Good),
                    Ui.Text().Small().Tint(Theme.Good).As(out location).OnTap(onLocation)).Gap(4).Into(liveParts),
                Ui.Row(Ui.Icon("glyph_shield", 16, Theme.Muted), Ui.Text().Small().Muted().As(out support)).Gap(4).Into(liveParts))
                .Gap(2).Middle().Grow())
        .Gap(10).Grow();
}
