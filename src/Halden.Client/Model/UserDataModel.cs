using System.Reflection;

namespace Halden.Client;

/// <summary>The player's state as the server last sent it: one record per section, named as its JSON key.</summary>
/// <remarks>Replies replace records, so look them up again rather than keeping one across a command.</remarks>
public sealed partial class UserDataModel : Behaviour
{
    public static UserDataModel instance;

    public NationDTO nation = new();
    public UserData.BuildingDTO building = new();
    public FleetDTO fleet = new();
    public HeroDTO hero = new();
    public UserData.ShipDTO ship = new();
    public UserData.ItemDTO item = new();
    public BattleDTO battle = new();
    public UserData.ResearchDTO research = new();
    public UserData.PolicyDTO policy = new();
    public RecordDTO record = new();
    public RadarDTO radar = new();
    public UserData.TronDTO tron = new();
    public UserData.MissionDTO mission = new();
    public BookMarkListDTO bookmark = new();
    public UserData.AlienDTO alien = new();
    public ServerEventDTO sv_event = new();
    public EventDTO event_state = new();
    public UserData.AchievementDTO achievement = new();
    public SettingDTO setting = new();
    public PayDTO pay = new();
    public RefreshPackageDTO refreshPackage = new();
    public UserData.FlagshipDTO flagship = new();

    /// <summary>The nation's level whose rewards the inventory, or the policies, hold: as sent whole by the server, or added since.</summary>
    public long itemsLevel, policyLevel;
    public FlagshipEquipSlotDTO flagship_equipslot = new();

    /// <summary>The server's day on which the radar was last read: the searches it counts as used are that day's.</summary>
    long radarDay;

    /// <summary>The radar's searches used today; none once the day has turned since the radar was read.</summary>
    public long RadarSearchesUsed => Common.GetServerDay() == radarDay ? radar.search_use : 0;

    /// <summary>The rows of the last search for players.</summary>
    public List<SearchNationDTO.SearchNationListDTO> searchNationList = [];

    // The real user data, held back while the tutorial runs on its own.
    string tempUserData = "";
    NationDTO? tempNation;

    static long Now => Common.GetNowTime();
    static GameDataModel Tables => GameDataModel.instance;

    /// <summary>The user number of the logged-in player; 0 before the login.</summary>
    public static long MyUserNo => ServerConnecter.instance.login?.user_no ?? 0;

    /// <summary>Where the home planet really is, while the tutorial shows it elsewhere.</summary>
    public long tempPlanetNo => tempNation?.planet_no ?? 0;

    /// <summary>The real nation, while the tutorial shows another.</summary>
    public NationDTO? TempNation => tempNation;

    protected override void OnCreated()
    {
        instance = this;
        UIHooks.PlanetOrWorldLoaded = OnPlanetOrWorldLoaded;
        EventManager.Register(EventEnum.AlienRaidStart, OnAlienRaidStart);
        EventManager.Register(EventEnum.AlienRaidEnd, OnAlienRaidEnd);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    /// <summary>The full load: each section in the JSON object replaces its record whole.</summary>
    public void Set(string data)
    {
        foreach (var (key, value) in Json.ParseMap(data))
        {
            // Server events and the count of achievements arrive with the common part of every reply.
            if (key is nameof(sv_event) or "completed_achievement") continue;
            if (value != null && Section(key) is { } section) section.SetValue(this, Json.Convert(value, section.FieldType));
            else Log.Warning($"Dose not Define {key}DTO");
        }
        item.MakeDictionary();
        (itemsLevel, policyLevel) = (nation.level, nation.level);
        radarDay = Common.GetServerDay();
    }

    /// <summary>Takes the radar as a reply sent it, keeping the fleets listed when the reply left them out.</summary>
    public void TakeRadar(RadarDTO fresh)
    {
        fresh.holdings = fresh.holdings.OrKept(radar.holdings);
        (radar, radarDay) = (fresh, Common.GetServerDay());
    }

    public void SetTempUserData(string data)
    {
        tempUserData = data;
        tempNation = Json.ParseMap(data).Get<NationDTO>(nameof(nation)) ?? tempNation;
    }

    public void ApplyTempUserData()
    {
        if (tempUserData.Length == 0) return;
        Set(tempUserData);
        SetAllItemNotNew();
        WebEvent.instance.ReqGetEventList(App.instance.ReqNewPost);
    }

    public long GetPlanetNo()
    {
        return TutorialManager.IsRunning && !TutorialManager.useDummyRes && tempUserData.Length > 0
            ? tempPlanetNo : nation.planet_no;
    }

    public void SetAllItemNotNew() => item.holdings.ForEach(slot => slot.isNew = false);

    static FieldInfo? Section(string key) =>
        typeof(UserDataModel).GetField(key) is { } field && field.FieldType.Namespace == typeof(NationDTO).Namespace
            ? field
            : null;

    void OnAlienRaidStart() => Log.Warning("UserDataModel::OnAlienRaidStart");

    void OnAlienRaidEnd()
    {
        alien.outposts.Clear();
        alien.aliens.Clear();
        EventManager.Notify(EventEnum.UserDataAlienUpdate);
        Log.Warning("UserDataModel::OnAlienRaidEnd::UserDataAlienUpdate");
    }
}
