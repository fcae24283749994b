/*
 * Runs the two-tap choice of the attacker's skills. Layout builds the hidden buttons, and
 * InitButtons fills them once the battle's objects exist. A tap arrives as SkillButtonClick, and
 * DetermineUseSkill compares it with selectedSkillID to choose between Select, which explains the
 * skill, and a RequestUseSkill, which SkillManager handles. Cancelling also travels as an event,
 * which ends up in CancelSkill.
 */
using Halden.Client.Artkit;
using static Halden.Shared.GameData.HeroSkillDTO;

namespace Halden.Client.Battle;

/// <summary>The attacker's hero skills. A first tap shows what a skill would do, and a second uses it.</summary>
public sealed class SkillPanel : Behaviour
{
    const int Buttons = 4;

    public List<SkillButton> skillButtons = [];
    public SkillDescPopup skillDescPopup;
    public SceneObject skillCancelButton, hint;
    public UIElement SkillsElement;
    public long selectedSkillID = BattleCommon.INCORRECT;

    static BattleSimulator Simulator => BattleSimulator.instance;

    public void Show()
    {
        // Staged skills show the panel without a look at the replay mode or the hero; otherwise it
        // needs a battle that is no replay and an attacker with a skill.
        if (SkillManager.StagedSkillIds != null || (!WebPost.instance.IsReplayMode() && Simulator.GetHeroSkills(true).Count > 0))
            SkillsElement.ShowAndCascadeTween(0.3f, 1);
    }

    public void Hide() => SetActive(false);

    protected override SceneObject Layout() => Ui.Column(
            Ui.Text("battle_skill_confirm").Tint(Theme.Gold).Bold().Outlined().RightAligned().As(out hint).Hidden(),
            Ui.Row([
                Ui.MenuButton("glyph_close", "cancel", OnCancelClick).As(out skillCancelButton).Hidden(),
                .. Enumerable.Range(1, Buttons).Select(number => SceneObject.Build(out SkillButton _).Into(skillButtons)
                    .With(new Tutorial_Pointer_Target($"battle_skill_{number}")).Hidden()),
            ]).AtEnd())
        .AtEnd().Size(410, 124).Animated(UITag.BottomCornerContainer, out SkillsElement);

    protected override void OnCreated()
    {
        EventManagerBattle.Register(EventEnum.CreateBattleObjectsComplete, InitButtons);
        EventManagerBattle.Register<SkillButtonClick>(DetermineUseSkill);
        EventManagerBattle.Register(EventEnum.SkillCancelButtonClick, CancelSkill);
        EventManagerBattle.Register(EventEnum.ResetSkillSelected, OnResetSkillSelected);
        EventManagerBattle.Register(EventEnum.HideSkillDescPopup, OnHideSkillDescPopup);
        Hide();
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    void OnCancelClick()
    {
        EventManagerBattle.Notify(EventEnum.SkillCancelButtonClick);
        BattleManager.instance.LeaveTopView();
    }

    void InitButtons()
    {
        var hasFlagship = Simulator.GetSquads(SIDE.OFFENSE).Exists(squad => Fleet.IsFlagshipType(squad.ship_type));
        var ids = SkillManager.StagedSkillIds ?? (hasFlagship ? SkillManager.HeroSkillIds(offense: true) : []);
        // Zip stops at the shorter list, so ids past the fourth are dropped. An id that fails the
        // test below leaves its button hidden and the slot empty: of three ids with an unknown
        // second, buttons 1 and 3 show.
        foreach (var (button, id) in skillButtons.Zip(ids))
        {
            if (BattleCommon.SKILL_EFFECT_PREFAB_NAME.ContainsKey(id) && GameDataModel.instance.GetHeroSkillInfo(id) is { } skill)
                button.Init(skill);
        }
    }

    void DetermineUseSkill(SkillButtonClick click)
    {
        var skill = click.Skill;
        if (skill.id != selectedSkillID)
        {
            Select(skill);
            return;
        }
        // Once the last turn is reached the request is dropped, but the selection is cleared in
        // both cases. SkillManager reads the flags true and false as offense and auto.
        if (SkillManager.IsEndTurnCount()) Log.Warning("RequestUseSkill::SkippedByEndBattle");
        else EventManagerBattle.Notify(new RequestUseSkill(skill, true, false));
        CancelSkill();
    }

    void Select(HeroSkillListDTO skill)
    {
        skillDescPopup.SetInfo(skill, Simulator.GetHeroSkillLevel(skill.id, true));
        skillDescPopup.Show();
        BattleManager.instance.SetSkillNameTag(TermModel.instance.getHeroSkillName(skill.id));
        EventManagerBattle.Notify(new SkillSelected(skill, true));
        // The button picked before must be reset first, or two would show the check mark when the
        // player changes from one skill to another.
        InactiveSkillButton();
        skillButtons.Find(button => button.heroSkillInfo?.id == skill.id)?.SetButtonMode(SkillButton.SkillButtonMode.ExcuteReady);
        selectedSkillID = skill.id;
        skillCancelButton.SetActive(true);
        hint.SetActive(true);
        Audio.Play(Constant.SOUND_BATTLE.selectSkill);
    }

    void CancelSkill()
    {
        OnResetSkillSelected();
        OnHideSkillDescPopup();
        skillCancelButton.SetActive(false);
    }

    /// <summary>
    /// Forgets the choice alone, so the next tap counts as a first one; the popup and the marked
    /// button stay.
    /// </summary>
    void OnResetSkillSelected() => selectedSkillID = BattleCommon.INCORRECT;

    void OnHideSkillDescPopup()
    {
        skillDescPopup.Hide();
        hint.SetActive(false);
        InactiveSkillButton();
    }

    void InactiveSkillButton()
    {
        // Buttons that are Invoked or cooling down are passed over, so the cancel that follows a
        // use does not wipe their state.
        foreach (var button in skillButtons.Where(button => button.btnMode == SkillButton.SkillButtonMode.ExcuteReady))
            button.SetButtonMode(SkillButton.SkillButtonMode.Normal);
    }
}
