/*
 * Takes the battle menu through its stages by events on the battle's bus. At the start the clock,
 * plates and squad rows are hidden and the sides get their colours; the end of the warp swaps the
 * intro board for the portraits, and the end of the opening camera move brings in the skills,
 * clock, rows and view button. The setters fill in names, portraits and hit points and pass the
 * latter to the side's gauge. BattleHud creates the menu under the interface's root and destroys
 * it with itself.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

/// <summary>The player's overlay during a battle: both sides' strength, the clock, the skills and the retreat.</summary>
public sealed partial class BattleMenu : Behaviour
{
    public static BattleMenu instance { get; private set; }

    public Timer timer;
    public TopHealthGauge offenseGauge, defenseGauge;
    public SkillDescPopup skillDescPopup;
    public SkillPanel skillPanel;
    public Picture icoHero, icoEnemy;
    public Label lblLeftUserName, lblRightUserName, lblTimeDesc;
    public Widget battleIntroMessageBoard;
    public SceneObject btnPauseObject, btnViewObject;
    public UIElement FleetInfoElement, TimerElement;

    static CommonMsgPopup Dialog => UIManager.Instance.GetUI<CommonMsgPopup>(UI_NAME.CommonMsgPopup);

    public void SetTimer() => timer.SetTimer(BattleCommon.TIME_GAMEOVER);

    /// <summary>
    /// During a tutorial the texture stays null, which also keeps ShowPortraits from showing the
    /// picture.
    /// </summary>
    public void SetIcoHero(string spriteName) =>
        icoHero.Texture = TutorialManager.IsRunning ? null : Portrait(spriteName);

    public void SetIcoEnemy(string spriteName) => icoEnemy.Texture = Portrait(spriteName);
    public void SetUserName(string userName, SIDE side) =>
        (side == SIDE.OFFENSE ? lblLeftUserName : lblRightUserName).Text = userName;
    public void SetGaugeData(long maxHP, long currentHp, SIDE side) => Gauge(side).SetData(maxHP, currentHp);
    public void DecreaseHP(long damage, SIDE side) => Gauge(side).DecreaseHP(damage);
    public void ToggleStrategicView() => BattleManager.instance.SwitchViewMode();

    public void Hide()
    {
        skillPanel.Hide();
        SetActive(false);
    }

    public void OnBtnPauseClick()
    {
        // The dialog's battle event is registered for as long as the question is open, so both
        // answers must remove it: cancelling does so directly, agreeing at the end of RunAway.
        MessageUtil.OkCancelMessage("msg_battle_runaway", RunAway, Dialog.RemoveBattleEvent);
        Dialog.RegisterBattleEvent();
    }

    protected override void OnCreated()
    {
        instance = this;
        ShowPortraits(false);
        skillDescPopup.Hide();
        EventManagerBattle.Register(EventEnum.FleetWarpComplete, OnFleetWarpComplete);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, OnCameraBeginningMoveComplete);
        EventManagerBattle.Register(EventEnum.EndBattle, OnEndBattle);
    }

    // Hidden only now, because a part that has never been active doesn't listen to the bus.
    protected override void OnStart()
    {
        foreach (var part in (Behaviour[])[FleetInfoElement, TimerElement, offenseGauge, defenseGauge]) part.SetActive(false);
        bool aliens = BattleSimulator.instance.IsAlienBattle();
        battleIntroMessageBoard.SetActive(aliens);
        foreach (var side in (SIDE[])[SIDE.OFFENSE, SIDE.DEFENSE])
            Paint(side, aliens && side == SIDE.DEFENSE ? Theme.Alien : ColorOf(BattleColors.AsSeen(side)));
        // Retreat is offered only in RareNPC battles. The stand-alone check comes first, so that
        // the config manager isn't asked in such a run.
        btnPauseObject.SetActive(!BattleScenePresenter.RunsStandAlone
            && BattleConfigManager.instance.GetBattleMode() == BattleConfigManager.BattleMode.RareNPC);
        lblTimeDesc.Text = TermModel.instance.getTerm("fleet_battle_time_left");
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    static Texture? Portrait(string name) => name == "" ? null : ResourceUtil.GetHeroIco(name);

    /// <summary>
    /// A side's part of the overlay wears the colours that its ships wear: the watching player's own, his enemy's, or violet
    /// for aliens, as aliens are wherever the game shows them.
    /// </summary>
    void Paint(SIDE side, Color color)
    {
        // Widgets are matched by their present colour, so a side can be painted from its built
        // colour only once. Searching just this side's plate and row keeps a swap apart: when the
        // offence turns to the enemy's colour, painting the defence doesn't turn it back.
        if (color == ColorOf(side)) return;
        // Inactive objects must be included, since OnStart has hidden the rows and plates just
        // before.
        var entries = Object.GetAllInChildren<BattleSideRootModule>(includeInactive: true).First(row => row.Side == side);
        var painted = ((SceneObject[])[Gauge(side).Object, entries.Object])
            .SelectMany(root => root.GetAllInChildren<Widget>(includeInactive: true))
            .Where(widget => widget.Color == ColorOf(side));
        foreach (var widget in painted) widget.Color = color;
    }

    TopHealthGauge Gauge(SIDE side) => side == SIDE.OFFENSE ? offenseGauge : defenseGauge;

    /// <summary>
    /// Decides by the textures present at the call, so a portrait has to be set before the warp
    /// ends to appear.
    /// </summary>
    void ShowPortraits(bool shown)
    {
        icoHero.SetActive(shown && icoHero.Texture != null);
        icoEnemy.SetActive(shown && icoEnemy.Texture != null);
    }

    void OnEndBattle() => skillPanel.Hide();

    void OnFleetWarpComplete()
    {
        ShowPortraits(true);
        battleIntroMessageBoard.SetActive(false);
    }

    /// <summary>
    /// Timer starts counting on this same event, so the clock appears as it begins to run.
    /// </summary>
    void OnCameraBeginningMoveComplete()
    {
        skillPanel.Show();
        TimerElement.ShowAndCascadeTween(0, 1);
        FleetInfoElement.ShowAndCascadeTween(0, 1);
        btnViewObject.SetActive(true);
    }

    /// <summary>
    /// The notice makes both gauges stop any running count and refuse new ones.
    /// </summary>
    void RunAway()
    {
        WebFleet.instance.ReqFleetRunAway();
        EventManagerBattle.Notify(EventEnum.RunAway);
        Hide();
        Dialog.RemoveBattleEvent();
    }
}

/// <summary>Keeps the battle's menu under the interface's root for as long as its own object lives in the scene.</summary>
public sealed class BattleHud : Behaviour
{
    public SceneObject menuTemplate;

    [Transient] SceneObject? menu;

    /// <summary>
    /// Only fetches the template; the object itself stays empty.
    /// </summary>
    protected override SceneObject Layout()
    {
        menuTemplate = Templates.Get(BattleScenePresenter.Bundle, nameof(BattleMenu));
        return new();
    }

    protected override void OnCreated() => menu = menuTemplate.Instantiate(UIManager.Instance.UserPanel);
    /// <summary>
    /// The menu hangs under UserPanel and not under this object, so it wouldn't go with it. No menu
    /// left to destroy is accepted.
    /// </summary>
    protected override void OnDestroyed() => menu.OrNull()?.Destroy();
}
