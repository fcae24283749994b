using SearchNationListDTO = Halden.Shared.UserData.SearchNationDTO.SearchNationListDTO;

namespace Halden.Client;

/// <summary>Finds players by name, to write to one of them.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.SearchUser))]
public sealed partial class SearchUser : UIBase
{
    public const int ITEM_COUNT_PER_LINE = 2;

    public TextInput inputUser;
    public Label lblNationNone;
    public Grid grid;
    public ScrollView scrollView;
    public SearchUserItemGroup rowTemplate;

    readonly List<SearchUserItemGroup> listScrollView = [];
    readonly List<SearchUserItemSlot> listScrollViewItem = [];

    public override void Show()
    {
        base.Show();
        EventManager.Notify(EventEnum.ShowSearchUserPopup);
        // The writer, hidden by the line above, has let go of the keys, and a name typed at once is the one to look for.
        inputUser.IsFocused = true;
    }

    public override void Hide()
    {
        base.Hide();
        EventManager.Notify(EventEnum.HideSearchUserPopup);
    }

    /// <summary>Every search starts from an empty field.</summary>
    public void SetData(string userName)
    {
        rowTemplate.SetActive(false);
        inputUser.Value = "";
        ClearRows();
        lblNationNone.Text = TermModel.instance.getTerm("msg_none_data");
        lblNationNone.SetActive(false);
    }

    public void OnBtnSearchClick()
    {
        // The field's own text, not its label's, which shows the hint while the field is empty. Whether or not the name is
        // as long as a nation's, a character that none may hold finds nobody.
        string name = inputUser.Value;
        if (Nation_Create_Popup_Validator.HasForbiddenCharacters(name)) MessageUtil.TickerMessage("aide_user_name_rule_ban");
        else if (IsIncorrectLength()) MessageUtil.TickerMessageWithoutTerm(LengthRule());
        else WebNation.instance.ReqSearchNation(false, name, SetScrollView);
    }

    /// <summary>The naming rule, told with the lengths that a search takes, which are looser than a new nation's.</summary>
    public static string LengthRule()
    {
        var rule = GameDataModel.instance.systemConst;
        return TermModel.instance.GetTermTerm("tutorial_user_name_rule", rule.NATION_NAME_LENGTH_MIN, rule.NATION_NAME_LENGTH_MAX);
    }

    public bool IsIncorrectLength() => !GameDataModel.instance.systemConst.IsSearchableNationName(inputUser.Value);

    public void SetScrollView()
    {
        ClearRows();
        var found = UserDataModel.instance.searchNationList;
        for (var i = 0; i < found.Count; i++)
        {
            if (i % ITEM_COUNT_PER_LINE == 0)
            {
                var row = rowTemplate.Instantiate(grid.Object);
                row.SetActive(true);
                row.HideAllSlots();
                listScrollView.Add(row);
            }
            var slot = listScrollView[^1].GetItemSlot(i % ITEM_COUNT_PER_LINE);
            slot.SetData(found[i]);
            listScrollViewItem.Add(slot);
        }
        DetermineShowNationNone(found.Count);
        grid.Reposition();
        // The list of an earlier search may have been scrolled further down than this one reaches.
        scrollView.ResetPosition();
    }

    public void DetermineShowNationNone(int count) => lblNationNone.SetActive(count == 0);

    public void OnBtnCloseClick() => Hide();

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<SearchUserSlotSelected>(OnSearchUserSlotSelected);
    }

    void OnSearchUserSlotSelected(SearchUserSlotSelected selected) => Hide();

    void ClearRows()
    {
        listScrollView.ForEach(row => row.Object.DestroyNow());
        listScrollView.Clear();
        listScrollViewItem.Clear();
    }

    protected override SceneObject Layout() => Ui.Window(this, "post_search_title", width: 860, height: 560, body: Ui.Column(
            Ui.Row(Ui.Input(out inputUser, "post_search_hint", onSubmit: OnBtnSearchClick).Grow(),
                Ui.Primary("post_search", OnBtnSearchClick, Ui.Icon("glyph_search", 22))),
            Ui.Stack(
                Ui.ScrollList(out grid, SceneObject.Build(out rowTemplate)).As(out scrollView),
                Ui.Text().Muted().Centred().As(out lblNationNone).Hidden()).Grow()).Gap(12));
}

/// <summary>A line of two players found; a lone one on the last line keeps the width of one of two.</summary>
public sealed class SearchUserItemGroup : Behaviour
{
    public readonly List<SearchUserItemSlot> itemSlots = [];

    public void HideAllSlots() => itemSlots.ForEach(slot => slot.SetActive(false));

    public SearchUserItemSlot GetItemSlot(int index) => itemSlots[index];

    protected override SceneObject Layout() => Ui.Row(Enumerable.Range(0, SearchUser.ITEM_COUNT_PER_LINE)
        .Select(_ => SceneObject.Build(out SearchUserItemSlot slot).Set<SearchUserItemSlot>(itemSlots.Add).Grow().KeepsSpace()));
}

/// <summary>One player found; a tap makes them the recipient.</summary>
public sealed class SearchUserItemSlot : Behaviour
{
    public SceneObject icoCheckObject, icoSelectedObject;
    public Picture icoUser;
    public Label lblUserName, lpHQLevel;

    [Transient] SearchNationListDTO? searchNationInfo;

    public void SetData(SearchNationListDTO nation)
    {
        SetActive(true);
        searchNationInfo = nation;
        icoUser.Texture = ResourceUtil.GetUserIco(nation.picture);
        lblUserName.Text = nation.nationName;
        lpHQLevel.Text = TermModel.instance.GetTermTerm("post_hq_level", nation.hqLevel);
        icoCheckObject.SetActive(false);
        icoSelectedObject.SetActive(false);
    }

    public void OnSlotClick()
    {
        if (searchNationInfo != null) EventManager.Notify(new SearchUserSlotSelected(searchNationInfo));
    }

    protected override SceneObject Layout() => Ui.Card(
            Ui.Tile(out icoUser, 56),
            Ui.Column(Ui.Text().Bold().Plain().As(out lblUserName), Ui.Text().Small().Muted()
                .As(out lpHQLevel)).Gap(2).Middle().Grow(),
            Ui.Icon("glyph_check", 22, Theme.Accent).As(out icoCheckObject).Hidden(),
            Ui.Icon("glyph_star", 22, Theme.Gold).As(out icoSelectedObject).Hidden())
        .Height(76).OnTap(OnSlotClick);
}
