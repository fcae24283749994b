using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>Lists what the player has just received, or what a box holds. The caller fills it, then shows it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class MultipleRewardGet : UIBase
{
    public LocalizationParamsManager lblTitle, lblSubDesc;
    public Grid gridItems;
    public ScrollView scrollView;
    public SimpleItemInfo objSample;

    /// <summary>Closes the popup on a tap beside it; only a box's contents allow that.</summary>
    public Button closeBg;

    /// <summary>Slots of one item are merged into the first of them, whose count grows.</summary>
    public void InitSetting(List<ItemSlotDTO> _getItems, string _title)
    {
        Begin(_title, "");
        closeBg.IsEnabled = false;
        foreach (var slots in _getItems.GroupBy(slot => slot.id))
            AddRow().InitSetting(slots.Key, slots.First().count = slots.Sum(slot => slot.count));
    }

    public void InitSetting(List<TronSlotDTO> _getTrons, List<ItemSlotDTO> _getParts)
    {
        Begin(TermModel.instance.getTerm("msg_robotics_working_complete"), "");
        foreach (var tron in _getTrons) AddRow().SettingTron(tron.tron_id);
        foreach (var part in _getParts) AddRow().InitSetting(part.id, part.count);
    }

    public void InitSetting(List<BoxRewardDTO.BoxRewadListDTO> boxRewards, string _title, string _desc)
    {
        Begin(_title, _desc);
        closeBg.IsEnabled = true;
        foreach (var reward in boxRewards) AddRow().InitSetting(reward.item_id, reward.item_qty);
    }

    public override void Show()
    {
        base.Show();
        gridItems.Reposition();
        scrollView.ResetPosition();
    }

    public override void Hide()
    {
        gridItems.Object.DestroyChildren();
        base.Hide();
    }

    void Begin(string title, string description)
    {
        lblTitle.SetParameterValue(title);
        lblSubDesc.SetParameterValue(description);
        lblSubDesc.SetActive(description != "");
    }

    SimpleItemInfo AddRow()
    {
        var row = objSample.Instantiate(gridItems.Object);
        row.SetActive(true);
        return row;
    }
}
