/*
 * Handles a player's posts, short reports and replays, and searches the player's zone for nations
 * by name. Attachments must be taken through TakeAttachments, which sets confirm, before Delete
 * accepts the post; IsUnclaimed decides for both. Write puts a letter into another player's
 * mailbox once IsFull finds room there.
 */
namespace Halden.Server;

/// <summary>The mailbox, the short reports and the replays.</summary>
static class PostCommands
{
    public const int LongestTitle = 100, LongestMail = 2000;

    /// <summary>The most commanders that a search lists.</summary>
    const int SearchResults = 30;

    /// <summary>The most letters from commanders that a mailbox holds; the player deletes some to receive more.</summary>
    public const int MailboxLetters = 100;

    /// <summary>
    /// The .0 matters: the whole-number division 1 / 30 would give 0. As written, the first rate is
    /// one letter in 30 seconds, the second one in 10.
    /// </summary>
    static readonly Rate Letters = new("mail", Burst: 10, PerSecond: 1 / 30.0), LettersFromAnAddress = new("mail here", 30, 0.1);

    [Command(1015)]
    static Reply FindNation(Player player, string name)
    {
        Refusal.If(!player.Tables.systemConst.IsSearchableNationName(name), ResultCode.BadRequest);
        Society.Ensure(player.World, player.Zone);
        var found = player.World.Players(player.Zone)
            .Where(other => other != player && other.Nation.name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .OrderBy(other => other.Nation.name != name).ThenBy(other => other.Nation.name, StringComparer.Ordinal)
            .Take(SearchResults);
        // The exact name leads, since false sorts before true, and the rest follow in ordinal
        // order: a search for "Nor" lists "Nor", then "Norden", then "nor".
        return Reply.With(new
        {
            nations = found.Select(other => new[]
                { $"{other.UserNo}", other.Nation.name, $"{other.Nation.picture}", $"{other.Nation.hq_level}" }).ToList(),
        });
    }

    [Command(10002)]
    static Reply TakeAttachments(Player player, List<long> no)
    {
        // Numbers that match none of the player's own posts drop out here without a refusal.
        var posts = player.Posts().FindAll(post => no.Contains(post.no));
        foreach (var post in posts.Where(IsUnclaimed))
        {
            // Marks the post as claimed, so that asking for it again grants nothing, though its
            // number is still answered.
            post.confirm = 1;
            // A gift without a positive id is granted by its type instead.
            foreach (var gift in post.attach ?? []) player.Grant(gift.id > 0 ? gift.id : gift.type, gift.count);
        }
        return Reply.With(player.Nation, player.ChangedItems, new { no = posts.ConvertAll(post => post.no) });
    }

    /// <summary>The client forgets all that it asked to delete, so none may have an attachment left.</summary>
    [Command(10003)]
    static Reply Delete(Player player, List<long> no)
    {
        var deleted = player.Posts().FindAll(post => no.Contains(post.no));
        foreach (var post in deleted)
        {
            Refusal.If(IsUnclaimed(post), ResultCode.AttachmentLeft);
            player.World.Store.Remove<PostDTO.PostSlot>(post.no);
        }
        return Reply.With(new { no = deleted.ConvertAll(post => post.no) });
    }

    [Command(10004)]
    static Reply Write(Player player, string title, string content, long target)
    {
        Refusal.If(title.Length is 0 or > LongestTitle || content.Length is 0 or > LongestMail, ResultCode.BadRequest);
        var recipient = player.World.Player(target);
        Refusal.If(recipient == player, ResultCode.BadRequest);
        Refusal.If(IsFull(recipient), ResultCode.MailboxFull);
        // Comes after the other checks, so that a letter refused by them does not count against
        // the limits of the sender or the address.
        player.World.Limits.Require(Letters, player.UserNo, LettersFromAnAddress, player.World.From, player.World.Time);
        recipient.SendPost(new()
        {
            category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User,
            title = title, content = content, s_no = player.UserNo, s_name = player.Nation.name,
        });
        // A simulated recipient answers through Correspondence, which is given the title but not
        // the content.
        if (recipient.IsSimulated) Correspondence.Answer(recipient, player, title);
        return new();
    }

    [Command(11001)]
    static Reply ShortReports(Player player)
    {
        player.UnreadReports = 0;
        return Reply.With(new { holdings = player.ShortReports() });
    }

    [Command(11002)]
    static Reply ShowReplay(Player player, long no)
    {
        var replay = player.World.Store.Find<Replay>(no);
        // A replay that does not exist and one that does not show this player get the same
        // refusal.
        Refusal.Unless(replay != null && replay.Shows(player), ResultCode.NoReplay);
        return Reply.With(new { data = Json.Write(replay.Record) });
    }

    /// <summary>
    /// The list pattern asks for at least one attachment, so a post whose attach is null or empty
    /// counts as having nothing to claim.
    /// </summary>
    static bool IsUnclaimed(PostDTO.PostSlot post) => post is { confirm: 0, attach: [_, ..] };

    /// <summary>Whether the mailbox holds all the letters from commanders it can, whoever would write the next.</summary>
    public static bool IsFull(Player reader) => reader.Posts().Count(IsLetter) >= MailboxLetters;

    /// <summary>
    /// Both values must match, so posts of other kinds take none of the room that IsFull measures.
    /// </summary>
    static bool IsLetter(PostDTO.PostSlot post) =>
        post is { category: (long)PostCategory.NormalMessage, type: (long)PostNormalMessageType.User };
}

partial class ResultCode
{
    public const long AttachmentLeft = 1000301, MailboxFull = 1000401, NoReplay = 1100201;
}
