namespace Halden.Client.Artkit;

public sealed record UIOutlet(string Key, Widget Widget);

/// <summary>A view whose widgets are found by key, once it is created. Of a repeated key, the first counts.</summary>
public sealed class UIOutletView : UIObject
{
    public UIOutlet[] Outlets = [];
    public List<UIComponent> UIComponents = [];
    [Transient] public Dictionary<string, Widget>? OutletDictionary;

    public T? GetWidget<T>(string key) where T : Widget => OutletDictionary?.GetValueOrDefault(key) as T;

    protected override void OnCreated()
    {
        OutletDictionary = [];
        foreach (var outlet in Outlets) OutletDictionary.TryAdd(outlet.Key, outlet.Widget);
    }
}
