namespace Halden.Client;

/// <summary>Shows a hero at a new level. Its timeline plays in, waits for a tap, and plays out.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.HeroLevelup))]
public sealed partial class HeroLevelUpPopup : UIBase, IUIMotionMessageListener
{
    const string IntroEnd = "IntroEnd", OutroEnd = "OutroEnd";

    public SimpleHeroInfo heroInfo;
    public readonly List<SceneObject> objNewSkillFrame = [];
    public LocalizationParamsManager lbl_battleUp, lbl_intellup;
    public Timeline UiMotionDirector;

    bool isOpened, isDuringAnim, closesAfterIntro;

    /// <summary>The hero's new level comes first: the aide speaks of the next step once it is put away.</summary>
    protected override bool SuspendsTutorial => true;

    /// <summary>Called by name from the queue of reserved popups.</summary>
    public void InitSetting(HeroSlotDTO _slot)
    {
        // The queue has shown the popup already, and an empty one could never be closed.
        if (UserDataModel.instance.GetHeroSlot(_slot.slot_id) is null) Hide();
        else Show(_slot);
    }

    public void Show(HeroSlotDTO? _slot)
    {
        if (_slot is null || UserDataModel.instance.GetHeroSlot(_slot.slot_id) is null) return;
        Show();
        heroInfo.InitSetting(_slot);
        foreach (var (index, mark) in objNewSkillFrame.Index()) mark.SetActive(index < _slot.skills.Count);
        lbl_battleUp.SetParameterValue($"{_slot.stat_up1}");
        lbl_intellup.SetParameterValue($"{_slot.stat_up2}");
        (isDuringAnim, closesAfterIntro, UiMotionDirector.Time) = (true, false, 0);
        UiMotionDirector.Play();
        Audio.Play("PopupLevelUp");
    }

    public void OnReceiveUIMotionMessage(string keyname)
    {
        if (keyname == IntroEnd && !isOpened)
        {
            // Asked to close during the intro, it plays straight on into the outro.
            (isOpened, isDuringAnim) = (true, closesAfterIntro);
            if (!closesAfterIntro) UiMotionDirector.Pause();
        }
        else if (keyname == OutroEnd)
        {
            UiMotionDirector.Stop();
            Hide();
        }
    }

    public void OnClose()
    {
        NotifyBeginHideDirection();
        if (!isOpened) closesAfterIntro = true;
        if (isDuringAnim) return;
        isDuringAnim = true;
        UiMotionDirector.Play();
    }

    public override void Hide()
    {
        isOpened = false;
        base.Hide();
    }
}
