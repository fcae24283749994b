using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The research that is running: its countdown, and finishing it now, speeding it up or cancelling it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResearchTopic_Working_Popup : UIBase
{
    /// <summary>The share of the paid resources that a cancel gives back, in percent.</summary>
    public const int RefundPercent = 50;

    public Bar sldPorgress;
    public Label lblName, lblDesc, lblLeftTime, lblCashNum, lblLevel;
    public Button btnCash;
    public Picture texIco;
    public long id, lv, costCrystal;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void Show(long id, long lv)
    {
        base.Show();
        (this.id, this.lv) = (id, lv);
        lblName.Text = Terms.getResearchName(id, oneLine: true);
        texIco.Texture = ResourceUtil.GetResearchIco(Tables.GetResearchInfo(id)?.image ?? "");
        lblDesc.Text = Tables.GetResearchInfo(id) is { buff_id: not 0 and var buff }
            ? Terms.getBuffDesc(buff, Tables.GetResearchBuffValue(id, lv)) : "";
        lblLevel.Text = $"{lv} / {Tables.GetResearchMaxLv(id)}";
        StopAllJobs();
        StartJob(jobUpdate());
    }

    public void onCloseClick() => Hide();

    /// <summary>At the price shown when the player confirms, which the countdown keeps lowering meanwhile.</summary>
    public void onCashClick() => CommonMsgPopup.ShowCostCrystal(costCrystal,
        () => WebResearch.instance.reqResearchEnd(id, lv, true, costCrystal, closeAndReload));

    public void onAccClick()
    {
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(SPEED_UP_TYPE.Research, id, lv);
        Hide();
    }

    public void onCancelClick() =>
        CommonMsgPopup.ShowOKCancel(Terms.GetTermTerm("msg_research_cancel", RefundPercent.ToString()), ResearchCancel);

    /// <summary>Asks again when a refund would overfill a storage, which keeps only what fits.</summary>
    public void ResearchCancel()
    {
        var level = Tables.GetResearchLevelInfo(id, lv) ?? new();
        var held = User.nation;
        (long Held, long Cost, long Cap)[] resources =
        [
            (held.gold, level.cost_gold, held.MaxGold), (held.metal, level.cost_metal, held.MaxMetal),
            (held.dark, level.cost_dark, held.MaxDark), (held.cosment, level.cost_cosment, held.MaxCostment),
        ];
        if (Array.Exists(resources, resource => resource.Held + getReturnCost(resource.Cost) > resource.Cap))
            CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_research_cancel_warning"), reqCancel);
        else reqCancel();
    }

    public void reqCancel()
    {
        var level = Tables.GetResearchLevelInfo(id, lv) ?? new();
        WebResearch.instance.reqResearchCancel(id, lv, getReturnCost(level.cost_gold), getReturnCost(level.cost_metal),
            getReturnCost(level.cost_dark), getReturnCost(level.cost_cosment), closeAndReload);
    }

    /// <summary>Half of what was paid, which was the table's cost less the discount at the start, rounded down.</summary>
    public static long getReturnCost(long resNum) =>
        (long)Math.Floor((long)Math.Ceiling(resNum + resNum * User.research.cost_down_rate / -100) * 0.5);

    public void closeAndReload()
    {
        Hide();
        UIManager.Instance.Showing<ResearchTreePopup>(UI_NAME.ResearchTreePopup)?.load();
    }

    IEnumerable<Wait> jobUpdate()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(1);
        }
    }

    void Refresh()
    {
        var research = User.research;
        // A research finished or cancelled meanwhile, as by the clock or on another screen, has nothing left to work on.
        if (research.research_id != id)
        {
            Hide();
            return;
        }
        var total = Tables.GetTotalRsTime(research.research_id, research.research_level);
        long remaining = research.research_end - Common.GetNowTime();
        if (remaining < 0)
        {
            remaining = 0;
            Hide();
        }
        sldPorgress.Value = 1 - (float)remaining / total;
        lblLeftTime.Text = Common.GetTimerFormat(remaining);
        costCrystal = Common.GetRequireCrystal(remaining);
        lblCashNum.Text = Common.GetCommaFormat(costCrystal);
        lblCashNum.Color = User.nation.crystal < costCrystal ? ShortOfCrystals : Theme.Space;
    }
}
