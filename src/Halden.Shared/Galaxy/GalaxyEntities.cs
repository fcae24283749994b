using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>Something on a tile that can belong to a player or a clan.</summary>
public class Galaxy_Object
{
    public long no;

    public virtual long GetUserID() => HexGrid.None;

    /// <summary>The clan whose tag the object's label shows; 0 for none.</summary>
    public virtual long GetClanNo() => 0;
}

/// <summary>A player's home planet.</summary>
public sealed class Galaxy_Player_DTO : Galaxy_Object
{
    public long user_no;
    public string name = "";
    public long clan;
    public long hq_level;
    public int shape;
    public double shield_t;
    /// <summary>The planet burns until this time.</summary>
    public double fireout_t;
    /// <summary>Set by the client when a push has made the planet burn for longer.</summary>
    [JsonIgnore] public bool battleExplosion;

    public override long GetUserID() => user_no;

    public override long GetClanNo() => clan;
}

/// <summary>A resource field.</summary>
public sealed class Galaxy_Resource_DTO : Galaxy_Object
{
    /// <summary>The row of the world-object table.</summary>
    public long id;
    /// <summary>The amount left.</summary>
    public long cur;
    /// <summary>The collecting player; 0 for nobody, negative while the field is locked.</summary>
    public long who;
    public long who_planet;
    public long fleet_slot_id;
    /// <summary>The number of fleets on their way here.</summary>
    public int sally;
    public double start_time;
    public double end_time;

    public override long GetUserID() => who;
}

/// <summary>A clan base.</summary>
public sealed class Galaxy_Vorhold_DTO : Galaxy_Object
{
    const int HpBase = 10;

    public long clan;
    public int territory;
    /// <summary>The maximum × 10 + the current hit points.</summary>
    public int hp;
    [JsonIgnore] public int clientHP;
    public int status;
    public double start_t;
    public double end_t;
    public double shield_t;

    public override long GetClanNo() => clan;

    public int GetHP() => hp % HpBase;

    public int GetMaxHP() => hp / HpBase;

    public bool IsFullHp() => GetHP() == GetMaxHP();

    public void UpHP() => Pack(Math.Min(GetHP() + 1, GetMaxHP()));

    public void SetCurrentHp(int _hp)
    {
        Pack(_hp);
        clientHP = _hp;
    }

    public void CompleteRepair()
    {
        Pack(GetMaxHP());
        status = 0;
    }

    void Pack(int current) => hp = GetMaxHP() * HpBase + current;
}

/// <summary>An NPC fleet parked on the map.</summary>
public sealed class Galaxy_NPC_DTO
{
    public long no;
    /// <summary>The row of the alien and NPC table.</summary>
    public long id;
    /// <summary>Somebody is already attacking it.</summary>
    public bool locked;
}

/// <summary>An alien invasion object.</summary>
public sealed class Galaxy_Alien_DTO
{
    public long no;
    public long lv_id;
    /// <summary>The clan under invasion.</summary>
    public long clan;
    /// <summary>1 while the object is not on the map.</summary>
    public long status;
    public double start_t;
    public double end_t;
    public float hp;
}
