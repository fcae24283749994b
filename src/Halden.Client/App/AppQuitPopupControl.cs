/*
 * Wires each footer button straight to a handler: one ends the main loop through App.Quit, the
 * other opens ClientSettings.ForumUrl, which is null until something assigns it.
 */
namespace Halden.Client;

/// <summary>Offers to leave the game, or to visit its forum.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.AppQuit_Popup))]
public sealed class AppQuitPopupControl : UIBase
{
    public void OnAppQuitButton() => App.Quit();

    public void OnGoToForumButton() => Links.Open(ClientSettings.ForumUrl);

    protected override SceneObject Layout() => Ui.Window(this, "notice", width: 620,
        body: Ui.Paragraph("msg_game_off").FontSize(19).Centred().MinHeight(96),
        footer: [Ui.Secondary("quit_forum", OnGoToForumButton), Ui.Danger("quit_game", OnAppQuitButton)]);
}
