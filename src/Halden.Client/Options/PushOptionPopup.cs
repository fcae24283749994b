namespace Halden.Client;

/// <summary>Switches the groups of reminders on and off; each change is the server's to keep.</summary>
[Template(UIManager.Bundle)]
public sealed class PushOptionPopup : UIBase
{
    /// <summary>The groups for which the game leaves reminders.</summary>
    static readonly PushManager.PUSH_TAB[] Shown =
    [
        PushManager.PUSH_TAB.NATION, PushManager.PUSH_TAB.RESOURCE, PushManager.PUSH_TAB.BUFF, PushManager.PUSH_TAB.STEMINA,
        PushManager.PUSH_TAB.CLAN, PushManager.PUSH_TAB.EVENT,
    ];

    public readonly List<GameOptionPushSlot> slots = [];

    public override void Show()
    {
        base.Show();
        slots.ForEach(slot => slot.Show());
    }

    public void OnBackClick()
    {
        UIManager.Instance.ShowUI(UI_NAME.OptionsPopup);
        Hide();
    }

    public override void Back() => OnBackClick();

    protected override SceneObject Layout() => Ui.Window(this, "push_option", width: 720, onClose: OnBackClick,
        body: Ui.Column([
            Ui.Paragraph("push_option_note").Muted(),
            .. Shown.Select(tab => GameOptionPushSlot.Row(tab).Into(slots)),
        ]).Gap(8));
}
