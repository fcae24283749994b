namespace Halden.Shared;

/// <summary>The part of a flagship's resources that comes back, in percent; a cancelled build also returns its parts.</summary>
public static class FlagshipRefund
{
    public const long CancelPercent = 50, SalePercent = 30;
}
