/*
 * Fills an ability tile from an ability's ID and level, which select the icon and the texts.
 */
namespace Halden.Client;

/// <summary>One ability of a flagship, as a tile with its level.</summary>
public sealed class FlaghipInfoPopupAbilitySlot : Behaviour
{
    public Picture icoSkill;
    public Label lblLevel, lblName;
    public SceneObject icoRedPoint;

    public void SetData(long abilityID, long abilityLevel)
    {
        // Filling the tile clears the badge, so a caller that wants it has to switch it on after
        // SetData.
        icoRedPoint.SetActive(false);
        icoSkill.Texture = ResourceUtil.GetFlagShipSkillIco(abilityID);
        lblLevel.Text = TermModel.instance.getTerm("lv_short") + abilityLevel;
        // The ID is part of the term's key: ability 7 looks up "flagship_skill_name_7".
        lblName.Text = TermModel.instance.getTerm("flagship_skill_name_" + abilityID);
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Stack(Ui.Tile(out icoSkill, 56),
            (icoRedPoint = Ui.Badge()).Pin(Pivot.TopRight)),
        Ui.Column(Ui.Text().Small().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).Width(150).As(out lblName), Ui.Text().Small().Muted().As(out lblLevel))
            .Gap(2).Middle()).Gap(8).Width(220);
}
