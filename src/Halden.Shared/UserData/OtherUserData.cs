/*
 * Holds plain fields only; until filled, the numbers are 0 and the name is empty.
 */
namespace Halden.Shared.UserData;

/// <summary>Another player's public profile.</summary>
public class OtherUserData
{
    public long picture;
    public string name = "";
    public long fame, power, clan_no, level, hq_level, style, protect_attack_t_end;
}
