/*
 * Runs the naming of a new nation: the scene swaps the title for a backdrop panel and opens the
 * name popup, whose confirmed name comes back through ReqCreateNation to the server request.
 * SceneChange then closes both screens and loads the home planet.
 */
namespace Halden.Client;

/// <summary>Has a new player name a nation, and takes it to its home planet.</summary>
[SceneLayout("Create")]
public sealed class NationCreateScenePresenter : Behaviour
{
    static UIManager Screens => UIManager.Instance;

    /// <summary>
    /// SceneChange is handed over to follow a created nation, and FocusName to return the keys to
    /// the name field for another try.
    /// </summary>
    public void ReqCreateNation(string name, long pictureId) => WebNation.instance.ReqCreateNation(name, pictureId, SceneChange,
        Screens.GetUI<NationCreate_Popup>(UI_NAME.NationCreate_Popup).FocusName);

    public void SceneChange()
    {
        Screens.HideUI(UI_NAME.NationCreate_Panel);
        Screens.HideUI(UI_NAME.NationCreate_Popup);
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
    }

    protected override SceneObject Layout() => new SceneObject().With(MovieStages.Backdrop());

    protected override void OnStart()
    {
        Screens.HideUI(UI_NAME.Title_Panel);
        Screens.ShowUI(UI_NAME.NationCreate_Panel);
        Screens.GetUI<NationCreate_Popup>(UI_NAME.NationCreate_Popup).Show(ReqCreateNation);
    }
}

/// <summary>What lies behind the name popup.</summary>
[Template(UIManager.Bundle)]
public sealed class NationCreate_Panel : UIBase
{
    protected override SceneObject Layout() => Ui.Screen(Title_Panel.Logo(400).Dock(Pivot.Top, y: -24));
}
