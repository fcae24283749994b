using System.Globalization;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The entry to research: how far each category has come, and the research that is running now.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResearchCategory_Popup : UIBase
{
    /// <summary>The categories in the order of their buttons, with the sound that each button makes.</summary>
    public static readonly (long Category, Sound_Planet Sound)[] Slots =
    [
        (1, Sound_Planet.Select_Research_Ship), (2, Sound_Planet.Select_Research_Engineering),
        (3, Sound_Planet.Select_Research_Military), (4, Sound_Planet.Select_Research_Planet),
        (5, Sound_Planet.Select_Research_Alien), (6, Sound_Planet.Select_Research_Alien),
        (100, Sound_Planet.Select_Research_Alien), (999, Sound_Planet.Select_Research_Alien),
    ];

    public readonly List<Bar> slider = [];
    public readonly List<Label> label = [];
    public readonly List<LocalizationParamsManager> lpCategoryName = [];
    public Picture texIco;
    public Bar sldProgress;
    public Label lblCurName, lblLeftTime, lblCashNum;
    public SceneObject objRsRunning, objRsStop;

    /// <summary>The running research that the rates on show were counted with.</summary>
    (long Id, long Level) shownResearch;

    static UserDataModel User => UserDataModel.instance;
    static UserData.ResearchDTO Research => User.research;
    static long Remaining => Math.Max(0, Research.research_end - Common.GetNowTime());

    /// <summary>The share of a category's levels that the player has completed, as the popup writes it.</summary>
    public static string Percent(float ratio) => (ratio * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public override void Show()
    {
        // Counted by index: a query over the tuples would be compiled as the popup first opens.
        for (var slot = 0; slot < Slots.Length; slot++) lpCategoryName[slot].SetParameterValue(Slots[slot].Category);
        ShowRates();
        base.Show();
        StartJob(jobUpdateProgress());
        EventManager.Notify(new MissionPopupShow(UI_NAME.ResearchCategory_Popup));
    }

    /// <summary>How far each category has come, as of the research that is running now.</summary>
    void ShowRates()
    {
        shownResearch = (Research.research_id, Research.research_level);
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            var ratio = User.getResearchCompleteRatio(Slots[slot].Category);
            label[slot].Text = Percent(ratio);
            slider[slot].Value = ratio;
        }
    }

    public override void Hide()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        PlanetUtil.ShowAllObject(true);
        base.Hide();
    }

    /// <summary>The category's card, the button at which the mission guidance points.</summary>
    public Button? SlotOf(long category) =>
        slider.ElementAtOrDefault(Array.FindIndex(Slots, slot => slot.Category == category))?.Object.GetInParents<Button>();

    public void OnResearchClick(int slot)
    {
        Audio.Play(Slots[slot].Sound);
        researchPopupShow(Slots[slot].Category);
    }

    public void researchPopupShow(long category)
    {
        UIManager.Instance.GetUI<ResearchTreePopup>(UI_NAME.ResearchTreePopup).Show(category, 0);
        Hide();
    }

    public void onBackClick() => Hide();

    /// <summary>At once and unasked, as the institute's own button does; the server refuses what can't be paid.</summary>
    public void onCashClick()
    {
        if (IsUpToDate())
            WebResearch.instance.reqResearchEnd(Research.research_id, Research.research_level, true,
                Common.GetRequireCrystal(Remaining));
    }

    public void onAccClick()
    {
        if (IsUpToDate())
            UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup)
                .ShowSpeedUp(SPEED_UP_TYPE.Research, Research.research_id, Research.research_level);
    }

    /// <summary>
    /// Whether the research on show still runs. One that ended since the panel last looked is taken off it instead, so
    /// that its buttons don't act on a research that is no more.
    /// </summary>
    bool IsUpToDate()
    {
        if (Research.research_id != 0) return true;
        updateProgress();
        return false;
    }

    IEnumerable<Wait> jobUpdateProgress()
    {
        while (true)
        {
            updateProgress();
            yield return Wait.Seconds(1);
        }
    }

    public void updateProgress()
    {
        // A research that ended while the popup stayed open, at once or in time, has moved its category on.
        if (shownResearch != (Research.research_id, Research.research_level)) ShowRates();
        var running = Research.research_id != 0
            && GameDataModel.instance.GetResearchLevelInfo(Research.research_id, Research.research_level) is not null;
        objRsRunning.SetActive(running);
        objRsStop.SetActive(!running);
        if (!running) return;
        var level = GameDataModel.instance.GetResearchLevelInfo(Research.research_id, Research.research_level)!;
        texIco.Texture = ResourceUtil.GetResearchIco(GameDataModel.instance.GetResearchInfo(Research.research_id)?.image ?? "");
        var remaining = Remaining;
        lblCurName.Text = TermModel.instance.getResearchName(Research.research_id, oneLine: true);
        lblLeftTime.Text = Common.GetTimerFormat(remaining);
        lblCashNum.Text = Common.GetRequireCrystal(remaining).ToString(CultureInfo.InvariantCulture);
        sldProgress.Value = 1 - (float)remaining / level.cost_time;
    }
}
