/*
 * Looks up the player's value of a buff and books changes to it on the client. Lookups and
 * bookings go through a BuffSheet laid over the sections that UserDataModel, TradeDataModel and
 * ClanModel hold. UseBuff picks UseBuffNation or UseBuffPlanet by id range, while the catalogue
 * loaded in OnCreated answers GetBuffValueType.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The catalogue of buffs, and the player's value of each.</summary>
public sealed class BuffInfo : Behaviour
{
    const long StaminaRecovery = 1003, HeroExp = 1004;

    public BuffDTO buffDt = new();

    public static BuffInfo instanse
    {
        // The getter spawns an instance when none is held but does not store it; OnCreated does.
        get => field.OrNull() ?? SceneObject.Spawn(nameof(BuffInfo)).Add<BuffInfo>();
        private set;
    }

    static UserDataModel User => UserDataModel.instance;

    /// <summary>
    /// Built anew on each read, so it takes whichever sections the models hold at that moment; the
    /// clan research may be null.
    /// </summary>
    static BuffSheet Sheet => new()
    {
        nation = User.nation,
        building = User.building,
        research = User.research,
        ship = User.ship,
        fleet = User.fleet,
        hero = User.hero,
        tron = User.tron,
        radar = User.radar,
        policy = User.policy,
        trade = TradeDataModel.instance.trade,
        clanResearch = ClanModel.instance.research,
    };

    protected override void OnCreated()
    {
        instanse = this;
        buffDt.LoadData();
        Scenes.Keep(Object);
    }

    public double FindBuffValue(long buffID) => Sheet.Find(buffID);

    /// <summary>
    /// An id that the catalogue lacks gives value type 0.
    /// </summary>
    public BUFF_VALUE_TYPE GetBuffValueType(long id) =>
        (BUFF_VALUE_TYPE)(buffDt.rows.FindBy(id, static row => row.id)?.data_type ?? 0);

    /// <summary>Books a buff ahead of the server, whose next reply overwrites it.</summary>
    public void UseBuff(long _id, float _value)
    {
        // Ids outside both ranges, such as 1000 or 3000, are ignored without a log entry.
        if (_id is >= 1001 and <= 1999) UseBuffNation(_id, _value);
        else if (_id is >= 2000 and <= 2999) UseBuffPlanet(_id, _value);
    }

    public void UseBuffNation(long _id, float _value)
    {
        // The cast cuts the fraction off, so 2.7 is booked as 2.
        if (_id is >= 1001 and <= StaminaRecovery) Sheet.Add(_id, (long)_value);
        if (_id != StaminaRecovery) return;
        User.nation.stamina = User.nation.mStamina;
        User.nation.stamina_recovery_time += GameDataModel.instance.systemConst.STAMINA_RECOVERY_SECONDS;
    }

    public void UseBuffPlanet(long _id, float _value)
    {
        switch (_id)
        {
            // Only the research and training buffs keep their fractions.
            case (>= 2003 and <= 2005) or 2069:
                Sheet.Add(_id, _value);
                break;
            // This range also spans 2003 to 2005, which the case above has already taken, so the
            // order of the cases keeps their fractions.
            case (>= 2001 and <= 2008) or (>= 2017 and <= 2023) or 2027 or 2030 or 2031:
            case (>= 2033 and <= 2036) or (>= 2039 and <= 2056) or (>= 2075 and <= 2082):
                Sheet.Add(_id, (long)_value);
                break;
            // This one is booked as hero experience, although it is read as a building's specialisation.
            case 2071:
                Sheet.Add(HeroExp, (long)_value);
                break;
            // The ids 2070 and 2072 to 2074 match no case and pass silently; another unlisted id,
            // such as 2009, is logged.
            case not (>= 2070 and <= 2074):
                Log.Info($"Not Exists Buff ID > {_id}");
                break;
        }
    }

    public sealed class BuffDTO
    {
        public List<BuffListDTO> rows = [];

        public void LoadData()
        {
            string? text = BuiltInTexts.Load("Data/buffList");
            if (text == null) Log.Error("buffTxt is null");
            rows = text == null ? [] : Json.Read<BuffDTO>(text).rows;
        }

        /// <summary>A buff with its <see cref="BUFF_CATEGORY"/> and <see cref="BUFF_VALUE_TYPE"/>.</summary>
        public sealed class BuffListDTO
        {
            public long id, category, data_type;
        }
    }
}
