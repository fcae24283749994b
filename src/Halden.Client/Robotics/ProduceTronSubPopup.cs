/*
 * Shows a tron with the three parts it needs and sends the order to assemble it. InitSetting
 * stores the ids, checks that the parts are held, works out time and crystal price, and compares
 * the building's level and the number of trons with their limits. Missing parts or a low level
 * hide both order buttons, while a full hangar is handled at the tap, with a message. The order
 * methods send the stored values and hand on the callback.
 */
using static Halden.Shared.Constant;
using TronRow = Halden.Shared.GameData.TronDTO.TronListDTO;

namespace Halden.Client;

/// <summary>Orders a tron assembled from its three parts, into the queue or at once for crystals.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.ProduceTronSubPopup))]
public sealed partial class ProduceTronSubPopup : UIBase
{
    public LocalizationParamsManager lblName, lblFirstCount, lblSecondCount, lblThirdCount;
    public Label lblOptionCount, lblLimitLev, lblCrystal, lblTime;
    public Picture iconTarget;
    public ItemIcon iconFirst, iconSecond, iconThird;
    public SceneObject btnCrystalPrd, btnPrd;

    Callback? onUpdate;

    /// <summary>
    /// This id, the part ids and the costs below are set by InitSetting and sent unchanged by both
    /// order methods.
    /// </summary>
    public long tronId { get; private set; }
    public long partId_1 { get; private set; }
    public long partId_2 { get; private set; }
    public long partId_3 { get; private set; }
    public long costTime { get; private set; }
    public long costCrytal { get; private set; }

    /// <summary>Every part is held.</summary>
    public bool isAblePrd { get; private set; }

    /// <summary>No room for another tron.</summary>
    public bool isMaxTron { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void InitSetting(TronRow row, Callback? callback)
    {
        // Each part can only turn this to false, so it has to start as true whenever another tron
        // is shown.
        isAblePrd = true;
        (tronId, onUpdate, partId_1, partId_2, partId_3) = (row.id, callback, row.parts1_id, row.parts2_id, row.parts3_id);
        lblName.SetParameterValue(tronId);
        lblOptionCount.Text = Terms.GetTermTerm("robotics_value_option", $"{row.option_count}");
        iconTarget.Texture = ResourceUtil.GetTronIco(tronId);
        // Keeps each icon, part and label together. The loop must finish before the buttons are
        // set, as it decides isAblePrd.
        foreach (var (icon, part, label) in ((ItemIcon, long, LocalizationParamsManager)[])[(iconFirst, partId_1, lblFirstCount),
            (iconSecond, partId_2, lblSecondCount), (iconThird, partId_3, lblThirdCount)])
        {
            icon.SetImage(part);
            SetReqPartsCountLabel(part, label);
        }
        var tron = User.tron;
        // Takes the general production bonus and the one for trons. The crystal price is based on
        // the resulting time.
        costTime = RoboticsCosts.TronTime(row.produce_time, tron.produce_speed_up, tron.tron_speed_up);
        costCrytal = Common.GetRequireCrystal(costTime);
        lblCrystal.Text = Common.GetCommaFormat(costCrytal);
        lblTime.Text = Common.GetTimerFormat(costTime);
        lblLimitLev.Text = Terms.GetTermTerm("robotics_set_limit", $"{row.robotics_level}");
        long level = User.building.LevelOf(BUILDING_LIST.ROBOTICS);
        // The row's own limit, not counting what buffs add: the counter of the list shows the total.
        isMaxTron = tron.trons.Count >= (GameDataModel.instance.roboticsLevel.GetLevel(level)?.tron_max ?? 0);
        // The limit text is filled in either case but shown only when this is true. At level 3
        // with 4 required, the text appears and the buttons go.
        bool tooLow = level < row.robotics_level;
        btnPrd.SetActive(!tooLow && isAblePrd);
        btnCrystalPrd.SetActive(!tooLow && isAblePrd);
        lblLimitLev.SetActive(tooLow);
    }

    /// <summary>
    /// Fills one part's count and also narrows isAblePrd, so it belongs inside a pass that has
    /// reset the flag. With 2, 0 and 1 held, the second part turns the flag to false and its label
    /// red, and the third can't turn it back.
    /// </summary>
    public void SetReqPartsCountLabel(long partId, LocalizationParamsManager label)
    {
        long held = User.item.GetItemCount(partId);
        isAblePrd &= held > 0;
        label.SetParameterValue([$"{held}", $"{RoboticsTronPartCount}"]);
        label.SetLabelColor(held <= 0 ? Theme.Bad : Theme.Text);
    }

    /// <summary>
    /// A full hangar gets a message from the building's hero, with empty texts if none is assigned,
    /// and nothing is sent. Otherwise the order goes out unless the slot check returns true.
    /// </summary>
    public void OnClickPrd()
    {
        if (isMaxTron)
        {
            var hero = User.getBuildingHero((long)BUILDING_LIST.ROBOTICS);
            Common_Dialog_NPC.Box.ShowPopup(Terms.getTermTerm("aide_robotics_tron_max"), hero?.GetName() ?? "", hero?.image ?? "",
                null);
        }
        else if (!User.CheckTronOrderSlot())
            WebTron.instance.reqProduceTron(onUpdate, tronId, partId_1, partId_2, partId_3, costTime, false, 0);
        // Reached from each branch, so the popup closes even when no order was sent.
        Hide();
    }

    /// <summary>Sent without counting trons or the queue: the server refuses what doesn't fit.</summary>
    public void OnClickCrystalPrd()
    {
        Hide();
        // Sends 0 as the time, since the crystals pay for the whole of it; costTime served to work
        // out their number.
        WebTron.instance.reqProduceTron(onUpdate, tronId, partId_1, partId_2, partId_3, 0, true, costCrytal);
    }

    public void OnClickClose() => Hide();
}
