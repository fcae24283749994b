/*
 * Creates the player's nation, refreshes named sections of the held data, and fetches profiles,
 * search results and rankings. Most answers go straight to a popup or an event; the search also
 * keeps its result in User.searchNationList. ReqCreateNation must succeed before the game socket
 * is opened, which OnNationCreated does. ReqUserData is the general refresh, and other commands
 * can call it with the sections they need.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The commands about the player's nation and other players: creation, refreshes, profiles, search, rankings.</summary>
public sealed class WebNation : WebWrapper<WebNation>
{
    const long Created = 0, NameTaken = 2;
    const int HasNation = 2;
    const long Profile = 1014;

    /// <summary><paramref name="refused"/> runs once the player has read why the server refused the nation.</summary>
    public void ReqCreateNation(string name, long picture, Callback? created = null, Callback? refused = null) =>
        new Command(RequestAPI.CreateNation, new { name, picture = picture == 0 ? 1 : picture })
            .Then(reply =>
            {
                // Only Created goes on to OnNationCreated. In the other two cases refused is
                // handed to the message, so that it doesn't run at once here.
                if (reply.Return == Created) OnNationCreated(created);
                else if (reply.Return == NameTaken) MessageUtil.NpcMessage("aide_user_name_rule_same", refused);
                else Common_Msg_Checker.ShowErrorPopup(ProtocolCode.ServerError, 0, 0, refused);
            })
            .Send();

    public void ReqUserData(string[] dataKeys, Callback? done = null) => Command.Refresh(dataKeys).Send(done);

    /// <summary>
    /// Uses the same command as ReqInquireUser, but raises an event with the profile instead of
    /// opening a popup, and merges nothing.
    /// </summary>
    public void ReqUserInfo(long user_no) =>
        new Command(Profile, new { user_no })
            .On<OtherUserData>("profile_nation", profile => EventManager.Notify(new UserNationInfo(profile, user_no)))
            .Send();

    /// <summary>Opens another player's profile.</summary>
    public void ReqInquireUser(long user_no) =>
        new Command(Profile, new { user_no })
            .Merge()
            .Then(reply =>
            {
                // A popup can't be filled without the nation's part of the profile, so it stays
                // closed. The record is read without such a check below.
                if (!reply.TryGet("profile_nation", out OtherUserData? profile))
                {
                    Log.Error("profileDt is NULL");
                    return;
                }
                var popup = UIManager.Instance.GetUI<UserProfile>(UI_NAME.UserProfile);
                popup.SetOtherProfile(user_no, profile, reply.Get<RecordDTO>("profile_record"), reply.Number("invite") == 1);
                popup.Show();
            })
            .Send();

    public void ReqSearchNation(bool writePostImmediately, string name, Callback? done = null) =>
        new Command(1015, new { name })
            .Then<SearchNationDTO>(found =>
            {
                // The list is replaced on each answer, even when no post is being written, and
                // done runs after that.
                User.searchNationList = found.GetDTO();
                if (!writePostImmediately) return;
                // A typed name that finds nobody says so, instead of leaving Send to look as if it did nothing; the search never
                // finds the writer, so their own name is told apart from a name that nobody has.
                if (User.searchNationList.Find(row => row.nationName == name) is { } addressee)
                    EventManager.Notify(new PostWriteSearchUserComplete(addressee));
                else if (name == User.nation.name) MessageUtil.TickerMessage("ticker_post_to_self");
                else PostWritePopup.NoSuchNation(name);
            })
            .Send(done);

    public void ReqRankData(RANKING_TYPE type) =>
        new Command(1016, new { type = (int)type })
            .Then(reply =>
            {
                // TOTAL_FIRST is answered with a plain list and has its own popup; the other types
                // send an object that ToRows turns into rows.
                if (type == RANKING_TYPE.TOTAL_FIRST)
                {
                    UIManager.Instance.GetUI<RankingList>(UI_NAME.RankingList_Popup).Show(reply.List<RankingListData>("rank_list"));
                    return;
                }
                // A reply without rank_list opens an empty board instead of failing.
                var rows = reply.Get<RankingResListDTO>("rank_list")?.ToRows() ?? [];
                rows.ForEach(row => row.type = (long)type);
                // The last argument depends on the order of RANKING_TYPE: CLAN_FAME and the values
                // after it give true. A new type must be placed on the right side of it.
                UIManager.Instance.GetUI<RankingBoard>(UI_NAME.RankingBoard_Popup)
                    .Show(type, rows, reply.Number("rank"), type >= RANKING_TYPE.CLAN_FAME);
            })
            .Send();

    public void ReqPictureChange(long picture, bool use_crystal, long itemID, Callback? done = null) =>
        new Command(1020, new { picture, use_crystal })
            .Call(() =>
            {
                // There is no Merge in this chain, so the picture and its price have to be applied
                // here or the held data would stay old.
                User.nation.picture = picture;
                // Crystals take precedence over the item. With use_crystal false and itemID 0
                // nothing is taken off. The itemID isn't sent; it only tells which held slot to
                // lower.
                if (use_crystal) User.nation.crystal -= Tables.systemConst.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL;
                else if (itemID != 0) User.item.useItemSlot(itemID, 1);
            })
            .Send(done);

    static void OnNationCreated(Callback? created)
    {
        var server = ServerConnecter.instance;
        // Updates the kept login to say that a nation exists; without a login the assignment is
        // skipped.
        server.login?.flag = HasNation;
        // The tutorial runs without the socket, so connecting is left out while it is running.
        if (!TutorialManager.IsRunning) server.ConnectSocket();
        created?.Invoke();
    }
}
