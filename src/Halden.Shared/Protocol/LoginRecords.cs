namespace Halden.Shared;

/// <summary>The platform that vouches for an account id.</summary>
public enum LOGIN_TYPE { GUEST = 1, GOOGLE = 2, FACEBOOK = 3 }

/// <summary>The bootstrap reply: where to log in, and the root of all downloads (it ends in a slash).</summary>
public sealed class ConnectionDTO
{
    public string login_url = "";
    public string bundle_url = "";
}

/// <summary>The login reply: a session with its play zone, or a running maintenance.</summary>
public sealed class LoginReplyDTO
{
    public LoginDTO? session;
    public PlayZoneDTO? playzone;
    public bool maintenance;
    public MaintenanceDTO? maintenance_info;
}

/// <summary>The session: who the player is, and the token that every command carries.</summary>
public sealed class LoginDTO
{
    public long user_no;
    public long playzone_no;

    /// <summary>0 while the account has no nation.</summary>
    public long flag;
    public string player_id = "";
    public string google_id = "";
    public string fb_id = "";
    public string fb_display = "";
    public string google_display = "";
    public string push_token = "";
    public string lang = "";

    /// <summary>Seconds since 1970, in decimal.</summary>
    public string regtime = "";
    public string sessionvalue = "";
    public long sessioncreatetime;
    public long sessionupdatetime;
    public long sessionexpiredtime;
}

/// <summary>A game server with its endpoints; also an entry of the server list.</summary>
public sealed class PlayZoneDTO
{
    public long playzone_no;
    public string playzone_name = "";
    public string data_url = "";
    public string api_url = "";
    public string socket_io = "";
    public float client_version;
    public long on_time;
    public string playzone_id = "";
    public string describe = "";
    public string name = "";
    public string index_name = "";
    public string language = "";
    public long clan_no;
    public long status;
}

/// <summary>A maintenance window of one play zone, or of all when its number is 0.</summary>
public sealed class MaintenanceDTO
{
    public long idx;
    public long playzone_no;
    public long type;
    public long start_dt;
    public long end_dt;
    public long c_start_dt;
    public long c_end_dt;
    public long c_item_id;
    public long c_item_count;
    public long c_shield;
    public long c_shield_period;
    public string update_url = "";
    public long n_start_dt;
    public long n_end_dt;
    public string version = "";
    public long status;
}

/// <summary>The outcome of a platform sign-in.</summary>
public sealed class LoginResultDto
{
    public bool isSuccrss;
    public LOGIN_TYPE type;
    public string id = "";
    public string token = "";
}
