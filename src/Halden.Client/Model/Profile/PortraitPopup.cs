/*
 * Builds a strip of portraits each time it is shown and treats the one in the centre as the
 * choice. Tapping a portrait centres it, and OnCenterItem then records its number for whichever
 * button is visible. In select mode the number goes to onSelect; in change mode it goes to the
 * server after a price prompt, and ChangeSuccess refreshes the views that show the portrait.
 * Hiding destroys the strip and drops the callback.
 */
namespace Halden.Client;

/// <summary>A strip of the commander portraits, to choose one for a new nation or to change it for crystals.</summary>
[Template(UIManager.Bundle)]
public sealed class PortraitPopup : UIBase
{
    public const long DefaultPictureNo = 1;

    /// <summary>
    /// Shared by the tiles and the end padding, which must agree: a panel 840 wide gets (840 - 168)
    /// / 2 = 336 at each end.
    /// </summary>
    const int EntrySize = 168;

    public Grid grid;
    public ScrollView scrollView;
    public CentreOnChild centring;
    public SceneObject sample;
    public Button btnOk, btnChange;
    public Label lblPrice;

    /// <summary>Told of the choice in select mode; forgotten when the popup hides.</summary>
    [Transient] public Action<long>? onSelect;

    readonly Dictionary<SceneObject, long> entries = [];
    long mSelectPicture;

    static long Price => Constant.systemConst.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL;

    public void Show(bool isChange)
    {
        Show();
        ClearEntries();
        foreach (var number in ResourceUtil.UserIcoNumbers())
        {
            // A number without a portrait gets no tile, so the strip may have gaps in its numbers
            // or stay empty.
            if (ResourceUtil.GetUserIco(number) is not { } portrait) continue;
            var entry = sample.Instantiate(grid.Object).Set<Picture>(picture => picture.Texture = portrait);
            entry.OnTap(centring.CentreOn, entry).SetActive(true);
            entries[entry] = number;
        }
        // Room at each end for the first and the last portrait to stand in the frame, so that the bar follows the strip.
        scrollView.Padding = new((scrollView.Panel.Size.X - EntrySize) / 2, 0);
        grid.Reposition();
        scrollView.ResetPosition();
        lblPrice.Text = $"{Price}";
        // Set before the centring below, because OnCenterItem reads whether this button is active.
        btnChange.SetActive(isChange);
        btnOk.SetActive(!isChange);
        centring.Centred = OnCenterItem;
        var current = isChange ? ModelUtil.GetMyPictureNo() : DefaultPictureNo;
        // Falls back to the first tile when the current portrait has none. The count is tested
        // first because entries.First() is evaluated in any case and throws on an empty strip.
        if (entries.Count > 0) centring.CentreOn(entries.FirstOrDefault(entry => entry.Value == current, entries.First()).Key);
    }

    public override void Hide()
    {
        ClearEntries();
        onSelect = null;
        base.Hide();
    }

    public void OnClickSelect()
    {
        // Must run before Hide, which clears onSelect. A selection still at 0 is raised to 1, the
        // default portrait.
        onSelect?.Invoke(Math.Max(DefaultPictureNo, mSelectPicture));
        Hide();
    }

    /// <summary>
    /// The lambda reads mSelectPicture when it runs, not when the button is clicked.
    /// </summary>
    public void OnClickChange() => CommonMsgPopup.ShowCostCrystal(Price,
        () => WebNation.instance.ReqPictureChange(mSelectPicture, true, 0, ChangeSuccess),
        TermModel.instance.getTerm("msg_user_img_change_check"));

    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "portrait_title", width: 928,
            body: Ui.Stack(
                Ui.ScrollList(out grid, sample = Ui.Tile(out _, EntrySize), horizontal: true).As(out scrollView)
                    .Height(EntrySize + 12),
                Ui.Plate("outline", Theme.Gold).Size(EntrySize + 8, EntrySize + 8).Pin(Pivot.Top, 0, 4).Layered()),
            footer:
            [
                Ui.Primary("ok", OnClickSelect).As(out btnOk),
                Ui.Premium("portrait_change", OnClickChange, Ui.Price(out lblPrice)).As(out btnChange),
            ]);
        centring = grid.Object.Add<CentreOnChild>();
        return window;
    }

    void ClearEntries()
    {
        foreach (var entry in entries.Keys) entry.DestroyNow();
        entries.Clear();
    }

    void OnCenterItem(SceneObject entry)
    {
        mSelectPicture = entries.GetValueOrDefault(entry, DefaultPictureNo);
        // Keeps the player from paying for the portrait already in use.
        if (btnChange.Object.Active) btnChange.IsEnabled = mSelectPicture != ModelUtil.GetMyPictureNo();
    }

    /// <summary>
    /// Takes the number from the model, not from mSelectPicture, so the model must hold the new
    /// portrait by the time this runs.
    /// </summary>
    void ChangeSuccess()
    {
        var picture = ModelUtil.GetMyPictureNo();
        UIManager.Instance.Showing<UserProfile>(UI_NAME.UserProfile)?.SetUserPicture(picture);
        Planet_Panel.instance.OrNull()?.setUserImg(ResourceUtil.GetUserIco(picture));
        Hide();
    }
}
