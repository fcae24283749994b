namespace Halden.Client.Battle;

/// <summary>A label that counts to a number in one second, with a sign and leading zeros.</summary>
public sealed class TweenNumber : Behaviour
{
    public Label? lblNumber;
    public long currentNumber;
    /// <summary>Milliseconds that <see cref="IsEnable"/> waits between two yeses.</summary>
    public long interval;

    string sign = "";
    long charCount;
    double prevTime = double.NegativeInfinity;

    public void SetSign(bool plus) => sign = plus ? "+ " : "- ";
    public void SetText() => SetText(currentNumber);
    public void SetText(long number) => lblNumber?.Text = $"{sign}{GetAdditionalChar(number)}{number}";
    public string GetAdditionalChar(long number) => new('0', (int)Math.Max(charCount - $"{number}".Length, 0));

    /// <summary>Says yes at most once an interval, for whoever wants to count in steps.</summary>
    public bool IsEnable()
    {
        var now = Clock.PreciseRealTime * 1000;
        if (now - prevTime < interval) return false;
        prevTime = now;
        return true;
    }

    public void SetNumberTween(long toNumber, long digits)
    {
        charCount = digits;
        StopAllJobs();
        StartJob(Count(toNumber));
    }

    IEnumerable<Wait> Count(long toNumber)
    {
        for (var start = Clock.Time; Clock.Time - start < 1;)
        {
            SetText((long)double.Lerp(currentNumber, toNumber, Clock.Time - start));
            yield return Wait.Frame;
        }
        SetText(toNumber);
    }
}
