/*
 * Sends the commands for the player's own clan and carries the answers into the shared ClanModel
 * and UserDataModel. A public method builds a Command whose steps run, in the order written, once
 * a successful reply arrives; the local copy therefore changes after the server has agreed, not
 * when the method returns. Where a Merge follows a local change, the reply's own sections are
 * written last and win over what was worked out here. The three rename methods share SendRename
 * and Rename, and the notice methods keep the notice list and the clan's main notice text in step.
 * Screens learn of changes through bus events or direct calls on the lobby.
 */
using System.Runtime.CompilerServices;

namespace Halden.Client;

/// <summary>Every clan command. This file: the player's own clan, its founding, names, emblem, settings and notices.</summary>
public sealed partial class WebClan : WebWrapper<WebClan>
{
    /// <summary>The command numbers, which the table of permissions uses too.</summary>
    public enum CLAN_CC
    {
        /// <summary>
        /// Names without a value count on from the one before, so LIST is 20013 and TRANSFER_ADMIN
        /// 20027. A name inserted in the middle of a run shifts the ones after it, and with them
        /// the numbers that are sent.
        /// </summary>
        ITEM = 9009,
        CREATE = 20001, CHANGE_NAME, CHANGE_SHORTNAME, CHANGE_EMBLEM, CHANGE_VISIBILITY,
        INFO_NOTICE = 20006, CHANGE_LANGUAGE, take_over_admin, BREAKUP, CHANGE_EXPLAIN,
        INFO = 20011, INFO_SIMPLE, LIST, SEARCH, CHECK_CLANNAME,
        CHANGE_FLAG = 20016, CHANGE_NAMEALL, CHANGE_NOTICE, CHANGE_NOTICE_MAIN, CLAN_INFO,
        JOIN = 20021, LEAVE, INVITE, JOIN_ACCEPT, CHANGE_GRADE, DEPORT, TRANSFER_ADMIN,
        BUY_EMBLEM = 20029, FIRST_JOIN, HELP_INFO, HELP,
        EXPEDITION_LIST = 20033, EXPEDITION_DETAIL, EXPEDITION_JOIN, EXPEDITION_CANCEL, EXPEDITION_REWARD,
        RESEARCH_SLOT_INFO = 20041, RESEARCH_OPEN, RESEARCH_RECOMMEND, RESEARCH_INVEST,
        VORHOLD_BUILDING = 20051, VORHOLD_RECALL, VORHOLD_RESOURCE_KEEP, VORHOLD_RESOURCE_GET, VORHOLD_REPAIR,
        VORHOLD_DONATE_DIMENSION_ENERGY = 20056, VORHOLD_RUN_SCANNER,
        CLAN_RANK = 20101, CLAN_RESOURCE_DIVIDE,
        INVITE_RECOMMEND_USER = 20201, SEARCH_INVITE_USER,
    }

    /// <summary>
    /// Sent as its number, 1 to 3, so the order of the names matters.
    /// </summary>
    public enum CHANGE_NOTICE { WRITE = 1, MODIF, DELETE }

    /// <summary>
    /// Results that arrive inside a successful reply. They also serve as the values of
    /// Result_ChangeClanName, whichever command raised it.
    /// </summary>
    const long Accepted = 0, NameTaken = 1, ShortNameTaken = 2;
    /// <summary>
    /// An error code, matched by OnError after a refusal, unlike the results above.
    /// </summary>
    const long EmblemsOutOfDate = 2002901;
    const long JoinRewardTaken = 2;
    const float NewBaseDelay = 2;

    /// <summary>
    /// Looked up afresh at each use, so a step that runs on a late reply works on the model as it
    /// is then. MyClan, Me and MyLabel can each be null.
    /// </summary>
    static ClanModel Clans => ClanModel.instance;
    static ClanDTO? MyClan => Clans.myClanInfo?.clan;
    static ClanMemberDTO? Me => Clans.GetMyClanMemberDTO(UserDataModel.MyUserNo);
    static ClanSimpleListDTO? MyLabel => MyClan is { } clan ? Clans.GetClanSimpleListDTO(clan.clan_no) : null;

    /// <summary>Forgets the requests put off for later (every timer here is one), as when the session ends.</summary>
    public void CancelPutOff() => CancelAllTimers();

