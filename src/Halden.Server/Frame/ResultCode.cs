namespace Halden.Server;

/// <summary>
/// Why a command is refused. Each code has a term "msg_error_" + code; features add theirs in parts of their own.
/// </summary>
public static partial class ResultCode
{
    public const long SessionOff = ProtocolCode.SessionOff;
    public const long BadRequest = ProtocolCode.BadRequest;
    public const long LoginRefused = ProtocolCode.LoginRefused;
    public const long ServerError = ProtocolCode.ServerError;

    public const long UnknownCommand = 501;
    public const long NoSuchNation = 502;
    public const long NotOwned = 503;
    public const long Busy = 504;
    public const long NotFinished = 505;
    public const long NothingRunning = 506;
    public const long MaxLevel = 507;
    public const long RequirementNotMet = 508;
    public const long LimitReached = 509;
    public const long PriceChanged = 510;
    public const long WrongItem = 511;
    public const long TileTaken = 512;
    public const long TargetGone = 513;
    public const long FleetsOut = 514;
    public const long NotInClan = 515;

    public const long NotEnoughResources = 520;
    public const long NotEnoughCrystals = 521;
    public const long NotEnoughItems = 522;
    public const long NotEnoughStamina = 523;
    public const long NotEnoughContribution = 524;
    public const long NotEnoughShips = 525;
}
