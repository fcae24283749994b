/*
 * Shows the time left of one protection as text over a glowing plate. Piece builds the widget and
 * fills its fields; SetEnd works out the state afresh on each call, and nothing here ticks by
 * itself, so the countdown moves only when it is called again.
 */
namespace Halden.Client;

/// <summary>One of a planet's protections, with its countdown. It blinks through its last hour.</summary>
public sealed class ProtectionIcon : Behaviour
{
    public Widget glow;
    public AlphaTween blink;
    public Label timeLabel;

    public static SceneObject Piece(out ProtectionIcon icon, string sprite, string term)
    {
        icon = new();
        return Ui.Column(
                Ui.Plate("plate", Theme.Control).Cover().As(out icon.glow)
                    .With(new AlphaTween { From = 1, To = 0.2f, Repeat = TweenRepeat.PingPong, Enabled = false }, out icon.blink),
                Ui.Icon(sprite, 28, Theme.Text),
                Ui.Text(term).Small().Centred(),
                Ui.Text().Small().Centred().Muted().As(out icon.timeLabel))
            .Back("plate", Theme.Row).Gap(2).Middle().Height(88).With(icon);
    }

    /// <summary>
    /// With 3600 seconds left the plate glows steadily, with 3599 it blinks, and at 0 or below the
    /// glow goes and the "off" text appears.
    /// </summary>
    public void SetEnd(long endTime)
    {
        var left = endTime - Common.GetNowTime();
        timeLabel.Text = left > 0 ? Common.GetTimerFormat(left) : TermModel.instance.getTerm("profile_off");
        glow.SetActive(left > 0);
        blink.Enabled = left is > 0 and < TimeSpan.SecondsPerHour;
        // The tween moves the alpha between 1 and 0.2, so a steady plate needs its own value set.
        if (!blink.Enabled) glow.Alpha = 0.5f;
    }

    /// <summary>For what another player keeps secret.</summary>
    public void SetUnknown()
    {
        glow.SetActive(false);
        timeLabel.Text = "?";
    }
}
