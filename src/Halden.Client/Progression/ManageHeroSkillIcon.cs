/*
 * Shows one skill as a picture with its level, or a help glyph in their place while the skill is
 * concealed. InitSetting stores the skill and reveals it, while SetHidden swaps the widgets alone
 * and leaves the stored id and level as they were. A tap goes to onClick where the owner has set
 * it, and otherwise opens the tooltip from the stored values.
 */
namespace Halden.Client;

/// <summary>A hero's skill with its level. A tap tells what it does, unless the owner handles taps.</summary>
public sealed class ManageHeroSkillIcon : Behaviour
{
    const float TooltipSeconds = 5;

    public Action<SceneObject>? onClick;
    public Picture imgSkill;
    public Label lblLev;
    public SceneObject objHidden;

    public long skillId { get; private set; }
    public long skillLev { get; private set; }

    public void InitSetting(long id, long level)
    {
        (skillId, skillLev, imgSkill.Texture, lblLev.Text) = (id, level, ResourceUtil.GetSkillIco(id), level.ToString());
        // The icon may have been concealed for the hero shown before, so a new skill has to bring
        // its picture back.
        Conceal(false);
    }

    public void SetHidden() => Conceal(true);
    public void SetActiveColor(bool active) => imgSkill.Color = active ? Color.White : Color.Grey;

    public void OnClickSkillIcon()
    {
        var terms = TermModel.instance;
        // The owner's handler runs for a concealed skill too; the tooltip is withheld, as it would
        // give the skill away.
        if (onClick is not null) onClick(Object);
        else if (!objHidden.Active)
            ToolTipPanel.ShowToolTip(Object, $"{terms.getHeroSkillName(skillId)} {terms.getTerm("lv_short")}{skillLev}",
                terms.GetHeroSkillDesc(skillId, skillLev), TooltipSeconds);
    }

    protected override SceneObject Layout() => Ui.Stack(
        Ui.Picture().As(out imgSkill),
        objHidden = Ui.Well(Ui.Icon("glyph_help", 28, Theme.Muted)).Hidden(),
        Ui.Text().Small().Bold().Outlined().As(out lblLev).Pin(Pivot.BottomRight, -3)).Size(48, 48).OnTap(OnClickSkillIcon);

    void Conceal(bool hidden)
    {
        objHidden.SetActive(hidden);
        imgSkill.SetActive(!hidden);
        lblLev.SetActive(!hidden);
    }
}