    /// <summary>Re-reads the chosen sections of the player's clan. Without a clan it doesn't even call back.</summary>
    public void ReqMyClanInfo(bool bClan = false, bool bMember = false, bool bNews = false, bool bEmblem = false,
        bool bClanResearch = false, bool bVorhold = false, bool bHelp = false, Callback? callBack = null,
        bool bNotice = false, bool bExpedition = false)
    {
        if (User.nation.clan_no <= 0) return;
        (string Key, bool Wanted)[] sections =
        [
            ("clan", bClan), ("member", bMember), ("news", bNews), ("emblem", bEmblem),
            ("clan_research", bClanResearch), ("clan_research_slot", bClanResearch), ("vorhold", bVorhold), ("help", bHelp),
        ];
        // The steps follow the order written here, not that of the keys in the reply, and a
        // section that is absent leaves its part of the model alone. The clan comes before the
        // notice because the notice text is stored inside myClanInfo. The callback runs before
        // Merge and the ClanInfo event, so it sees the new clan data but not yet the merged
        // generic sections.
        new Command(CLAN_CC.INFO)
            .With("add_notice", true, when: bNotice)
            .With("add_expedition", true, when: bExpedition)
            .With("clan_data_keys", sections.Where(section => section.Wanted).Select(section => section.Key).ToList())
            .On<ClanDTO>("clan", Clans.SetMyClanDTO)
            .On<List<ClanMemberDTO>>("member", Clans.SetMyClanMemberDTO)
            .On<string>("notice", SetMainNoticeText)
            .On<List<ClanNewsDTO>>("news", Clans.SetMyClanNewsDTO)
            .On<List<Clan.ClanEmblemDTO>>("emblem", owned => Clans.emblem = owned)
            .Then(TakeResearch)
            .On<ClanVorholdDTO>("vorhold", TakeVorhold)
            .On<List<ClanHelpInfoDTO>>("help", requests => Clans.help = requests)
            .Call(callBack)
            .Merge()
            .Notify(EventEnum.ClanInfo)
            .Send();
    }

    /// <summary>
    /// The parameter names double as the keys of the request, since they become the members of the
    /// anonymous object; renaming one changes what is sent.
    /// </summary>
    public void ReqCreate(string name, string index_name, string language, string emblem) =>
        new Command(CLAN_CC.CREATE, new { name, index_name, language, emblem })
            .On<long>("return", result =>
            {
                // Any other result ends the step here, with no popup and no event.
                if (result is not (Accepted or NameTaken or ShortNameTaken)) return;
                if (result != Accepted)
                    CommonMsgPopup.ShowTermMsg(result == NameTaken ? "msg_fed_name_overlap" : "msg_fed_initials_overlap");
                // Raised for refusals too: listeners get 0 for a founded clan, and 1 or 2 after
                // the popup for a name or tag that is taken.
                EventManager.Notify(new Result_ChangeClanName(result));
                if (result != Accepted) return;
                // The new clan's vorhold is asked for after a delay, and the lobby opens without
                // waiting for it.
                ReqVorholdInfo_Invoke(NewBaseDelay);
                ShowLobby();
            })
            .Send();

    /// <summary>
    /// Type 1 asks about the full name and type 2, below, about the short one. Each answer goes out
    /// as its own event type, so that listeners can tell them apart.
    /// </summary>
    public void ReqAskNewClanName(string name) => AskName(name, type: 1, result => new Result_AskClanName(result));

    public void ReqAskNewClanSimpleName(string name) => AskName(name, type: 2, result => new Result_AskClanNameSimple(result));

    /// <summary>
    /// The list in the last argument translates this command's refusals: its result 1 means
    /// NameTaken.
    /// </summary>
    public void ReqChangeClanName(string name) =>
        SendRename(new Command(CLAN_CC.CHANGE_NAME, new { name }), name, null, [NameTaken]);

    /// <summary>
    /// Changes both names with one command, which Rename charges for once. Here result 1 means the
    /// name is taken and 2 the tag.
    /// </summary>
    public void ReqChangeClanName(string name, string index_name) =>
        SendRename(new Command(CLAN_CC.CHANGE_NAMEALL, new { name, index_name }), name, index_name, [NameTaken, ShortNameTaken]);

    /// <summary>
    /// This command's result 1 concerns the tag, so it must be turned into ShortNameTaken, which is
    /// 2, before listeners see it.
    /// </summary>
    public void ReqChangeClanSimpleName(string name) =>
        SendRename(new Command(CLAN_CC.CHANGE_SHORTNAME, new { name }), null, name, [ShortNameTaken]);

