/*
 * Fills one row of the hero picker and decides what the player may do with that hero. SetData
 * compares the hero's present use with the picker's purpose: Allows settles whether he can be
 * selected, and a hero who is already chosen gets the dismiss button instead. Taps go back through
 * OnSelectItem, except that dismissing a fleet's hero is announced from here and closes the
 * picker. The handlers depend on the id, purpose and callback that SetData stored last.
 */
using static Halden.Client.SelectBatchHero;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A hero in the picker, with the button that the purpose allows.</summary>
public sealed partial class SelectBatchHeroItem : SimpleHeroInfo
{
    public Sprite icoState;
    public Button btnSelect, btnDismiss;
    public Label lblSelect, lblDismiss, lblWorking;
    public SceneObject objDisable;

    /// <summary>What the hero is doing, when he does something.</summary>
    public SceneObject objWorking;

    CallBackID? OnSelectItem;
    SELECT_TYPE mType;

    public long heroSlotID { get; private set; }

    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// Reads the stored id and purpose, so within SetData it is valid only after they are assigned.
    /// </summary>
    bool WouldLeaveDefence => mType == SELECT_TYPE.FleetSallyHero && UserDataModel.instance.fleet.defense_hero == heroSlotID;

    public void SetData(HeroSlotDTO hero, CallBackID onSelectItem, SELECT_TYPE type, long calledID, long selectedHeroSlotId)
    {
        // Set before InitSetting, which passes this handler on to the tron widget.
        tronInfo!.onClickIcon = OnClickTron;
        InitSetting(hero);
        (heroSlotID, OnSelectItem, mType) = (hero.slot_id, onSelectItem, type);
        var (use, minister) = (hero.GetHeroUsingState(), type == SELECT_TYPE.BuildingSpecialize);
        // A minister is recognised by the building he is in, and any other choice by the id that
        // the picker holds.
        var chosen = minister ? hero.using_idx == calledID : hero.slot_id == selectedHeroSlotId;
        icoState.SetActive((icoState.SpriteName = ResourceUtil.GetHeroStateSprite(use)) != "");
        lblWorking.Text = Activity(use) is { } activity ? Terms.getTerm(activity) : "";
        objWorking.SetActive(lblWorking.Text != "");
        lblSelect.Text = Terms.getTerm(minister ? "building_minister" : type == SELECT_TYPE.Explore ? "fed_explore_join"
            : WouldLeaveDefence ? "planet_defense_ing" : "fleet_captain");
        lblDismiss.Text = Terms.getTerm(type == SELECT_TYPE.Explore ? "fed_explore_join_cancel" : "dismiss_minister");
        objDisable.SetActive(!Allows(use));
        btnSelect.SetActive(Allows(use) && !chosen);
        // Doesn't depend on Allows: a chosen hero can be dismissed even where his state would bar
        // selecting him.
        btnDismiss.SetActive(chosen);
        btnSelect.NormalColor = minister && use == HERO_USING_STATE.BUILDINGBATCH ? Theme.Muted : null;
        // When picking a minister for building 201, a skill tied to 301 turns grey, while one tied
        // to 201, to no building (0) or without game data stays white.
        foreach (var icon in skills)
            icon.SetActiveColor(!minister
                || GameDataModel.instance.GetHeroSkillInfo(icon.skillId) is not { building_id: not 0 } skill
                || skill.building_id == calledID);
    }

    public void OnClickItem()
    {
        // Copied because the list recycles its rows: this one may show another hero by the time
        // the player answers.
        var id = heroSlotID;
        if (WouldLeaveDefence) MessageUtil.OkCancelMessage("msg_def_hero_warnning", () => OnSelectItem?.Invoke(id));
        else OnSelectItem?.Invoke(id);
    }

    public void OnBtnCancelHero()
    {
        if (!IsForFleet(mType))
        {
            // Dismissing takes the same path as selecting, because the picker reads the id of the
            // chosen hero as a removal.
            OnClickItem();
            return;
        }
        // Carries no hero, which sets it apart from the notice that the picker sends for a
        // selection.
        EventManager.Notify(new FleetPopupHeroSelect());
        Object.GetInParents<SelectBatchHero>()?.Hide();
    }

    /// <summary>Shows the hero's information, with the picker's own button while the hero can be chosen.</summary>
    public void OnClickPortrait()
    {
        if (UserDataModel.instance.GetHeroSlot(heroSlotID) is not { } hero) return;
        var picker = Object.GetInParents<SelectBatchHero>();
        var popup = HeroInfoPopup.Open(hero, Object, picker is null ? null : picker.UpdateScreen);
        // The popup offers the choice only while the row does, under the same label and with the
        // same confirmation.
        if (btnSelect.Object.Active) popup.ActiveCustomBtn(true, lblSelect.Text, OnClickItem);
    }

    /// <summary>The hero's tron slot; a change there shows on every row of the picker.</summary>
    void OnClickTron(long tronSlotId) =>
        TronInfoSubPopup.ShowSlotOf(heroSlotID, Object.GetInParents<SelectBatchHero>() is { } picker ? picker.UpdateScreen : null);

    /// <summary>
    /// Null stands for no activity to name, and SetData then hides the line.
    /// </summary>
    static string? Activity(HERO_USING_STATE use) => use switch
    {
        HERO_USING_STATE.SALLY => "on_the_way",
        HERO_USING_STATE.DEFENSE => "planet_defense_ing",
        HERO_USING_STATE.EXPLORATION => "in_exploration",
        HERO_USING_STATE.PRESET => "in_captain",
        HERO_USING_STATE.BUILDINGBATCH => "in_minister",
        _ => null,
    };

    /// <summary>
    /// A hero kept in a preset can be picked to sally but not to defend, and a minister only for a
    /// building. States without a line of their own, such as SALLY and EXPLORATION, bar him from
    /// every purpose.
    /// </summary>
    bool Allows(HERO_USING_STATE use) => use switch
    {
        HERO_USING_STATE.NONE => true,
        HERO_USING_STATE.DEFENSE => mType is SELECT_TYPE.FleetSallyHero or SELECT_TYPE.Explore or SELECT_TYPE.DefenseHero,
        HERO_USING_STATE.PRESET => mType is SELECT_TYPE.FleetSallyHero or SELECT_TYPE.Explore or SELECT_TYPE.FleetPresetHero,
        HERO_USING_STATE.BUILDINGBATCH => mType == SELECT_TYPE.BuildingSpecialize,
        _ => false,
    };
}
