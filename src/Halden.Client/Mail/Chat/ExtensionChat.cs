/*
 * Keeps two line lists, one for each channel, and shows at most one at a time. SetupChat stores
 * the channel, and IsClan and Current derive from it, so submitting, tapping and scrolling act on
 * that channel. Choosing a channel empties both lists, as does disabling the window, so lines last
 * only while their channel stays chosen.
 */
namespace Halden.Client;

public enum CHAT_TYPE { CHAT_GALAXY, CHAT_ALLIANCE }

/// <summary>The plain-text form of the chat window, which lists only what is sent from it. No menu leads to it.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.ExtensionChat_Panel))]
public sealed class ExtensionChat : ChatWindow
{
    const float FadeInStep = 0.2f, FadeOutStep = 0.01f;

    public TextList _normalChatList, _allyChatList;
    public float _scrollHideDelaySeconds = 1;

    CHAT_TYPE _currentChatType;

    bool IsClan => _currentChatType == CHAT_TYPE.CHAT_ALLIANCE;
    TextList Current => IsClan ? _allyChatList : _normalChatList;

    public void OnMakeExtensionChat()
    {
        OnGalaxyChatButton();
        Show();
    }

    public void OnGalaxyChatButton() => SetupChat(CHAT_TYPE.CHAT_GALAXY);
    public void OnAllianceChatButton() => SetupChat(CHAT_TYPE.CHAT_ALLIANCE);

    public void AddChatMessage(CHAT_TYPE chat, string chatMessage) =>
        (chat == CHAT_TYPE.CHAT_ALLIANCE ? _allyChatList : _normalChatList).Add(chatMessage);

    /// <summary>
    /// The echo is taken from the input before the input goes to SubmitChat. Text that is empty
    /// once its markup is stripped gets no echo, yet is still handed on.
    /// </summary>
    public void OnChatSubmit()
    {
        if (Markup.Strip(_chatInput.Value) is { Length: > 0 } echo) AddChatMessage(_currentChatType, Markup.Escape(echo));
        Planet_Panel.SubmitChat(_chatInput, IsClan);
    }

    public void OnChatAreaClick()
    {
        if (Planet_Panel.instance.MoveToTappedCoordinate(Current.Label)) Hide();
    }

    /// <summary>Scrolls the channel on show back down to its newest line.</summary>
    public void OnClickArrowButton() => Current.ScrollBar!.Value = 1;

    public override void Hide()
    {
        base.Hide();
        Planet_Panel.instance._smallChat.SetActive(true);
    }

    protected override SceneObject Layout()
    {
        var window = Window(Ui.Stack(Lines(out _normalChatList), Lines(out _allyChatList).Hidden()),
            OnGalaxyChatButton, OnAllianceChatButton, OnChatSubmit, OnClickArrowButton);
        // It is shown and hidden at once on every visit to the planet.
        openSound = closeSound = Constant.Sound_Popup.None;
        return window;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ClearLists();
    }

    SceneObject Lines(out TextList list)
    {
        list = new() { ScrollBar = new() { Direction = BarDirection.TopToBottom } };
        list.ScrollBar.Changed.Add(OnScrolled);
        return Ui.Row(Ui.Paragraph().TopAligned().Grow(), Ui.Track(list.ScrollBar, Theme.Muted, 0).Width(4)).Pad(8, 8)
            .With(list).OnTap(OnChatAreaClick);
    }

    /// <summary>
    /// The type is stored first because IsClan and Current read it. On the alliance channel without
    /// a clan, both lists stay hidden.
    /// </summary>
    void SetupChat(CHAT_TYPE type)
    {
        _currentChatType = type;
        ClearLists();
        ShowChannel(IsClan);
        _normalChatList.SetActive(!IsClan);
        _allyChatList.SetActive(IsClan && HasClan);
        OnShowScrollBar();
    }

    void ClearLists()
    {
        _normalChatList.Clear();
        _allyChatList.Clear();
    }

    void OnScrolled()
    {
        _scrollArrow.SetActive(Current.ScrollBar?.Value < 1);
        OnShowScrollBar();
    }

    /// <summary>
    /// Stopping the running fade first keeps two fades from changing the same alpha. A bar that is
    /// missing or inactive starts none.
    /// </summary>
    void OnShowScrollBar()
    {
        StopAllJobs();
        if (Current.ScrollBar?.Get<Widget>() is { Object.ActiveInHierarchy: true } bar) StartJob(Flash(bar));
    }

    /// <summary>
    /// Starts from the bar's present alpha: from 0 it takes about five frames to fill, and later
    /// about a hundred to fade. The clamps end the loops exactly on 1 and 0.
    /// </summary>
    IEnumerable<Wait> Flash(Widget bar)
    {
        for (; bar.Alpha < 1; bar.Alpha = Math.Min(1, bar.Alpha + FadeInStep)) yield return Wait.Frame;
        yield return Wait.Seconds(_scrollHideDelaySeconds);
        for (; bar.Alpha > 0; bar.Alpha = Math.Max(0, bar.Alpha - FadeOutStep)) yield return Wait.Frame;
    }
}
