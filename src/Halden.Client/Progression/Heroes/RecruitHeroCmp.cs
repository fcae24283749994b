/*
 * Shows a hired hero with a sound and a short slide-in. Callers use Show with a hero, which opens
 * the window, binds the card and starts SlideIn.
 */
namespace Halden.Client;

/// <summary>Presents a newly hired hero, whose card slides in.</summary>
[Template(UIManager.Bundle)]
public sealed partial class RecruitHeroCmp : UIBase
{
    const float ShowMoveAmount = 1000, EffectTime = 0.6f;

    public SimpleHeroInfo heroInfo;
    public Widget tween;
    public Button btnOk, btnMore;

    HeroSlotDTO? heroSlot;

    public void Show(HeroSlotDTO hero)
    {
        Show();
        heroSlot = hero;
        heroInfo.InitSetting(hero);
        Audio.Play(Constant.Sound_UI.mission_complete);
        StartJob(SlideIn());
    }

    public void OnClickMore()
    {
        // The hero is looked up again by slot id, so the details show the user data's entry, and
        // nothing opens if it is gone.
        var hero = heroSlot;
        Hide();
        if (hero is not null && UserDataModel.instance.GetHeroSlot(hero.slot_id) is { } owned) HeroInfoPopup.Open(owned);
    }

    public void OnClickOk() => Hide();

    IEnumerable<Wait> SlideIn()
    {
        // The resting place has X 0 whatever the panel's present X, so a slide begun from a
        // shifted panel still ends in the middle.
        var (panel, rest) = (tween.Object, tween.Object.LocalPosition with { X = 0 });
        for (float elapsed = 0; elapsed < EffectTime; elapsed += Clock.Delta)
        {
            // Runs from 1 down towards 0: after 0.15 of 0.6 seconds it is 0.75, so the card stands
            // at X -750 with alpha 0.25. The assignment after the loop sets the exact end.
            float value = 1 - elapsed / EffectTime;
            (panel.LocalPosition, tween.Alpha) = (rest with { X = -ShowMoveAmount * value }, 1 - value);
            yield return Wait.Frame;
        }
        (panel.LocalPosition, tween.Alpha) = (rest, 1);
    }
}
