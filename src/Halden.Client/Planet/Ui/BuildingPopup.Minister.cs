/*
 * Fills the minister's block of the popup, opens the picker that changes the hero, and lets the
 * hero greet the player. SetHeroSpecialize also decides when the popup becomes visible: at once
 * without a hero, otherwise through the delayed LoadPortrait. A tap on the block hides the popup
 * and hands UpdateScreen to the picker, which brings it back.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The hero who runs the building.
partial class BuildingPopup
{
    /// <summary>The chance, in about a hundred, that the minister greets the player.</summary>
    const int DialogRate = 30;

    const float PortraitDelay = 0.2f, VoiceDelay = 0.1f;

    public SceneObject objAssignHero, objAssing;
    public LocalizationParamsManager lblSpecialize, lblNoneSpecialize, lblAppoint, lblHeroName;
    public Button btnBatchHero;
    public Sprite heroBg;
    public Picture imgHero;
    public BuildingHeroDialog heroDialog;

    /// <summary>
    /// Filled by UpdateScreen and emptied once spoken, so the voice is heard after a visit to the
    /// picker and not at each opening.
    /// </summary>
    string assignVoice = "";
    /// <summary>
    /// The popup on top when the portrait was scheduled; LoadPortrait gives up if another one, not
    /// this popup, has taken its place.
    /// </summary>
    Panel? openedOver;
    UpdatePopupCallback? refreshBeforePicker;

    /// <summary>Brings the popup back when the hero picker closes.</summary>
    public void UpdateScreen()
    {
        if (User.getBuildingHero(building_id) is { } hero)
            assignVoice = GameDataModel.instance.GetFacilityAssignVoice(hero.image);
        // Has to come before Show, which ends by calling this callback to refresh the buttons.
        cbInvokeUpdate = refreshBeforePicker;
        Show(targetTransform, isUpdate: true);
    }

    void OnClickBatchHero()
    {
        if (User.building.LevelOf(BUILDING_LIST.ACADEMY) == 0)
        {
            MessageUtil.NpcMessage("aide_minister_error");
            return;
        }
        // Saved here because the Hide below sets cbInvokeUpdate to null.
        refreshBeforePicker = cbInvokeUpdate;
        UIManager.Instance.GetUI<SelectBatchHero>(UI_NAME.SelectBatchHero)
            .Show(SelectBatchHero.SELECT_TYPE.BuildingSpecialize, building_id, UpdateScreen, building?.hero_slot_id ?? 0);
        Hide();
    }

    /// <summary>Fills the minister's block, and makes the popup visible: at once, or with the portrait.</summary>
    void SetHeroSpecialize()
    {
        var hero = User.getBuildingHero(building_id);
        var row = GameDataModel.instance.GetBuildingInfo(building_id) ?? new();
        lblHeroName.SetParameterValue(hero == null ? "" : Terms.getTermTerm(hero.name));
        lblAppoint.SetParameterValue(
            Terms.getTerm(User.GetBuildingSlot(BUILDING_LIST.ACADEMY) != null ? "msg_able_appoint_hero"
                : "msg_notable_appoint_hero"));
        btnBatchHero.IsEnabled = building?.building_status != BuildingSlotDTO.Constructing;
        objAssing.SetActive(hero == null);
        foreach (var part in (Behaviour[])[lblAppoint, lblNoneSpecialize]) part.SetActive(hero == null);
        foreach (var part in (Behaviour[])[lblHeroName, lblSpecialize, imgHero, heroBg]) part.SetActive(hero != null);
        if (hero == null)
        {
            lblNoneSpecialize.SetParameterValue(Terms.getTermTerm("policy_bonus_buff_" + row.buff_id));
            Show();
            return;
        }
        heroBg.SpriteName = ResourceUtil.GetShipTierSprite(hero.tier);
        imgHero.Texture = ResourceUtil.GetHeroIco(hero.image);
        // The bonus is weight times stat with one decimal: 0.25 times 50 reads 12.5.
        lblSpecialize.SetParameterValue(Terms.getBuffDesc(row.buff_id, (row.stat_weight * hero.total_stat2).ToString("##0.0")));
        openedOver = UIManager.Instance.GetTopPopup();
        After(PortraitDelay, LoadPortrait);
    }

    void LoadPortrait()
    {
        // Something that opened meanwhile, such as the question whether to quit, keeps its place on top.
        if (UIManager.Instance.GetTopPopup() is { } top && top != openedOver && top.Object != Object) return;
        Show();
        MPManager.instance.Show_OnUI(imgHero);
        if (assignVoice != "") After(VoiceDelay, SpeakAssignVoice);
    }

    void SpeakAssignVoice()
    {
        MPManager.instance.SetVoice(assignVoice, isMute: false);
        assignVoice = "";
    }

    void Greet(BuildingSlotDTO slot)
    {
        // A slot without a hero stays silent. The greeting is chosen before AddVisitCount, so its
        // situation rests on the count from before this visit.
        if (slot.hero_slot_id != 0 && Dice.Range(1, 100) <= DialogRate) heroDialog.ShowDialog(slot);
        GameDataModel.instance.dialog.AddVisitCount(building_id);
    }
}
