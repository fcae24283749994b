using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The shipyard's view of the flagship hulls: a card for each design the dock can build, with its work and what can be done
/// with it. It runs in the dock scene.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagshipProduction))]
public sealed partial class FlagshipProduction : UIBase
{
    const float RefreshSeconds = 0.3f;

    public FlagshipProductionSlot flagshipProductionSlot;
    public FlagshipProductionInnerPopup innerPopup;
    public Grid gridList;
    public Label lblTitle, lblOwn;

    readonly List<FlagshipProductionSlot> cards = [];

    static UserDataModel User => UserDataModel.instance;

    public override void Show()
    {
        base.Show();
        if (App.instance.Mode != App.SceneMode.DOCK) App.instance.ChangeScene(App.SceneMode.DOCK);
        lblTitle.Text = TermModel.instance.getTerm("flagship_factory_title");
        innerPopup.SetActive(false);
        if (cards.Count == 0) MakeCards();
        JobUpdate();
    }

    /// <summary>The first back only closes the sale's confirmation.</summary>
    public override void Hide()
    {
        if (innerPopup.Object.ActiveInHierarchy)
        {
            innerPopup.SetActive(false);
            return;
        }
        DockScenePresenter.instance.OrNull()?.RemoveShip();
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        base.Hide();
    }

    public void OnBackClick() => Hide();

    public FlagshipProductionSlot InstantiateSlot(long id)
    {
        var card = flagshipProductionSlot.Instantiate(gridList.Object);
        card.innerPopup = innerPopup;
        card.SetActive(true);
        card.SetData(id);
        card.UpdateSlot();
        return card;
    }

    public void JobUpdate()
    {
        foreach (var card in cards) card.UpdateSlot();
        lblOwn.Text = $"{TermModel.instance.getTerm("own_flagship")} : {User.GetFlagshipCount()} / "
            + $"{User.flagship.own_max + User.flagship.own_max_up}";
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Every(RefreshSeconds, RefreshSeconds, JobUpdate);
    }

    protected override void OnDisabled()
    {
        CancelTimer(JobUpdate);
        base.OnDisabled();
    }

    /// <summary>The hulls are the designs that players build, each with its first level.</summary>
    void MakeCards()
    {
        flagshipProductionSlot.SetActive(false);
        var tables = GameDataModel.instance;
        foreach (var design in tables.flagShip.data.Where(row => row.category == 1 && tables.GetFlagshipLevelInfo(row.id, 1) != null))
            cards.Add(InstantiateSlot(design.id));
        gridList.Reposition();
    }
}
