namespace Halden.Shared.Clan;

/// <summary>G0 is an applicant and G5 the leader; None answers a lookup of somebody who is no member.</summary>
public enum CLANMEMBER_GRADE { G0 = 0, G1 = 1, G2 = 3, G3 = 5, G4 = 7, G5 = 9, None = 999 }

/// <summary>One member of the player's clan.</summary>
public class ClanMemberDTO
{
    public long user_no, planet_no, level;
    public int grade;
    public string name = "";
    public long contribution, expedition_idx;
    public int invest_type;
    public long power;

    /// <summary>When the member went offline; 0 while online.</summary>
    public long offline;

    public long picture;

    public bool IsGrade(int grade) => this.grade == grade;
}
