/*
 * Shows the galaxy and clan channels as two tables in one scroll view, only one of them active at
 * a time. Arriving lines go through Add, which drops the oldest, clones a bubble and then either
 * scrolls down or offers the arrow. Changing the channel or showing the window runs
 * ChangeChatView, which brings the input, tables, empty note and scroll position into line with
 * ExtensionChatType.
 */
namespace Halden.Client;

public enum EXTENSION_CHAT_TYPE { CHAT_NORMAL, CHAT_CLAN }

/// <summary>The chat window. The HUD hands it every line that arrives, the player's own included.</summary>
[Template(UIManager.Bundle)]
public sealed class ExtChatRenewal_Popup : ChatWindow
{
    /// <summary>The lines that each channel keeps; older ones make way for new ones.</summary>
    public const int KeptLines = 100;

    public ScrollView _chatScrollView;
    public SceneObject _normalChatTable, _clanChatTable, _emptyNote;
    /// <summary>
    /// Hidden patterns that Add clones; they are never filled themselves.
    /// </summary>
    public BubbleChatItem otherBubble, ownBubble;

    public EXTENSION_CHAT_TYPE ExtensionChatType
    {
        get;
        set
        {
            // The view is refreshed even when the channel stays the same, which also clears the
            // input.
            field = value;
            ChangeChatView();
        }
    }

    bool IsClan => ExtensionChatType == EXTENSION_CHAT_TYPE.CHAT_CLAN;

    public override void Show()
    {
        base.Show();
        // Follows base.Show because ChangeChatView scrolls to the newest line only while the
        // object is active.
        ChangeChatView();
    }

    public override void Hide()
    {
        base.Hide();
        // The small chat carries on with the channel that was last open here.
        Planet_Panel.instance._smallChat.SmallChatType = ExtensionChatType;
    }

    public void AddNormalMessage(Planet_Panel.ResChatData line) => Add(_normalChatTable, line);
    public void AddClanMessage(Planet_Panel.ResChatData line) => Add(_clanChatTable, line);
    public void OnClickNormalButton() => ExtensionChatType = EXTENSION_CHAT_TYPE.CHAT_NORMAL;
    public void OnClickClanButton() => ExtensionChatType = EXTENSION_CHAT_TYPE.CHAT_CLAN;

    public void OnChatSubmit()
    {
        // The input's prompt text is not sent as a message.
        if (_chatInput.Value != TermModel.instance.getTerm("msg_chat_default_set")) Planet_Panel.SubmitChat(_chatInput, IsClan);
    }

    public void OnClickArrowButton()
    {
        // The bounds must be fresh before OverflowsVertically is read. Lines that fit stay at the
        // top (0); otherwise the view goes to the end (1).
        Measure();
        _chatScrollView.SetDragAmount(0, _chatScrollView.OverflowsVertically ? 1 : 0, updateBars: true);
        _scrollArrow.SetActive(false);
    }

    protected override SceneObject Layout()
    {
        var tables = Ui.Column(_normalChatTable = Ui.Column(), _clanChatTable = Ui.Column());
        var messages = Ui.Stack(
            Ui.Scroll(tables).As(out _chatScrollView)
                .With(Bubble(isMine: false, out otherBubble), Bubble(isMine: true, out ownBubble)),
            Ui.Empty("chat_none", "glyph_chat").Layered().As(out _emptyNote));
        _chatScrollView.VerticalBar?.Changed.Add(OnShowArrowIcon);
        return Window(messages, OnClickNormalButton, OnClickClanButton, OnChatSubmit, OnClickArrowButton);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A player without a clan must not find the old clan's lines here after joining another.
        if (!HasClan) _clanChatTable.DestroyChildren();
    }

    static SceneObject Bubble(bool isMine, out BubbleChatItem item)
    {
        item = new();
        var portrait = Ui.Tile(out item._characterImage, 56).Align(Pivot.Top);
        var bubble = Ui.Column(
                Ui.Row(
                    Ui.Text().FontSize(15).Bold().Tint(Theme.Gold).Grow().As(out item._playerNameLabel),
                    Ui.Text().Small().Muted().As(out item._timeLabel)),
                Ui.Paragraph().Set<Label>(label => label.SplitsLongWords = true).As(out item._messageLabel))
            .Gap(2).Pad(12, 8).Back("plate", isMine ? Theme.Control : Theme.Row).Grow(5).OnTap(item.OnClickMessageArea);
        return (isMine ? Ui.Row(Ui.Spacer(), bubble, portrait) : Ui.Row(portrait, bubble, Ui.Spacer())).With(item).Hidden();
    }

    void ChangeChatView()
    {
        ClearInput();
        ShowChannel(IsClan);
        _normalChatTable.SetActive(!IsClan);
        _clanChatTable.SetActive(IsClan && HasClan);
        // Has to follow the SetActive calls, since it reads whether the table is active.
        ShowWhetherEmpty();
        if (Object.Active) OnClickArrowButton();
    }

    void Add(SceneObject table, Planet_Panel.ResChatData line)
    {
        // Destroyed bubbles can still be listed as children, so they are left out of the count.
        var kept = table.Children.Where(child => !child.IsDoomed).ToList();
        // Makes room for the line about to be added: with 100 kept, Take(1) removes the oldest;
        // with 40, Take(-59) removes none.
        foreach (var old in kept.Take(kept.Count - KeptLines + 1)) old.Destroy();
        var bubble = (line.isMine ? ownBubble : otherBubble).Instantiate(table);
        bubble.SetActive(true);
        bubble.SetChatItemData(line.clanName + Markup.Escape(line.userName), line.message, line.msgTime, line.picture);
        ShowWhetherEmpty();
        // A line for a table that is not on show needs no measuring; ChangeChatView does that when
        // the channel is opened.
        if (!table.ActiveInHierarchy) return;
        Measure();
        // The player's own line scrolls into view, while another's leaves the reader in place and
        // at most shows the arrow.
        if (line.isMine) OnClickArrowButton();
        else OnShowArrowIcon();
    }

    void ShowWhetherEmpty()
    {
        var table = IsClan ? _clanChatTable : _normalChatTable;
        // An inactive table means the clan invitation is up, so the note stays hidden then.
        _emptyNote.SetActive(table.Active && !table.Children.Any(child => child.Active && !child.IsDoomed));
    }

    void Measure()
    {
        // Both tables share one parent column, so arranging it covers whichever is shown.
        _normalChatTable.Parent?.Arranged();
        _chatScrollView.InvalidateBounds();
    }

    void OnShowArrowIcon()
    {
        // The newest line is the last child; the arrow shows while its text is out of view. An
        // empty table leaves the arrow as it was.
        if ((IsClan ? _clanChatTable : _normalChatTable).Children.LastOrDefault()?.Get<BubbleChatItem>() is { } newest)
            _scrollArrow.SetActive(!_chatScrollView.Panel.Shows(newest._messageLabel));
    }
}
