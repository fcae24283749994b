namespace Halden.Client;

// The subscription to the galaxy's network blocks, chat and look-ups.
partial class HaldenNetwork
{
    readonly List<int> joinBlockMy = [];

    /// <summary>Every block that is joined now, in the order of joining.</summary>
    readonly List<int> joinBlockWorld = [];

    /// <summary>The blocks last asked for, which a rejoin asks for again.</summary>
    int[] joinBlockFinal = [];
    bool bReBlockJoin;

    /// <summary>
    /// A wide join asks for this many blocks' contents a frame, so that neither the server nor the client builds or reads
    /// hundreds of blocks in one frame.
    /// </summary>
    const int BlocksAFrame = 8;

    /// <summary>Joined blocks whose contents are still to be asked for, those of the latest join first.</summary>
    readonly List<int> blocksToAsk = [];
    int blocksAskedInFrame = -1;
    int blockAnswersAwaited;

    /// <summary>Whether some joined blocks' contents are still to be asked for or to come.</summary>
    public bool IsFetchingBlocks => blocksToAsk.Count > 0 || blockAnswersAwaited > 0;

    /// <summary>Makes the blocks around a tile the home blocks, and joins them.</summary>
    public void SetMyNo(long myNo)
    {
        Log.Info($"### SetMyNo() : {myNo}");
        SetTutorialEndMyPlanetNo(myNo);
        req_block_join([.. joinBlockMy]);
    }

    /// <summary>Makes the blocks around a tile the home blocks, without joining them.</summary>
    public void SetTutorialEndMyPlanetNo(long myNo)
    {
        joinBlockMy.Clear();
        joinBlockMy.AddRange(HexGrid.GetBlockJoinList(HexGrid.GetBlockNo(myNo), 1));
    }

    public List<int> GetMy9Block() => joinBlockMy;

    /// <summary>Joins those of the blocks that aren't joined yet; true when there were any.</summary>
    public bool req_block_join(int[]? _blocks)
    {
        if (TutorialManager.useDummyRes || !IsOpen) return false;
        joinBlockFinal = _blocks ?? [];
        if (joinBlockFinal.Length > 0) return Join(joinBlockFinal);
        Log.Error("### Error... req_block_join() blocks error...");
        return false;
    }

    /// <summary>Leaves every block but the home blocks.</summary>
    public void req_block_leave()
    {
        if (!IsOpen) return;
        int[] leaving = [.. joinBlockWorld.Except(joinBlockMy)];
        blocksToAsk.RemoveAll(block => !joinBlockMy.Contains(block));
        foreach (int block in leaving) Galaxy.leave_galaxy_block_data(block);
        if (leaving.Length > 0) Emit("block_leave_req", new GS_ReqBlock { blocks = leaving });
        joinBlockWorld.Clear();
        joinBlockWorld.AddRange(joinBlockMy);
    }

    /// <summary>Asks only for the resource fields and NPCs of some blocks, without joining them.</summary>
    public void req_block_FindWorldObject(int[] blocks)
    {
        if (blocks.Length > 0) Emit("block_req", new GS_ReqBlock { blocks = blocks, keys = ["resource_list", "npc_list"] });
    }

    /// <summary>
    /// Says a line; while the socket is away or not yet joined nothing is sent, the ticker says so, and the answer is false,
    /// so that the line can be kept for another try.
    /// </summary>
    public bool req_chat(string msg, long to, bool clan)
    {
        if (!IsJoined)
        {
            EventManager.Notify(new PlanetShowTicker(TermModel.instance.getTerm("chat_not_sent")));
            return false;
        }
        Emit("chat_req", new GS_ReqChat { to = to, message = msg, clan = clan, picture = UserDataModel.instance.nation.picture });
        return true;
    }

    /// <summary>Posts a tile to the clan chat, and opens that.</summary>
    public void req_ShareBookmark(long coordinate)
    {
        var (x, y) = HexGrid.Cell(coordinate);
        req_chat($"[{x}:{y}]", 0, clan: true);
        Planet_Panel.instance.OrNull()?.ShowChat(EXTENSION_CHAT_TYPE.CHAT_CLAN);
    }

