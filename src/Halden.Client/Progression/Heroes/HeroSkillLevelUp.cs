/*
 * Runs the level-up window from binding to close. InitSetting takes the hero slot and the skill,
 * fills both panels and the cost, and decides whether the button works. A click sends the request,
 * and CallBackLevelUp then reads the skill again and either binds the window to it anew or closes
 * it. The caller's callback runs in Hide, not after each level, and only if isLevelUp was set
 * since the last Show.
 */
using HeroSkillDTO = Halden.Shared.UserData.HeroSkillDTO;
namespace Halden.Client;

/// <summary>
/// Raises a hero's skill one level for items, comparing it now and after. It stays open for the next step until the
/// skill has reached its hero's level, and then gives way to the maximum-level popup.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.SkillLevelup))]
public sealed partial class HeroSkillLevelUp : UIBase
{
    public SimpleSkillInfo beforeSkill, afterSkill;
    public ItemIcon iconItem;
    public LocalizationParamsManager lblItemName, lblItemCount;
    public Button btnLevelUp, btnLevelInfo;

    Callback? callBackUpdate;
    bool isLevelUp;

    public long heroSlotId { get; private set; }
    public long skillSlotId { get; private set; }
    public long skillId { get; private set; }

    /// <summary>The skill's stored level, without what a tron adds.</summary>
    public long skillLev { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void InitSetting(long _heroSlotId, HeroSkillDTO _data, Callback? _onUpdate)
    {
        long lv = _data.skill_lv;
        (heroSlotId, skillSlotId, skillId, skillLev, callBackUpdate) = (_heroSlotId, _data.slot_id, _data.skill_id, lv, _onUpdate);
        // A hero that is not found counts as level 0, which leaves the level-up button disabled.
        long heroLevel = User.GetHeroSlot(heroSlotId)?.level ?? 0;
        // Past the last row of the table there is nothing to spend and nothing to reach.
        var need = GameDataModel.instance.heroSkillLevel.GetReqItem(lv + 1);
        long owned = need is null ? 0 : User.item.GetItemCount(need.req_item);
        // The next level stops at the hero's: with hero level 5, skill level 4 gives 5, while
        // skill level 5 stays 5.
        long next = lv < heroLevel && need is not null ? lv + 1 : lv;

        beforeSkill.InitSetting(_data);
        // The increment is added only to the level shown; the maximum is judged by the stored
        // level, as the hero's level caps that one.
        afterSkill.InitSetting(_data.skill_id, next + _data.skill_lv_inc, _data.skillCategory, next >= heroLevel || need is null);
        iconItem.SetActive(need is not null);
        if (need is not null) iconItem.SetImage(need.req_item);
        var name = need is null ? "" : Terms.getItemName(need.req_item);
        lblItemName.SetParameterValue(string.IsNullOrEmpty(name) ? "-" : name);
        bool enough = need is not null && owned >= need.req_item_num;
        lblItemCount.SetParameterValue($"{(enough ? "" : Terms.getTerm("c_red"))}{owned}[-]");
        lblItemCount.SetParameterValue($"{need?.req_item_num ?? 0}", 1);
        btnLevelUp.IsEnabled = enough && lv < heroLevel;
    }

    public override void Show()
    {
        base.Show();
        isLevelUp = false;
    }

    public override void Hide()
    {
        if (isLevelUp) callBackUpdate?.Invoke();
        base.Hide();
    }

    public void OnClickLevelUp() => WebHero.instance.reqHeroSkillLevelUpItem(heroSlotId, skillSlotId, CallBackLevelUp);

    public void OnClickLevelInfo()
    {
        var list = UIManager.Instance.GetUI<LevelListPopup>(UI_NAME.LevelListPopup);
        list.SetSkillData(skillId, skillLev);
        list.Show();
    }

    public void CallBackLevelUp()
    {
        var hero = User.GetHeroSlot(heroSlotId);
        // The window keeps ids rather than the skill itself, so the new level has to be looked up
        // in the user data.
        var skill = hero?.skills.Find(held => held.slot_id == skillSlotId);
        // Must be set before either Hide below, or the caller would not hear of the level-up.
        isLevelUp = true;
        if (hero is null || skill is null) Hide();
        else if (skill.skill_lv < hero.level) InitSetting(heroSlotId, skill, callBackUpdate);
        else
        {
            Hide();
            var top = UIManager.Instance.GetUI<SkillMaxLevelup>(UI_NAME.SkillMaxLevelup);
            top.InitSetting(skill);
            top.Show();
        }
    }
}
