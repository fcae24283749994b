/*
 * Shows the outcome of a live battle from the server's report. SetData stores the report and
 * writes it into the labels and reward places that Layout made; Show then reads the stored outcome
 * for the jingle, so SetData comes first. The OK button starts the hiding and announces the return
 * to the world.
 */
using BattleReport = Halden.Shared.UserData.UserDataFleetEndBattleDTO.BattleReportDTO;

namespace Halden.Client.Battle;

/// <summary>The server's report of a live battle: experience, the attacker's ships and the loot. OK leaves the battle.</summary>
[Template(UIManager.Bundle)]
public sealed partial class BattleResult_Popup : BattleOutcomeScreen
{
    public Label lblTotalShipValue, lblUndamagedShipValue, lblDamagedShipValue, lblDestroyedShipValue;
    public Label lblCommanderExpValue, lblHeroExpValue;
    public SceneObject titleWinObject, titleLoseObject, btnOkObject;
    public LocalizationParamsManager lpBattleRewardTitle, lpNoReward;
    public List<ItemSlot> rewardItem = [];
    public long npcId, npcLevel;

    [Transient] BattleReport report = new();

    protected override float DestroyDelay => 1;

    public void SetData(BattleReport? shown)
    {
        // A missing report becomes an empty one, so the lines below need no null checks.
        report = shown ?? new();
        // When the target is no alien NPC, both fields keep the values they had.
        if (GameDataModel.instance.GetAlienNpcInfo(report.target) is { } npc) (npcId, npcLevel) = (npc.id, npc.level);
        titleWinObject.SetActive(report.win);
        titleLoseObject.SetActive(!report.win);
        lblCommanderExpValue.Text = Gain(report.get_exp);
        lblHeroExpValue.Text = Gain(report.get_hero_exp);
        lblTotalShipValue.Text = $"{report.total_quantity}";
        lblUndamagedShipValue.Text = $"{report.ready_quantity}";
        lblDamagedShipValue.Text = $"{report.damage_quantity}";
        // The report carries no count of lost ships, so it is what remains: 10 in total, 6 ready
        // and 3 damaged leave 1 destroyed.
        lblDestroyedShipValue.Text = $"{report.total_quantity - report.ready_quantity - report.damage_quantity}";
        SetRewards(report.items ?? []);
        btnOkObject.SetActive(true);

        static string Gain(long points) => points > 0 ? $"+{points}" : $"{points}";
    }

    public override void Show()
    {
        base.Show();
        AudioUtil.instance.StopMusic();
        PlayJingle(report.win);
    }

    public void OnBtnOkClick()
    {
        AudioUtil.instance.StopMusic();
        // Hidden first, so that a second click during the fade cannot send the event again;
        // SetData shows it anew.
        btnOkObject.SetActive(false);
        HideDirection();
        EventManager.Notify(Client.EventEnum.ChangeSceneBattleToWorld);
    }

    void SetRewards(List<UserData.ItemDTO.ItemSlotDTO> items)
    {
        lpBattleRewardTitle.SetActive(items.Count > 0);
        lpNoReward.SetActive(items.Count == 0);
        foreach (var (index, slot) in rewardItem.Index())
        {
            slot.parent.SetActive(index < items.Count);
            // Places past the last item are only hidden and keep their old content.
            if (index >= items.Count) continue;
            slot.lpItemQuantity.SetParameterValue($"{items[index].count}", 0);
            slot.itemIcon.SetImage(items[index].id);
        }
    }

    /// <summary>The place of one reward.</summary>
    public sealed class ItemSlot
    {
        public SceneObject parent;
        public ItemIcon itemIcon;
        public LocalizationParamsManager lpItemQuantity;
    }
}
