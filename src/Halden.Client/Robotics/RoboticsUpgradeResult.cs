/*
 * Shows how an upgrade ended and leads on to the next one. InitSetting has to run before Show,
 * which reads the label colour set there to decide whether the success mark follows.
 * OnClickUpgrade looks the tron up again by its slot id and refills the upgrade popup.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>How an upgrade went; below the highest count it offers the next step at once.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsUpgradeResult))]
public sealed partial class RoboticsUpgradeResult : UIBase
{
    public Picture icoTron;
    public LocalizationParamsManager lblResult, lblTronStat, lblTronName, lblRemainUpgrade;
    public SceneObject objSuccess, objTwoBtn, objOneBtn;
    public Button btnCancel, btnOK, btnUpgrade;

    public long tronSlotID { get; private set; }

    public void InitSetting(TRON_UPGRADE_RESULT result, TronSlotDTO tron)
    {
        tronSlotID = tron.slot_id;
        bool success = result == TRON_UPGRADE_RESULT.SUCCESS;
        lblResult.SetSelectParameter(success ? 0 : 1);
        lblResult.SetLabelColor(success ? Theme.Gold : Theme.Bad);
        long max = GameDataModel.instance.tronStrengthen.maxCount;
        // With a maximum of 10, level 9 offers another upgrade, level 10 shows only OK along with
        // the note, and level 11 shows only OK without the note.
        objTwoBtn.SetActive(tron.strengthen_level < max);
        objOneBtn.SetActive(tron.strengthen_level >= max);
        lblRemainUpgrade.SetActive(tron.strengthen_level == max);
        if (tron.strengthen_level == max) lblRemainUpgrade.SetSelectParameter(1);
        icoTron.Texture = ResourceUtil.GetTronIco(tron.tron_id);
        var terms = TermModel.instance;
        lblTronName.SetParameterValue([$"{(success ? terms.getTerm("c_yellow") : "")}{tron.strengthen_level}[-]",
            terms.getTronName(tron.tron_id)]);
        lblTronStat.SetParameterValue(tron.GetBuffListString(success).TrimEnd('\n'));
        // Hidden on every fill, so a mark left from an earlier success doesn't show for a failure.
        objSuccess.SetActive(false);
        btnUpgrade.IsEnabled = tron.strengthen_level < max;
    }

    public override void Show()
    {
        // The gold colour doubles as the success flag, so a different colour for success in
        // InitSetting would also keep the mark from appearing.
        base.Show();
        // The mark of a success follows the popup's own opening.
        if (lblResult.Label.Color == Theme.Gold) After(0.3f, OnSuccess);
    }

    public void OnSuccess() => objSuccess.SetActive(true);

    /// <summary>The next step, with the refresh that the upgrade popup was given.</summary>
    public void OnClickUpgrade()
    {
        var upgrade = UIManager.Instance.GetUI<RoboticsUpgrade>(UI_NAME.RoboticsUpgrade);
        // Read anew from the user's data, so the popup starts from the tron's current level; if
        // the slot is gone, this window just closes.
        if (UserDataModel.instance.tron.GetSlot(tronSlotID) is { } tron)
        {
            upgrade.InitSetting(tron, upgrade.onCallbackUpdate);
            upgrade.Show();
        }
        Hide();
    }

    public void OnClickClose() => Hide();
}
