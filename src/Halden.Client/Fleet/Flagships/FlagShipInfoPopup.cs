/*
 * Shows a flagship's facts and leads to its building, training, promotion or sale. Open stores the
 * data through SetListData, which redraws every section, and only then calls Show, which places
 * the model in the dock from that data. Buttons open other popups or, for a sale, ask first and
 * then send a request. Training and sale return through callbacks, after which the pane is read
 * afresh or closed. Events tell the list screen when the pane opens and closes, and building
 * events close the pane.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>
/// One flagship beside its model in the dock: a design to be built, or an owned flagship with its level, its abilities and
/// the ways to train, promote or sell it.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipInfo_Popup))]
public sealed partial class FlagShipInfoPopup : UIBase
{
    public enum PopupType { Producing, Info }

    public SceneObject _detailBtnOnCover, _skillBtnOnCover;
    public SceneObject btnSellObject, btnDetailObject, btnProduceObject, levelExpObject;
    public Button btnUseExpItemObject, btnPromotionObject;
    public Label lblTier, lblName, lblLevel, lblClass, expbarExpLabel;
    public Picture icoType;
    public LocalizationParamsManager expBarLevelParamManager, expParamManager;
    public Bar expBar;
    public FlaghipInfoPopupAbilitySlot badge;
    public Grid abilityGrid;
    public FlagshipStatBars stats;
    public Color _expBarColorExpMode = Theme.Accent, _expBarColorPromoteMode = Theme.Gold;

    public PopupType popupType = PopupType.Info;
    /// <summary>
    /// Null stands for a design the player is only looking at; level, tier and ability levels then
    /// fall back to 1.
    /// </summary>
    [Transient] public FlagshipSlotDTO? flagshipSlotInfo;
    [Transient] public FlagshipListDTO flagshipGameData = new();

    /// <summary>Moves the model in the dock to the left of the pane, across the camera's view.</summary>
    static readonly Vector3 ModelAside = new(3.8f, 0, -3.2f);

    /// <summary>
    /// The rows cloned from badge, kept so that the next redraw can destroy them.
    /// </summary>
    readonly List<FlaghipInfoPopupAbilitySlot> listAbilitySlot = [];

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public FlagshipSlotDTO? FlagShipSlotInfo => flagshipSlotInfo;
    public FlagshipListDTO FlagShipGameData => flagshipGameData;

    /// <summary>
    /// The data must be set before Show, which reads the design's id and the slot's tier to place
    /// the model.
    /// </summary>
    public static void Open(PopupType type, FlagshipSlotDTO? slot, FlagshipListDTO design)
    {
        var popup = UIManager.Instance.GetUI<FlagShipInfoPopup>(UI_NAME.FlagShipInfo_Popup);
        popup.SetListData(type, slot, design);
        popup.Show();
    }

    /// <summary>
    /// Can be called again while the pane is open, as UpdateInfoPopup does. A slot passed with
    /// Producing is dropped, so the sections can tell a design from an owned flagship by the null
    /// slot alone.
    /// </summary>
    public void SetListData(PopupType type, FlagshipSlotDTO? slot, FlagshipListDTO design)
    {
        // The badge is only a template for the ability rows and must not be seen itself.
        badge.SetActive(false);
        (popupType, flagshipSlotInfo, flagshipGameData) = (type, type == PopupType.Info ? slot : null, design);
        SetTopInfo();
        SetLevelInfo();
        SetSkillScrollView();
        DetermineShowBtns();
        stats.Show(design, flagshipSlotInfo?.ship_level ?? 1);
    }

    /// <summary>
    /// Reads slot and design again by id, since training or promotion may have changed them. With
    /// either missing, the pane stays as it was; a design that has gained a slot since turns into
    /// an owned flagship, as the type passed is Info.
    /// </summary>
    public void UpdateInfoPopup()
    {
        var id = flagshipSlotInfo?.ship_id ?? flagshipGameData.id;
        if (User.GetFlagshipSlot(id) is { } slot && Tables.GetFlagshipInfo(id) is { } design) SetListData(PopupType.Info, slot, design);
    }

    public void DetermineShowBtns()
    {
        var info = popupType == PopupType.Info;
        // Comparing with true lets a missing factory slot count as not being built, so the button
        // is hidden only while the factory itself is under construction.
        btnProduceObject.SetActive(!info && User.GetBuildingSlot((long)BUILDING_LIST.FLAGSHIPFACTORY)?.isDuringBuilding != true);
        btnSellObject.SetActive(info);
    }

    public override void Show()
    {
        base.Show();
        // The dock may not be there, in which case the pane opens without a model.
        if (DockScenePresenter.instance.OrNull() is { } dock)
        {
            dock.SetFlagship(flagshipGameData.id, flagshipSlotInfo?.ship_tier ?? 1);
            dock.root.LocalPosition = ModelAside;
        }
        EventManager.Notify(EventEnum.ShowFlagshipInfoPopup);
    }

    /// <summary>
    /// Undoes what Show did to the dock. The event at the end makes FlagShipListPopup show itself
    /// again, as it steps aside while this pane is open.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (DockScenePresenter.instance.OrNull() is { } dock)
        {
            dock.RemoveShip();
            // The dock's root is put back to zero, or the next model shown there would still stand
            // aside.
            dock.root.LocalPosition = Vector3.Zero;
        }
        EventManager.Notify(EventEnum.HideFlagshipInfoPopup);
    }

    public void OnBtnBackClick()
    {
        // Both side popups are closed here because Hide closes only the pane itself.
        UIManager.Instance.HideUI(UI_NAME.FlagShipDetail_Popup);
        UIManager.Instance.HideUI(UI_NAME.FlagShipAbility_Popup);
        Hide();
    }

    public void OnBtnDetailClick()
    {
        // Detail and ability popups exclude each other, so each handler closes the other one
        // before opening its own.
        UIManager.Instance.HideUI(UI_NAME.FlagShipAbility_Popup);
        FlagShipDetailPopup.Open(flagshipSlotInfo, flagshipGameData, selectPopup: false);
        _detailBtnOnCover.SetActive(true);
    }

    public void OnBtnAbilityClick()
    {
        UIManager.Instance.HideUI(UI_NAME.FlagShipDetail_Popup);
        var sheet = UIManager.Instance.GetUI<FlagShipAbility_Popup>(UI_NAME.FlagShipAbility_Popup);
        sheet.SetAbilityData(flagshipSlotInfo, flagshipGameData);
        sheet.Show();
        _skillBtnOnCover.SetActive(true);
    }

    /// <summary>The limit here leaves out the research's extra berths; the server counts them and refuses beyond. Flagships
    /// being built hold their berths, as the server counts them.</summary>
    public void OnBtnProduceClick()
    {
        // With own_max at 3, a third berth taken stops the build here with a message, while two
        // taken lets FlagShipFixPopup open.
        if (User.GetFlagshipBerthsTaken() >= User.flagship.own_max)
        {
            CommonMsgPopup.ShowMsg(Terms.getTerm("msg_factory_flagship_limit"));
            return;
        }
        FlagShipFixPopup.Open(FlagShipFixPopup.PopupType.Produce, flagshipSlotInfo, flagshipGameData);
    }

    public void OnBtnSellClick()
    {
        // The slot is looked up again by id, so a design or a flagship no longer held ends here
        // without a message.
        if (User.GetFlagshipSlot(flagshipGameData.id) is not { } slot) return;
        // Two cases refuse the sale before anything is asked: a flagship out on a sally, and the
        // one set to defend.
        if (slot.ship_status == (long)FLAGSHIP_STATUS.SALLY)
        {
            CommonMsgPopup.ShowMsg(Terms.getTerm("msg_factory_unable_sell_flagship_2"));
            return;
        }
        if (User.fleet.defense_flagship == slot.ship_id)
        {
            CommonMsgPopup.ShowMsg(Terms.getTerm("msg_factory_unable_sell_flagship_1"));
            return;
        }
        var text = Terms.GetTermTerm("msg_flagship_sell", Terms.getShipName(slot.ship_id));
        var held = User.nation;
        // One stock above its maximum is enough to add the extra line; a stock exactly at its
        // maximum does not count.
        if (held.gold > held.gold_max || held.metal > held.metal_max || held.dark > held.dark_max || held.cosment > held.cosment_max)
            text += "\n" + Terms.getTerm("msg_flagship_sell_resource_over");
        MessageUtil.OkCancelMessageWithoutTerm(text, OnConfirmSell);
    }

    public void OnBtnPromotionClick()
    {
        if (flagshipSlotInfo is null) return;
        var popup = UIManager.Instance.GetUI<FlagShipPromotionPopup>(UI_NAME.FlagShipPromotion_Popup);
        popup.SetPromotionData(flagshipSlotInfo, flagshipGameData);
        popup.Show();
    }

    public void OnBtnUseExpItemClick()
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        // The flagship's id goes to the picker along with the category, and UpdateFlagShipUI is
        // the callback that redraws the screens.
        picker.InitSetting(UpdateFlagShipUI, ITEM_CATEGORY.MATERIAL, 1, flagshipGameData.id);
        picker.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Both events can arrive while the pane is closed, so they go through HideIfShown and not
        // straight to Hide.
        EventManager.Register(EventEnum.FlagshipProducingComplete, HideIfShown);
        EventManager.Register(EventEnum.FlagshipProducingStart, HideIfShown);
    }

    // A window already closed neither sounds nor calls the list back, which would play it in again.
    void HideIfShown()
    {
        if (Object.Active) Hide();
    }

    /// <summary>
    /// Training changes the level on the list's card as well as here; the list is skipped when it
    /// is not loaded.
    /// </summary>
    void UpdateFlagShipUI()
    {
        UIManager.Instance.Loaded<FlagShipListPopup>(UI_NAME.FlagShipList_Popup)?.UpdateListPopup();
        UpdateInfoPopup();
    }

    void SetTopInfo()
    {
        var (design, slot) = (flagshipGameData, flagshipSlotInfo);
        lblName.Text = Terms.getShipName(design.id);
        lblTier.Text = $"T{slot?.ship_tier ?? 1}";
        lblLevel.Text = slot is null ? "" : Terms.getTerm("lv_short") + slot.ship_level;
        lblLevel.SetActive(slot is not null);
        lblClass.Text = Terms.getTerm("flagship_type_" + design.type);
        icoType.Texture = ResourceUtil.GetFlagShipTypeIco(design.type);
    }

    /// <summary>
    /// Picks one of three states: at the top level of all tiers, at the cap of the present tier, or
    /// still gaining experience. Both buttons are switched off first, so a design without a slot
    /// leaves with neither.
    /// </summary>
    void SetLevelInfo()
    {
        levelExpObject.SetActive(flagshipSlotInfo is not null);
        btnUseExpItemObject.SetActive(false);
        btnPromotionObject.SetActive(false);
        if (flagshipSlotInfo is not { } slot) return;
        expBarLevelParamManager.SetParameterValue($"{slot.ship_level}");
        // The top is taken from the last row of the tier table, which therefore has to be the
        // highest tier. If the tiers end at levels 10, 20 and 30, a tier 1 flagship at level 10 is
        // ready for promotion, one at level 30 is at the top, and one at level 7 still trains.
        var (top, cap) = (Tables.flagShipTier.data.LastOrDefault()?.max_level ?? 0, Tables.GetFlagshipTierInfo(slot.ship_tier)?.max_level ?? 0);
        var atTop = slot.ship_level >= top;
        var atCap = !atTop && slot.ship_level >= cap;
        btnUseExpItemObject.SetActive(!atTop && !atCap);
        btnPromotionObject.SetActive(atCap);
        expParamManager.SetActive(!atTop && !atCap);
        expbarExpLabel.SetActive(atTop || atCap);
        if (atTop || atCap)
        {
            (expBar.Value, expBar.Foreground!.Color) = (1, atCap ? _expBarColorPromoteMode : _expBarColorExpMode);
            expbarExpLabel.Text = Terms.getTerm(atTop ? "max_level" : "promote_ready");
            return;
        }
        long cur = Tables.GetFlagshipLevelInfo(slot.ship_id, slot.ship_level)?.exp ?? 0;
        // With no row for the next level, next equals cur, the span is 0 and the gauge is drawn
        // full, which also avoids a division by zero.
        long next = Tables.GetFlagshipLevelInfo(slot.ship_id, slot.ship_level + 1)?.exp ?? cur;
        // The table and the slot hold running totals, so the level's own start is taken off both.
        // With 100 for this level, 250 for the next and 130 gained, the text gets 30 and 150 and
        // the gauge stands at 0.2.
        var (progress, span) = (slot.ship_exp - cur, next - cur);
        (expBar.Value, expBar.Foreground!.Color) = (span > 0 ? (float)progress / span : 1, _expBarColorExpMode);
        expParamManager.SetParameterValue([$"{progress}", $"{span}"]);
    }

    void SetSkillScrollView()
    {
        // Old rows go first, or each redraw would add its rows to those already there.
        foreach (var old in listAbilitySlot) old.Object.Destroy();
        listAbilitySlot.Clear();
        var slot = flagshipSlotInfo;
        (long Id, long Level)[] abilities =
            [(flagshipGameData.ability1_id, slot?.ability1_lv ?? 1), (flagshipGameData.ability2_id, slot?.ability2_lv ?? 1)];
        // An ability id of 0 or less means an empty place and gets no row, so a flagship can show
        // two, one or none.
        foreach (var (id, level) in abilities.Where(ability => ability.Id > 0))
        {
            var row = badge.Instantiate(abilityGrid.Object);
            // The template was switched off in SetListData, so each clone is switched on.
            row.SetActive(true);
            row.SetData(id, level);
            listAbilitySlot.Add(row);
        }
        abilityGrid.Reposition();
    }

    void OnConfirmSell() => WebFlagship.instance.ReqDisposalFlagship(flagshipGameData.id, SuccessSellCallback);

    /// <summary>
    /// Runs as the callback of the sale request. The name is taken from the design's id, so it does
    /// not need the sold slot. Hide brings the list back, and the sale event then makes it redraw
    /// its cards.
    /// </summary>
    void SuccessSellCallback()
    {
        MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm("msg_flagship_sell_complete", Terms.getShipName(flagshipGameData.id)));
        Hide();
        EventManager.Notify(EventEnum.FlagshipSellComplete);
    }
}
