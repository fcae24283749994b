/*
 * Shows one skill of a hero, owned or on offer, and reports the wish to raise it. Both InitSetting
 * overloads go through Setting for the picture, the texts and the comparison with the hero's
 * level. The overload for an owned skill keeps its slot id and callback and lights objReady; the
 * one for a skill on offer clears both and hides the level-up controls. A tap only passes
 * skillSlotId to the callback, and the owner decides what opens.
 */
using HeroSkillDTO = Halden.Shared.UserData.HeroSkillDTO;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A skill of the hero information: what it does at its level, and the way to raise it up to the hero's.</summary>
public sealed partial class HeroInfoPopup_SkillSlot : Behaviour
{
    public Picture imgSkill;
    public LocalizationParamsManager lblSkillName, lblSkillDesc, lblSkillType;
    public SceneObject objMaxLev;
    public Button btnLevelUp;

    /// <summary>Lit when the items for the next level are at hand.</summary>
    public SceneObject objReady;

    CallBackID? onClickLevelup;

    /// <summary>The owned skill's slot; 0 for a skill on offer.</summary>
    public long skillSlotId { get; private set; }

    public long skillId { get; private set; }
    public int slotIdx { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    public void InitSetting(HeroSkillDTO? _data, int _slotIdx, long _hLev, long _tier, CallBackID _onClickLevelup)
    {
        if (_data is null)
        {
            SetEmpty();
            return;
        }
        (onClickLevelup, skillSlotId) = (_onClickLevelup, _data.slot_id);
        Setting(_data.skill_id, _data.skillLev, _slotIdx, _hLev);
        // Two levels are in play: skillLev is shown and compared with the hero's level, while
        // skill_lv is the stored level by which the required items are looked up.
        objReady.SetActive(IsAbleSkillUpItem(_data.skill_lv));
    }

    public void InitSetting(RandomSkillDTO? _data, int _slotIdx, long _hLev, long _tier)
    {
        (skillSlotId, onClickLevelup) = (0, null);
        if (_data is null)
        {
            SetEmpty();
            return;
        }
        Setting(_data.skill_id, _data.skill_lv, _slotIdx, _hLev);
        // Has to follow Setting, which shows either the button or the top-level text; a skill on
        // offer gets neither.
        btnLevelUp.SetActive(false);
        objMaxLev.SetActive(false);
    }

    /// <summary>
    /// Setting switches the name and the level controls again by itself, so a slot emptied here can
    /// be filled later.
    /// </summary>
    public void SetEmpty()
    {
        imgSkill.Texture = null;
        lblSkillName.SetActive(false);
        lblSkillType.SetActive(false);
        btnLevelUp.SetActive(false);
        objMaxLev.SetActive(false);
        lblSkillDesc.SetParameterValue("");
    }

    public void OnClickSkillLevelUp()
    {
        // A slot id of 0 marks a skill on offer, which has nothing to raise.
        if (skillSlotId != 0) onClickLevelup?.Invoke(skillSlotId);
    }

    /// <summary>Whether the player holds the items that the next level takes.</summary>
    public static bool IsAbleSkillUpItem(long storedLevel) =>
        GameDataModel.instance.heroSkillLevel.GetReqItem(storedLevel + 1) is { } need
        && User.item.GetItemCount(need.req_item) >= need.req_item_num;

    void Setting(long id, long level, int index, long heroLevel)
    {
        (skillId, slotIdx) = (id, index);
        imgSkill.Texture = ResourceUtil.GetSkillIco(id);
        lblSkillDesc.SetParameterValue(TermModel.instance.GetHeroSkillDesc(id, level));
        lblSkillName.SetActive(true);
        lblSkillName.SetParameterValue(id);
        // The name text takes two parameters: the id set above selects the skill's name, and index
        // 1 holds the level.
        lblSkillName.SetParameterValue($"{level}", 1);
        // The hero's level is the ceiling: on a level 5 hero a skill at 4 shows the button, and
        // one at 5 shows the top-level text instead.
        btnLevelUp.SetActive(level < heroLevel);
        objMaxLev.SetActive(level >= heroLevel);
        var row = GameDataModel.instance.GetHeroSkillInfo(id);
        lblSkillType.SetActive(row is not null);
        // The index follows the order of the wordings in the layout: fleet at 0, planet at 1. Any
        // category other than PLANET reads as fleet.
        if (row is not null) lblSkillType.SetSelectParameter(row.category == (long)SKILL_CATEGORY.PLANET ? 1 : 0);
    }
}
