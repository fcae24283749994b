using PartRow = Halden.Shared.GameData.TronPartsListDTO;

namespace Halden.Client;

/// <summary>A part of the robotics grids: one to produce, or one held that may be merged into the next.</summary>
public sealed partial class TronPartItem : Behaviour
{
    public SceneObject objSelect, objDisable;
    public SceneObject? objAbleMerge;
    public ItemIcon icon;
    public LocalizationParamsManager? lblPartName;
    [Transient] public CallBackID? onClickItem;

    public long id { get; private set; }
    public bool isMergeAble { get; private set; }

    public void SetProduceItem(PartRow row, bool selected, CallBackID onClick)
    {
        id = row.id;
        icon.SetImage(id);
        objDisable.SetActive(false);
        objAbleMerge?.SetActive(false);
        lblPartName?.SetActive(true);
        lblPartName?.SetParameterValue(TermModel.instance.getItemName(id));
        objSelect.SetActive(selected);
        onClickItem = onClick;
    }

    /// <summary>A part that merges into nothing is greyed and does not react.</summary>
    public void SetHaveItem(PartRow row, bool selected, CallBackID onClick)
    {
        id = row.id;
        long owned = UserDataModel.instance.tron.GetHavePartsCount(id);
        icon.SetImage(id, owned);
        // The merge page tells parts apart by their pictures and counts; the name is the producing page's.
        lblPartName?.SetActive(false);
        var target = GameDataModel.instance.tronParts.GetDataUpgradeTarget(id);
        isMergeAble = target != null && owned >= target.merge_quantity;
        objAbleMerge?.SetActive(isMergeAble);
        objDisable.SetActive(target == null);
        objSelect.SetActive(selected);
        onClickItem = target != null ? onClick : null;
    }

    public void OnClick()
    {
        Audio.Play(Constant.Sound_Button.BtnSelect);
        onClickItem?.Invoke(id);
    }

    const int NameHeight = 38;

    protected override SceneObject Layout() => Ui.Stack(
            Ui.Column(
                Ui.Item(out icon, 72).Middle(),
                // Room for two lines whatever the name, so that the pictures of a row stand level.
                Ui.Text("", "0").Small().Centred().TopAligned().Wrap(2).MinHeight(NameHeight).As(out lblPartName)).Gap(6).Pad(8, 10)
                .Middle(),
            Ui.Plate("plate", Theme.Space.WithAlpha(0.6f)).Cover().Named("objDisable").As(out objDisable),
            Ui.Icon("glyph_check", 24, Theme.Good).Pin(Pivot.TopRight, -8, -8).Named("objAbleMerge").As(out objAbleMerge),
            Ui.Plate("outline", Theme.Accent).Cover().Named("objSelect").As(out objSelect))
        .Size(132, 150).Back("plate", Theme.Row).OnTap(OnClick);
}
