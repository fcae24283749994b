/*
 * Fills a skill's panel from plain values, so that it can also show a level the hero does not have
 * yet. The overload for a held skill passes its values on to the first.
 */
using HeroSkillDTO = Halden.Shared.UserData.HeroSkillDTO;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A skill at a level, as the level-up popups compare it.</summary>
public sealed partial class SimpleSkillInfo : Behaviour
{
    public Picture imgSkill;
    public LocalizationParamsManager lblName, lblDesc;
    public LocalizationParamsManager? lblSkillCategory;

    static TermModel Terms => TermModel.instance;

    public void InitSetting(long skillID, long skillLev, long skillCategory, bool isMaxLev)
    {
        imgSkill.Texture = ResourceUtil.GetSkillIco(skillID);
        lblName.SetParameterValue(skillID);
        // At the maximum, a red note follows the level; "[-]" ends the colour.
        lblName.SetParameterValue(isMaxLev
            ? $"{skillLev} {Terms.getTerm("c_red")}({Terms.getTerm("skill_max_level")})[-]"
            : $"{skillLev}", 1);
        // Any category other than PLANET shows the first text, the fleet one.
        lblSkillCategory?.SetSelectParameter(skillCategory == (long)SKILL_CATEGORY.PLANET ? 1 : 0);
        lblDesc.SetParameterValue(Terms.GetHeroSkillDesc(skillID, skillLev));
    }

    /// <summary>
    /// Passes skillLev rather than the stored skill_lv, and never adds the maximum note, not even
    /// in the maximum-level popup.
    /// </summary>
    public void InitSetting(HeroSkillDTO _skill) => InitSetting(_skill.skill_id, _skill.skillLev, _skill.skillCategory, false);
}
