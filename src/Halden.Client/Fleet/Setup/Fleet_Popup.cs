/*
 * Show takes a purpose and a target, stops if there is nothing to send, and then fills either the
 * defence page or the ship rows with a default choice. Each change of hero, flagship or formation
 * goes through Choose, which stores it and redraws what depends on it. The pickers are popups of
 * their own: this one is inactive while they are open, receives the pick as an event and returns
 * through Picked and ComeBack. The fleet goes to the server only on a tap on the sally button or a
 * save button.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.FlagshipDTO;
using Formation = Halden.Shared.GameData.FormationDTO.FormationListDTO;

namespace Halden.Client;

/// <summary>Composes a fleet of ships, hero, flagship and formation: to sail, as a preset, or to defend the planet.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Fleet_Popup_New))]
public sealed partial class Fleet_Popup : UIBase
{
    public SceneObject fleetSally, fleetPreset, defenseSetting, fleetSelectScrollView, objFigures, objNoShips;
    public Button btnSally, btnSavePreset, btnCancel, btnDefenseSave, btnFormation;
    public LocalizationParamsManager lpTitle, lpSelectedFormationName;
    public Label lblFormationDesc;
    public FormationDiagram selectedFormationUnits;
    public FleetPopupHeroPanel heroPanel;
    public FleetPopupFlagshipPanel flagshipPanel;
    public FleetPopupShipScaleInfo shipScaleInfo;

    /// <summary>
    /// Written only by Choose. A null hero or flagship means none, which the requests carry as id
    /// 0.
    /// </summary>
    HeroSlotDTO? selectedHeroInfo;
    FlagshipSlotDTO? selectedFlagShipInfo;
    Formation? selectedFormationInfo;
    FleetPurpose popupType;
    /// <summary>
    /// These decide the kind of sally: a targetNo of 0 or less is a bounty, and an outpostId above
    /// 0 is an outpost.
    /// </summary>
    long targetNo, outpostId;
    string defenderName = "";

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    /// <summary>
    /// The user number keeps the choices of several accounts on one device apart.
    /// </summary>
    static string FormationKey => $"KEY_SELECTED_FORMATION_INDEX_{UserDataModel.MyUserNo}";
    GALAXY_ENTITY_TYPE TargetType => WorldUtil.GetWorldEntityType(targetNo);
    long HeroId => selectedHeroInfo?.slot_id ?? 0;
    long FlagshipId => selectedFlagShipInfo?.ship_id ?? 0;
    long FormationId => selectedFormationInfo?.id ?? 0;

    public static void Open(FleetPurpose purpose, long targetNo = 0, long outpostId = 0) =>
        UIManager.Instance.GetUI<Fleet_Popup>(UI_NAME.Fleet_Popup_New).Show(purpose, targetNo, outpostId);

    public static int TryGetUsedFormationId() => Storage.Preferences.GetInt(FormationKey);

    public void Show(FleetPurpose popupType, long targetNo, long outpostId)
    {
        var flagships =
            User.GetAvailableFlagShipSlots(popupType == FleetPurpose.FleetPreset, popupType == FleetPurpose.FleetSally);
        // A flagship alone is enough to open the popup, since it can sail without ships.
        if (!User.IsAvailableShipExist() && flagships.Count == 0)
        {
            MessageUtil.NpcMessage(MessageUtil.MESSAGE_KEY_msg_organize_unable_sally_1);
            return;
        }
        (this.popupType, this.targetNo, this.outpostId) = (popupType, targetNo, outpostId);
        // The fields are set before this, because the page, the defaults and the figures all read
        // the purpose or the target.
        Show();
        ShowPage();
        if (popupType == FleetPurpose.DefenseSetting) InitDefenseSetting();
        else
        {
            // The rows come first, since Choose sums them for the figures. InitPresets comes last,
            // since it may replace the default choice and write quantities into the rows.
            SetScrollView();
            Choose(GetDefaultFormationInfo(), GetDefaultSelectFlagShipInfo(),
                TutorialManager.IsRunning ? null : GetDefaultSelectedHero());
            InitPresets();
        }
        // Needed even where no preset was selected, as the save and revert buttons aren't hidden
        // by the layout.
        SetModified(false);
    }

    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
        if (popupType != FleetPurpose.FleetSally) PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
    }

    public void SetDefenderName(string name) => defenderName = name;

    public void OnBtnFormationClick()
    {
        // The list registers for the event in its Show, so it has to be opened before the event is
        // sent. This popup is only made inactive, not hidden by Hide, which would destroy it and
        // the fleet composed so far.
        UIManager.Instance.ShowUI(UI_NAME.FleetFormation_Popup);
        EventManager.Notify(new FleetFormationPopupFormationSelect(selectedFormationInfo));
        SetActive(false);
    }

    public void OnBtnHeroClick()
    {
        if (User.GetAvailableHeroes(popupType) is not { Count: > 0 }) return;
        var type = popupType switch
        {
            FleetPurpose.FleetPreset => SelectBatchHero.SELECT_TYPE.FleetPresetHero,
            FleetPurpose.DefenseSetting => SelectBatchHero.SELECT_TYPE.DefenseHero,
            _ => SelectBatchHero.SELECT_TYPE.FleetSallyHero,
        };
        // ComeBack is handed over to make this popup active again; the hero itself arrives by
        // FleetPopupHeroSelect.
        UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero).Show(type, 0, ComeBack, HeroId);
        SetActive(false);
    }

    public void OnBtnFlagShipClick()
    {
        if (FleetPopupFlagshipPanel.IsNoneFlagShip()) return;
        var picker = UIManager.Instance.GetUI<FlagShipSelect>(UI_NAME.FlagshipSelect);
        picker.SetData(popupType, FlagshipId);
        picker.Show();
        SetActive(false);
    }

    public void OnBtnSallyClick()
    {
        // With no sally left the popup closes, while an oversized or empty fleet leaves it open to
        // be corrected.
        if (!ModelUtil.IsRemainSallyCount())
        {
            MessageUtil.NpcMessage(MessageUtil.MESSAGE_KEY_msg_fleet_organize_max);
            Hide();
            return;
        }
        if (RefuseOversize()) return;
        List<object> squads = [.. Squads().Select(squad => new { squad.ship_slot_id, squad.quantity })];
        // Unlike a preset, which needs at least one ship, a sally may consist of the flagship
        // alone.
        if (FlagshipId == 0 && squads.Count == 0)
        {
            MessageUtil.NpcMessage("msg_fleet_no_one");
            return;
        }
        var attacker = User.nation.name;
        // Target 0 goes out as a bounty; target 500 with outpost 0 as an ordinary sally; target
        // 500 with outpost 3 as an outpost sally.
        if (targetNo <= 0) WebFleet.instance.ReqFleetBountySally(squads, attacker, defenderName, FormationId, HeroId, FlagshipId);
        else if (outpostId <= 0)
            ClanModel.instance.FleetReqFleetSally(targetNo, squads, attacker, defenderName, FormationId, HeroId, FlagshipId);
        else
            WebFleet.instance.ReqFleetOutpostSally(
                squads, targetNo, outpostId, null, attacker, defenderName, FormationId, HeroId, FlagshipId);
        Storage.Preferences.SetInt(FormationKey, (int)FormationId);
        Hide();
    }

    /// <summary>
    /// No ships are sent, only hero, formation and flagship. The message appears even if the popup
    /// is gone by the time of the reply, but Hide needs it to be there still.
    /// </summary>
    public void OnDefenseSaveClick() => WebFleet.instance.ReqDefenseSet(HeroId, FormationId, FlagshipId, () =>
    {
        MessageUtil.TickerMessage("save_defense_preset");
        if (this != null) Hide();
    });

    protected override void OnCreated()
    {
        base.OnCreated();
        // Registered on creation and not in Show, which ComeBack calls again after a picker.
        EventManager.Register<FleetPopupFormationSelect>(OnFleetPopupFormationSelect);
        EventManager.Register<FleetPopupHeroSelect>(OnFleetPopupHeroSelect);
        EventManager.Register<FleetPopupFlagShipSelect>(OnFleetPopupFlagShipSelect);
    }

    /// <summary>
    /// Each of these three handlers passes the other two parts on unchanged, so that a pick
    /// replaces only its own.
    /// </summary>
    void OnFleetPopupFormationSelect(FleetPopupFormationSelect selected) =>
        Picked(selected.Formation, selectedFlagShipInfo, selectedHeroInfo);

    void OnFleetPopupHeroSelect(FleetPopupHeroSelect selected) =>
        Picked(selectedFormationInfo, selectedFlagShipInfo, selected.Hero);

    void OnFleetPopupFlagShipSelect(FleetPopupFlagShipSelect selected) =>
        Picked(selectedFormationInfo, selected.Flagship, selectedHeroInfo);

    void Picked(Formation? formation, FlagshipSlotDTO? flagship, HeroSlotDTO? hero)
    {
        ComeBack();
        // Ids are compared before and after Choose, so picking the same hero again doesn't count
        // as a change, while going from hero 7 to hero 9 does.
        var before = (FormationId, FlagshipId, HeroId);
        Choose(formation, flagship, hero);
        if (before != (FormationId, FlagshipId, HeroId)) SetModified(true);
    }

    /// <summary>
    /// Can be called twice for one pick, by the picker and by the event; the second call finds the
    /// popup active and does nothing.
    /// </summary>
    void ComeBack()
    {
        if (this != null && !Object.Active) Show();
    }

    /// <summary>A fleet always has a formation: without one, it takes the default.</summary>
    void Choose(Formation? formation, FlagshipSlotDTO? flagship, HeroSlotDTO? hero)
    {
        (selectedFormationInfo, selectedFlagShipInfo, selectedHeroInfo) =
            (formation ?? GetDefaultFormationInfo(), flagship, hero);
        heroPanel.SetSelectedHeroInfo(hero, popupType);
        flagshipPanel.SetSelectedFlagShipInfo(flagship);
        // Null only when no formation is available at all.
        if (selectedFormationInfo is { } chosen)
        {
            selectedFormationUnits.Show(chosen);
            lpSelectedFormationName.SetParameterValue(chosen.id);
            lblFormationDesc.Text = FormationDiagram.EffectOf(chosen);
        }
        // The picks feed both: the hero affects the scale limit, the flagship adds power and
        // loadage, and all three enter the sailing bonus.
        ShowFigures();
        DetermineShowBtnAttackInfo();
    }

    void ShowPage()
    {
        var defends = popupType == FleetPurpose.DefenseSetting;
        // The number of the purpose picks one of the three titles in the layout, so their order
        // has to match that of FleetPurpose.
        lpTitle.SetSelectParameter((int)popupType);
        fleetSally.SetActive(popupType == FleetPurpose.FleetSally);
        btnSally.SetActive(popupType == FleetPurpose.FleetSally);
        fleetPreset.SetActive(popupType == FleetPurpose.FleetPreset);
        defenseSetting.SetActive(defends);
        btnDefenseSave.SetActive(defends);
        fleetSelectScrollView.SetActive(!defends);
        objFigures.SetActive(!defends);
    }

    void InitDefenseSetting()
    {
        var fleet = User.fleet;
        // Starts from the saved defence; a formation that isn't found becomes the default in
        // Choose.
        Choose(Tables.GetFormationInfoByID(fleet.defense_formation), User.GetFlagshipSlot(fleet.defense_flagship),
            User.GetHeroSlot(fleet.defense_hero));
        shipScaleInfo.SetData();
    }

    bool RefuseOversize()
    {
        // Rows are cut to the limit as they are set, but a later change of hero can lower it
        // without touching them. A fleet exactly at the limit passes: 5000 of 5000 is accepted,
        // 5001 is refused.
        if (FleetScale <= GetFleetScaleMax()) return false;
        MessageUtil.NpcMessage(MessageUtil.msg_fleet_size_limit);
        return true;
    }

    Formation? GetDefaultFormationInfo()
    {
        var available = Tables.GetAvailableFormationInfos();
        var wantsSpeed = TargetType is GALAXY_ENTITY_TYPE.Resource or GALAXY_ENTITY_TYPE.Npc;
        // For a resource or an Npc target the first formation with the speed effect wins;
        // otherwise, or if there is none, the first available one is taken.
        return available.Find(row => wantsSpeed && row.effect_type == SPEED_UP_EFFECT_TYPE) ?? available.FirstOrDefault();
    }

    FlagshipSlotDTO? GetDefaultSelectFlagShipInfo()
    {
        var candidates =
            User.GetAvailableFlagShipSlots(popupType != FleetPurpose.DefenseSetting, popupType == FleetPurpose.FleetSally);
        // A resource target calls for the flagship that can carry most. Either way the result is
        // null if there are no candidates.
        return TargetType == GALAXY_ENTITY_TYPE.Resource
            ? candidates.MaxBy(slot => slot.Hull().loadage) : candidates.FirstOrDefault();
    }

    HeroSlotDTO? GetDefaultSelectedHero()
    {
        var heroes = User.GetAvailableHeroes(popupType) ?? [];
        HERO_TYPE? wanted = TargetType switch
        {
            GALAXY_ENTITY_TYPE.Empty or GALAXY_ENTITY_TYPE.Player or GALAXY_ENTITY_TYPE.Npc or GALAXY_ENTITY_TYPE.Bounty
                or GALAXY_ENTITY_TYPE.Assault => HERO_TYPE.BATTLE,
            GALAXY_ENTITY_TYPE.Resource => HERO_TYPE.MINISTER,
            _ => null,
        };
        // The highest tier, then level, and the first of equals; a loop, since a query by a tuple would be compiled here.
        HeroSlotDTO? best = null;
        // Tier decides before level: tier 3 at level 10 beats tier 2 at level 40.
        foreach (var hero in heroes)
            if (hero.type == (long?)wanted
                && (best is null || hero.tier > best.tier || hero.tier == best.tier && hero.level > best.level))
                best = hero;
        // Without a hero of the wanted type, the first available one goes, or none if the list is
        // empty.
        return best ?? heroes.FirstOrDefault();
    }
}
