namespace Halden.Client;

/// <summary>The mailbox commands, and whether a battle report's replay is running.</summary>
public sealed class WebPost : WebWrapper<WebPost>
{
    bool replayMode;
    long attackerNo;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<StartReplay>(OnStartReplay);
        EventManager.Register(EventEnum.EndReplay, OnEndReplay);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    /// <summary>The preference that holds a replay's battle record, once it has been fetched.</summary>
    public static string ReplayKey(long no) => $"KEY_REPLAY_{no}_{UserDataModel.MyUserNo}";

    public bool IsReplayMode() => replayMode;

    public bool IsUserAttacker() => !replayMode || attackerNo == GetUserNo();

    public long GetUserNo() => UserDataModel.MyUserNo;

    public void ReqPost(Callback? done, int lastReceivedPostNo) =>
        new Command(10001, new { no = lastReceivedPostNo })
            .Then<PostDTO>(posts => PostModel.instance.SetPost(posts.holdings))
            .Notify(EventEnum.PostboxPopupUpdatePostSlot)
            .Send(done);

    public void ReqGetAllRewards(List<long> listNo, Callback? done = null) =>
        Changing(new Command(10002, new { no = listNo })
            .Each<long>("no", PostModel.instance.SetPostConfirm))
            .TakeItemSlots()
            .TakeNation()
            .Call(done)
            .Notify(EventEnum.PostboxPopupUpdatePostSlot)
            .Send();

    public void ReqDeletePost(List<long> listNo, Callback? done, bool single)
    {
        List<long> no = [.. listNo];
        Changing(new Command(10003, new { no })
            .Call(() => no.ForEach(PostModel.instance.DeletePost)))
            .Ticker(single ? "msg_mail_del_complete" : "msg_mail_all_del_complete")
            .Call(done)
            .Notify(EventEnum.PostboxPopupUpdatePostSlot)
            .Send();
    }

    /// <summary>
    /// Marks the kept mailbox as being changed until the answer is heard: a game that ends before it fetches the mailbox
    /// again whole, as the server may have taken the gifts or deleted the posts.
    /// </summary>
    static Command Changing(Command command)
    {
        PostModel.instance.BeginChange();
        return command.Call(PostModel.instance.EndChange).OnError(_ => PostModel.instance.EndChange());
    }

    public void ReqWritePost(string title, string content, long target, Callback? done = null) =>
        new Command(10004, new { title, content, target }).Send(done);

    /// <summary>Calls back only when there is a battle to show; a reply without one is told as a battle gone.</summary>
    public void ReqBattleReplay(string attackerName, string defenderName, Callback? done, int no) =>
        new Command(11002, new { no })
            .Then<ReplayDTO>(replay =>
            {
                if (!Json.TryRead(replay.data, out BattleDTO? battle))
                {
                    Log.Warning($"Replay {no} came without its battle.");
                    MessageUtil.TickerMessage("msg_error_1100201");
                    return;
                }
                User.SetBattleData(battle, attackerName, defenderName);
                Storage.Preferences.SetString(ReplayKey(no), Json.Write(battle));
                done?.Invoke();
            })
            .Send();

    void OnStartReplay(StartReplay replay) => (replayMode, attackerNo) = (true, replay.AttackerNo);

    void OnEndReplay() => (replayMode, attackerNo) = (false, 0);
}
