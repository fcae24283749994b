namespace Halden.Server;

/// <summary>One nation. Its public fields are what is saved; a feature adds its own in a part of its own.</summary>
public sealed partial class Player
{
    internal static readonly IReadOnlyList<string> StandardSections =
    [
        "nation", "building", "fleet", "hero", "ship", "research", "item", "policy", "record", "tron", "mission", "alien",
        "event_state", "bookmark", "setting", "flagship", "equips", "pay", "radar",
    ];

    public long UserNo, Zone;

    /// <summary>A neighbour that nobody plays.</summary>
    public bool IsSimulated;

    public NationDTO Nation = new();
    public BuildingDTO Buildings = new();
    public FleetDTO Fleet = new();
    public HeroDTO Heroes = new();
    public ShipDTO Ships = new();
    public FlagshipDTO Flagships = new();
    public FlagshipEquipSlotDTO Equipment = new();
    public ItemDTO Items = new();
    public ResearchDTO Research = new();
    public PolicyDTO Policy = new();
    public RecordDTO Record = new();
    public RadarDTO Radar = new();
    public TronDTO Trons = new();
    public TradeDTO Trade = new();
    public MissionDTO Missions = new();
    public AchievementDTO Achievements = new();
    public AlienDTO Alien = new();
    public EventDTO EventState = new();
    public BookMarkListDTO Bookmarks = new();
    public SettingDTO Settings = new();
    public PayDTO Purchases = new();
    public RefreshPackageDTO Offers = new();

    /// <summary>The last number given out of each kind of slot.</summary>
    public Dictionary<string, long> SlotNumbers = [];

    public long UnreadReports;

    /// <summary>The planet as the map last showed it.</summary>
    public Galaxy_Player_DTO? Shown;

    public World World
    {
        get => field ?? throw new InvalidOperationException("This nation was not fetched through a world.");
        internal set;
    }

    public GameTables Tables => World.Tables;
    public long Now => World.Now;
    public Galaxy Galaxy => World.Galaxy(Zone);

    /// <summary>The running events and what this command earned in them. Hooks fill it; it is not saved.</summary>
    public ServerEventDTO ServerEvents { get; } = new() { list = [] };

    /// <summary>The section that a client asks for by that name; null for an unknown one.</summary>
    public object? Section(string key) => key switch
    {
        "nation" => Nation,
        "building" => Buildings,
        "fleet" => Fleet,
        "fleet_buff" => Fleet.fleet_buff,
        "hero" => Heroes,
        "ship" => Ships,
        "factory" => Ships.factory,
        "flagship" => Flagships,
        "equips" or "flagship_equipslot" => Equipment,
        "item" => Items,
        "research" => Research,
        "policy" => Policy,
        "record" => Record,
        "radar" => Radar,
        "tron" => Trons,
        "trade" => Trade,
        "mission" => Missions,
        "achievement" => Achievements,
        "alien" => Alien,
        "event_state" => EventState,
        "sv_event" => ServerEvents,
        "bookmark" => Bookmarks,
        "setting" => Settings,
        "pay" => Purchases,
        "refreshPackage" => Offers,
        _ => null,
    };

    /// <summary>A number from 1 on that no slot of that kind has had in this nation.</summary>
    public long NextSlot(string kind) => SlotNumbers[kind] = SlotNumbers.GetValueOrDefault(kind) + 1;

    /// <summary>Lets missions, achievements and events count something.</summary>
    public void Did(DeedKind kind, long subject = 0, long amount = 1, long level = 0) =>
        Hooks.Run(Moment.Deed, this, new Deed(kind, subject, amount, level));

    /// <summary>Numbers and dates a post, files it until its time is up, and tells the player if connected.</summary>
    /// <param name="sent">When it was sent, for a post that was due while the player was away; now by default.</param>
    public void SendPost(PostDTO.PostSlot post, long? sent = null)
    {
        (post.no, post.reg_time) = (World.Store.NextNumber("post"), sent ?? Now);
        World.Store.Put(post.no, post, owner: UserNo);
        // It stays through its last second, as in the post box.
        if (post.expire_time > 0) World.Schedule.At(post.expire_time + 1, new PostExpiry(post.no));
        World.Sockets.Notify(UserNo, "post", post.no);
    }

    public List<PostDTO.PostSlot> Posts(long after = 0) => World.Store.Owned<PostDTO.PostSlot>(UserNo, after);

    internal void CatchUp()
    {
        // The days first: what they post is dated the day it was due, and the post box lists by number, so it must be
        // numbered before what the catching up posts today, such as an event's prize.
        if (Now >= Nation.next_reset_time)
        {
            Nation.next_reset_time = (Now / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay;
            Radar.search_use = Nation.super_rally_count = 0;
            Hooks.Run(Moment.NewDay, this);
        }
        Hooks.Run(Moment.CatchUp, this);
        Recalculate();
        RecoverStamina();
    }
}
