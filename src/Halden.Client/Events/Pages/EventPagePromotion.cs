namespace Halden.Client;

/// <summary>The page of a promotion, which says what its layout says; the offers themselves are in the shop.</summary>
public sealed partial class EventPagePromotion : Behaviour
{
    public SimpleItemInfo samplePromoItem;
    public readonly List<SimpleItemInfo> promoIncludes = [];
    public Grid gridPromo;
    public long eventID;

    public void Show(EventListDTO eventSlot)
    {
        SetActive(true);
        Clear();
        eventID = eventSlot.e_id;
    }

    public void Clear()
    {
        foreach (var row in promoIncludes) row.Object.DestroyNow();
        promoIncludes.Clear();
    }

    public void OnClickBuyItem() => Log.Info("OnClickBuyItem");
}
