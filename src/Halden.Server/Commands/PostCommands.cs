namespace Halden.Server;

/// <summary>The mailbox, the short reports and the replays.</summary>
static class PostCommands
{
    const int LongestTitle = 100, LongestMail = 2000;

    [Command(10002)]
    static Reply TakeAttachments(Player player, List<long> no)
    {
        var posts = player.Posts().FindAll(post => no.Contains(post.no));
        foreach (var post in posts.Where(IsUnclaimed))
        {
            post.confirm = 1;
            foreach (var gift in post.attach ?? []) player.Grant(gift.id > 0 ? gift.id : gift.type, gift.count);
        }
        return Reply.With(player.Nation, player.ChangedItems, new { no = posts.ConvertAll(post => post.no) });
    }

    /// <summary>The client forgets all that it asked to delete, so none may have an attachment left.</summary>
    [Command(10003)]
    static Reply Delete(Player player, List<long> no)
    {
        foreach (var post in player.Posts().Where(post => no.Contains(post.no)))
        {
            Refusal.If(IsUnclaimed(post), ResultCode.AttachmentLeft);
            player.World.Store.Remove<PostDTO.PostSlot>(post.no);
        }
        return Reply.With(new { no });
    }

    [Command(10004)]
    static Reply Write(Player player, string title, string content, long target)
    {
        Refusal.If(title.Length > LongestTitle || content.Length > LongestMail, ResultCode.BadRequest);
        player.World.Player(target).SendPost(new()
        {
            category = (long)PostCategory.NormalMessage, type = (long)PostNormalMessageType.User,
            title = title, content = content, s_no = player.UserNo, s_name = player.Nation.name,
        });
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
        Refusal.Unless(replay != null && replay.Shows(player), ResultCode.NoReplay);
        return Reply.With(new { data = Json.Write(replay.Record) });
    }

    static bool IsUnclaimed(PostDTO.PostSlot post) => post is { confirm: 0, attach: [_, ..] };
}

partial class ResultCode
{
    public const long AttachmentLeft = 1000301, NoReplay = 1100201;
}
