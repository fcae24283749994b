namespace Halden.Client;

partial class DebugScreen
{
    static SceneObject Button(string caption, Action onClick) =>
        Ui.Secondary("", onClick).Set<Label>(label => label.Text = caption);

    /// <summary>A switch whose caption names it on one line and its state on the next.</summary>
    static SceneObject Choice(Action onClick) => Button("", onClick).Wrap(2).Height(84);

    protected override SceneObject Layout() => new SceneObject().With(overlay = UiRoot.Build(cameraDepth: 100).Hidden().With(
        choices = Ui.Screen(
            Ui.Row(
                Choice(OnClickServer).As(out lblServer),
                Choice(OnClickTutorial).As(out lblTutorial),
                Choice(OnClickLanguage).As(out lblLanguage)).Dock(Pivot.TopRight),
            userInput = Ui.Column(
                Ui.Input(out playerId),
                Ui.Literal("이 화면은 테스트 빌드 혹은 에디터상에서만 출력됩니다.").Muted(),
                // Below the title's logo and motto, above its call to touch.
                Button("Start", OnClickStart)).Width(560).Pin(Pivot.Center, y: -96)),
        report = Ui.Screen(Ui.Column(
                Button("Clear", OnClickClear).Compact().Align(Pivot.Left),
                Ui.Well(Ui.Paragraph().TopAligned().Set<Label>(label => label.UsesMarkup = false).As(out lblReport))
                    .Back(Sprites.White, Color.Black).Height(272))
            .Width(1248).Dock(Pivot.Bottom))));
}