    public void ReqBuyEmblem(List<long> parts, long cost_crystal, Callback? done = null)
    {
        // Copied because the steps read the list again when the reply arrives, by which time the
        // caller may have changed its own.
        List<long> idxs = [.. parts];
        // The purchase is booked locally before Merge, so a nation section in the reply replaces
        // the computed balance; the other way round, the price would come off a balance that
        // already reflects it. On EmblemsOutOfDate nothing is booked: the owned emblems are read
        // again and the editor is then redrawn.
        new Command(CLAN_CC.BUY_EMBLEM, new { idxs, cost_crystal })
            .Call(() => idxs.ForEach(idx => Clans.emblem.Add(new() { emblem_idx = idx })))
            .Call(() => User.nation.crystal -= cost_crystal)
            .Merge()
            .OnError(EmblemsOutOfDate, () => ReqMyClanInfo(bEmblem: true, callBack: RedrawEmblemEditor))
            .Send(done);
    }

    /// <summary>
    /// The box and the taken status are entered locally first, then Merge lets the reply's own
    /// sections overrule them. A refusal leaves both untouched.
    /// </summary>
    public void ReqRewardJoin(Callback? done = null) =>
        new Command(CLAN_CC.FIRST_JOIN)
            .Call(() => User.item.addItemSlot(Tables.systemConst.CLAN_FIRST_JOIN_BOXREWARD, 1))
            .Call(() => User.nation.clan_join_status = JoinRewardTaken)
            .Merge()
            .Send(done);

    public void ReqChangeEmblum(string emblem, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_EMBLEM, new { emblem })
            .Call(() =>
            {
                // Leaves this step alone; the Merge, the map update and the callback still run.
                if (MyClan is not { } clan) return;
                clan.emblem = emblem;
                // The simple list keeps a separate record of the clan, so the emblem must be
                // changed there as well. If the list has no record of it yet, one is made from the
                // clan's number, tag and new emblem.
                if (MyLabel is { } label) label.emblem = emblem;
                else Clans.AddClanSimpleListDTO(new() { clan_no = clan.clan_no, emblem = emblem, index_name = clan.index_name });
            })
            .Merge()
            .Call(() =>
            {
                // Comes after Merge so that the map is updated from the final data, and is skipped
                // in other scenes.
                if (App.instance.Mode == App.SceneMode.WORLD)
                    WorldPlanetManager.instance.GalaxyPlayerState(WorldUtil.MyWorldNo());
            })
            .Send(done);

    public void ReqChangeVisibility(int open, long hq_level, long power, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_VISIBILITY, new { open, hq_level, power })
            .Call(() =>
            {
                // The two limits are sent as hq_level and power but held as need_hq_level and
                // need_power.
                if (MyClan is { } clan) (clan.open, clan.need_hq_level, clan.need_power) = (open, hq_level, power);
            })
            .Send(done);

    /// <summary>
    /// There is no Merge here, so the local record has to be changed by hand, and before the lobby
    /// redraws from it. The lobby is skipped if it doesn't exist.
    /// </summary>
    public void ReqChangeExplain(string message, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_EXPLAIN, new { message })
            .Call(() =>
            {
                MyClan?.message = message;
                ClanLobby.instance.OrNull()?.UpdateClanInfo();
            })
            .Send(done);

    public void ReqChangeLanguage(string language, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_LANGUAGE, new { language })
            .Call(() =>
            {
                MyClan?.language = language;
                ClanLobby.instance.OrNull()?.UpdateClanInfo();
            })
            .Send(done);

    public void ReqChangeFlag(string flag, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_FLAG, new { flag }).Call(() => MyClan?.nation_flag = flag).Send(done);

    /// <summary>Fetches the text of one notice, which the callback receives; for 0, the list of them all, and no text.</summary>
    public void ReqInfoNotice(long idx, Action<string?>? done = null) =>
        new Command(CLAN_CC.INFO_NOTICE, new { idx })
            .Then(reply =>
            {
                // The callback runs only if the reply has the key that fits the request: "list"
                // for 0, "content" for a single notice. Otherwise nothing is stored and the caller
                // hears nothing.
                if (idx == 0 && reply.TryGet("list", out List<ClanNoticeListDTO>? notices))
                {
                    Clans.noticeModel.UpdateNoticeList(notices);
                    EventManager.Notify(EventEnum.ClanNoticeList);
                    done?.Invoke(null);
                }
                else if (idx != 0 && reply.TryGet("content", out string? content))
                {
                    // A notice that is no longer in the list isn't updated, but the callback still
                    // receives its text.
                    Clans.noticeModel.GetData(idx)?.content = content;
                    done?.Invoke(content);
                }
            })
            .Send();

