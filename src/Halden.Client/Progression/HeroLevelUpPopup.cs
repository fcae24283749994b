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

    // Whether the timeline still plays is asked of it: it stops whenever the popup is put away, as a profile that has the
    // screen to itself puts the others away until it closes.
    bool isOpened, closesAfterIntro;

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
        (isOpened, closesAfterIntro, UiMotionDirector.Time) = (false, false, 0);
        UiMotionDirector.Play();
        Audio.Play("PopupLevelUp");
    }

    public void OnReceiveUIMotionMessage(string keyname)
    {
        if (keyname == IntroEnd && !isOpened)
        {
            // Asked to close during the intro, it plays straight on into the outro.
            isOpened = true;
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
        if (!UiMotionDirector.IsPlaying) UiMotionDirector.Play();
    }

    /// <summary>Put away during its intro and brought back, it plays the intro again rather than stand half drawn.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!isOpened) UiMotionDirector?.Play();
    }

    public override void Hide()
    {
        isOpened = false;
        base.Hide();
    }
}
