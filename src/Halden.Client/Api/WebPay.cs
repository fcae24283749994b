/*
 * Fetches the shop's package table and offers, and carries a purchase through registration and
 * confirmation. Offers are stored in User.refreshPackage and User.pay, and the package table in
 * Tables.packageShowList. A confirmation updates those same stores and then reads err_code to
 * choose between done and failed.
 */
namespace Halden.Client;

/// <summary>Fetches the packages that the shop shows and offers, and buys them.</summary>
public sealed class WebPay : WebWrapper<WebPay>
{
    /// <summary>The outcome of a confirmation that found no purchase waiting; the player needn't hear of it.</summary>
    const long NothingToConfirm = 4;

    /// <param name="version">That of the show table which the client holds.</param>
    public void ReqPackageShowList(long version, Callback? done = null) =>
        new Command(18003, new { ver = version })
            .Then(reply =>
            {
                // Without rows in the reply, both the table and its version stay, so the two keep
                // matching.
                if (!reply.TryGet("package_show", out List<PackageShowDTO.PackageShowListDTO>? rows)) return;
                // An empty list leaves the held rows in place, yet the version below is still
                // taken.
                if (rows.Count > 0) Tables.packageShowList.data = rows;
                Tables.packageShowList.version = reply.Get<long>("ver");
            })
            .Merge()
            .Send(done);

    public void ReqRefeshPackageInfo(Callback? done = null) =>
        new Command(18001).Then<RefreshPackageDTO>(offers => User.refreshPackage = offers).Merge().Send(done);

    public void ReqAppearPackageInfo(Callback? done = null) =>
        new Command(18002)
            .Merge()
            .On<List<AppearPackageSlotDTO>>("appear_package", offers => User.pay.appear = offers)
            .Send(done);

    public void ReqRegisterPurchase(long package_id, long slot_idx, Callback done, Callback failed) =>
        new Command(18011, new { package_id, slot_idx }).Merge().OnError(_ => failed()).Send(done);

    /// <summary>
    /// History and reward keep one entry for each package_id, so a repeated purchase replaces its
    /// entry. The sold offer must match on both idx and package_id; if none does, no offer is
    /// marked. These steps and the merge come first, so done already sees the new data.
    /// </summary>
    public void ReqConfirmPurchase(Callback done, Callback failed) =>
        new Command(18012)
            .On<PayDTO.PayListDTO>("history", bought => User.pay.history.Upsert(bought, entry => entry.package_id))
            .On<SubscribePackageSlotDTO>("reward", running => User.pay.reward.Upsert(running, entry => entry.package_id))
            .On<RefreshPackageDTO.RefreshPackageListDTO>("refresh", sold => User.refreshPackage.refresh_package
                .Find(offer => (offer.idx, offer.package_id) == (sold.idx, sold.package_id))?.is_pay = sold.is_pay)
            .Merge()
            .Then(reply =>
            {
                if (!reply.TryGet("err_code", out long code)) Log.Error("A purchase was answered without its outcome.");
                else if (code == 0) done();
                else
                {
                    // An empty confirmation skips the message but still runs failed, so the caller
                    // can end its waiting.
                    if (code != NothingToConfirm) CommonMsgPopup.ShowMsg(TermModel.instance.getErrorMsg(code));
                    failed();
                }
            })
            .OnError(_ => failed())
            .Send();

    public void ReqPayInfo(Callback? done = null) => WebNation.instance.ReqUserData(["pay"], done);
}
