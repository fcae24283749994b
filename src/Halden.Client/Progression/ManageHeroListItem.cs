namespace Halden.Client;

/// <summary>A roster's row: a hero's card on a short and a detailed page, with its marks; or the face that adds a hero.</summary>
public sealed partial class ManageHeroListItem : Behaviour, IClickHandler
{
    public SimpleHeroInfo heroInfo;
    public SimpleHeroInfo? moreInfo;
    public SceneObject objSelect, objLock, objAdd;
    public SceneObject? objDefault, objMore;
    public Sprite icoState;
    public Label lbl_Power;
    public Action<SceneObject>? onClick;

    bool isMoreView;

    /// <summary>0 for an empty row.</summary>
    public long slot_Id { get; private set; }

    public void InitSetting(HeroSlotDTO? data, bool isMoreView, bool isSelected)
    {
        slot_Id = data?.slot_id ?? 0;
        objAdd.SetActive(data is null);
        heroInfo.SetActive(data is not null);
        objSelect.SetActive(isSelected);
        if (data is null)
        {
            objLock.SetActive(false);
            icoState.SetActive(false);
            return;
        }
        lbl_Power.Text = Common.GetCommaFormat(data.base_power + data.skill_power);
        heroInfo.InitSetting(data);
        moreInfo?.tronInfo?.onClickIcon = OnClickTron;
        moreInfo?.InitSetting(data);
        SetPage(isMoreView);
        objLock.SetActive(data.is_lock == 1);
        icoState.SetActive((icoState.SpriteName = ResourceUtil.GetHeroStateSprite(data.GetHeroUsingState())) != "");
    }

    public void SetPage(bool isMoreView)
    {
        this.isMoreView = isMoreView;
        objMore?.SetActive(isMoreView);
        // The power strip lies along a hero's portrait, which the row that offers to recruit one doesn't have.
        objDefault?.SetActive(!isMoreView && slot_Id != 0);
    }

    public void OnClick() => onClick?.Invoke(Object);

    /// <summary>The hero's tron slot, refreshing this row after a change.</summary>
    void OnClickTron(long tronSlotId) => TronInfoSubPopup.ShowSlotOf(slot_Id, UpdateItem);

    public void UpdateItem() => InitSetting(UserDataModel.instance.GetHeroSlot(slot_Id), isMoreView, objSelect.Active);
}
