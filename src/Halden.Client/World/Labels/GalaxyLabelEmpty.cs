namespace Halden.Client;

/// <summary>The label of the empty tile chosen for a relocation.</summary>
public sealed class GalaxyLabelEmpty : GalaxyLabelRoot
{
    public LocalizationParamsManager lpPosition;

    public override void Show(long no)
    {
        base.Show(no);
        Select(true);
    }

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        ShowPosition(lpPosition, true);
    }

    protected override SceneObject Layout() => Ui.MapLabel(PositionLine(out lpPosition));
}