    /// <summary>Asks who owns a planet; the answer is raised as <see cref="EventEnum.Sockio_UserInfo"/>.</summary>
    public void req_userinfo(long user_id, long user_planet_no) =>
        Emit("userinfo_req", new GS_ReqUserInfo { target_user = user_id, user_planet = user_planet_no });

    void req_block_rejoin()
    {
        req_block_leave();
        joinBlockWorld.Clear();
        ForgetBlockRequests();
        bReBlockJoin = true;
        Join(joinBlockMy.Concat(joinBlockFinal));
    }

    /// <summary>
    /// Joins the blocks at once, and asks for their contents in the order given, a frame's share at a time: the first share
    /// at once, and the rest ahead of what earlier joins still wait for.
    /// </summary>
    bool Join(IEnumerable<int> blocks)
    {
        var request = new GS_ReqBlock { blocks = [.. blocks.Except(joinBlockWorld)] };
        if (request.blocks.Length == 0) return false;
        joinBlockWorld.AddRange(request.blocks);
        Log.Info("##### reqBlock List : " + string.Join(", ", request.blocks));
        int now = Math.Min(BlocksAFrame, request.blocks.Length);
        blocksToAsk.InsertRange(0, request.blocks[now..]);
        Ask(request.blocks[..now]);
        Emit("block_join_req", request);
        return true;
    }

    protected override void OnUpdate()
    {
        if (blocksToAsk.Count == 0 || blocksAskedInFrame == Clock.Frame || !IsOpen) return;
        int[] asking = [.. blocksToAsk.Take(BlocksAFrame)];
        blocksToAsk.RemoveRange(0, asking.Length);
        Ask(asking);
    }

    void Ask(int[] blocks)
    {
        blocksAskedInFrame = Clock.Frame;
        blockAnswersAwaited++;
        Emit("block_req", new GS_ReqBlock { blocks = blocks });
    }

    /// <summary>A connection's unanswered requests die with it; its joins are asked for again when it is back.</summary>
    void ForgetBlockRequests()
    {
        blocksToAsk.Clear();
        blockAnswersAwaited = 0;
    }

    void res_block(string? text)
    {
        blockAnswersAwaited = Math.Max(0, blockAnswersAwaited - 1);
        bool rejoined = bReBlockJoin;
        bReBlockJoin = false;
        if (!Json.TryRead(text, out Res_Galaxy_Block? answer) || answer.blocks == null)
        {
            Log.Info("### res_block  count 0....  : ");
            return;
        }
        answer.blocks.ForEach(Galaxy.set_galaxy_block_data);
        EventManager.Notify(new GalaxyBlockUpdate(answer.blocks.Select(block => (int)block.no).ToArray()));
        if (rejoined) EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
    }

    static void res_chat(GS_ResChat chat)
    {
        if (chat.err != 0)
        {
            EventManager.Notify(new PlanetShowTicker(TermModel.instance.getTerm(chat.msg)));
            return;
        }
        // What players say to each other stays out of the log, which other users of the machine may read.
        Log.Info($"Chat line from {chat.from} (whisper: {chat.secret}, clan: {chat.clan})");
        // Told at once to whoever listens; the HUD, which may not stand yet, is told again when it comes.
        if (Planet_Panel.instance == null) HoldChat(chat);
        EventManager.Notify(new ResChatMessage(chat));
    }

    /// <summary>
    /// The lines that came before the HUD, as those that the server tells on joining, which the HUD shows when it comes.
    /// </summary>
    static readonly List<GS_ResChat> heldChat = [];

    static void HoldChat(GS_ResChat chat)
    {
        heldChat.Add(chat);
        if (heldChat.Count > ExtChatRenewal_Popup.KeptLines) heldChat.RemoveAt(0);
    }

    public static void ReleaseHeldChat()
    {
        foreach (var chat in heldChat) EventManager.Notify(new ResChatMessage(chat));
        heldChat.Clear();
    }

    static void LogRefusal(string request, GS_Res answer)
    {
        if (answer.err != 0) Log.Error($"Error...{request} : {answer.msg}");
    }
}
