/*
 * Binds one cell of the academy's lists and keeps its state. RecruitPage calls one of two
 * InitSetting overloads, for a veteran or for a training slot, which sets mItemState and shows the
 * parts that fit it. Clicks on the card act by that state, while the hire buttons pass slot number
 * and cost to the page's handler. During training, Timer updates the countdown each second and
 * binds the cell again when the time is up.
 */
namespace Halden.Client;

/// <summary>One training slot or one veteran on offer, with what can be done with it now.</summary>
public sealed partial class RecruitListItem : Behaviour
{
    public enum ItemState { ScoutRookie, ScoutVeteran, TrainigLock, Training, AlreadyScout }

    public delegate void OnClickRecruit(long slotNo, long cost);

    public OfferHeroCard heroInfo;
    public SceneObject objStatus, slotTraining, duringTraning, btnGoups, objHired;
    public Picture imgTrainingSlot;
    public LocalizationParamsManager lblLockLev, lblTrainingName;
    public Bar progTrainingTime;
    public Label lblTimeValue, lblCostValue;
    public Button btnScoutCrystal, btnFreeScout;

    /// <summary>
    /// At most one is set: each InitSetting clears the other, so the button of the other kind does
    /// nothing.
    /// </summary>
    OnClickRecruit? onReqVeterant, onReqRookie;

    public long slotNo { get; private set; }
    public ItemState mItemState { get; private set; }
    public long recruitCost { get; private set; }
    public long refreshTime { get; private set; }

    static HeroDTO Heroes => UserDataModel.instance.hero;

    public void InitSetting(VeteranHeroDTO dt, OnClickRecruit onClickVeteranRecruit)
    {
        // The page reuses its cells for both lists, so a countdown left from a training slot has
        // to stop here.
        CancelTimer(Timer);
        heroInfo.SetActive(true);
        heroInfo.InitSetting(dt);
        (slotNo, onReqVeterant, onReqRookie) = (dt.idx, onClickVeteranRecruit, null);
        foreach (var hidden in (SceneObject[])[objStatus, slotTraining, btnFreeScout.Object]) hidden.SetActive(false);
        btnGoups.SetActive(true);
        objHired.SetActive(dt.is_recruit == 1);
        btnScoutCrystal.SetActive(dt.is_recruit != 1);
        // A tier missing from the table costs 0 before the veteran discount is applied.
        recruitCost = BuffUtil.GetBufCost(GameDataModel.instance.heroTier.GetData(dt.tier)?.recruit_crystal ?? 0,
            Heroes.veteran_recruit_cost_down);
        lblCostValue.Text = Common.GetCommaFormat(recruitCost);
        mItemState = dt.is_recruit != 0 ? ItemState.AlreadyScout : ItemState.ScoutVeteran;
    }

    public void InitSetting(RandomHeroDTO? dt, OnClickRecruit onClickRecruit, int slotNo, long unlockLev)
    {
        heroInfo.imgHero?.Color = Color.White;
        (this.slotNo, onReqRookie, onReqVeterant) = (slotNo, onClickRecruit, null);
        if (dt is not null)
        {
            refreshTime = dt.refresh_time;
            // A refresh time equal to now already counts as trained, which matches the test for 0
            // or less in Timer.
            mItemState = refreshTime > Common.GetNowTime() ? ItemState.Training : ItemState.ScoutRookie;
            // The rookie's own idx replaces the position in the list, as later lookups and
            // requests go by idx.
            this.slotNo = dt.idx;
        }
        else
        {
            // A slot without a rookie is shown as locked, with the academy level that opens it.
            mItemState = ItemState.TrainigLock;
            lblLockLev.SetParameterValue(TermModel.instance.ChangeTermCustomParams("need_bl_level",
                ("{#bl_name_}", TermModel.instance.getBuildingName((long)Constant.BUILDING_LIST.ACADEMY)),
                ("{0_value}", $"{unlockLev}")));
        }
        bool ready = mItemState == ItemState.ScoutRookie;
        foreach (var part in (SceneObject[])[heroInfo.Object, btnGoups, btnFreeScout.Object]) part.SetActive(ready);
        slotTraining.SetActive(!ready);
        duringTraning.SetActive(mItemState == ItemState.Training);
        lblLockLev.SetActive(mItemState == ItemState.TrainigLock);
        btnScoutCrystal.SetActive(false);
        objHired.SetActive(false);
        imgTrainingSlot.Texture = ResourceUtil.GetTrainSlotIco(this.slotNo - 1);
        // There are three slot names, so the index is held to 0 to 2: slot 2 takes index 1, and
        // slot 5 would take index 2.
        lblTrainingName.SetSelectParameter((int)Math.Clamp(this.slotNo - 1, 0, 2));

        // Comes before the return for a locked slot, so that such a cell keeps no countdown from
        // an earlier binding.
        CancelTimer(Timer);
        if (dt is null) return;
        heroInfo.InitSetting(dt);
        // Needed because a veteran bound to this cell earlier has hidden the stats.
        objStatus.SetActive(true);
        if (mItemState == ItemState.Training) Every(0, 1, Timer);
    }

    public void OnClick()
    {
        var popup = UIManager.Instance.GetUI<HeroInfoPopup>(UI_NAME.HeroInfo);
        // Details open for a hired veteran or a trained rookie that is still in the user data. A
        // veteran not yet hired gives only a message, and a locked or training slot does nothing.
        switch (mItemState)
        {
            case ItemState.AlreadyScout when Heroes.veterans.Find(offer => offer.idx == slotNo) is { } veteran:
                popup.InitSetting(veteran);
                popup.Show();
                break;
            case ItemState.ScoutRookie when Heroes.rookies.Find(rookie => rookie.idx == slotNo) is { } rookie:
                popup.InitSetting(rookie);
                popup.Show();
                break;
            case ItemState.ScoutVeteran:
                MessageUtil.TickerMessage("msg_hero_data_hide");
                break;
        }
    }

    public void OnClickScoutCrystal() => onReqVeterant?.Invoke(slotNo, recruitCost);
    public void OnClickFreeScout() => onReqRookie?.Invoke(slotNo, recruitCost);

    /// <summary>A rookie whose training ends becomes hireable without asking the server.</summary>
    void Timer()
    {
        if (mItemState != ItemState.Training)
        {
            CancelTimer(Timer);
            return;
        }
        long remaining = refreshTime - Common.GetNowTime();
        if (remaining <= 0)
        {
            CancelTimer(Timer);
            // The handler is set here, because only the rookie overload leads to the Training
            // state. With the refresh time past, binding again picks ScoutRookie and starts no new
            // timer.
            InitSetting(Heroes.rookies.Find(rookie => rookie.idx == slotNo), onReqRookie!, (int)slotNo, 0);
            return;
        }
        lblTimeValue.Text = Common.GetTimerFormat(remaining);
        long full = GameDataModel.instance.academySlot.GetTrainTime(slotNo);
        // With 150 of 600 seconds left the bar stands at 0.75. A training time of 0 or less shows
        // a full bar instead of dividing by it.
        progTrainingTime.Value = full <= 0 ? 1 : 1 - (float)remaining / full;
    }
}
