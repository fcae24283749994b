using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// One hero: the card, the skills and the tron. An owned hero can be locked, dismissed, trained and sent to his building;
/// a hero on offer shows only card and skills. A caller may add one button of its own.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.HeroInfo))]
public sealed partial class HeroInfoPopup : UIBase
{
    /// <summary>The type of the hero items that give experience.</summary>
    const int ExpItems = 3;

    public SimpleHeroInfo heroInfo;
    public Button btnGoBuilding, btnDelete, btnExpUp, btnCustom, btnLock, btnManageTron, btnTronOff, btnTronUpgrade;
    public SimpleTronInfo tronInfo;
    public LocalizationParamsManager lblUseState;
    public Label lblCustom, lblTronButton, lblLock;
    public SceneObject objLock, objNoTron;
    public ScrollView viewInfos;
    public readonly List<HeroInfoPopup_SkillSlot> item_skills = [];

    Callback? callbackUpdate, customAction;
    SceneObject? mSlotItem;

    /// <summary>The owned hero's slot; 0 for a hero on offer.</summary>
    public long slotId { get; private set; }

    public long useIdx { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>Opens the popup for a hero of the roster.</summary>
    public static HeroInfoPopup Open(HeroSlotDTO hero, SceneObject? selectItem = null, Callback? onUpdate = null)
    {
        var popup = UIManager.Instance.GetUI<HeroInfoPopup>(UI_NAME.HeroInfo);
        popup.InitSetting(hero, selectItem, onUpdate);
        popup.Show();
        return popup;
    }

    public void InitSetting(HeroSlotDTO _slotHero, SceneObject? _selectItem, Callback? _onUpdate)
    {
        (slotId, mSlotItem, callbackUpdate) = (_slotHero.slot_id, _selectItem, _onUpdate);
        bool locked = _slotHero.is_lock == 1;
        objLock.SetActive(locked);
        heroInfo.InitSetting(_slotHero);
        btnDelete.SetActive(!locked);
        foreach (var button in (Button[])[btnLock, btnExpUp, btnManageTron]) button.SetActive(true);
        btnExpUp.IsEnabled = !_slotHero.IsMaxLev();
        lblLock.Text = Terms.getTerm(locked ? "hero_unlock" : "hero_lock");
        btnLock.NormalColor = locked ? Theme.Gold : null;

        useIdx = _slotHero.using_idx;
        bool atPost = _slotHero.GetHeroUsingState() == HERO_USING_STATE.BUILDINGBATCH;
        btnGoBuilding.SetActive(atPost);
        lblUseState.SetActive(atPost);
        if (atPost) lblUseState.SetParameterValue(useIdx);

        foreach (var (index, row) in item_skills.Index())
        {
            var skill = _slotHero.skills.ElementAtOrDefault(index);
            row.SetActive(skill is not null);
            if (skill is not null) row.InitSetting(skill, index, _slotHero.level, _slotHero.tier, OnClickSkillLevelUp);
        }
        ShowTron(User.tron.GetTronByHero(slotId));
    }

    public void InitSetting(RandomHeroDTO _rookieHero)
    {
        Forget();
        heroInfo.InitSetting(_rookieHero);
        SetNotMyHeroInfo(_rookieHero.level, _rookieHero.tier, _rookieHero.skills);
    }

    public void InitSetting(VeteranHeroDTO _veteranHero)
    {
        Forget();
        heroInfo.InitSetting(_veteranHero);
        SetNotMyHeroInfo(_veteranHero.level, _veteranHero.tier, _veteranHero.skills);
    }

    /// <summary>Adds the caller's button, which closes the popup before it acts.</summary>
    public void ActiveCustomBtn(bool isEnable, string text, Callback? _callback)
    {
        btnCustom.SetActive(true);
        btnCustom.IsEnabled = isEnable;
        lblCustom.Text = text;
        customAction = _callback;
    }

    public void UpdateScreen()
    {
        if (User.GetHeroSlot(slotId) is not { } hero)
        {
            Log.Error($"slot ID Null > {slotId}");
            return;
        }
        InitSetting(hero, mSlotItem, callbackUpdate);
        // Opened from elsewhere than a roster row (a new hire's welcome), it still changes a hero whom the roster shows.
        if (callbackUpdate is not null) callbackUpdate();
        else UIManager.Instance.Showing<AcademyHero>(UI_NAME.AcademyHero)?.UpdateScreen();
    }

    public override void Show()
    {
        base.Show();
        viewInfos.ResetPosition();
    }

    public override void Hide()
    {
        btnCustom.SetActive(false);
        customAction = null;
        if (mSlotItem != null) callbackUpdate?.Invoke();
        (slotId, useIdx) = (0, 0);
        base.Hide();
    }

    public void OnClickCustom()
    {
        var action = customAction;
        Hide();
        action?.Invoke();
    }

    public void OnClickBuildLock()
    {
        if (slotId == 0 || User.GetHeroSlot(slotId) is not { } hero) return;
        WebHero.instance.reqLockSlot(slotId, hero.is_lock == 0 ? 1 : 0, UpdateScreen);
    }

    public void OnClickDelete()
    {
        if (User.GetHeroSlot(slotId) is not { } hero) return;
        var refusal = hero.using_idx switch
        {
            (long)HERO_USING_STATE.SALLY or (long)HERO_USING_STATE.EXPLORATION => "msg_sally_fire_limit",
            (long)HERO_USING_STATE.DEFENSE or (long)HERO_USING_STATE.PRESET => "msg_captain_fire_limit",
            < (long)HERO_USING_STATE.BUILDINGBATCH => null,
            _ => "msg_admin_fire_limit",
        };
        var leaving = slotId;
        if (refusal is not null) MessageUtil.OkMessage(refusal);
        else CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_hero_remove"), () => WebHero.instance.reqDeleteHero(Hide, leaving));
    }

    public void OnClickExpUp()
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        picker.InitSetting(OnExpUsed, ITEM_CATEGORY.HERO, ExpItems, slotId);
        picker.Show();
    }

