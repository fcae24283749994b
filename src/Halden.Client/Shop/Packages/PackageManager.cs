/*
 * Keeps the downloaded package banners and watches the player's levels for new offers.
 * DownLoadAllBanner starts a job that loads the missing pictures one after another into
 * bannerImgs, where the shop's rows look for them by package id. Separately, a timer runs
 * CheckAppearPackage, which asks the server for offers when a level has passed a value in the
 * appear table.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Opens the shops, keeps their banners, and asks for the offers that the player's progress brings up.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class PackageManager : Behaviour
{
    const float CheckInterval = 2;

    public static PackageManager instance;

    /// <summary>Ends the running banner download before its next picture.</summary>
    public static bool stopDownload;

    public readonly Dictionary<long, Texture> bannerImgs = [];

    /// <summary>
    /// The values at the last check. They start at 0, so the first check counts each threshold up
    /// to the present level as newly reached.
    /// </summary>
    long beforeFirstKillLev, beforeNationLev, beforeHqLev;

    /// <summary>
    /// True when a threshold lies above the old value and at or below the new one. Going from 4 to
    /// 7 meets a row with 5 or 7, but not one with 4, which was met before.
    /// </summary>
    public static bool CheckAppearLevel(PACKAGE_APPEAR_TYPE type, long before, long after) => after > before
        && GameDataModel.instance.appearPackage.data.Exists(row =>
            row.type == (long)type && before < row.value && row.value <= after);

    public void ShowPackageShop() => UIManager.Instance.ShowUI(UI_NAME.PackageShopPopup);

    public void ShowLimitShop() => UIManager.Instance.ShowUI(UI_NAME.LimitPackagePopup);

    public void ShowCrystalShop() => UIManager.Instance.ShowUI(UI_NAME.ShopMain);

    /// <summary>With a callback, the player waits behind the overlay.</summary>
    public void DownLoadAllBanner(IReadOnlyList<long> packageIDs, Vector2 size, Callback? done = null)
    {
        // Cleared here because closing the shop sets it, and a leftover stop would end the new
        // download before its first picture.
        stopDownload = false;
        StartJob(Download([.. packageIDs], size, done));
    }

    public void ClearBanner() => bannerImgs.Clear();

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
        Every(0, CheckInterval, CheckAppearPackage);
    }

    IEnumerable<Wait> Download(long[] packageIDs, Vector2 size, Callback? done)
    {
        if (done != null) UIManager.Instance.ShowUI(UI_NAME.Logo_Panel);
        var loader = new LoadBannerImage();
        // Skipped in the loop: a query over the numbers had the runtime compile its iterator as the package shop first showed.
        foreach (long id in packageIDs)
        {
            if (bannerImgs.ContainsKey(id)) continue;
            if (GameDataModel.instance.GetPackageData(id) is not { } package)
            {
                Log.Error($"{id} package Data is Null");
                continue;
            }
            if (stopDownload)
            {
                stopDownload = false;
                // Leaves only the loop, so a caller with a callback still gets the overlay removed
                // and the callback called.
                break;
            }
            var banner = new Texture((int)size.X, (int)size.Y) { Name = package.package_img };
            yield return Wait.For(loader.LoadImage(LoadBannerImage.PATH_PACKAGE_BANNER, package.package_img, banner));
            // Stored only after the wait, so rows polling the dictionary do not find a banner that
            // is still loading.
            bannerImgs[id] = banner;
        }
        if (done == null) yield break;
        UIManager.Instance.HideUI(UI_NAME.Logo_Panel);
        done();
    }

    /// <summary>
    /// The early returns leave the remembered levels untouched, so a level gained in a battle or
    /// the tutorial is still noticed at the first check afterwards.
    /// </summary>
    void CheckAppearPackage()
    {
        if (TutorialManager.IsRunning) return;
        if (!GameDataModel.isLoaded || App.instance.Mode is App.SceneMode.BATTLE or App.SceneMode.PLAY_MOVIE) return;
        var (nation, bestKill) = (UserDataModel.instance.nation, UserDataModel.instance.record.npc_best_record);
        bool found = CheckAppearLevel(PACKAGE_APPEAR_TYPE.HQ_LEV, beforeHqLev, nation.hq_level)
            || CheckAppearLevel(PACKAGE_APPEAR_TYPE.NATION_LEV, beforeNationLev, nation.level)
            || CheckAppearLevel(PACKAGE_APPEAR_TYPE.NPC_FIRST_KILL, beforeFirstKillLev, bestKill);
        (beforeHqLev, beforeNationLev, beforeFirstKillLev) = (nation.hq_level, nation.level, bestKill);
        // One request covers all three kinds of progress, even when several moved at once.
        if (found) WebPay.instance.ReqAppearPackageInfo();
    }
}
