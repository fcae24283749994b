using static Halden.Client.TutorialManager;

namespace Halden.Client;

/// <summary>The box in which the aide, or a hero, speaks to the player.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Common_Dialog_NPC : UIBase
{
    public const string AidePicture = "ico_aide_01";

    /// <summary>The expression that shows a still picture, as over a bad connection.</summary>
    public const long StillPicture = -1;

    public Label lblName, lblText;
    public Picture texHero, texComTrouble;
    public SceneObject objNext, wgtBtn;
    public Box dialogue;
    public Typewriter typewriter;

    /// <summary>How often the box looks for the buttons below it, which come and go as the player taps.</summary>
    const float Replace = 0.2f;

    /// <summary>How narrow the box may become to stand beside a button, as a share of its width.</summary>
    const float NarrowestShare = 0.75f;

    Callback? cbOk;

    public string PreText { get; private set; } = "";

    public static Common_Dialog_NPC Box => UIManager.Instance.GetUI<Common_Dialog_NPC>(UI_NAME.Common_Dialog_NPC);

    public void ShowPopup(string text, Callback? cbOk) => ShowPopup(text, "", "", cbOk);

    public void ShowPopup(string text, string npcName, string heroImg, Callback? cbOk) =>
        ShowPopup(text, npcName, heroImg, "", 0, cbOk);

    /// <summary>Without a name and a picture, the aide speaks.</summary>
    public void ShowPopup(string text, string npcName, string heroImg, string voice, long exprId, Callback? cbOk)
    {
        (PreText, this.cbOk) = (text, cbOk);
        texHero.Texture = texComTrouble.Texture = ResourceUtil.GetHeroIco(heroImg is "" ? AidePicture : heroImg);
        SetDialogText(text);
        SetDialogNpcName(npcName is "" ? TermModel.instance.getTerm("aide_name") : npcName);
        typewriter.Restart();
        objNext.SetActive(false);
        texHero.SetActive(exprId != StillPicture);
        texComTrouble.SetActive(exprId == StillPicture);
        if (exprId != StillPicture) MPManager.instance.Show_OnUI(texHero);
        if (exprId > 0) SetExpression(exprId);
        if (voice is "") MPManager.instance.SetVoice();
        else MPManager.instance.SetVoice(voice, isMute: false);
        // In a battle only the box takes taps, so that the fleets can still be commanded.
        bool inBattle = App.instance.Mode == App.SceneMode.BATTLE;
        wgtBtn.SetActive(!inBattle);
        dialogue.Width = inBattle ? Narrow : Wide;
        dialogue.Invalidate();
        Show();
        KeepOffButtons();
        CancelTimer(KeepOffButtons);
        Every(Replace, Replace, KeepOffButtons);
    }

    /// <summary>
    /// Slides the box along the bottom of the screen, off the buttons of the battle's menu or of the popups below it, such
    /// as a battle's Cancel or an item's Use: beside the button that it would cover, a little narrower where it must be,
    /// or above a popup that lies along the bottom, such as a building's menu. It stays in the middle where it covers none
    /// of them, or where no other place covers fewer.
    /// </summary>
    void KeepOffButtons()
    {
        StepAsideFromTheTopView();
        if (dialogue.Object.Get<UiRect>() is not { } rect || rect.LocalRect.Width <= 0) return;
        var placed = Pointer.ScreenRectOf(dialogue.Object, rect.LocalRect);
        if (placed.Width <= 0) return;
        float perPixel = rect.LocalRect.Width / placed.Width, full = (App.instance.Mode == App.SceneMode.BATTLE ? Narrow : Wide) / perPixel;
        float margin = Theme.ScreenMargin / perPixel, least = full * NarrowestShare;
        var middle = new Rect((Screen.Width - full) / 2, margin, full, placed.Height);
        var buttons = ButtonsBelow();
        var places = new List<Rect> { middle };
        foreach (var (button, frame) in buttons.Where(button => button.Area.Overlaps(middle)))
        {
            float right = button.X - margin, left = button.Right + margin;
            float before = Math.Min(full, right - margin), after = Math.Min(full, Screen.Width - margin - left);
            if (before >= least) places.Add(middle with { X = right - before, Width = before });
            if (after >= least) places.Add(middle with { X = left, Width = after });
            if (frame is { } popup && popup.Top + margin + middle.Height <= Screen.Height - margin)
                places.Add(middle with { Y = popup.Top + margin });
        }
        var best = places.MinBy(place => (buttons.Count(button => button.Area.Overlaps(place)), full - place.Width, place.Y));
        float width = best.Width * perPixel, shift = (best.Centre.X - Screen.Width / 2f) * perPixel, raise = best.Y * perPixel;
        if (Math.Abs(width - dialogue.Width) < 1 && dialogue.Pin is { } pin && Math.Abs(shift - pin.X) < 1
            && Math.Abs(raise - pin.Y) < 1)
            return;
        dialogue.Width = width;
        dialogue.Pin = new(shift, raise);
        dialogue.Invalidate();
    }

    /// <summary>
    /// The battle's top view fills the window with the squads, where the box would hide the lowest of them: once its words
    /// are out and the finger waits on a skill, the box steps aside, and it is back as soon as the view closes or the next
    /// words come. While it waits for a tap of its own it stays. Once the skill is used, its words are done: it stays aside
    /// until the next step's own words come, rather than showing those said before in between. Back without new words,
    /// its words stand whole rather than being typed again.
    /// </summary>
    void StepAsideFromTheTopView()
    {
        bool typing = typewriter.IsTyping, battle = App.instance.Mode == App.SceneMode.BATTLE;
        bool waiting = UIManager.Instance.Showing<Tutorial_Pointer>(UI_NAME.Tutorial_Pointer) is { pointerRoot.ActiveInHierarchy: true };
        bool aside = battle && !typing && (waiting
            ? Battle.BattleManager.instance.OrNull()?.GetBattleViewMode() == Battle.BattleViewMode.StrategicView
            : !dialogue.Object.Active && CurrentStep?.action_type == nameof(ACTION_TYPE.show_ui));
        if (dialogue.Object.Active != aside) return;
        dialogue.Object.SetActive(!aside);
        if (!aside && !typing) typewriter.Finish();
    }

    /// <summary>
    /// The window's pixels of the buttons that the box could hide, those of the battle's menu and of the other popups, each
    /// with its popup's frame; and with no popup below, the HUD's mission line, which the aide's words often point to.
    /// A popup that opens above the box, such as a lesson's rewards or the question whether to leave the game, covers it
    /// rather than moving it: the box could hide none of its buttons.
    /// </summary>
    List<(Rect Area, Rect? Frame)> ButtonsBelow()
    {
        int depth = Object.Require<PopupWindow>().Depth;
        var screens = PopupWindow.OpenFrames.Where(frame => !frame.Object.IsUnder(Object) && frame.Object.GetInParents<Tutorial_Pointer>() == null
                && (frame.Object.GetInParents<PopupWindow>() is not { } window || window.Depth < depth))
            .Select(frame => (frame.Object, Frame: (Rect?)Pointer.ScreenRectOf(frame.Object, frame.LocalRect))).ToList();
        var mission = screens.Count == 0 ? Planet_Panel.instance.OrNull()?.missionGuide.OrNull()?.btnRecommand : null;
        if (Battle.BattleMenu.instance.OrNull() is { Object.ActiveInHierarchy: true } menu) screens.Add((menu.Object, null));
        return [.. screens.SelectMany(screen => AreasOf(screen.Object.GetAllInChildren<Button>()).Select(area => (area, screen.Frame)))
            .Concat(AreasOf(mission is null ? [] : [mission]).Select(area => (area, (Rect?)null)))];

        static IEnumerable<Rect> AreasOf(IEnumerable<Button> buttons) => buttons
            .Where(button => button.Object.ActiveInHierarchy && button.IsEnabled && button.Object.Get<UiRect>() is { FinalAlpha: > 0.05f })
            .Select(button => Pointer.ScreenRectOf(button.Object, button.Object.Get<UiRect>()!.LocalRect))
            .Where(area => area.Width > 0 && area.Width < Screen.Width / 2f);
    }

    public void SetDialogText(string text) => lblText.Text = text;
    public void SetDialogNpcName(string text) => lblName.Text = text;
    public void SetExpression(long index) => MPManager.instance.ChangeExpression((int)index);

    public void OnBtnOkClick()
    {
        if (typewriter.IsTyping) typewriter.Finish();
        else if (CurrentStep is not { } step || GetActionType(step.action_type)
            is ACTION_TYPE.check_register or ACTION_TYPE.run_register)
            Hide();
        // A box left up from an earlier step must not stop the timer of the step that followed it, nor end that step
        // before its own words have come.
        else if (GetActionType(step.action_type) == ACTION_TYPE.show_ui && TutorialManager.instance.HasBegunStep
            && (step.next_time <= 0 || step.location == BattleLocation) && !MPManager.instance.IsSpeaking)
        {
            TutorialTimer.instance.StopTimer();
            TutorialManager.instance.Release(ACTION_TYPE.show_ui);
            // The last word of a tutorial has no next step to take the box away.
            if (!TutorialManager.IsRunning) Hide();
        }
    }

    public void OnClick() => Hide();

    public override void Hide()
    {
        base.Hide();
        cbOk?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Play(Constant.Sound_Popup.TutorialDialogueOpen);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelTimer(KeepOffButtons);
        if (MPManager.IsInstance) MPManager.instance.Hide();
        UIManager.Instance.Showing<ShopMain>(UI_NAME.ShopMain)?.ShowMp();
    }

    void OnTyped() => objNext.SetActive(CurrentStep?.location != BattleLocation);
}
