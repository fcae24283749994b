/*
 * Draws one skill button and moves it through its modes. A tap sends SkillButtonClick, and
 * SkillPanel answers by calling SetButtonMode. The notices SetReadySkillInfo and EndSkill then
 * drive the shading and the count-down, both filtered by IsMine. OnUpdate enables or dims the
 * button from the mode, the simulator and the tutorial. Init must give the button its skill first,
 * since without one no notice matches.
 */
using static Halden.Shared.GameData.HeroSkillDTO;

namespace Halden.Client.Battle;

/// <summary>The button of one hero skill, which follows a use until its cool-down is over.</summary>
public sealed class SkillButton : Behaviour, ISkillControl
{
    /// <summary>
    /// A button goes from Normal to ExcuteReady when picked, to Invoked when its manual use is
    /// announced, to Cooldown when that use ends, and back to Normal.
    /// </summary>
    public enum SkillButtonMode { Normal, Cooldown, Invoked, ExcuteReady }

    const long BATTLE_FX_COOLTIME = 2;

    public Picture imgSkill;
    public Label lblSkill, TimerLabel;
    public Sprite imgCooldown;
    public SceneObject imgSkillReady;
    public Button button;
    public SkillButtonMode btnMode;
    [Transient] public HeroSkillListDTO? heroSkillInfo;

    /// <summary>From the cast to the shown end. A second skill would displace a waiting one, unlike in the replay.</summary>
    static bool IsSkillUnderWay =>
        BattleSimulator.instance.Side(true) is not { ReadySkill: null, UsingSkill: null, EndSkill: null };

    public void Init(HeroSkillListDTO skill)
    {
        (heroSkillInfo, imgSkill.Texture) = (skill, ResourceUtil.GetSkillIco(skill.id));
        // The name stands in for a missing icon, so a skill without a texture can still be told
        // apart.
        lblSkill.Text = imgSkill.Texture == null ? TermModel.instance.getHeroSkillName(skill.id) : "";
        SetButtonMode(SkillButtonMode.Normal);
        SetActive(true);
    }

    public void OnBtnSkillClick()
    {
        if (IsSkillUnderWay) return;
        if (heroSkillInfo is { } skill) EventManagerBattle.Notify(new SkillButtonClick(skill));
        // The mode is read after the notice because SkillPanel changes it in its handler: a first
        // tap leaves ExcuteReady, which switches the view, and a second one takes it away again.
        if (btnMode == SkillButtonMode.ExcuteReady) BattleManager.instance.SwitchViewMode(button);
        else BattleManager.instance.LeaveTopView();
    }

    public void SetButtonMode(SkillButtonMode mode)
    {
        btnMode = mode;
        imgCooldown.SetActive(mode is SkillButtonMode.Cooldown or SkillButtonMode.Invoked);
        imgCooldown.FillAmount = 1;
        TimerLabel.SetActive(mode == SkillButtonMode.Cooldown);
        imgSkillReady.SetActive(mode == SkillButtonMode.ExcuteReady);
    }

    protected override SceneObject Layout() => Ui.Stack(
            Ui.Picture().As(out imgSkill),
            Ui.Paragraph().Small().Centred().As(out lblSkill),
            Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.7f)).As(out imgCooldown)
                .Set<Sprite>(shade => shade.Mode = SpriteMode.Filled),
            Ui.Text().Capitals(28).Outlined().Centred().As(out TimerLabel),
            Ui.Plate("outline", Theme.Gold).With(Ui.Icon("glyph_check", 40, Theme.Gold)).Cover().As(out imgSkillReady)
                .With(new AlphaTween { From = 1, To = 0.4f, Duration = 0.4f, Repeat = TweenRepeat.PingPong }))
        .Pad(4).Size(76, 76).Glass().OnTap(OnBtnSkillClick).Sound(Constant.Sound_Button.None).As(out button);

    protected override void OnCreated()
    {
        EventManagerBattle.Register<SetReadySkillInfo>(OnSetReadySkillInfo);
        EventManagerBattle.Register<EndSkill>(OnEndSkill);
    }

    protected override void OnUpdate()
    {
        var usable = btnMode is SkillButtonMode.Normal or SkillButtonMode.ExcuteReady && !IsSkillUnderWay
            && !TutorialManager.IsRunning;
        if (usable != button.IsEnabled) (button.IsEnabled, imgSkill.Alpha) = (usable, usable ? 1 : 0.5f);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    /// <summary>
    /// The first entry of heroSkillBattles names the skill, so the list must not be empty. Without
    /// a heroSkillInfo the id is compared with null and the answer is false.
    /// </summary>
    bool IsMine(UsingSkillDTO use) => use.castSide == SIDE.OFFENSE && use.heroSkillBattles[0].id == heroSkillInfo?.id;

    void OnSetReadySkillInfo(SetReadySkillInfo ready)
    {
        if (!ready.Automatic && IsMine(ready.Skill)) SetButtonMode(SkillButtonMode.Invoked);
    }

    void OnEndSkill(EndSkill ended)
    {
        if (ended.Skill is not { } use || !IsMine(use) || !Object.ActiveInHierarchy) return;
        StartJob(CoolDown(BattleScenePresenter.RunsStandAlone ? BATTLE_FX_COOLTIME : use.heroSkillBattles[0].cool_time));
        EventManagerBattle.Notify(new CameraResetMoveComplete(use));
    }

    IEnumerable<Wait> CoolDown(float seconds)
    {
        SetButtonMode(SkillButtonMode.Cooldown);
        var shown = 0;
        // With 2 seconds, left = 2 fills the shade and writes 2, and left = 0.9 fills 0.45 and
        // writes 1. A cool-down of 0 skips the loop and goes straight to Normal.
        for (var left = seconds; left > 0; left -= Clock.Delta)
        {
            imgCooldown.FillAmount = left / seconds;
            if ((int)MathF.Ceiling(left) is var whole && whole != shown) TimerLabel.Text = (shown = whole).ToString();
            yield return Wait.Frame;
        }
        SetButtonMode(SkillButtonMode.Normal);
    }
}
