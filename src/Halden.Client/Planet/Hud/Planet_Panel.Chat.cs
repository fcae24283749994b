using System.Text.RegularExpressions;

namespace Halden.Client;

// Sending a line, and dressing the incoming ones for the preview and the chat popup.
partial class Planet_Panel
{
    /// <summary>
    /// A chat line as the chat panels show it; the clan's name and the message carry markup, in which what the players
    /// wrote is escaped.
    /// </summary>
    public readonly record struct ResChatData(bool isMine, long msgTime, string userName, string clanName, string message,
        long picture);

    public const int ChatLength = 120;

    public TextInput mChatInput, mClanChatInput;
    public SmallChat _smallChat;
    public SceneObject chatNormalOn, chatClanOn, chatClanLock, newChatNotice, newClanChatNotice;
    public bool bClanChat;

    /// <summary>The clan whose lines the clan channel holds, -1 while it holds none.</summary>
    [Transient] long chatClanNo = -1;

    public TextList _smallChatGalaxyList => _smallChat._chatItems[(int)EXTENSION_CHAT_TYPE.CHAT_NORMAL];
    public TextList _smallChatClanList => _smallChat._chatItems[(int)EXTENSION_CHAT_TYPE.CHAT_CLAN];
    public ExtChatRenewal_Popup _extensionChat => UIManager.Instance.GetUI<ExtChatRenewal_Popup>(UI_NAME.ExtChatRenewal_Popup);

    public static MatchCollection? GetCoordinatesMatchCollection(string? msg) =>
        Coordinate().Matches(msg ?? "") is { Count: > 0 } matches ? matches : null;

    public void OnClick_ChatNormal() => SelectChannel(clan: false);
    public void OnChatSubmit() => SubmitChat(mChatInput, clan: false);
    public void OnClanChatSubmit() => SubmitChat(mClanChatInput, clan: true);

    public void OnClick_ChatClan()
    {
        if (WorldUtil.MyClanNo() > 0) SelectChannel(clan: true);
    }

    public void SetChatTab()
    {
        ForgetAnotherClansChat();
        chatClanLock.SetActive(WorldUtil.MyClanNo() <= 0);
        if (chatClanLock.Active) OnClick_ChatNormal();
    }

    public void ShowChat(EXTENSION_CHAT_TYPE channel)
    {
        _extensionChat.ExtensionChatType = channel;
        _extensionChat.Show();
    }

    public void OnChatAreaClick(Label textLabel)
    {
        if (MoveToTappedCoordinate(textLabel)) _extensionChat.Hide();
    }

    /// <summary>Goes to the coordinate under the pointer in a chat line; false when there is none.</summary>
    public bool MoveToTappedCoordinate(Label line)
    {
        if (GetCoordinatesMatchCollection(line.WordAt(Pointer.PositionIn(line.Object))) is not [.., var last]) return false;
        MoveToTargetLocation(WorldUtil.GetWorldNo(int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value)));
        return true;
    }

    [GeneratedRegex("([0-9]{1,3}):([0-9]{1,3})")]
    private static partial Regex Coordinate();

    public static void SubmitChat(TextInput input, bool clan)
    {
        if (Markup.Strip(input.Value) is not { Length: > 0 } text) return;
        if (!HaldenNetwork.instance.req_chat(BannedWorldFilter.instance.Filter(text), 0, clan)) return;
        Play(Constant.Sound_Popup.WindowClose);
        (input.Value, input.IsFocused) = ("", false);
    }

    /// <summary>A clan left, or another joined, takes its lines and their new-line mark along.</summary>
    void ForgetAnotherClansChat()
    {
        if (chatClanNo == -1 || chatClanNo == WorldUtil.MyClanNo()) return;
        chatClanNo = -1;
        _smallChatClanList.Clear();
        newClanChatNotice.SetActive(false);
        _extensionChat._clanChatTable.DestroyChildren();
    }

    void SelectChannel(bool clan)
    {
        bClanChat = clan;
        chatNormalOn.SetActive(!clan);
        chatClanOn.SetActive(clan);
        mChatInput.SetActive(!clan);
        mClanChatInput.SetActive(clan);
        (clan ? newClanChatNotice : newChatNotice).SetActive(false);
        _smallChat.SmallChatType = clan ? EXTENSION_CHAT_TYPE.CHAT_CLAN : EXTENSION_CHAT_TYPE.CHAT_NORMAL;
    }

    void Event_ResChatMessage(ResChatMessage message)
    {
        var chat = message.Chat;
        var tag = chat.from_clan > 0 ? ClanModel.instance.GetClanSimpleListDTO(chat.from_clan)?.index_name : null;
        // A line told again on coming back keeps the time it was said at.
        long said = chat.time > 0 ? Math.Min(chat.time, Common.GetNowTime()) : Common.GetNowTime();
        var line = new ResChatData(chat.from_name == User.nation.name, said, chat.from_name,
            tag is null ? "" : $"[48D1CC][[{Markup.Escape(tag)}][-] ",
            Coordinate().Replace(Markup.Escape(chat.message), CoordinatesInLabelUtil.Link("$0")), chat.picture);
        if (chat.clan)
        {
            ForgetAnotherClansChat();
            chatClanNo = WorldUtil.MyClanNo();
        }
        (chat.clan ? _smallChatClanList : _smallChatGalaxyList)
            .Add($"{line.clanName} [FFD700][[{Markup.Escape(line.userName)}]:[-] {line.message}");
        if (chat.clan != bClanChat) (chat.clan ? newClanChatNotice : newChatNotice).SetActive(true);
        if (chat.clan) _extensionChat.AddClanMessage(line);
        else _extensionChat.AddNormalMessage(line);
    }
}