    public void ReqChangeNotice(CHANGE_NOTICE type, long idx, string subject, string content, Callback? done = null) =>
        new Command(CLAN_CC.CHANGE_NOTICE, new { type = (long)type, idx, subject, content })
            .Call(() =>
            {
                // A new notice is fetched by reading the list again, while a changed or deleted
                // one is edited in place. That read is a request of its own, so ShowNotice and the
                // callback run before its reply; the new entry is announced later by the
                // ClanNoticeList event.
                if (type == CHANGE_NOTICE.WRITE) ReqInfoNotice(0);
                else EditNotice(idx, keep: type == CHANGE_NOTICE.MODIF, subject, content);
                ClanLobby.instance.OrNull()?.ShowNotice();
            })
            .Send(done);

    /// <param name="main">1 makes it the main notice; anything else leaves the clan without one.</param>
    public void ReqChangeMainNotice(long idx, long main) =>
        new Command(CLAN_CC.CHANGE_NOTICE_MAIN, new { idx, main })
            .Call(() => Clans.noticeModel.SetMainNotice(idx, main))
            .Call(() => SetMainNoticeText(main == 1 ? Clans.noticeModel.GetData(idx)?.content ?? "" : ""))
            .Notify(EventEnum.ClanInfo)
            .Ticker(main == 1 ? "msg_fed_notice_main_on" : "msg_fed_notice_main_off")
            .Notify(EventEnum.ClanNoticeList)
            .Send();

    /// <summary>
    /// Passes the result on unchanged, whatever its number. A reply without "result" raises no
    /// event.
    /// </summary>
    static void AskName<T>(string name, int type, Func<long, T> answer) where T : IEventData<EventEnum> =>
        new Command(CLAN_CC.CHECK_CLANNAME, new { name, type })
            .On<long>("result", result => EventManager.Notify(answer(result)))
            .Send();

    /// <param name="refusals">What the command's results 1, 2… mean.</param>
    static void SendRename(
        Command command, string? name, string? shortName, long[] refusals, [CallerMemberName] string operation = "") =>
        command
            .On<long>("return", result =>
            {
                // A refusal counts from 1 and the array from 0, hence the minus 1: for the short
                // name, result 1 picks refusals[0], which is ShortNameTaken. A number beyond the
                // list is logged under the name of the public method that called, which
                // CallerMemberName fills in; a wrapper in between would change that name.
                if (result == Accepted) Rename(name, shortName);
                else if (result > 0 && result <= refusals.Length)
                    EventManager.Notify(new Result_ChangeClanName(refusals[result - 1]));
                else Log.Error($"Error... {operation}() return : {result}");
            })
            .Send();

    /// <summary>
    /// Runs once the server has accepted. The price comes off once, even if both names change, and
    /// a null or empty name means that this one stays as it is.
    /// </summary>
    static void Rename(string? name, string? shortName)
    {
        User.nation.crystal -= Tables.systemConst.CLAN_CHANGE_NAME_COST_CRYSTAL;
        if (!string.IsNullOrEmpty(name)) MyClan?.name = name;
        if (!string.IsNullOrEmpty(shortName))
        {
            // The clan's own record keeps the tag too, which a label made afresh from it later takes.
            MyClan?.index_name = shortName;
            // Null when the simple list has no record of the clan; the galaxy is asked to redraw
            // either way.
            MyLabel?.index_name = shortName;
            EventManager.Notify(EventEnum.GalaxyPlanetReDraw);
        }
        EventManager.Notify(new Result_ChangeClanName(Accepted));
    }

    static void EditNotice(long idx, bool keep, string subject, string content)
    {
        if (Clans.noticeModel.GetData(idx) is { } notice)
        {
            // The clan keeps its own copy of the main notice's text, which must follow an edit and
            // be emptied on a deletion.
            if (notice.main == 1) SetMainNoticeText(keep ? content : "");
            if (keep) (notice.subject, notice.content, notice.upTime) = (subject, content, Now);
            else Clans.noticeModel.notices.RemoveAll(held => held.idx == idx);
        }
        // Raised even if the notice wasn't found, so the list on screen is redrawn from whatever
        // is held.
        EventManager.Notify(EventEnum.ClanNoticeList);
    }

    /// <summary>
    /// Does nothing while no clan info is held.
    /// </summary>
    static void SetMainNoticeText(string text) => Clans.myClanInfo?.notice = text;

    static void ShowLobby() => ClanLobby.Open();

    /// <summary>
    /// Redraws the editor only if it is on show, since the player may have closed it before the
    /// reply came.
    /// </summary>
    static void RedrawEmblemEditor() => UIManager.Instance.Showing<ClanEmblemEdit>(UI_NAME.ClanEmblemEdit)?.UpdateScreen();
}
