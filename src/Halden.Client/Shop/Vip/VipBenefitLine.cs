namespace Halden.Client;

/// <summary>A VIP benefit: what it gives at this level, and what at the next.</summary>
public sealed class VipBenefitLine : Behaviour
{
    public LocalizationParamsManager lblDesc, lblNextLev, lblNextValue;

    protected override SceneObject Layout() => Ui.Card(
        Ui.Text().As(out lblDesc).Grow(),
        Ui.Text().Small().Muted().As(out lblNextLev),
        Ui.Text().Bold().RightAligned().As(out lblNextValue).Width(80)).Gap(12).Height(40);
}
