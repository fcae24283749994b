using HeroSkillDTO = Halden.Shared.UserData.HeroSkillDTO;
namespace Halden.Client;

/// <summary>Tells that a skill has reached its hero's level.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.SkillMaxLevelup))]
public sealed partial class SkillMaxLevelup : UIBase
{
    public SimpleSkillInfo skillInfo;
    public Button btnConfirm;

    public void InitSetting(HeroSkillDTO _skillDt) => skillInfo.InitSetting(_skillDt);

    public void OnClickClose() => Hide();
}
