namespace Halden.Client;

/// <summary>Localises all the labels of a layout at once, hidden ones included.</summary>
public sealed class UITemplateApply : Behaviour
{
    List<LocalisedLabel> Labels => Object.GetAllInChildren<LocalisedLabel>(includeInactive: true);

    public void OnLocalize() => Labels.ForEach(label => label.Localise());

    public void SetUILabelFont(Font font)
    {
        Labels.ForEach(label => label.Label.Font = font);
        OnLocalize();
    }
}
