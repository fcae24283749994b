using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>The mailbox. The server is asked only for posts after the last one received; the rest is cached locally.</summary>
public sealed partial class PostModel : Behaviour
{
    public static PostModel instance;

    Dictionary<long, PostDTO> dicPost = [];
    int lastReceivedPostNo;
    bool newPostReceived;

    /// <summary>The user whose kept mailbox the entry into the game has loaded; none before the first entry.</summary>
    long? loadedFor;

    /// <summary>Whether each post that was asked about can be listed; what a post holds never changes once it has come.</summary>
    readonly Dictionary<(long No, long RegTime), bool> listable = [];

    public static string CacheKey => "KEY_POST_" + UserDataModel.MyUserNo;
    static string LastNoKey => "KEY_LAST_RECEIVED_POST_NO_" + UserDataModel.MyUserNo;
    static string ChangingKey => "KEY_POST_CHANGING_" + UserDataModel.MyUserNo;

    IEnumerable<PostSlot> AllPosts => dicPost.OrderBy(category => category.Key).SelectMany(category => category.Value.holdings);

    protected override void OnCreated()
    {
        instance = this;
        EventManager.Register<Planet_Post>(OnPushPlanetPost);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    public int GetLastReceivedPostNo() => lastReceivedPostNo;

    /// <summary>Whether a newer post has arrived since a list was last handed out.</summary>
    public bool IsNewPostReceived() => newPostReceived;

    public Dictionary<long, PostDTO> GetPostDic() => dicPost;

    public int GetPostDicCount() => dicPost.Count;

    public void ClearPostDic() => dicPost.Clear();

    /// <summary>
    /// Forgets the mailbox kept on this machine for the user number, as for a nation that is founded anew under a number
    /// that a lost nation had: its posts are not the new one's, and the new one's are numbered from the start again.
    /// </summary>
    public static void ForgetKept()
    {
        foreach (var key in (string[])[CacheKey, LastNoKey, ChangingKey]) Storage.Preferences.DeleteKey(key);
    }

    public void LoadLocalData()
    {
        string cache = Storage.Preferences.GetString(CacheKey);
        // A change whose answer was never heard leaves the cache as damaged as a cut file does.
        bool whole = Json.TryRead(cache, out Dictionary<long, PostDTO>? cached) && cached.Values.All(IsWhole)
            && Storage.Preferences.GetInt(ChangingKey) == 0;
        Storage.Preferences.SetInt(ChangingKey, 0);
        dicPost = whole ? cached! : [];
        // The posts of a damaged, emptied or lost cache are lost unless they are all fetched again; without a cache
        // there is nothing that the last post's number could stand for.
        lastReceivedPostNo = whole ? Storage.Preferences.GetInt(LastNoKey) : 0;
        loadedFor = UserDataModel.MyUserNo;
        CheckExpired();
    }

    /// <summary>A change of the posts on the server is under way; see <see cref="WebPost"/>.</summary>
    public void BeginChange() => Storage.Preferences.SetInt(ChangingKey, 1);

    public void EndChange() => Storage.Preferences.SetInt(ChangingKey, 0);

    /// <summary>Whether a category read from the cache holds a list of posts, as one written by it does.</summary>
    static bool IsWhole(PostDTO? category) => category?.holdings is { } posts && posts.TrueForAll(post => post != null);

    public void CheckExpired()
    {
        long now = (long)ServerConnecter.instance.GetServerTime();
        RemoveAll(post => post.expire_time > 0 && post.expire_time < now);
        SaveCache();
    }

    /// <summary>Merges the posts that the server has sent.</summary>
    public void SetPost(List<PostSlot> posts)
    {
        foreach (var post in posts.Where(post => !IsAlreadyReceivedPost(post.category, post)))
        {
            dicPost.TryAdd(post.category, new());
            dicPost[post.category].holdings.Add(post);
            SetLastReceivedPostNo(post.no);
        }
        SaveCache();
    }

    public void SetLastReceivedPostNo(long no)
    {
        newPostReceived |= no > lastReceivedPostNo;
        lastReceivedPostNo = (int)no;
        Storage.Preferences.SetInt(LastNoKey, lastReceivedPostNo);
    }

    public bool IsAlreadyReceivedPost(long category, PostSlot post) => Held(category, post) != null;

    /// <summary>The posts of a category, newest first. It is the mailbox's own list, except for New.</summary>
    public PostDTO GetPostDTOByCategory(PostCategory category)
    {
        newPostReceived = false;
        var posts = category == PostCategory.New
            ? new PostDTO { holdings = [.. AllPosts.Where(IsUnread)] }
            : dicPost.GetValueOrDefault((long)category) ?? new();
        posts.holdings.Sort(SortByNoDesc);
        return posts;
    }

    /// <summary>The unread posts of a category that the post box lists; New counts those of all.</summary>
    public long GetNewCount(PostCategory category) =>
        (category == PostCategory.New ? AllPosts : PostsOf((long)category))?.Count(post => IsUnread(post) && IsListed(post)) ?? 0;

    /// <summary>
    /// Whether the post box can list a post: its title and sender can be made of its record and the tables. One that can't
    /// is neither listed nor counted, and the log says so once. Only a record can be missing or unreadable, so a post of a
    /// kind without one is always listed.
    /// </summary>
    public bool IsListed(PostSlot post)
    {
        if (PostContents.TypeOf(post.category, post.type) is null) return true;
        if (listable.TryGetValue((post.no, post.reg_time), out bool listed)) return listed;
        try
        {
            _ = GetPostTitle(post);
            _ = GetPostSender(post);
            listed = true;
        }
        catch (Exception fault) when (fault is InvalidDataException or System.Text.Json.JsonException or NullReferenceException)
        {
            Log.Warning($"Category : {post.category}, Type : {post.type}\n{fault.Message}, Skipped");
        }
        return listable[(post.no, post.reg_time)] = listed;
    }

    /// <summary>The posts of a category that the post box lists.</summary>
    public long GetPostCount(PostCategory category) => PostsOf((long)category)?.Count(IsListed) ?? 0;

    /// <summary>The posts of a category that the post box can't list; those of New are the unread ones of all.</summary>
    public IEnumerable<PostSlot> Unlisted(PostCategory category) =>
        (category == PostCategory.New ? AllPosts.Where(IsUnread) : PostsOf((long)category) ?? []).Where(post => !IsListed(post));

    public PostSlot? GetPostSlotByNo(long no) => AllPosts.FirstOrDefault(post => post.no == no);

    public void SetPostRead(PostSlot post, bool saveLocalData)
    {
        if (!dicPost.ContainsKey(post.category))
        {
            Log.Warning($"The mailbox has no category {post.category}.");
            return;
        }
        Held(post.category, post)?.read = true;
        if (saveLocalData) SaveCache();
    }

    public void ToggleLockPost(long no)
    {
        List<PostSlot> posts = [.. AllPosts.Where(post => post.no == no)];
        if (posts.Count == 0) return;
        posts.ForEach(post => post.locked = !post.locked);
        MessageUtil.TickerMessage(posts[^1].locked ? "msg_mail_lock_on" : "msg_mail_lock_off");
        SaveCache();
        EventManager.Notify(EventEnum.PostboxPopupUpdatePostSlot);
    }

    /// <summary>Records that a post's attachments were received.</summary>
    public void SetPostConfirm(long no)
    {
        foreach (var post in AllPosts.Where(post => post.no == no)) (post.read, post.confirm) = (true, 1);
        SaveCache();
    }

    public void DeletePost(long no)
    {
        if (RemoveAll(post => post.no == no) > 0) SaveCache();
    }

    public static int SortByNoDesc(PostSlot left, PostSlot right) => right.no.CompareTo(left.no);

    static bool IsUnread(PostSlot post) => post is { confirm: <= 0, read: false };

    List<PostSlot>? PostsOf(long category) => dicPost.GetValueOrDefault(category)?.holdings;

    PostSlot? Held(long category, PostSlot post) =>
        PostsOf(category)?.Find(held => held.no == post.no && held.reg_time == post.reg_time);

    int RemoveAll(Predicate<PostSlot> match) => dicPost.Values.Sum(posts => posts.holdings.RemoveAll(match));

    void SaveCache() => Storage.Preferences.SetString(CacheKey, Json.Write(dicPost));

    /// <summary>
    /// Fetches the posts after the last one received. A notice that comes as the game is entered, before the kept mailbox
    /// is loaded, fetches nothing: it would ask from the start and write what came over the kept posts, whose reading and
    /// locks only this machine knows, and the entry fetches once the mailbox is loaded.
    /// </summary>
    void OnPushPlanetPost(Planet_Post _)
    {
        if (loadedFor == UserDataModel.MyUserNo) WebPost.instance.ReqPost(null, lastReceivedPostNo);
    }
}
