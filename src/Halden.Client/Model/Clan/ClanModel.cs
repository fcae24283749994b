/*
 * Holds the client's copy of clan state: the player's own clan with its research, base, help
 * requests and notices, and the lists of other clans. Data is written through the Set, Add and
 * Update methods, and the getters return the live objects and collections. Joining, leaving and
 * member lists also touch the nation in UserDataModel, which keeps its own clan number and grade.
 * FleetReqFleetSally stores nothing; it only chooses which web request to send.
 */
namespace Halden.Client;

/// <summary>What the server has told the client about clans: the player's own, the list pages and the map labels.</summary>
public sealed class ClanModel : Behaviour
{
    /// <summary>The base's tile while there is no base record.</summary>
    public const long NoVorhold = -999;

    /// <summary>
    /// Set in OnCreated and not made on demand, so it is null until the behaviour has been created.
    /// </summary>
    public static ClanModel instance;

    /// <summary>Asks the galaxy map to start placing the clan base once it has opened.</summary>
    public bool makeVorhold;

    public ClanClientDTO? myClanInfo;
    public OrderedDictionary<long, ClanListDTO> dicClanList = [];
    public Clan.ClanResearchDTO? research;
    public List<ClanResearchSlotDTO> researchSlot = [];
    public ClanVorholdDTO? vorholdDTO = new();
    public Dictionary<long, ClanSimpleListDTO> clanSimpleList = [];
    public ClanNoticeModel noticeModel = new();
    public List<Clan.ClanEmblemDTO> emblem = [];
    public List<ClanHelpInfoDTO> help = [];

    /// <summary>
    /// Reading this creates an empty record if none is held, so the setters go through it. The
    /// getters read myClanInfo instead, so that a mere question does not create a clan.
    /// </summary>
    ClanClientDTO MyClan => myClanInfo ??= new();

    protected override void OnCreated() => instance = this;

    public ClanClientDTO? GetMyClanInfo() => myClanInfo;

    public void SetMyClanDTO(ClanDTO? dto)
    {
        if (dto != null)
        {
            MyClan.clan = dto;
            return;
        }
        // A null dto means no clan. The members and news go with the record, while a base record
        // that is held stays with its tile set to 0, so GetVorholdNo then gives 0 and not
        // NoVorhold.
        myClanInfo = null;
        vorholdDTO?.planet_no = 0;
        help.Clear();
    }

    public void SetMyClanMemberDTO(List<ClanMemberDTO>? member)
    {
        if (member == null)
        {
            Log.Error("Error...  AddClanMemberDTO() member is null");
            return;
        }
        // The new list replaces the held members as a whole, so anyone missing from it is dropped.
        MyClan.member.Clear();
        member.ForEach(entry => MyClan.member[entry.user_no] = entry);
        // A player admitted or given another grade learns of it by this list, not by his nation.
        if (MyClan.member.GetValueOrDefault(UserDataModel.MyUserNo) is { } me) UserDataModel.instance.nation.member_grade = me.grade;
        // Sent last, so that observers already find the new members and the player's new grade.
        EventManager.Notify(EventEnum.ClanMemberInfo);
    }

    /// <summary>
    /// A null list counts as no news, and the spread copies the entries into a list of the model's
    /// own.
    /// </summary>
    public void SetMyClanNewsDTO(List<ClanNewsDTO>? news) => MyClan.news = [.. news ?? []];

    /// <summary>Replaces a known member; an unknown one is not added.</summary>
    public void UpdateMyClanMember(ClanMemberDTO member)
    {
        if (GetMyClanMemberDTO(member.user_no) != null) MyClan.member[member.user_no] = member;
    }

    public ClanMemberDTO? GetMyClanMemberDTO(long user_id) => myClanInfo?.member.GetValueOrDefault(user_id);

    /// <summary>
    /// The cast to a nullable grade lets a missing member or a missing clan through as null, which
    /// then becomes None.
    /// </summary>
    public CLANMEMBER_GRADE GetMyClanMemberGrade(long user_id) =>
        (CLANMEMBER_GRADE?)GetMyClanMemberDTO(user_id)?.grade ?? CLANMEMBER_GRADE.None;

    public CLANMEMBER_GRADE GetMyClanGrade() => GetMyClanMemberGrade(UserDataModel.MyUserNo);

    /// <summary>
    /// The nation must name a clan as well, so a clan record that is still held is not enough
    /// alone. Without a record the comparison is with null and gives false.
    /// </summary>
    public bool IsClanLeaderMe() =>
        UserDataModel.instance.nation.clan_no > 0 && myClanInfo?.clan?.leader_uno == UserDataModel.MyUserNo;

    /// <summary>An applicant is in the member list, but is no member yet.</summary>
    public bool IsMyClanMember(long user_id)
    {
        // A missing clan is logged but does no harm: the lookup then gives null, the pattern fails
        // and the answer is false.
        if (myClanInfo == null) Log.Error($"### if(null == myClanInfo || null == myClanInfo.member) user_id : {user_id}");
        return GetMyClanMemberDTO(user_id) is { grade: not (int)CLANMEMBER_GRADE.G0 };
    }

