namespace Halden.Shared.GameData;

/// <summary>The lowest member grade that may use each clan command.</summary>
public sealed class ClanPermissionDTO : TableDTO<ClanPermissionDTO.ClanPermissionListDTO>
{
    /// <summary>A command without a row is open to every member; somebody outside the clan (grade 999) may use none.</summary>
    public bool CheckPermission(int command, int grade) => grade != (int)Clan.CLANMEMBER_GRADE.None
        && (data.Find(row => row.command_no == command) is not { } rule || grade >= rule.grade);

    public sealed class ClanPermissionListDTO
    {
        public long id;
        public long category;
        public long type;
        public long grade;
        public long command_no;
    }
}
