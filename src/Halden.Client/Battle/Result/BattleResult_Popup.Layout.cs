/*
 * Builds the result window and fills the fields that SetData later writes to: both titles, the
 * ship counts, the experience and a fixed row of reward places. Nothing here depends on the
 * report, so the layout has to exist before SetData runs. The window enters through the base
 * class, a second late.
 */
namespace Halden.Client.Battle;

partial class BattleResult_Popup
{
    /// <summary>
    /// SetRewards walks these places and not the items, so this is also the largest number of
    /// rewards shown.
    /// </summary>
    const int RewardSlots = 7;

    static SceneObject Count(string term, Color color, out Label value) => Ui.Column(
            Ui.Text().Capitals(30).Tint(color).Centred().As(out value),
            Ui.Text(term).FontSize(15).Muted().Centred())
        .Gap(0).Pad(8).Back("plate", Theme.Row);

    protected override SceneObject Layout()
    {
        var frame = Ui.Column(
                Ui.Stack(Verdict(true, 56).As(out titleWinObject), Verdict(false, 56).As(out titleLoseObject)).Height(96),
                Ui.Cells(4,
                    Count("total_ship", Theme.Text, out lblTotalShipValue),
                    Count("undamaged_ship", Theme.Good, out lblUndamagedShipValue),
                    Count("damaged_ship", Theme.Gold, out lblDamagedShipValue),
                    Count("destroyed_ship", Theme.Bad, out lblDestroyedShipValue)),
                Ui.Cells(2,
                    Ui.Fact("user_exp", out lblCommanderExpValue, "glyph_user"),
                    Ui.Fact("hero_exp", out lblHeroExpValue, "glyph_hero")),
                Ui.Well(Ui.Column(
                    Ui.Heading("battle_reward_title").Centred().As(out lpBattleRewardTitle),
                    Ui.Text("battle_no_reward").Muted().Centred().As(out lpNoReward),
                    Ui.Row(Enumerable.Range(0, RewardSlots).Select(_ => Reward())).Middle()).Middle()).Height(148),
                Ui.Row(Ui.Primary("ok", OnBtnOkClick).As(out btnOkObject).KeepsSpace()).Middle().Pad(0, 8))
            .Pad(Theme.WindowPadding, 16).Width(720).Back("window", Color.White);

        // The report comes at once, and would hide the last squad's end.
        return Entering(Ui.Popup(Ui.Stack(frame), dim: 0.45f), frame, fromScale: new(0.8f), delay: 1);
    }

    /// <summary>
    /// Adds its slot to rewardItem as a side effect, so the list has the order of the row, and
    /// SetRewards can match item to place by index. Calling it again would add a further slot.
    /// </summary>
    SceneObject Reward()
    {
        var slot = new ItemSlot();
        rewardItem.Add(slot);
        return Ui.Column(
                Ui.Item(out slot.itemIcon, size: 68, tooltip: true),
                Ui.Text("battle_reward_count", "0_value").FontSize(16).Centred().As(out slot.lpItemQuantity))
            .Gap(2).Width(84).As(out slot.parent);
    }
}
