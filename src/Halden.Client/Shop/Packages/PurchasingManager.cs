/*
 * Carries a purchase from the price check to the reward message. BuyByInGameItem asks for
 * confirmation of a crystal price or checks the contribution, then ReqCheckAndReward registers the
 * purchase and, from that callback, confirms it. Success ends in OnSuccessPurchasePackage, whose
 * PackageUpdate event makes an open package shop refill its list.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Buys packages for crystals or clan contribution. A purchase's ids travel with its callbacks.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class PurchasingManager : Behaviour
{
    public static PurchasingManager instance;

    /// <param name="refreshID">The rotating offer's slot that holds the package; 0 for any other.</param>
    public void BuyByInGameItem(long packageID, long refreshID)
    {
        // Unknown packages and those of the PAYMENT price type end here without a message.
        if (GameDataModel.instance.package.GetData(packageID) is not { price_type: not (long)PRICE_TYPE.PAYMENT } package) return;
        var terms = TermModel.instance;
        if (package.price_type == (long)PRICE_TYPE.CRYSTAL)
            CommonMsgPopup.ShowCostCrystal(package.price_value, () => ReqCheckAndReward(packageID, refreshID),
                terms.GetTermTerm("msg_buy_item_check", terms.GetPackageTerm(packageID, true)));
        else if (UserDataModel.instance.CheckResouce(RESOURCE_TYPE.CONTRIBUTE, package.price_value, false))
            ReqCheckAndReward(packageID, refreshID);
        else CommonMsgPopup.ShowTermMsg("msg_need_contribution");
    }

    public void Clear() => UIManager.Instance.HideUI(UI_NAME.Logo_Panel);

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    /// <summary>
    /// The order is fixed: the confirming request is sent only from the callback of the registering
    /// one. Clear is passed to both, so the overlay can be taken down when the chain stops early.
    /// </summary>
    void ReqCheckAndReward(long packageID, long refreshID) =>
        WebPay.instance.ReqRegisterPurchase(packageID, refreshID,
            () => WebPay.instance.ReqConfirmPurchase(() => OnSuccessPurchasePackage(packageID), Clear), Clear);

    void OnSuccessPurchasePackage(long packageID)
    {
        Audio.Play(Sound_Planet.Deal_Accept);
        var terms = TermModel.instance;
        MessageUtil.TickerMessageWithoutTerm(terms.GetTermTerm("msg_package_bought", terms.GetPackageTerm(packageID, true)));
        EventManager.Notify(EventEnum.PackageUpdate);
        Clear();
    }
}
