/*
 * Handles who belongs to a clan and with what grade: joining, leaving, disbanding, answering
 * applicants, inviting, expelling and handing over the lead. Applicants are held in the clan at
 * grade G0, and the leader has G5, so most checks compare grades. Outcomes the client should show
 * come back as a return value, while requests that break a rule throw a Refusal. A grade is kept
 * both in the clan's member and in the player's nation, and the two must be changed together.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// Joining and leaving, the leader's answers, grades and invitations.
partial class ClanCommands
{
    /// <summary>
    /// Join's answers when it neither admits nor takes an application.
    /// </summary>
    const long Full = 1, Disbanded = 2, Unqualified = 3;
    /// <summary>
    /// What the client sends as Join's type.
    /// </summary>
    const long JoinRequest = 1, InviteAccept = 2;
    const long Accept = 1, Reject = 2;
    /// <summary>
    /// Two answers for a player who has a clan: the first is Invite's, the second
    /// AnswerApplication's.
    /// </summary>
    const long HasClanAlready = 1, ApplicantHasClan = 3;
    const long JoinRewardTaken = 2;

    /// <summary>
    /// The grades' numbers, for checking what a client sends: a cast to the enum would let
    /// undefined numbers through.
    /// </summary>
    static readonly int[] Grades = [.. Enum.GetValues<CLANMEMBER_GRADE>().Where(grade => grade != CLANMEMBER_GRADE.None)
        .Select(grade => (int)grade)];

    /// <summary>Joins an open clan at once, applies to one that approves, or accepts an invitation.</summary>
    [Command(20021)]
    static Reply Join(Player player, long clan_no, long type)
    {
        Refusal.If(player.Nation.clan_no != 0, ResultCode.AlreadyInClan);
        // A clan in another zone is answered like one that is gone.
        if (Clan.Find(player.World, clan_no) is not { } clan || clan.Zone != player.Zone) return Reply.Returning(Disbanded);
        // Stands before the split by type, so a full clan turns away invited players as well.
        if (clan.IsFull) return Reply.Returning(Full);
        // An invitation is enough by itself: neither the clan's open setting nor its hq level and
        // power limits are looked at.
        if (type == InviteAccept)
        {
            Refusal.Unless(clan.Invited.Contains(player.UserNo), ResultCode.NotInvited);
            clan.Admit(player);
            return Admitted(player);
        }
        Refusal.Unless(type == JoinRequest, ResultCode.BadRequest);
        if (clan.Info.open == 1)
        {
            clan.Admit(player);
            return Admitted(player);
        }
        // Reaching a limit exactly is enough to apply.
        if (player.Nation.hq_level < clan.Info.need_hq_level || player.Nation.power < clan.Info.need_power)
            return Reply.Returning(Unqualified);
        clan.Apply(player);
        Society.Applied(player.World, clan, player);
        return Reply.Returning(Free);
    }

    /// <summary>A new member's answer tells him his clan, which the map's word of it may not, when that is lost on the way.</summary>
    static Reply Admitted(Player player) => Reply.Returning(Free).And(player.Nation);

    /// <summary>The leader leaves only by handing over the lead, or by disbanding a clan of one.</summary>
    [Command(20022)]
    static Reply Leave(Player player)
    {
        var clan = Clan.Of(player);
        Refusal.If(clan.Info.leader_uno == player.UserNo, ResultCode.LeaderCannotLeave);
        clan.Release(player);
        return Reply.With(player.Nation);
    }

    /// <summary>
    /// Only the leader may, and only once nobody else is counted in the clan; this is his way out,
    /// since Leave refuses him.
    /// </summary>
    [Command(20009)]
    static Reply Disband(Player player)
    {
        var clan = Clan.Of(player);
        clan.RequireLeader(player);
        Refusal.If(clan.Count > 1, ResultCode.ClanNotEmpty);
        clan.Disband(player.World);
        return Reply.With(player.Nation);
    }

    /// <summary>
    /// The status on the nation makes a second request fail, so it must be set whenever the item is
    /// given.
    /// </summary>
    [Command(20030)]
    static Reply TakeJoinReward(Player player)
    {
        Refusal.If(player.Nation.clan_no == 0 || player.Nation.clan_join_status == JoinRewardTaken, ResultCode.BadRequest);
        player.Nation.clan_join_status = JoinRewardTaken;
        player.AddItem(player.Tables.systemConst.CLAN_FIRST_JOIN_BOXREWARD);
        return Reply.With(player.Nation);
    }

    [Command(20024)]
    static Reply AnswerApplication(Player player, long member_no, long accept)
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20024);
        // Only somebody still at G0 can be answered, so a second answer to the same application
        // finds nobody.
        Refusal.Unless(accept is Accept or Reject && clan.GradeOf(member_no) == CLANMEMBER_GRADE.G0, ResultCode.TargetGone);
        var applicant = player.World.Player(member_no);
        // An applicant who has found a clan meanwhile is struck off even when the answer was to
        // accept, and the caller is told why.
        if (accept == Reject || applicant.Nation.clan_no != 0)
        {
            clan.Refuse(applicant);
            Society.Tell(applicant, clan, accepted: false);
            return Reply.Returning(applicant.Nation.clan_no != 0 ? ApplicantHasClan : Free);
        }
        // Checked only for accepting, so a full clan can still turn applicants away.
        Refusal.If(clan.IsFull, ResultCode.ClanFull);
        clan.Admit(applicant);
        Society.Tell(applicant, clan, accepted: true);
        return Reply.Returning(Free);
    }

    /// <summary>Steps a member to another grade below the leader's; the lead itself changes hands only by handing it over.</summary>
    [Command(20025)]
    static Reply ChangeGrade(Player player, long member_no, long grade)
    {
        var clan = Clan.Of(player);
        var member = Subordinate(clan, clan.Require(player, 20025), member_no);
        // Allows G1 up to G4: G0 would make the member an applicant again, and G5 belongs to the
        // leader.
        Refusal.Unless(grade >= (long)CLANMEMBER_GRADE.G1 && grade < (long)CLANMEMBER_GRADE.G5 && Grades.Contains((int)grade),
            ResultCode.NoClanRight);
        member.Grade = (int)grade;
        // Keeps the nation's copy in step with the clan's; when no player is found there is no
        // copy to change.
        player.World.FindPlayer(member_no)?.Nation.member_grade = grade;
        player.World.Sockets.NotifyClan(clan.No, member_no, "m_join", 0);
        return new();
    }

    [Command(20026)]
    static Reply Expel(Player player, long member_no)
    {
        var clan = Clan.Of(player);
        // Called for its refusals alone; the member it returns isn't needed.
        Subordinate(clan, clan.Require(player, 20026), member_no);
        var member = player.World.Player(member_no);
        clan.Release(member);
        Society.Expelled(member);
        return new();
    }

    [Command(20027)]
    static Reply HandOver(Player player, long member_no)
    {
        var clan = Clan.Of(player);
        var me = clan.RequireLeader(player);
        var heir = clan.Member(member_no);
        // The heir must be a full member other than the leader. Handing over to oneself would
        // leave one record to take both grades.
        Refusal.Unless(heir != null && heir.Grade > (int)CLANMEMBER_GRADE.G0 && heir != me, ResultCode.TargetGone);
        (me.Grade, heir.Grade) = ((int)CLANMEMBER_GRADE.G4, (int)CLANMEMBER_GRADE.G5);
        // Both grades are already swapped in the clan here; these lines carry them over to the two
        // nations.
        player.Nation.member_grade = me.Grade;
        player.World.FindPlayer(member_no)?.Nation.member_grade = heir.Grade;
        (clan.Info.leader_uno, clan.Info.leader_name) = (heir.UserNo, heir.Name);
        player.World.Sockets.NotifyClan(clan.No, member_no, "m_join", 0);
        return new();
    }

    /// <summary>Invites somebody without a clan; the invitation comes as mail, or a simulated nation answers by itself.</summary>
    [Command(20023)]
    static Reply Invite(Player player, long user_no)
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20023);
        Refusal.If(clan.IsFull, ResultCode.ClanFull);
        var guest = player.World.FindPlayer(user_no);
        Refusal.Unless(guest != null && guest.Zone == player.Zone && guest != player, ResultCode.TargetGone);
        if (guest.Nation.clan_no != 0) return Reply.Returning(HasClanAlready);
        // Inviting again adds no second entry, but the guest is still told again below.
        if (!clan.Invited.Contains(user_no)) clan.Invited.Add(user_no);
        // Holds just the latest inviting clan. Join goes by each clan's own Invited list, so an
        // earlier invitation isn't lost by this.
        guest.Nation.invite_clan_no = clan.No;
        Society.Invited(player, clan, guest);
        return Reply.Returning(Free);
    }

    /// <summary>Another member than oneself, and never the leader: past that, the permission table alone says who may act.</summary>
    static ClanMember Subordinate(Clan clan, ClanMember me, long userNo)
    {
        var member = clan.Member(userNo);
        // The pattern fails for null too, so strangers, applicants and oneself all get the same
        // answer.
        Refusal.Unless(member is { Grade: > (int)CLANMEMBER_GRADE.G0 } && member != me, ResultCode.TargetGone);
        Refusal.Unless(member.Grade < (int)CLANMEMBER_GRADE.G5, ResultCode.NoClanRight);
        return member;
    }
}

partial class ResultCode
{
    public const long NotInvited = 2002101, LeaderCannotLeave = 2002201, ClanNotEmpty = 2000901;
    public const long ClanFull = 2002301;
}
