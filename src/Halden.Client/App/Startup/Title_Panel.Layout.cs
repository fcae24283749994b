/*
 * Lays out the title screen and its opening animation, and fills the fields that Title_Panel
 * writes to. Activating title_object starts the timeline in Opening, whose closing signal calls
 * on_play_intro_finished, and through that callback the scene begins the login. The start button,
 * the account row and the two service buttons pass their taps to the panel's handlers.
 */
namespace Halden.Client;

partial class Title_Panel
{
    /// <summary>
    /// The height is three tenths of the width: 760 gives 228, and 280 gives 84.
    /// </summary>
    public static SceneObject Logo(int width) => Ui.Icon("logo").Size(width, width * 3 / 10);

    /// <summary>Darkens the foot of the backdrop, for the texts there.</summary>
    public static SceneObject Shade() => Ui.Column(Ui.Spacer(), Ui.Plate("fade", Theme.Space.WithAlpha(0.85f)).Height(280));

    protected override SceneObject Layout() => Ui.Screen(
        Shade(),
        btn_login_object = Ui.Stack(Prompt()).Named("Start").OnTap(OnBtnLoginClick)
            .Set<Button>(button => button.ShowsState = false),
        title_object = Opening().Pin(Pivot.Top, y: -96),
        objAccount = Ui.Row(
            Ui.Row(Ui.Picture(28, 28).As(out texPlatformIco), Ui.Text().Bold().FontSize(17).As(out lblAccount))
                .Named("Account").Pad(14, 0).Height(Theme.RowHeight).Glass().OnTap(OnBtnAccountClick),
            objGoogleServices = Ui.Row(
                Ui.IconButton("glyph_trophy", OnClickGoogleAchivement),
                Ui.IconButton("glyph_crown", OnClickGoogleLeaderboard))).Dock(Pivot.TopLeft),
        Ui.Text().Small().Muted().Outlined().As(out lblVersion).Dock(Pivot.TopRight),
        Ui.Text().Small().Outlined().As(out lblCopyright).Dock(Pivot.Bottom));

    /// <summary>
    /// Has no words until the login succeeds and SetTouchTerm supplies them. The button around it
    /// can be tapped before that, but the presenter ignores such taps.
    /// </summary>
    SceneObject Prompt() =>
        Ui.Text().Capitals(26).Centred().Outlined().Set<Label>(label => label.LetterSpacing = 5).Named("TouchToStart").As(out lblTouch)
        // It pulses, but never so faint that it sinks into the lit cities of the planet behind it.
        .With(new AlphaTween { From = 1, To = 0.7f, Duration = 1.1f, Repeat = TweenRepeat.PingPong })
        .Size(720, 56).Pin(Pivot.Bottom, y: 120);

    SceneObject Opening()
    {
        var logo = Logo(760).As(out Widget emblem);
        var motto = Ui.Text("title_motto").Capitals(20).Centred().Tint(Theme.Accent).Set<Label>(label => label.LetterSpacing = 8)
            .As(out Widget words);
        // Built hidden with PlayOnEnable, so toggle_title(true) is what sets it off. Add takes a
        // start and a length: the motto starts at 0.8 and runs for 0.8, ending at 1.6 together
        // with the logo's scaling. The signal is set for that moment, so a longer clip needs a
        // later signal, or the login starts before the opening is over.
        return Ui.Column(logo, motto).Named("Title").Gap(0).Hidden().With(new Timeline { PlayOnEnable = true }
            .Add(0, 1.2f, new ValueClip<Widget>(emblem, 0, 1, static (widget, alpha) => widget.Alpha = alpha), Ease.OutQuad)
            .Add(0, 1.6f, new ScaleClip(logo, new(1.15f), Vector3.One), Ease.OutCubic)
            .Add(0.8f, 0.8f, new ValueClip<Widget>(words, 0, 1, static (widget, alpha) => widget.Alpha = alpha))
            .Signal(1.6f, on_play_intro_finished));
    }
}
