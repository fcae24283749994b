/*
 * Builds the common frame of a chat window and switches it between the galaxy and clan channels. A
 * subclass calls Window once to lay it out, which also fills the fields, and only then
 * ShowChannel, which relies on them. Without a clan, the clan channel shows an invitation in place
 * of the input.
 */
namespace Halden.Client;

/// <summary>What the two chat windows share: title, channel buttons, input, and the invitation to join a clan.</summary>
public abstract class ChatWindow : UIBase
{
    public LocalizationParamsManager _titleLable;
    public Button _normalChatBtn, _clanChatBtn, _joinClanBtn;
    public SceneObject _joinClanView, _embassyAlertLabel, _scrollArrow;
    public TextInput _chatInput;

    protected static bool HasClan => WorldUtil.MyClanNo() > 0;

    /// <summary>
    /// Hide is virtual, so a subclass's own closing steps run here too.
    /// </summary>
    public void OnClickJoinClanButton()
    {
        UIManager.Instance.ShowIfBuilt(UI_NAME.ClanList);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        ClearInput();
    }

    protected void ClearInput() => (_chatInput.Value, _chatInput.IsFocused) = ("", false);

    /// <summary>The disabled button marks the channel on show.</summary>
    protected void ShowChannel(bool clan)
    {
        (_normalChatBtn.IsEnabled, _clanChatBtn.IsEnabled) = (clan, !clan);
        // The number picks one of the title's two bracketed parts: 0 the galaxy, 1 the clan.
        _titleLable.SetSelectParameter(clan ? 1 : 0);
        _joinClanView.SetActive(clan && !HasClan);
        // Reads the state set on the line before, so the order matters: input and invitation are
        // never shown together.
        _chatInput.Object.Parent?.SetActive(!_joinClanView.Active);
        // Joining needs an embassy; without one the button is disabled and the note explains why.
        _joinClanBtn.IsEnabled = UserDataModel.instance.GetBuildingSlot(Constant.BUILDING_LIST.EMBASSY) is not null;
        _embassyAlertLabel.SetActive(!_joinClanBtn.IsEnabled);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, and the layout depends on it: Ui.Input sets
    /// _chatInput before the send button takes its Submit. With the two swapped, the button would
    /// find the field still unset.
    /// </summary>
    protected SceneObject Window(SceneObject messages, Action onGalaxy, Action onClan, Action onSubmit, Action? onArrow) =>
        Ui.Window(this, Ui.Title("", "[<@chat_title_galaxy>][<@chat_title_clan>]").As(out _titleLable), width: 760, height: 660,
            body: Ui.Column(
                Ui.Row(
                    Channel("chat_galaxy", onGalaxy).As(out _normalChatBtn),
                    Channel("chat_clan", onClan).As(out _clanChatBtn)),
                Ui.Stack(
                    messages,
                    _joinClanView = Ui.Column(
                        Ui.Icon("glyph_clan", 56, Theme.Disabled),
                        Ui.Paragraph("chat_need_clan").Centred(),
                        _embassyAlertLabel = Ui.Paragraph("chat_need_embassy").Centred().Muted(),
                        Ui.Primary("chat_join_clan", OnClickJoinClanButton).Align(Pivot.Center).As(out _joinClanBtn))
                        .Gap(16).Middle().Layered().Hidden(),
                    _scrollArrow = Ui.IconButton("glyph_down", onArrow).Pin(Pivot.Bottom).Layered().Hidden()).Grow(),
                Ui.Row(
                    Ui.Input(out _chatInput, "msg_chat_default_set", Planet_Panel.ChatLength, onSubmit).Grow(),
                    Ui.IconButton("glyph_send", _chatInput.Submit))));

    /// <summary>
    /// The lit sprite is the disabled look, because ShowChannel disables the button of the channel
    /// on show.
    /// </summary>
    static SceneObject Channel(string term, Action onClick) =>
        Ui.Stack(Ui.Text(term).Capitals(17).Centred()).Named(term).Back("plate", Theme.Row).Height(Theme.RowHeight).Grow()
            .OnTap(onClick).Set<Button>(button => (button.DisabledSprite, button.DisabledColor) = ("tab_lit", Color.White));
}