    /// <summary>Experience read from the picker; at the top level the picker has nothing left to offer, and closes.</summary>
    void OnExpUsed()
    {
        UpdateScreen();
        if (User.GetHeroSlot(slotId)?.IsMaxLev() == true)
            UIManager.Instance.Showing<CommonItemSelect>(UI_NAME.CommonItemSelect)?.Hide();
    }

    /// <summary>The trons that no hero carries, to fit one or to swap it for the hero's own.</summary>
    public void OnClickManageTron()
    {
        UIManager.Instance.GetUI<TronListPopup>(UI_NAME.TronListPopup).ShowTronInven(UpdateScreen, slotId);
    }

    public void OnClickTronUpgrade()
    {
        if (User.tron.GetTronByHero(slotId) is not { } tron) return;
        var upgrade = UIManager.Instance.GetUI<RoboticsUpgrade>(UI_NAME.RoboticsUpgrade);
        upgrade.InitSetting(tron, UpdateScreen);
        upgrade.Show();
    }

    /// <summary>Takes the tron off the hero; it stays with the player.</summary>
    public void OnClickUpgradeLift() => WebHero.instance.reqSetTronHero(UpdateScreen, slotId, 0);

    public void OnClickGoBuilding()
    {
        var building = useIdx;
        UIManager.Instance.HideAllPopup();
        // In the dock the screens just put away were the only way back to the planet, where the building is.
        if (App.instance.Mode == App.SceneMode.DOCK) App.instance.StartJob(HomeToBuilding(building));
        else GoToBuilding(building);
    }

    static IEnumerable<Wait> HomeToBuilding(long building)
    {
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        yield return Wait.Until(() => App.instance.Mode == App.SceneMode.MYPLANET && !App.instance.IsChangingScene);
        GoToBuilding(building);
    }

    static void GoToBuilding(long building)
    {
        if (PlanetUtil.SearchBuilder(building) is { } builder) PlanetCameraControl.instance.SetFocus(builder.Object);
        PlanetUtil.MoveBuilding(building);
    }

    /// <summary>Looks the skill up on this hero, whose slots are the ones that the level-up command names.</summary>
    void OnClickSkillLevelUp(long skillSlotId)
    {
        if (User.GetHeroSlot(slotId)?.skills.Find(skill => skill.slot_id == skillSlotId) is not { } skill)
        {
            Log.Error($"Not Skill Id > {skillSlotId}");
            return;
        }
        var popup = UIManager.Instance.GetUI<HeroSkillLevelUp>(UI_NAME.SkillLevelup);
        popup.InitSetting(slotId, skill, UpdateScreen);
        popup.Show();
    }

    void Forget()
    {
        (mSlotItem, slotId, useIdx, callbackUpdate) = (null, 0, 0, null);
        foreach (var hidden in (SceneObject[])[btnCustom.Object, btnLock.Object, btnExpUp.Object, btnManageTron.Object,
            btnTronUpgrade.Object, btnDelete.Object, btnGoBuilding.Object, objLock])
            hidden.SetActive(false);
    }

    void SetNotMyHeroInfo(long level, long tier, List<RandomSkillDTO> skills)
    {
        lblUseState.SetActive(false);
        foreach (var (index, row) in item_skills.Index())
        {
            var skill = skills.ElementAtOrDefault(index);
            row.SetActive(skill is not null);
            if (skill is not null) row.InitSetting(skill, index, level, tier);
        }
        ShowTron(null);
        viewInfos.ResetPosition();
    }

    void ShowTron(TronSlotDTO? tron)
    {
        // The words stand where the card would; its empty frame would show through them.
        objNoTron.SetActive(tron is null);
        tronInfo.Object.SetActive(tron is not null);
        btnTronOff.SetActive(tron is not null && slotId != 0);
        btnTronUpgrade.SetActive(tron is not null && slotId != 0);
        btnTronUpgrade.IsEnabled = tron is not null && RoboticsUpgrade.Offers(tron);
        tronInfo.InitSetting(tron, null);
        tronInfo.Object.SetActive(tron is not null);
        lblTronButton.Text = Terms.getTerm(tron is not null ? "manage_tron" : "equipped");
    }
}
