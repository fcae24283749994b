/*
 * Lets members read the clan's notices and those with the right write, change, delete or pick the
 * main one. Changes act directly on the clan's Notices list, and Held looks a notice up or
 * refuses. Post adds a notice without checking rights, lengths or the limit, so its caller has to.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// The clan's notices. The list carries their texts.
partial class ClanCommands
{
    /// <summary>
    /// What the client sends as ChangeNotice's type.
    /// </summary>
    const long Write = 1, Modify = 2, Delete = 3;

    /// <summary>
    /// Index 0 asks for the whole list, another one for the text of that notice alone.
    /// </summary>
    [Command(20006)]
    static Reply Notices(Player player, long idx = 0)
    {
        var clan = Clan.Of(player);
        if (idx == 0) return Reply.With(new { list = clan.Notices });
        var notice = clan.Notices.Find(notice => notice.idx == idx) ?? throw new Refusal(ResultCode.NoticeGone);
        return Reply.With(new { notice.content });
    }

    [Command(20018)]
    static Reply ChangeNotice(Player player, long type, long idx = 0, string subject = "", string content = "")
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20018);
        var limits = player.Tables.systemConst;
        // Deleting carries no texts, so it skips this. Blank texts are refused, but the lengths
        // count the blanks around them, as the text is stored untrimmed.
        if (type is Write or Modify)
            Refusal.Unless(subject.Trim().Length > 0 && content.Trim().Length > 0
                && subject.Length <= limits.CLAN_NOTICE_SUBJECT_LENGTH_MAX && content.Length <= limits.CLAN_NOTICE_CONTENT_LENGTH_MAX,
                ResultCode.BadRequest);
        switch (type)
        {
            case Write:
                Refusal.If(clan.Notices.Count >= limits.CLAN_NOTICE_COUNT_MAX, ResultCode.LimitReached);
                Post(player.World, clan, player.Nation.name, subject, content);
                break;
            case Modify:
                // Only the texts and upTime change; the number, writer and regTime stay.
                var notice = Held(clan, idx);
                (notice.subject, notice.content, notice.upTime) = (subject, content, player.Now);
                break;
            case Delete:
                clan.Notices.Remove(Held(clan, idx));
                break;
            default:
                throw new Refusal(ResultCode.BadRequest);
        }
        return new();
    }

    /// <param name="main">1 makes it the only main notice; 0 leaves the clan without one.</param>
    [Command(20019)]
    static Reply ChangeMainNotice(Player player, long idx, long main)
    {
        var clan = Clan.Of(player);
        // Goes by the right of command 20018, the same as changing a notice.
        clan.Require(player, 20018);
        // Called for its refusal: without it, an unknown idx would clear the present main notice
        // and set none.
        Held(clan, idx);
        foreach (var notice in clan.Notices) notice.main = main == 1 && notice.idx == idx ? 1 : 0;
        return new();
    }

    /// <summary>
    /// The number comes from a counter in the world's store, not from the list's length, so
    /// deleting a notice doesn't make the next one reuse a number.
    /// </summary>
    public static ClanNoticeListDTO Post(World world, Clan clan, string writer, string subject, string content)
    {
        var notice = new ClanNoticeListDTO
        {
            idx = world.Store.NextNumber("clan_notice"), name = writer, subject = subject, content = content,
            regTime = world.Now, upTime = world.Now,
        };
        clan.Notices.Add(notice);
        return notice;
    }

    static ClanNoticeListDTO Held(Clan clan, long idx) =>
        clan.Notices.Find(notice => notice.idx == idx) ?? throw new Refusal(ResultCode.NoticeGone);
}

partial class ResultCode
{
    public const long NoticeGone = 2000601;
}
