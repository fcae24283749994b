namespace Halden.Client.Artkit;

public sealed record UIOutlet(string Key, Widget Widget);

/// <summary>A view whose widgets are found by key. Of a repeated key, the first counts.</summary>
public sealed class UIOutletView : Behaviour
{
    public UIOutlet[] Outlets = [];

    public T? GetWidget<T>(string key) where T : Widget => Array.Find(Outlets, outlet => outlet.Key == key)?.Widget as T;
}
