namespace Halden.Client;

/// <summary>The server clock, the time and amount formats of every screen, and the crystal price of a job.</summary>
public static class Common
{
    const int Minute = 60;
    const int Hour = 3600;
    const int Day = 86400;
    const int HoursPerDay = 24;
    const int Thousand = 1_000;
    const int Million = 1_000_000;
    const int Billion = 1_000_000_000;

    /// <summary>The server's clock in whole seconds since 1970.</summary>
    public static long GetNowTime() => (long)ServerConnecter.instance.GetServerTime();

    /// <summary>
    /// Seconds to a little past the clock's next whole second. Every countdown of a job ticks there, when its end comes a
    /// second nearer, so that two screens showing one job never tell it a second apart.
    /// </summary>
    public static float ToNextSecond()
    {
        const double Past = 0.02;
        double now = ServerConnecter.instance.GetServerTime();
        return (float)(Math.Floor(now) + 1 - now + Past);
    }

    public static DateTime GetNowDate() => GetDateTime(GetNowTime());

    /// <summary>The server's day, counted from 1970; the server's daily counts start again as it turns.</summary>
    public static long GetServerDay() => GetNowTime() / Day;

    public static DateTime GetDateTime(long time) => DateTime.UnixEpoch.AddSeconds(time);

    /// <summary>A date without a zone, for seconds that the caller has already shifted to local time.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(Math.Round(timestamp * 1000)), DateTimeKind.Unspecified);

    /// <summary>
    /// A server time as this machine's wall clock shows it, in <see cref="Constant.DATE_FORMAT"/>, with the morning or
    /// afternoon in the player's language.
    /// </summary>
    public static string GetLocalDateFormat(long time)
    {
        var local = ConvertFromUnixTimestamp(time + GetUTCOffset().TotalSeconds);
        var half = TermModel.instance.getTerm(local.Hour < 12 ? "time_am" : "time_pm");
        return local.ToString(Constant.DATE_FORMAT.Replace("tt", $"'{half}'"));
    }

    public static TimeSpan GetUTCOffset() => Clock.LocalNow.Offset;

    /// <summary>"09:00" or "-05:00".</summary>
    public static string TimeZoneString() => (GetUTCOffset() < TimeSpan.Zero ? "-" : "") + GetUTCOffset().ToString(@"hh\:mm");

    /// <summary>"23:59:59", then "01D  00:00:00". A negative time is not clamped.</summary>
    public static string GetTimerFormat(double time)
    {
        int days = (int)(time / Hour / HoursPerDay);
        string clock = $"{(int)(time / Hour % HoursPerDay):00}:{(int)(time % Hour / Minute):00}:{(int)(time % Minute):00}";
        return days != 0 ? $"{days:00}D  {clock}" : clock;
    }

    public static string GetTimerFormat_SubZero(double time) => GetTimerFormat_SubZero((float)(long)time);

    /// <summary>
    /// "01 : 05" without the leading units that are zero, so under a minute just "06"; zero is empty. Seconds round up,
    /// and the rounding carries: 59.5 s reads "01 : 00", never "60".
    /// </summary>
    public static string GetTimerFormat_SubZero(float time)
    {
        long whole = (long)MathF.Ceiling(time);
        if (whole < 1) return "";
        long days = whole / Day, hours = whole / Hour % HoursPerDay, minutes = whole % Hour / Minute, seconds = whole % Minute;
        return days >= 1 ? $"{days:00} : {hours:00} : {minutes:00} : {seconds:00}"
            : hours >= 1 ? $"{hours:00} : {minutes:00} : {seconds:00}"
            : minutes >= 1 ? $"{minutes:00} : {seconds:00}"
            : $"{seconds:00}";
    }

    /// <summary>"1D 01:01:01".</summary>
    public static string GetTimerShortFormat(long time) => (time >= Day ? $"{time / Day}D " : "") + GetTimerFormat(time % Day);

    /// <summary>A duration in the player's language. Under a minute, the seconds show even when they aren't asked for.</summary>
    public static string GetTimeStringFormat(long time, bool includeSec)
    {
        long days = time / Day, hours = time / Hour % HoursPerDay, minutes = time % Hour / Minute, seconds = time % Minute;
        bool showSeconds = includeSec ? seconds >= 1 : days == 0 && hours == 0 && minutes == 0;
        return Leading(days, "day") + Leading(hours, "hour") + Leading(minutes, "minute")
            + (showSeconds ? Counted(seconds, "second") : "");

        static string Leading(long count, string unit) => count >= 1 ? Counted(count, unit) + " " : "";
        static string Counted(long count, string unit) => count + TermModel.instance.getTerm(unit, false);
    }

    /// <summary>The largest unit only: "3D", "5H", "12M", "40S".</summary>
    public static string GetTimeUnitOmitFormat(long time) => ShortForm.OfTime(time);

    /// <summary>"1,234,567.9".</summary>
    public static string GetCommaFormat(double value) =>
        // Adding zero turns the negative zero of a tiny negative value into a plain one.
        (Math.Round(value, 1, MidpointRounding.AwayFromZero) + 0.0).ToString("#,0.#");

    /// <summary>"99,999", then "123.4K"; the decimal is cut, never rounded.</summary>
    public static string GetValueResourceFormat(float value) =>
        value < 100 * Thousand ? GetCommaFormat(value) : $"{Scaled(value, out char unit):F1}{unit}";

    /// <summary>"999", then "2K".</summary>
    public static string GetValueFleetForceSimpleFormat(float value) => value < Thousand
        ? GetCommaFormat(value)
        : $"{Math.Round(Scaled(value, out char unit), MidpointRounding.AwayFromZero):F0}{unit}";

    /// <summary>"1M 234K 567"; empty for zero.</summary>
    public static string GetValueUnitFormat(long value) => ShortForm.OfAmount(value);

    /// <summary>The crystals that buy a job's remaining time and whatever the nation lacks of its cost.</summary>
    public static long GetRequireCrystal(
        double leftTime, long reqGold = 0, long reqMetal = 0, long reqCosment = 0, long reqDark = 0)
    {
        var held = UserDataModel.instance.nation;
        return CrystalPrice.From(Constant.systemConst).For(
            leftTime, reqGold - held.gold, reqMetal - held.metal, reqCosment - held.cosment, reqDark - held.dark);
    }

    static double Scaled(float value, out char unit)
    {
        (float divisor, unit) = value < Million ? (Thousand, 'K') : value < Billion ? (Million, 'M') : (Billion, 'B');
        return Math.Truncate((double)(value / divisor * 10f)) / 10;
    }
}
