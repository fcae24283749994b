using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>An item or an amount of a resource as a square icon. Layouts make one with <see cref="Ui.Item"/>.</summary>
public sealed partial class ItemIcon : Behaviour, IClickHandler
{
    /// <summary>The count that hides the count.</summary>
    public const long NoCount = -1;

    const float TooltipSeconds = 2;

    public Picture imgBg, ico, imgUnit;

    /// <summary>
    /// The unit's badge is written rather than drawn, so that it stays sharp at any icon's size; a duration's words are in
    /// the player's language.
    /// </summary>
    public Label lblUnit;
    public SceneObject unitPlate;
    public LocalizationParamsManager? lblCount;
    public bool isShowTooltip;

    public long id { get; private set; }
    public ITEM_CATEGORY category { get; private set; }
    public bool isBoxItem => category is ITEM_CATEGORY.BOX or ITEM_CATEGORY.RANDOM_BOX;

    /// <summary>
    /// Draws an item; or, for an id of 0 or below, the resource of that type. A resource sits on a plate too, so that a
    /// list of rewards reads as one row of tiles.
    /// </summary>
    public void SetImage(long itemID, long count = NoCount, long itemType = 0)
    {
        id = itemID;
        category = ResourceUtil.IsResource(itemID)
            ? ITEM_CATEGORY.NONE
            : (ITEM_CATEGORY)(GameDataModel.instance.GetItemInfoById(itemID)?.category ?? 0);
        SetCount(count, itemID <= 0 ? Common.GetValueResourceFormat(count) : Common.GetCommaFormat(count));
        ico.Texture = itemID <= 0 ? ResourceUtil.GetResourceItemIco((RESOURCE_TYPE)itemType) : ResourceUtil.GetItemIco(itemID);
        SetLayer(imgBg, ResourceUtil.GetItemBg(itemID) ?? (ResourceUtil.IsResource(itemID) ? ResourceUtil.GetResourceBg() : null));
        SetLayer(imgUnit, ResourceUtil.GetItemUnit(itemID));
        SetUnitWords(itemID);
    }

    /// <summary>Draws a picture that is no item. A tap still tells of the last item.</summary>
    public void SetCustomIco(Texture? texture, long count = NoCount)
    {
        SetLayer(imgBg, null);
        SetLayer(imgUnit, null);
        unitPlate.SetActive(false);
        ico.Texture = texture;
        SetCount(count, Common.GetCommaFormat(count));
    }

    public void OnClick()
    {
        if (isShowTooltip) ShowInfo();
    }

    /// <summary>Names the item in a tooltip, or lists what a box holds, as a tap on an icon with a tooltip does.</summary>
    public void ShowInfo()
    {
        if (id == 0) return;
        var name = TermModel.instance.getItemName(id);
        if (!isBoxItem)
        {
            ToolTipPanel.ShowToolTip(Object, name, "", TooltipSeconds);
            return;
        }
        var contents = UIManager.Instance.GetUI<MultipleRewardGet>(UI_NAME.MultipleRewardGet);
        contents.InitSetting(GameDataModel.instance.boxReward.data.FindAll(row => row.box_id == id), name,
            category == ITEM_CATEGORY.RANDOM_BOX ? TermModel.instance.getTerm("msg_item_list_get_set") : "");
        contents.Show();
    }

    protected override void OnStart()
    {
        if (!isShowTooltip) return;
        if (Get<Collider>() == null) Object.GetOrAdd<Widget>().FitCollider();
        // A tap tells of the item, so its picture darkens while it is held, as a button's plate does.
        Object.GetOrAdd<Button>().Target = ico;
    }

    void SetUnitWords(long itemID)
    {
        var item = imgUnit.Object.Active ? GameDataModel.instance.GetItemInfoById(itemID) : null;
        var unit = item is null ? "" : ResourceUtil.GetUnitName(item);
        lblUnit.Text = item?.unit_type != 2 ? unit
            : unit.Length > 1 && char.IsLetter(unit[^1]) ? TermModel.instance.GetTermTerm("item_badge_time_" + unit[^1], unit[..^1])
            : "";
        unitPlate.SetActive(lblUnit.Text != "");
    }

    /// <summary>The icon's width that the duration's plate was last sized for.</summary>
    int plateFor;

    /// <summary>
    /// Sizes the badge's plate to the icon: full size on a 64-pixel icon and smaller on a smaller one, where it would
    /// otherwise stand wider than the icon and over the next one in a row of rewards.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!unitPlate.Active || Object.Get<Widget>() is not { Width: > 0 and var width } || width == plateFor) return;
        plateFor = width;
        float scale = MathF.Min(1, width / 64f);
        lblUnit.FontSize = (int)MathF.Round(14 * scale);
        if (unitPlate.Get<Box>() is not { } plate) return;
        (plate.Height, plate.Padding) = (MathF.Round(20 * scale), new(MathF.Round(6 * scale), 0));
        plate.Invalidate();
    }

    static void SetLayer(Picture layer, Texture? texture) => layer.SetActive((layer.Texture = texture) != null);

    void SetCount(long count, string text)
    {
        lblCount?.SetParameterValue(text);
        lblCount?.SetActive(count != NoCount);
    }
}
