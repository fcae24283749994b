namespace Halden.Client;

/// <summary>One ability on the ability sheet: its icon, its name and what it does.</summary>
public sealed class FlagShipAbilitySkillItem : Behaviour
{
    public Picture _skillIcon;
    public Label _skillName, _skillDescription;

    /// <summary>A design without this ability leaves the block out.</summary>
    public void Fill(long abilityId)
    {
        var tables = GameDataModel.instance;
        var (ability, level) = (tables.GetFlagshipAbilityInfo(abilityId), tables.GetFlagshipAbilityLevelInfo(abilityId, 1));
        SetActive(ability is not null);
        if (ability is null) return;
        _skillIcon.Texture = ResourceUtil.GetFlagShipSkillIco(ability.id);
        _skillName.Text = TermModel.instance.getTerm("flagship_skill_name_" + ability.id);
        _skillDescription.Text = TermModel.instance.GetTermTerm("flagship_skill_desc_" + ability.id, $"{level?.ability_value ?? 0}");
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out _skillIcon, 64),
        Ui.Column(Ui.Text().Bold().As(out _skillName), Ui.Paragraph().Muted().As(out _skillDescription)).Gap(4).Middle().Grow())
        .Gap(16).Height(92);
}
