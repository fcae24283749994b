/*
 * Keeps a row of design cards up to date while the player builds, repairs and sells. Show, the
 * tabs and a set of flagship events lead to SetListPopupData, which creates the cards once and
 * afterwards only refills them. The screen has two ways of vanishing: Hide leaves the dock and
 * destroys the object, while StepAside and ComeBack only cover the time in which the info pane is
 * open.
 */
using static Halden.Client.EventEnum;

namespace Halden.Client;

/// <summary>The flagship factory's main screen, in the dock: a card for each design.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipList_Popup))]
public sealed class FlagShipListPopup : UIBase
{
    public enum TAB_TYPE { FLAGSHIP = 1, EQUIPMENT }

    const long PlayerCategory = 1;

    public Grid gridFlagship;
    public FlagshipListPopupFlagshipItem sample;
    public LocalizationParamsManager flagshipCountParamManager;
    public List<Toggle> tabs = [];
    public TAB_TYPE selectedTab = TAB_TYPE.FLAGSHIP;

    /// <summary>
    /// Cards in the order of the design table; an empty list means that they have not been created
    /// yet.
    /// </summary>
    readonly List<FlagshipListPopupFlagshipItem> scrollViewItemList = [];

    public static void Open(TAB_TYPE tab = TAB_TYPE.FLAGSHIP)
    {
        var list = UIManager.Instance.GetUI<FlagShipListPopup>(UI_NAME.FlagShipList_Popup);
        list.selectedTab = tab;
        list.Show();
    }

    /// <summary>
    /// Later calls reuse the cards by position, so the number of player designs must not grow while
    /// the screen lives, or the index would run past the list.
    /// </summary>
    public void SetListPopupData(TAB_TYPE tab)
    {
        selectedTab = tab;
        // TAB_TYPE starts at 1 and the list of toggles at 0, hence the minus one: EQUIPMENT, which
        // is 2, selects tabs[1].
        tabs[(int)tab - 1].Value = true;
        var isNew = scrollViewItemList.Count == 0;
        foreach (var (index, design) in GameDataModel.instance.flagShip.data.Where(row => row.category == PlayerCategory).Index())
        {
            if (isNew) scrollViewItemList.Add(sample.Instantiate(gridFlagship.Object));
            scrollViewItemList[index].SetFlagshipListData(design);
        }
        if (isNew) gridFlagship.Reposition();
        FlagshipUtil.ShowHoldings(flagshipCountParamManager);
    }

    public void UpdateListPopup() => SetListPopupData(selectedTab);
    public void OnBtnTabFlagshipClick() => SetListPopupData(TAB_TYPE.FLAGSHIP);
    public void OnBtnTabEquipmentClick() => SetListPopupData(TAB_TYPE.EQUIPMENT);

    public override void Show()
    {
        base.Show();
        UpdateListPopup();
        // The scene is changed only when the dock is not already the current one.
        if (App.instance.Mode != App.SceneMode.DOCK) App.instance.ChangeScene(App.SceneMode.DOCK);
        EventManager.Notify(new ShowTopOnlyUI(this));
    }

    /// <summary>
    /// Leaving for good: the scene returns to the planet, the building popup closes too, and the
    /// cards go with the destroyed object.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        EventManager.Notify(new HideTopOnlyUI(this));
        UIManager.Instance.HideUI(UI_NAME.Building_Popup);
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Each of these can change what a card or the count of holdings shows, so one handler
        // redraws everything.
        EventEnum[] changes =
        [
            FlagshipProducingComplete, FlagshipSellComplete, FlagshipProducingStart, FlagshipRepairStart, FlagshipRepairComplete,
            FlagshipProducingCancel, FlagshipRepairCancel, FlagshipFactoryUIDataUpdate,
        ];
        foreach (var change in changes) EventManager.Register(change, OnChange);
        EventManager.Register(ShowFlagshipInfoPopup, StepAside);
        EventManager.Register(HideFlagshipInfoPopup, ComeBack);
    }

    protected override SceneObject Layout() => Ui.Window(this, "flagship_list_title", width: 1180, height: 580, body: Ui.Column(
        Ui.Row(
            Ui.Tabs(
                Ui.Tab("fleet_setup_flagship", OnBtnTabFlagshipClick).Into(tabs),
                Ui.Tab("flagship_tab_equipment", OnBtnTabEquipmentClick).Into(tabs)).Width(360),
            Ui.Spacer(),
            Ui.Text("flagship_owned", "0_value", "1_value").As(out flagshipCountParamManager)),
        Ui.ScrollList(out gridFlagship, SceneObject.Build(out sample), horizontal: true).Grow()).Gap(16));

    void OnChange() => UpdateListPopup();
    /// <summary>
    /// Calls the base method because this class's own Hide would change the scene and destroy the
    /// screen under the info pane.
    /// </summary>
    void StepAside() => base.Hide();
    /// <summary>
    /// The base method again, so that coming back neither redraws the cards nor raises the top bar
    /// event a second time.
    /// </summary>
    void ComeBack() => base.Show();
}
