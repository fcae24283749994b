/*
 * Builds one row with a switch for a reminder group and sends the player's changes to the server.
 * Row makes the slot and its controls, Show sets the switch from the stored state, and
 * OnStateChange sends a command and then updates the local settings.
 */
namespace Halden.Client;

/// <summary>The switch of one group of reminders.</summary>
public sealed class GameOptionPushSlot : Behaviour
{
    /// <summary>
    /// These run opposite to the slider, where 1 is on, so both directions must be converted.
    /// </summary>
    const long On = 0, Off = 1, SwitchCommand = 1019;

    public Label lblTitle;
    public Slider slider;
    public PushManager.PUSH_TAB tab;

    /// <summary>A slider reports its first position once it is shown, which is no change of the player's.</summary>
    bool firstLoad = true;

    public static SceneObject Row(PushManager.PUSH_TAB tab)
    {
        // Made before the controls, because they write into its fields and call its handler.
        var slot = new GameOptionPushSlot { tab = tab };
        return Ui.Card(
                Ui.Column(Ui.Text($"push_tab_{(long)tab}").Bold().As(out slot.lblTitle),
                    Ui.Text($"push_tab_note_{(long)tab}").Small().Muted()).Gap(2).Grow(),
                Ui.Switch(out slot.slider, slot.OnStateChange))
            .Named($"push_tab_{(long)tab}").Pad(16, 8).With(slot);
    }

    public void Show() => slider.SetSilently(PushManager.GetOptionState(tab) == On ? 1 : 0);

    public void OnStateChange()
    {
        if (firstLoad)
        {
            firstLoad = false;
            return;
        }
        long onoff = slider.Value == 1 ? On : Off;
        // The local entry is written only in the command's callback, matched by tab.
        new Command(SwitchCommand, new { tab = (long)tab, onoff }).Send(() =>
            UserDataModel.instance.setting.push.Upsert(new() { tab = (long)tab, onoff = onoff }, entry => entry.tab));
    }
}
