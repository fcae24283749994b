namespace Halden.Client;

/// <summary>The member grades in order, by which members are grouped, promoted and demoted, and their names.</summary>
public static class ClanGrades
{
    public static readonly CLANMEMBER_GRADE[] InGroup =
    [
        CLANMEMBER_GRADE.G0, CLANMEMBER_GRADE.G1, CLANMEMBER_GRADE.G2, CLANMEMBER_GRADE.G3, CLANMEMBER_GRADE.G4,
        CLANMEMBER_GRADE.G5,
    ];

    public static string Name(CLANMEMBER_GRADE grade) => TermModel.instance.getTerm($"clan_grade_{(int)grade}");

    /// <summary>The next grade up, or null above the highest.</summary>
    public static int? Above(int grade) => InGroup.Select(step => (int)step).Where(step => step > grade).Select(step => (int?)step)
        .FirstOrDefault();

    /// <summary>The next grade down, or null below the lowest.</summary>
    public static int? Below(int grade) => InGroup.Select(step => (int)step).Where(step => step < grade).Select(step => (int?)step)
        .LastOrDefault();
}
