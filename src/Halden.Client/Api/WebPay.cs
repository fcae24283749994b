namespace Halden.Client;

/// <summary>Fetches the packages that the shop shows and offers.</summary>
public sealed class WebPay : WebWrapper<WebPay>
{
    /// <param name="version">That of the show table which the client holds.</param>
    public void ReqPackageShowList(long version, Callback? done = null) =>
        new Command(18003, new { ver = version })
            .Then(reply =>
            {
                if (!reply.TryGet("package_show", out List<PackageShowDTO.PackageShowListDTO>? rows)) return;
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

    public void ReqPayInfo(Callback? done = null) => WebNation.instance.ReqUserData(["pay"], done);
}
