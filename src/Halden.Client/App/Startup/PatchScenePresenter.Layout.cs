/*
 * Builds the patch screen and fills the fields that the start-up jobs write to: the status label,
 * the progress bar, the spinner, the continue button and the connection popup. Captions come from
 * Say, and the two buttons lead to OnContinueClick and OnConnectionClick.
 */
namespace Halden.Client;

partial class PatchScenePresenter
{
    /// <summary>The terms are among the downloads, so this screen carries its own few words.</summary>
    static string Say(string english, string korean) => App.instance.GetLanguage() == SystemLanguage.Korean ? korean : english;

    /// <summary>
    /// Writes the caption straight to the label, because Say has already chosen the language.
    /// </summary>
    static SceneObject Button(string caption, Action onClick) =>
        Ui.Primary("", onClick).Set<Label>(label => label.Text = caption);

    /// <summary>
    /// The two downloaders are put into the tree here, so mpResource and movieDownloader are set
    /// once the layout is built.
    /// </summary>
    protected override SceneObject Layout() => new SceneObject().With(new MPResource(), out mpResource)
        .With(new MovieDownloader(), out movieDownloader).With(UiRoot.Build(cameraDepth: 5).With(
            Ui.Screen(Title_Panel.Shade(), Title_Panel.Logo(760).Pin(Pivot.Top, y: -96), Ui.Column(
                    objConnecting = Ui.Spinner(48, Theme.Accent).Hidden(),
                    Ui.Paragraph().Centred().Outlined().Height(48).As(out lblDownload).KeepsSpace(),
                    Ui.Gauge(out barDownload, height: 6).KeepsSpace().Hidden(),
                    objContinue = Button(Say("Continue", "계속"), OnContinueClick))
                .Width(560).Dock(Pivot.Bottom, y: 40)),
            objConnectionErrorPopup = Ui.Popup(Ui.Frame(
                Ui.Literal(Say("No connection", "연결 오류")).Capitals(26),
                Ui.Literal(Say("The server cannot be reached.\nCheck your connection and try again.",
                    "서버에 연결할 수 없습니다.\n네트워크 상태를 확인한 뒤 다시 시도해 주세요.")).Wrap().FontSize(19).Centred().MinHeight(96),
                [Button(Say("Try again", "다시 시도"), OnConnectionClick)], null, 620))));
}
