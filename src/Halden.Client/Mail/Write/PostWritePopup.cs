using SearchNationListDTO = Halden.Shared.UserData.SearchNationDTO.SearchNationListDTO;

namespace Halden.Client;

/// <summary>A mail to another player: the recipient, handed in, picked in a search or typed by name, a title and a text.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.PostWritePopup))]
public sealed partial class PostWritePopup : UIBase
{
    public const int LongestTitle = 100, LongestMail = 2000;

    public TextInput inputUser, inputTitle, inputContent;
    public SceneObject btnSearch;

    [Transient] SearchNationListDTO? searchNationInfo;

    /// <summary>The keys go to the first field left to fill: the recipient's, or the title once a recipient stands.</summary>
    public override void Show()
    {
        base.Show();
        (inputUser.Value.Length == 0 ? inputUser : inputTitle).IsFocused = true;
    }

    public override void Hide() => base.Hide();

    public void SetData(string nationName, long leaderUserNo)
    {
        searchNationInfo = null;
        inputUser.Value = nationName;
        (inputTitle.Value, inputContent.Value) = ("", "");
        btnSearch.SetActive(nationName.Length == 0);
        if (nationName.Length > 0 && leaderUserNo > 0) searchNationInfo = new() { nationName = nationName, userNo = leaderUserNo };
    }

    public void OnBtnWriteClick()
    {
        // A recipient picked earlier no longer stands once another name has been typed over it.
        if (searchNationInfo != null && searchNationInfo.nationName != inputUser.Value) searchNationInfo = null;
        if (searchNationInfo == null && inputUser.Value.Length == 0) MessageUtil.TickerMessage("ticker_post_no_target");
        else if (inputTitle.Value.Length == 0) MessageUtil.TickerMessage("ticker_post_no_title");
        else if (inputContent.Value.Length == 0) MessageUtil.TickerMessage("ticker_post_no_contents");
        else if (searchNationInfo != null) ReqWritePost();
        // A name too short or too long for any nation is told as one that nobody has, not sent to be refused.
        else if (!GameDataModel.instance.systemConst.IsSearchableNationName(inputUser.Value)) NoSuchNation(inputUser.Value);
        else WebNation.instance.ReqSearchNation(true, inputUser.Value);
    }

    /// <summary>Says that no nation bears the typed name.</summary>
    public static void NoSuchNation(string name) =>
        MessageUtil.TickerMessageWithoutTerm(TermModel.instance.GetTermTerm("ticker_post_no_nation", Markup.Escape(name)));

    public void OnBtnSearchClick()
    {
        var search = UIManager.Instance.GetUI<SearchUser>(UI_NAME.SearchUser);
        search.SetData(inputUser.Value);
        search.Show();
        Hide();
    }

    public void OnBtnCloseClick() => Hide();

    public void OnBtnCancelClick() => Hide();

    /// <summary>The writer stays until the mail is taken, so that a refusal, such as a full mailbox, leaves the text.</summary>
    public void ReqWritePost()
    {
        if (searchNationInfo == null) return;
        WebPost.instance.ReqWritePost(inputTitle.Value, inputContent.Value, searchNationInfo.userNo, OnSuccessWritePost);
    }

    public void OnSuccessWritePost()
    {
        if (searchNationInfo == null) return;
        MessageUtil.TickerMessageWithoutTerm(TermModel.instance.GetTermTerm("ticker_post_send_success", Markup.Escape(searchNationInfo.nationName)));
        Hide();
    }

    public void OnUserInputSubmit() { }
    public void OnTitleInputSubmit() { }
    public void OnContentInputSubmit() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<SearchUserSlotSelected>(OnSearchUserSlotSelected);
        EventManager.Register<PostWriteSearchUserComplete>(OnPostWriteSearchUserComplete);
        EventManager.Register(EventEnum.ShowSearchUserPopup, OnShowSearchUserPopup);
        EventManager.Register(EventEnum.HideSearchUserPopup, OnHideSearchUserPopup);
    }

    void OnSearchUserSlotSelected(SearchUserSlotSelected selected)
    {
        searchNationInfo = selected.Nation;
        inputUser.Value = selected.Nation.nationName;
    }

    void OnPostWriteSearchUserComplete(PostWriteSearchUserComplete found)
    {
        searchNationInfo = found.Nation;
        ReqWritePost();
    }

    void OnShowSearchUserPopup() => Hide();

    void OnHideSearchUserPopup() => Show();
}
