/*
 * Fills a panel with a hero skill's name and its description at a given level, both looked up by
 * the skill's id. SetInfo doesn't show the panel and Show doesn't fill it, so callers need SetInfo
 * first.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

/// <summary>Tells what the selected hero skill does.</summary>
public sealed class SkillDescPopup : Behaviour
{
    public Label skillName, desc;
    public UIElement DescPopupElement;
    [Transient] public GameData.HeroSkillDTO.HeroSkillListDTO? heroSkillInfo;

    /// <summary>
    /// Hide keeps the skill, so this tells whether one was set, not whether the panel is visible.
    /// </summary>
    public bool init => heroSkillInfo != null;

    public void SetInfo(GameData.HeroSkillDTO.HeroSkillListDTO skill, long skillLevel)
    {
        heroSkillInfo = skill;
        skillName.Text = TermModel.instance.getHeroSkillName(skill.id);
        desc.Text = TermModel.instance.GetHeroSkillDesc(skill.id, skillLevel);
    }

    public void Show() => DescPopupElement.ShowAndCascadeTween(0, 2);
    public void Hide() => SetActive(false);

    protected override SceneObject Layout() => Ui.Column(
            Ui.Text().Capitals(20).Tint(Theme.Gold).As(out skillName),
            Ui.Paragraph().FontSize(16).As(out desc))
        .Gap(4).Pad(16, 12).Width(420).Glass().Animated(UITag.BottomCornerContainer, out DescPopupElement);
}
