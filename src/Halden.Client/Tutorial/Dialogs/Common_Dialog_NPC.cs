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
        if (MPManager.IsInstance) MPManager.instance.Hide();
        UIManager.Instance.Showing<ShopMain>(UI_NAME.ShopMain)?.ShowMp();
    }

    void OnTyped() => objNext.SetActive(CurrentStep?.location != BattleLocation);
}