    /// <summary>The nation keeps no rank in a clan that it has left.</summary>
    public void ExitMyClan()
    {
        (UserDataModel.instance.nation.clan_no, UserDataModel.instance.nation.member_grade) = (0, 0);
        myClanInfo = null;
        research = null;
        researchSlot = [];
        // With no base record GetVorholdNo returns NoVorhold, and SetVorhold ignores pushes.
        vorholdDTO = null;
        help.Clear();
        noticeModel.SaveCheckTime(0);
    }

    public void AddClanList(List<ClanListDTO>? listClan)
    {
        // Deep copies keep later changes to the caller's entries out of the dictionary. A clan
        // already listed is replaced at its old position.
        if (listClan is { Count: > 0 }) listClan.ForEach(clan => dicClanList[clan.clan_no] = clan.DeepCopy());
        else Log.Error("Error... SetSimpleClanList  param...");
    }

    public void NewClanList(List<ClanListDTO>? listClan)
    {
        // An empty list clears the held clans and ends there. A null list leaves them alone and
        // reaches AddClanList, which logs the error.
        if (listClan != null) dicClanList.Clear();
        if (listClan is not []) AddClanList(listClan);
    }

    public OrderedDictionary<long, ClanListDTO> GetClanList() => dicClanList;

    public ClanListDTO? GetClanDTO(long clan_no) => dicClanList.GetValueOrDefault(clan_no);

    public void DestroyClan(long clan_no)
    {
        dicClanList.Remove(clan_no);
        clanSimpleList.Remove(clan_no);
    }

    public void UpdateClanSimpleList(List<ClanSimpleListDTO>? list)
    {
        if (list == null) Log.Error("UpdateClanSimpleList()  list param is null...");
        else list.ForEach(AddClanSimpleListDTO);
    }

    public void AddClanSimpleListDTO(ClanSimpleListDTO? dto)
    {
        if (dto == null) Log.Error("AddClanSimpleList()  dto param is null...");
        else clanSimpleList[dto.clan_no] = dto;
    }

    public void DeleteClanSimpleListDTO(long clan_no) => clanSimpleList.Remove(clan_no);

    public Dictionary<long, ClanSimpleListDTO> GetClanSimpleListAll() => clanSimpleList;

    public ClanSimpleListDTO? GetClanSimpleListDTO(long no) => clanSimpleList.GetValueOrDefault(no);

    public void AddClanResearchDTO(ClanResearchSlotDTO dto) => researchSlot.Upsert(dto, slot => slot.research_id);

    /// <summary>
    /// One pass marks the given research and unmarks the others, so an id that no slot has clears
    /// the mark everywhere.
    /// </summary>
    public void SetClanResearchRecommend(int researchSlotId) =>
        researchSlot.ForEach(slot => slot.is_recommend = slot.research_id == researchSlotId ? 1 : 0);

    public long GetVorholdNo() => vorholdDTO?.planet_no ?? NoVorhold;

    /// <summary>Takes over a push about the base, whose hit points come packed as maximum × 10 + current.</summary>
    public void SetVorhold(int territory, int hp, int status, double start_t, double end_t, double shield_t)
    {
        // Without a base record the push is dropped. Otherwise DivRem splits the packed hit
        // points: 53 gives a max_hp of 5 and a current_hp of 3.
        if (vorholdDTO is not { } vorhold) return;
        vorhold.territory = territory;
        (vorhold.max_hp, vorhold.current_hp) = Math.DivRem(hp, 10);
        vorhold.status = status;
        vorhold.status_start = (long)start_t;
        vorhold.status_end = (long)end_t;
        vorhold.protect_attack_t_end = (long)shield_t;
    }

    /// <summary>Whether another member is waiting for help.</summary>
    public bool IsExistAssignHelp() => help.Exists(static request =>
        request.user_no != UserDataModel.MyUserNo && (request.work_end == 0 || request.work_end > Common.GetNowTime()));

    public List<ClanHelpInfoDTO> AddHelpData(long userNo, long idx)
    {
        // A request is known by its idx alone, so a repeated idx adds nothing even with another
        // user. The live list is returned.
        if (!help.Exists(request => request.idx == idx)) help.Add(new(idx, userNo));
        return help;
    }

    /// <summary>Sends a fleet with the command that <see cref="AttackType"/> calls for.</summary>
    public void FleetReqFleetSally(long targetNo, IEnumerable<object> squads, string attackerName, string defenderName,
        long formID, long heroSlotID, long flagshipID)
    {
        // The choice rests on static state, so AttackType must be set before this is called. A
        // fleet type without a case sends nothing.
        switch (AttackType.fleetType)
        {
            case AttackType.FleetType.None or AttackType.FleetType.NormalAttack or AttackType.FleetType.ClanDefence:
                WebFleet.instance.ReqFleetSally(targetNo, squads, attackerName, defenderName, formID, heroSlotID, flagshipID);
                break;
            case AttackType.FleetType.ClanAttackCreate:
                // The start time comes from AttackType as an index, and the two names are not
                // sent.
                WebClan.instance.ReqClanAttack_Create(AttackType.clanAttackTimeIndex, formID, targetNo, squads, heroSlotID,
                    flagshipID);
                break;
            case AttackType.FleetType.ClanAttackJoin:
                // The attack to join is given by the slot and user ids in AttackType, so targetNo
                // goes unused here.
                WebClan.instance.ReqClanAttack_Join(
                    AttackType.clanAttackSlotID, AttackType.clanAttackUserID, formID, squads, heroSlotID, flagshipID);
                break;
        }
    }
}
