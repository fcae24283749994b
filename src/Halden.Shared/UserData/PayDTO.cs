namespace Halden.Shared.UserData;

/// <summary>Section "pay": the packages bought, subscribed to and on offer for a while.</summary>
public class PayDTO
{
    public List<PayListDTO> history = [];
    public List<SubscribePackageSlotDTO> reward = [];
    public List<AppearPackageSlotDTO> appear = [];

    /// <summary>Purchases in the running limit period; a count whose reset time has passed is 0 already.</summary>
    public long PayCountAt(long package_id, long now) =>
        history.Find(pay => pay.package_id == package_id && (pay.init_time == 0 || pay.init_time >= now))?.pay_count ?? 0;

    public long RemainDayAt(long package_id, long now) =>
        reward.Find(slot => slot.package_id == package_id) is { } subscription
            ? (long)Math.Round((subscription.reward_end_time - now) / (double)TimeSpan.SecondsPerDay)
            : 0;

    public bool HasPastInitTimeAt(long now) => history.Exists(pay => pay.init_time < now);

    public class PayListDTO
    {
        public long package_id, limit_type, pay_count;

        /// <summary>When the count resets; 0 for never.</summary>
        public long init_time;
    }
}

/// <summary>A running subscription.</summary>
public class SubscribePackageSlotDTO
{
    public long package_id, reward_id, reward_end_time;
}

/// <summary>A package that a trigger has put on offer until its end time.</summary>
public class AppearPackageSlotDTO
{
    public long package_id, end_time;
}

/// <summary>Section "refreshPackage": the offers that change on a timer.</summary>
public class RefreshPackageDTO
{
    public long refresh, end_time;
    public List<RefreshPackageListDTO> refresh_package = [];

    public class RefreshPackageListDTO
    {
        public long idx, package_id, is_pay;
    }
}
