/*
 * Builds the UI root with a panel and a popup layer, filled from shared templates.
 */
namespace Halden.Client;

partial class UIManager
{
    [SceneLayout("UIBase")]
    static IEnumerable<SceneObject> RootScene() => [SceneObject.Build(out UIManager _)];

    [Template(Bundle, LanguageSourceName)]
    static SceneObject LanguageSource() => new SceneObject().With(new UITermParameter());

    /// <summary>
    /// OnCreated logs an error for a copy whose name isn't a UI_NAME, and GetUI can't find it.
    /// </summary>
    static SceneObject Layer(string name, string commons) => new SceneObject(name) { Layer = Layers.Ui }
        .With(Templates.All.Where(entry => entry.Bundle == commons).Select(entry => Templates.Get(commons, entry.Name).Copy()));

    /// <summary>
    /// Sets both layer fields, whose children OnCreated registers by name.
    /// </summary>
    protected override SceneObject Layout() =>
        UiRoot.Build().With(
            UserPanel = Layer(nameof(UserPanel), CommonPanels),
            PopupPanel = Layer(nameof(PopupPanel), CommonPopups),
            SceneObject.Build(out UIPointer _));
}
