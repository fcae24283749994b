using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The HUD's recommended mission: a tap leads to it, or claims its reward.</summary>
public sealed class MissionGuide : Behaviour
{
    const float timeRateEffect = 5, PointerDelay = 0.5f, StreakSeconds = 0.8f;
    const int Height = 44, StreakInset = 10;
    const char NoBreakSpace = '\u00A0';

    public Label lblRecommand;
    public Button btnRecommand;
    public SpriteAnimationHalden spriteAni;
    public ScrollMoveEffect movePanel;
    public SceneObject rewardMarks;

    BaseMissionListDTO? recMission;
    MISSION_STATUS recMissionStatus;
    SceneObject? glowEffect;
    bool guideClicked;

    public long RecMissionID { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    public static BaseMissionListDTO? FindRecommendMission()
    {
        var open = User.mission.GetMissionsByType(MISSION_TYPE.NORMAL).Where(slot => slot.status != (long)MISSION_STATUS.REWARDED)
            .Select(slot => slot.id).ToHashSet();
        return GameDataModel.instance.mission.data.Where(row => row.order != 0 && open.Contains(row.id))
            .MinBy(row => (row.hq_level, row.order));
    }

    public void CheckRecommand()
    {
        recMission = FindRecommendMission();
        var (previous, slot) = (RecMissionID, User.mission.GetData(recMission?.id ?? 0));
        (RecMissionID, recMissionStatus) = (recMission?.id ?? 0, (MISSION_STATUS?)slot?.status ?? MISSION_STATUS.REWARDED);
        SetActiveObject(recMission is not null);
        if (recMission is null || slot is null) return;
        if (RecMissionID != previous)
        {
            CancelTimer(ShowEffectGlow);
            Every(previous == 0 ? timeRateEffect : 0, timeRateEffect, ShowEffectGlow);
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.RECOMMAND_MISSION, RecMissionID, 2);
            guideClicked = false;
            ShowPointer();
        }
        var (text, isComplete) = (recMission.GetText(true), recMissionStatus == MISSION_STATUS.COMPLETE);
        lblRecommand.Text = isComplete ? WithRewardTag(text)
            : slot.target >= 2 ? $"{text} ({slot.current}/{slot.target})"
            : text;
        spriteAni.SetActive(isComplete);
        rewardMarks.SetActive(isComplete);
        lblRecommand.Object.Arranged();
        movePanel.Reposition();
    }

    /// <summary>
    /// The mission's words and the tag that its reward waits. The tag stays whole on its line: "(claim" at the end of one
    /// and "reward)" at the start of the next read as two stray words.
    /// </summary>
    public static string WithRewardTag(string text) =>
        $"{text} ({TermModel.instance.getTerm("get_mission_reward").Replace(' ', NoBreakSpace)})";

    public void OnClickRecommand()
    {
        Log.Info("OnClickRecommand");
        if (recMission is null) return;
        if (recMissionStatus == MISSION_STATUS.PROCESS)
        {
            guideClicked = true;
            UIPointer.instance.Hide();
            MissionManager.instance.GoMoveMission(recMission);
            return;
        }
        MissionManager.ReqRecieveComplete([RecMissionID], btnRecommand);
        CheckRecommand();
    }

    protected override SceneObject Layout()
    {
        var text = Ui.Scroll(Ui.Column(Ui.Paragraph().FontSize(15).As(out lblRecommand)).Middle().MinHeight(Height - 4));
        text.Require<ScrollBox>().View?.Object.With(new ScrollMoveEffect(), out movePanel);
        text.Set<Panel>(panel => panel.Depth = Theme.ScreenDepth + 1);
        text.Find("Gauge")?.Set<Widget>(bar => bar.Alpha = 0);
        text.Require<Collider>().Enabled = false;
        var blinking = new SpriteAnimationHalden { frames = ["glyph_gift", "glyph_star"], framesPerSecond = 2 };
        return Ui.Stack(Ui.Row(
                // The sparks and the streak change every frame: in panels of their own, the HUD around them isn't
                // painted again each frame for them.
                rewardMarks = Ui.Stack(Ui.Plate("outline", Theme.Gold), SceneObject.Build(out RecommendMissionFX _).With(new Panel())).Cover(),
                Ui.Icon("glyph_flag", 22, Theme.Gold),
                text.Grow(),
                Ui.Icon("glyph_gift", 24, Theme.Gold).With(blinking, out spriteAni))
            .Named("RecommendedMission").Pad(10, 2).Height(Height).Glass().OnTap(OnClickRecommand).As(out btnRecommand)
            .With(new Tutorial_Pointer_Target("hud_mission")));
    }

    protected override void OnCreated()
    {
        EventManager.Register(EventEnum.MissionUpdate, CheckRecommand);
        EventManager.Register(EventEnum.OptionChangeLanguage, CheckRecommand);
    }
    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected override void OnEnabled()
    {
        CheckRecommand();
        After(PointerDelay, ShowPointer);
    }

    void SetActiveObject(bool isActive)
    {
        btnRecommand.SetActive(isActive);
        btnRecommand.IsEnabled = isActive;
    }

    void ShowPointer()
    {
        // While a popup has the HUD put away, the pointer belongs to that popup.
        if (guideClicked || !Object.ActiveInHierarchy || UIPointer.instance == null) return;
        if (User.nation.hq_level is 2 or 3 && recMissionStatus == MISSION_STATUS.PROCESS)
            UIPointer.instance.SetTaget(Object, 0, false);
    }

    void ShowEffectGlow()
    {
        if (!lblRecommand.Object.ActiveInHierarchy) return;
        // The streak's light runs in a window of the bar's size, so that none of it spills beyond the bar's ends.
        var line = btnRecommand.Object.Require<Widget>().LocalRect;
        if (glowEffect == null)
        {
            var window = SceneObject.Spawn("Streak", btnRecommand.Object).Add<Panel>();
            glowEffect = ResourceUtil.LoadPleanetEffect(ResourceUtil.PLANET_EFFECT.glow_icon, window.Object);
            // Drawn out thin along the bar, the glow reads as light running over the words, not as a smudge on them.
            glowEffect?.Set<Sprite>(glint => (glint.Width, glint.Height, glint.Color) = (260, 44, Color.White.WithAlpha(0.55f)));
        }
        if (glowEffect is not { } streak) return;
        streak.Parent!.Require<Panel>().ClipRegion = line;
        streak.SetActive(true);
        (streak.LocalPosition, streak.LocalScale) = (new(line.Min.X + StreakInset, line.Centre.Y, 0), new(0.4f));
        TweenGroup.Ui.MoveLocal(streak, new(line.Max.X - StreakInset, line.Centre.Y, 0), StreakSeconds).Eased(Ease.InQuad)
            .OnComplete(() => streak.SetActive(false));
    }

    [Template(ResourceUtil.PATH_EFFECT_PREFAB, nameof(ResourceUtil.PLANET_EFFECT.glow_icon))]
    static SceneObject Glow() => new SceneObject { Layer = Layers.Ui }.With(new Panel())
        .With(new Sprite { SpriteName = "halo", Width = 140, Height = 140, Color = Color.White.WithAlpha(0.6f) });
}
