/*
 * Builds the speaker's box, with portrait, name, typed text and next mark, over a dimmed backdrop.
 * Backdrop and box both lead to OnBtnOkClick. TapArea and NextMark are shared with
 * Tutorial_Dialog_System.
 */
namespace Halden.Client;

partial class Common_Dialog_NPC
{
    const int PortraitSize = 184;

    /// <summary>In a battle the box leaves the skills and the tactics beside it in sight.</summary>
    public const int Wide = 900, Narrow = 740;

    /// <summary>Makes the whole piece a button that gives no sign of being one.</summary>
    public static SceneObject TapArea(SceneObject piece, Action onTap) =>
        piece.OnTap(onTap).Sound(Constant.Sound_Button.None).Set<Button>(button => button.ShowsState = false);

    public static SceneObject NextMark() => Ui.Icon("glyph_down", 28, Theme.Accent)
        .With(new AlphaTween { From = 1, To = 0.3f, Duration = 0.5f, Repeat = TweenRepeat.PingPong });

    protected override SceneObject Layout()
    {
        // OnEnabled plays the dialogue's own opening sound instead.
        openSound = closeSound = Constant.Sound_Popup.None;
        // Both pictures share one well, and ShowPopup shows one of them, depending on whether the
        // expression is StillPicture.
        var box = Ui.Row(
            Ui.Well(Ui.Picture().As(out texHero), Ui.Picture().Tint(Theme.Accent.WithAlpha(0.6f)).As(out texComTrouble).Hidden())
                .Pad(2).Size(PortraitSize, PortraitSize),
            Ui.Column(
                Ui.Text().Capitals(22).Tint(Theme.Accent).As(out lblName),
                Ui.Divider(),
                Ui.Paragraph().FontSize(21).As(out lblText).As(out typewriter)).Gap(12).Pad(0, 6).Grow(),
            objNext = NextMark().Pin(Pivot.BottomRight, -20, 14)).Named("Dialogue").Gap(24).Pad(16).Width(Wide)
                .Back("window", Color.White);
        // At this rate a text of 120 characters takes two seconds; OnTyped then decides whether
        // the next mark shows.
        typewriter.CharactersPerSecond = 60;
        typewriter.Finished.Add(OnTyped);
        // The backdrop is kept in wgtBtn so that ShowPopup can switch it off in battle while the
        // box still takes taps.
        return Ui.Screen(
                wgtBtn = TapArea(Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.5f)).Named("Backdrop"), OnBtnOkClick),
                TapArea(box, OnBtnOkClick).Dock(Pivot.Bottom).As(out dialogue))
            .With(new PopupWindow { Frame = box.Require<Widget>() });
    }
}
