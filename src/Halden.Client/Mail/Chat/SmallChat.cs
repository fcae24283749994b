/*
 * Lays the channels' pages side by side in a clipped, sideways scroll view, where a page's index
 * is its channel's enum value. Setting SmallChatType centres a page; a page that reaches the
 * centre reports to OnCenterItem, which stores the channel, colours the dots and passes the
 * channel to the full chat window. The lists of pages, empty labels and dots share that index, so
 * their order must agree.
 */
namespace Halden.Client;

/// <summary>The HUD's preview of the chat: a page for each channel, to swipe through or to tap for the whole chat.</summary>
public sealed class SmallChat : Behaviour
{
    /// <summary>
    /// Pages are 364 - 20 = 344 wide, so the second one starts at x = 344.
    /// </summary>
    const int Width = 364, Height = 42, DotsWidth = 20, PageWidth = Width - DotsWidth;

    public readonly List<TextList> _chatItems = [];
    public readonly List<Sprite> _navItems = [];
    public Color[] _navColors = [Theme.Accent, Theme.Good];
    public Color _disableColor = Theme.Line;
    public CentreOnChild _centerChild;
    public SceneObject _clanJoinWarningLabel;

    /// <summary>What a page says while it has no line.</summary>
    public readonly List<SceneObject> _emptyLabels = [];

    EXTENSION_CHAT_TYPE _ChatType;

    public EXTENSION_CHAT_TYPE SmallChatType
    {
        get => _ChatType;
        set
        {
            _ChatType = value;
            _centerChild.CentreOn(_chatItems[(int)value].Object);
            OnShowJoinWarning();
        }
    }

    public void OnClickSmallChat() => Planet_Panel.instance.ShowChat(_ChatType);

    protected override SceneObject Layout()
    {
        // The galaxy page is built before the clan page because each call adds to the lists that
        // are later indexed by channel.
        var galaxyPage = Page(0);
        var clanPage = Page(1).With(_clanJoinWarningLabel = Ui.Paragraph("chat_need_clan").FontSize(15).Muted().Hidden());
        var pages = new SceneObject("Pages") { Layer = Layers.Ui }.With(galaxyPage.Arranged(), clanPage.Arranged())
            .With(new CentreOnChild { Centred = OnCenterItem }, out _centerChild);
        var view = new SceneObject("View") { Layer = Layers.Ui }.Layered(Theme.ScreenDepth + 1)
            .Set<Panel>(panel => panel.ClipTo(PageWidth, Height))
            .With(new ScrollView { Movement = ScrollMovement.Horizontal }).With(pages);
        var dots = _navColors.Select(_ => Ui.Icon("disc", 7, _disableColor).Into(_navItems));
        return Ui.Row(Ui.Stack().Width(PageWidth).With(view), Ui.Row(dots).Gap(3).Width(DotsWidth).AtEnd()).Gap(0).Height(Height);
    }

    protected override void OnEnabled()
    {
        if (WorldUtil.MyClanNo() <= 0) _chatItems[(int)EXTENSION_CHAT_TYPE.CHAT_CLAN].Clear();
        // Assigning the value to itself runs the setter, which centres the page again and
        // refreshes the join warning.
        SmallChatType = _ChatType;
    }

    /// <summary>
    /// Compares the pages with their labels on each late update, so whoever fills or clears a page
    /// need not touch its label. On the clan page the join warning takes the place of the empty
    /// label.
    /// </summary>
    protected override void OnLateUpdate()
    {
        for (var index = 0; index < _emptyLabels.Count; index++)
        {
            var empty = _emptyLabels[index];
            var shows = _chatItems[index].Entries.Count == 0 && !(index == (int)EXTENSION_CHAT_TYPE.CHAT_CLAN
                && _clanJoinWarningLabel.Active);
            if (empty.Active != shows) empty.SetActive(shows);
        }
    }

    SceneObject Page(int index) => Ui.Stack(Ui.Paragraph().FontSize(15).Height(Height),
            Ui.Text("chat_preview_empty").FontSize(15).Muted().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis)
                .Into(_emptyLabels).Hidden())
        .Named($"ChatPage{index}").Size(PageWidth, Height).At(index * PageWidth, 0).Into(_chatItems)
        .Set<TextList>(list => list.OneLineEach = true).OnTap(OnClickSmallChat);

    void OnCenterItem(SceneObject go)
    {
        var index = _chatItems.FindIndex(page => page.Object == go);
        // An object that is not one of the pages leaves the channel and dots as they are.
        if (index < 0) return;
        _ChatType = (EXTENSION_CHAT_TYPE)index;
        foreach (var (place, dot) in _navItems.Index()) dot.Color = place == index ? _navColors[index] : _disableColor;
        Planet_Panel.instance.OrNull()?._extensionChat.ExtensionChatType = _ChatType;
        OnShowJoinWarning();
    }

    void OnShowJoinWarning() =>
        _clanJoinWarningLabel.SetActive(_ChatType == EXTENSION_CHAT_TYPE.CHAT_CLAN && WorldUtil.MyClanNo() <= 0);
}
