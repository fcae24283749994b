/*
 * Edits the title and text of a clan notice in one popup that serves both new and existing
 * notices. ShowWrite and ShowModify fill the fields and set idx, which later decides the kind of
 * request that OnClickWrite sends. Each change of either input runs OnInputContent, so the button
 * follows the text.
 */
namespace Halden.Client;

/// <summary>Writes a new notice, or changes one.</summary>
public sealed partial class SubPopupNoticeWrite : Behaviour
{
    public TextInput inputTitle, inputContent;
    public UIButtonHalden btnWrite;
    public Label lblTitle;
    /// <summary>
    /// 0 stands for a new notice; any other value is the notice being changed.
    /// </summary>
    public long idx;

    public void ShowWrite()
    {
        idx = 0;
        (inputTitle.Value, inputContent.Value) = ("", "");
        lblTitle.Text = TermModel.instance.getTerm("clan_notice_write");
        SetActive(true);
        OnInputContent();
        // A new notice is typed at once, from its title.
        inputTitle.IsFocused = true;
    }

    public void ShowModify(ClanNoticeListDTO notice)
    {
        (inputContent.Value, inputTitle.Value, idx) = (notice.content, notice.subject, notice.idx);
        lblTitle.Text = TermModel.instance.getTerm("clan_notice_modify");
        SetActive(true);
        OnInputContent();
    }

    public void Hide() => SetActive(false);

    /// <summary>
    /// Spaces alone don't count as text, which matches the trimmed values that OnClickWrite sends.
    /// </summary>
    public void OnInputContent() => btnWrite.IsEnabled = inputTitle.Value.Trim() != "" && inputContent.Value.Trim() != "";

    public void OnClickWrite()
    {
        Log.Info($"OnClickWrite >> {inputTitle.Value} &&{inputContent.Value}");
        // Hide goes along as a callback instead of being called here, so the popup keeps its text
        // until the request runs it.
        WebClan.instance.ReqChangeNotice(idx != 0 ? WebClan.CHANGE_NOTICE.MODIF : WebClan.CHANGE_NOTICE.WRITE, idx,
            inputTitle.Value.Trim(), inputContent.Value.Trim(), Hide);
    }

    protected override void OnCreated()
    {
        // The length limits come from the game data, which is why Layout gives the text area 0.
        var limits = GameDataModel.instance.systemConst;
        (inputTitle.MaxLength, inputContent.MaxLength) =
            ((int)limits.CLAN_NOTICE_SUBJECT_LENGTH_MAX, (int)limits.CLAN_NOTICE_CONTENT_LENGTH_MAX);
        inputTitle.Changed.Add(OnInputContent);
        inputContent.Changed.Add(OnInputContent);
    }

    protected override void OnDisabled()
    {
        idx = 0;
        (inputTitle.Value, inputContent.Value) = ("", "");
    }

    protected override SceneObject Layout() => Ui.Popup(Ui.Frame(Ui.Title().As(out lblTitle),
            Ui.Column(
                Ui.Input(out inputTitle, "msg_fed_title_write_base"),
                Ui.TextArea(out inputContent, "msg_fed_data_write_base", 0, 220)).Gap(12),
            [Ui.Secondary("cancel", Hide), Ui.Primary("clan_notice_post", OnClickWrite).As(out btnWrite)], Hide, 720), Hide);
}
