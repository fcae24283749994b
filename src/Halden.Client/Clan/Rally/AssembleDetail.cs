/*
 * Shows one rally and keeps it current through events. Open binds the popup with SetPopup, which
 * clears the view and asks the server for the rally. The answer arrives as a
 * ClanAttack_Update_Detail event, and SetView then fills the labels, the target and a row for each
 * joined fleet. A push event asks again, a speed-up event goes to the matching row, and a cancel
 * event closes the popup. CheckTime moves the countdown on each update. The pair slot_id and
 * main_no tells which rally is bound, and events are compared with it.
 */
namespace Halden.Client;

/// <summary>
/// One clan rally: its leader, how many fleets have joined out of how many may, its target, the time left until it
/// departs, and a row for each joined fleet. The leader can call it off; a mate can join it, and call a joined fleet back.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.AssembleDetail_New))]
public sealed partial class AssembleDetail : UIBase
{
    /// <summary>
    /// Marks a move_time that neither the player's fleet slot nor the server's answer has set yet.
    /// </summary>
    const float Unknown = -999;
    const int RecallItem = 82001;

    /// <summary>
    /// Set in OnCreated; the rows reach the popup's recall and speed-up actions through it.
    /// </summary>
    public static AssembleDetail? instance;

    public ScrollView uiScrollView;
    public Grid uiGrid;
    public AssembleDetailSlot sampleSlot;
    public LocalizationParamsManager lpMainLevel, lpTargetLevel;
    public Label lpMainName, lblJoinUserCount, lpTargetName, lpTargetLocation, lpTimeCount, lblRallyFull;
    public Picture uiTargetHero;
    public SceneObject AssembleInfoRoot, objEmpty;
    public Bar uiTimeCountSlider;
    public Button btnCancel, btnJoin;

    public long main_no, slot_id;
    /// <summary>
    /// The whole waiting time from start to end, which the gauge is measured against.
    /// </summary>
    public float move_time = Unknown;
    /// <summary>
    /// Found only when the player leads the rally; it gives CheckTime an end time before the server
    /// has answered.
    /// </summary>
    [Transient] public FleetSlotDTO? fleetSlotDTO;
    [Transient] public ClanAttackInfoDTO? clanAttackInfoDTO;
    [Transient] public ClanAttackMemberDTO? mySupportDTO;
    /// <summary>
    /// Rows by AssembleDetailSlot.KeyOf, the key by which a speed-up event's action finds its row.
    /// </summary>
    [Transient] public Dictionary<string, AssembleDetailSlot> listView = [];

    static TermModel Terms => TermModel.instance;

    bool IsMine => WorldUtil.IsMe_id(main_no);

    public static void Open(long slot_id, long main_no)
    {
        var popup = UIManager.Instance.GetUI<AssembleDetail>(UI_NAME.AssembleDetail_New);
        popup.SetPopup(slot_id, main_no);
        popup.Show();
    }

    /// <summary>Binds the popup to the rally that leader <paramref name="main_no"/> carries with fleet <paramref name="slot_id"/>.</summary>
    public void SetPopup(long slot_id, long main_no)
    {
        ClearLabel();
        ClearSlotAll();
        foreach (var button in (ReadOnlySpan<Button>)[btnCancel, btnJoin]) button.SetActive(false);
        lblRallyFull.SetActive(false);
        AssembleInfoRoot.SetActive(true);
        (this.slot_id, this.main_no) = (slot_id, main_no);
        (fleetSlotDTO, clanAttackInfoDTO, mySupportDTO, move_time) = (null, null, null, Unknown);
        // The answer is accepted only if it matches slot_id and main_no, so both are set before
        // asking.
        WebClan.instance.ReqClanAttack_Info(slot_id, main_no);
        uiTargetHero.Texture = null;
        // Nothing about another leader's rally is known locally, so the info block stays hidden
        // until SetView shows it.
        if (!IsMine)
        {
            AssembleInfoRoot.SetActive(false);
            return;
        }
        btnCancel.SetActive(true);
        var nation = UserDataModel.instance.nation;
        lpMainLevel.SetParameterValue($"{ModelUtil.GetHQLevel()}");
        lpMainName.Text = Tagged(MyClanTag(), nation.name);
        fleetSlotDTO = ModelUtil.GetFleetSlot(slot_id);
        // Gives the leader's countdown a length at once: a start of 1000 and an end of 1300 make
        // 300.
        if (fleetSlotDTO != null) move_time = (float)(fleetSlotDTO.end_time - fleetSlotDTO.start_time);
    }

    /// <summary>
    /// Runs for each accepted answer and rebuilds the rows from nothing, so it can be called
    /// repeatedly on the same popup.
    /// </summary>
    public void SetView(ClanAttackInfoDTO dto)
    {
        clanAttackInfoDTO = dto;
        AssembleInfoRoot.SetActive(true);
        var (leader, target) = (dto.main_user, dto.target_user);
        lpMainLevel.SetParameterValue($"{leader.hq_level}");
        lpMainName.Text = Tagged(leader.clan_name, leader.name);
        // The leader's fleet is not in rally_fleets, hence the added one: three joined fleets with
        // a maximum of five show as 4/5.
        lblJoinUserCount.Text = $"{dto.rally_fleets.Count + 1}/{dto.rally_max}";
        ShowTarget(target);
        lpTargetLocation.Text = PostModel.GetLocation(target.planet_no);
        if (!IsMine)
        {
            btnCancel.SetActive(false);
            mySupportDTO = dto.rally_fleets.Find(fleet => WorldUtil.IsMe_id(fleet.user_no)) ?? mySupportDTO;
            btnJoin.SetActive(true);
            // A full rally says so beside its join button; a joined one shows the player's own fleet in its list.
            bool full = dto.rally_fleets.Count + 1 >= dto.rally_max;
            // With a maximum of five, four joined fleets plus the leader make the rally full. A
            // mate without a fleet in it then sees the button disabled and the notice beside it; a
            // mate who has joined sees the button disabled without the notice.
            btnJoin.IsEnabled = mySupportDTO == null && !full;
            lblRallyFull.SetActive(mySupportDTO == null && full);
        }
        move_time = (float)(dto.end_time - dto.start_time);
        ClearSlotAll();
        foreach (var fleet in dto.rally_fleets)
        {
            var row = sampleSlot.Instantiate(uiGrid.Object);
            row.SetActive(true);
            row.SetView(fleet);
            listView[AssembleDetailSlot.KeyOf(fleet)] = row;
        }
        // Must follow ClearSlotAll, which hides this notice.
        objEmpty.SetActive(dto.rally_fleets.Count == 0);
        uiGrid.RepositionLater();
    }

    public void OnClick_Back() => Close();

    public void OnClick_AssembleCancel()
    {
        // The slot number is enough here, because the button is shown only when the player is the
        // leader.
        WebClan.instance.ReqClanAttack_Cancel(slot_id);
        Close();
    }

    /// <summary>The next sally joins this rally, from the fleet set-up aimed at the leader's planet.</summary>
    public void OnClick_Join()
    {
        // Does nothing until the rally's details have arrived, since the leader's planet comes
        // from them.
        if (clanAttackInfoDTO is not { main_user.planet_no: var leaderTile }) return;
        // The attack kind, the rally and the target tile are stored in AttackType before the fleet
        // set-up is opened, because the set-up is handed only the tile.
        AttackType.SetAttackInfo(AttackType.FleetType.ClanAttackJoin, main_no, slot_id);
        AttackType.SetAttackTarget(leaderTile);
        WorldUtil.DetermineShowFleetPopup(leaderTile);
        Close();
    }

    /// <summary>
    /// Calls the player's fleet out of the rally, for a recall beacon or, without one, for its price in crystals.
    /// </summary>
    public void OnClick_Return()
    {
        if (OwnFleet() == null)
        {
            Close();
            return;
        }
        // Copied to locals so that the payment callback, which may run after this popup has
        // closed, still names the rally the player was looking at.
        var (rally, leader) = (slot_id, main_no);
        // The beacon count is read when the callback runs, not when the question is shown. Its
        // last argument is true with a count of 0, meaning payment in crystals, and false with 1
        // or more.
        CommonMsgPopup.ShowPayment(Terms.getTerm("msg_rally_leave_check"), RecallItem, () =>
            WebClan.instance.ReqClanAttack_JoinCancel(rally, leader, RecallItem, ModelUtil.GetUserDataItemCount(RecallItem) <= 0));
        Close();
    }

    public void ClanAttackJoinSpeedup()
    {
        if (OwnFleet() is { } fleet) ArmadaManager.OpenUi_FleetSpeedUp(fleet.slot_id);
        Close();
    }

    /// <summary>
    /// Null before the details arrive or when the player has no fleet in the rally; callers then
    /// just close the popup.
    /// </summary>
    ClanAttackMemberDTO? OwnFleet() => clanAttackInfoDTO?.rally_fleets.Find(fleet => WorldUtil.IsMe_id(fleet.user_no));

    /// <summary>
    /// The sign of user_no tells the kind of target: above zero a player, zero a Vorhold, below
    /// zero an alien whose id is the number negated, so -12 looks up alien 12.
    /// </summary>
    void ShowTarget(ClanAttackTargetUserDTO target)
    {
        string tag = target.clan_name;
        if (target.user_no > 0)
        {
            lpTargetLevel.SetActive(true);
            lpTargetLevel.Term = "post_hq_level";
            lpTargetLevel.SetParameterValue($"{target.hq_level}");
            lpTargetName.Text = Tagged(tag, target.name);
            uiTargetHero.Texture = ResourceUtil.GetUserIco(target.picture);
        }
        else if (target.user_no == 0)
        {
            lpTargetLevel.SetActive(false);
            lpTargetName.Text = Tagged(tag, Terms.getTerm("vorhold"));
            uiTargetHero.Texture = ResourceUtil.GetBuildingIco("Ico_Build_Vorhold");
        }
        else
        {
            // For an unknown alien id the level and name keep what they showed before, while the
            // picture is still set.
            if (GameDataModel.instance.GetAlienNpcInfo(-target.user_no) is { } alien)
            {
                lpTargetLevel.SetActive(true);
                lpTargetLevel.Term = "lv_value";
                lpTargetLevel.SetParameterValue($"{alien.level}");
                lpTargetName.Text = Terms.getTerm("npc_name_" + alien.id);
            }
            uiTargetHero.Texture = ResourceUtil.GetHeroIco("ico_hero_3001");
        }
    }

    /// <summary>Once the map holds the target's object, names it as the map knows it.</summary>
    void Event_GalaxyMoveTargetInfoEnd()
    {
        // Handles the event once per enabling: it unregisters itself first, and OnEnabled
        // registers it again.
        EventManager.Remove(EventEnum.GalaxyMoveTargetInfoEnd, Event_GalaxyMoveTargetInfoEnd);
        if (clanAttackInfoDTO?.target_user is not { } target) return;
        long tile = target.planet_no;
        // Goes by what the map holds on the target's tile. An entity of another kind, or one whose
        // data is not found, leaves the texts from SetView in place.
        switch (WorldUtil.GetWorldEntityType(tile))
        {
            case GALAXY_ENTITY_TYPE.Assault:
                // Two lookups are needed: the tile gives the alien, and its lv_id gives the level
                // entry that holds the id used in the name.
                if (WorldUtil.GetGalaxyAlienDTO(tile) is { } alien && GameDataModel.instance.GetAlienLevelInfo(alien.lv_id) is { } level)
                {
                    lpTargetName.Text = Terms.getTerm("npc_name_" + level.assault_id);
                    uiTargetHero.Texture = ResourceUtil.GetHeroIco("ico_hero_3001");
                }
                break;
            case GALAXY_ENTITY_TYPE.Vorhold:
                if (WorldUtil.GetGalaxyVorholdDTO(tile) is { } vorhold)
                {
                    // Without clan data the tag falls back to empty, which Tagged leaves out, and
                    // the leader's name to the general term for a Vorhold.
                    string tag = ClanModel.instance.GetClanSimpleListDTO(vorhold.clan)?.index_name ?? "";
                    string leader = ClanModel.instance.GetClanDTO(vorhold.clan)?.leader_name ?? Terms.getTerm("vorhold");
                    lpTargetName.Text = Tagged(tag, leader);
                    uiTargetHero.Texture = ResourceUtil.GetBuildingIco("Ico_Build_Vorhold");
                }
                break;
            case GALAXY_ENTITY_TYPE.Player:
                if (WorldUtil.GetGalaxyUserDTO_userID(target.user_no) is { } player)
                {
                    // Asks for the player's details as well, but the labels below are filled from
                    // the map's data without waiting for them.
                    WebNation.instance.ReqUserInfo(player.user_no);
                    string tag = player.clan > 0 ? ClanModel.instance.GetClanSimpleListDTO(player.clan)?.index_name ?? "" : "";
                    lpTargetName.Text = Tagged(tag, player.name);
                    uiTargetHero.Texture = ResourceUtil.GetUserIco(target.picture);
                }
                break;
        }
    }

    /// <summary>Counts down to the departure, and closes when the rally sets out.</summary>
    void CheckTime()
    {
        if (fleetSlotDTO == null && clanAttackInfoDTO == null) return;
        // The server's end time wins over the one in the local fleet slot. The check above
        // guarantees that one of the two is there.
        double remaining = WorldUtil.CalcRemainTime(clanAttackInfoDTO?.end_time ?? fleetSlotDTO!.end_time);
        lpTimeCount.Text = Common.GetTimerFormat_SubZero(remaining);
        // Capped at the whole time so the gauge cannot fall below zero: with a move_time of 300, a
        // remainder of 310 gives 0 and one of 75 gives 0.75.
        double left = Math.Min(remaining, move_time);
        // Because left is never more than move_time, a move_time of zero or less also closes the
        // popup here, and the division below always has a positive divisor.
        if (left < 0.01)
        {
            Close();
            return;
        }
        uiTimeCountSlider.Value = (float)((move_time - left) / move_time);
    }

    void Event_ClanAttack_Rally_Cancel(ClanAttack_Rally_Cancel cancel)
    {
        // Both numbers must match, so the end of another rally, or of another one by the same
        // leader, leaves this popup open.
        if (cancel.UserNo == main_no && cancel.FleetSlotId == slot_id) Close();
    }

    /// <summary>
    /// The push is only a signal; its content is not read, and the rally is asked for afresh.
    /// </summary>
    void Event_ClanAttack_Push_Detail(ClanAttack_Push_Detail _) => WebClan.instance.ReqClanAttack_Info(slot_id, main_no);

    void Event_ClanAttack_Update_Detail(ClanAttack_Update_Detail update)
    {
        // An answer about the rally shown just before, still on its way when this one was asked about, is not this one's.
        if ((update.Fleet, update.Leader) == (slot_id, main_no) && update.Info is { } info) SetView(info);
    }

    void Event_GalaxyArmadaSpeedUp(GalaxyArmadaSpeedUp speedUp)
    {
        // The event may carry the action itself or only its key, which is then looked up. An
        // action that belongs to no row is ignored.
        var action = speedUp.Action ?? GalaxyDataModel.instance.GetActionDTO(speedUp.Key);
        if (action != null && listView.TryGetValue(action.key, out var row)) row.SpeedUp(action.end_time);
    }

    void ClearLabel()
    {
        foreach (var label in (ReadOnlySpan<Label>)[lpMainName, lblJoinUserCount, lpTargetName, lpTargetLocation, lpTimeCount])
            label.Text = "";
        lpMainLevel.SetParameterValue("");
        lpTargetLevel.SetParameterValue("");
    }

    /// <summary>
    /// Also hides the empty notice, so that a popup still waiting for its answer does not claim
    /// that no fleet has joined.
    /// </summary>
    void ClearSlotAll()
    {
        foreach (var row in listView.Values)
        {
            row.SetActive(false);
            row.Object.Destroy();
        }
        listView.Clear();
        objEmpty.SetActive(false);
        uiGrid.Reposition();
    }

    /// <summary>
    /// Empty when the clan is not in the list, for example for a player without one, so the name is
    /// shown without brackets.
    /// </summary>
    static string MyClanTag() =>
        ClanModel.instance.GetClanSimpleListDTO(UserDataModel.instance.nation.clan_no)?.index_name ?? "";

    /// <summary>
    /// A tag ABC and a name Mira give "[ABC] Mira"; an empty tag gives just "Mira".
    /// </summary>
    static string Tagged(string tag, string name) => tag.Length > 0 ? $"[{tag}] {name}" : name;

    /// <summary>
    /// Destroys the popup as well as hiding it, so callers must do their other work with its fields
    /// first or copy them.
    /// </summary>
    void Close()
    {
        Hide();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    /// <summary>
    /// Each registration here needs its counterpart in OnDisabled, or a hidden popup would go on
    /// reacting to events.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.GalaxyMoveTargetInfoEnd, Event_GalaxyMoveTargetInfoEnd);
        EventManager.Register<ClanAttack_Rally_Cancel>(Event_ClanAttack_Rally_Cancel);
        EventManager.Register<ClanAttack_Push_Detail>(Event_ClanAttack_Push_Detail);
        EventManager.Register<ClanAttack_Update_Detail>(Event_ClanAttack_Update_Detail);
        EventManager.Register<GalaxyArmadaSpeedUp>(Event_GalaxyArmadaSpeedUp);
    }

    protected override void OnUpdate() => CheckTime();

    protected override void OnDisabled()
    {
        EventManager.Remove(EventEnum.GalaxyMoveTargetInfoEnd, Event_GalaxyMoveTargetInfoEnd);
        EventManager.Remove<ClanAttack_Rally_Cancel>(Event_ClanAttack_Rally_Cancel);
        EventManager.Remove<ClanAttack_Push_Detail>(Event_ClanAttack_Push_Detail);
        EventManager.Remove<ClanAttack_Update_Detail>(Event_ClanAttack_Update_Detail);
        EventManager.Remove<GalaxyArmadaSpeedUp>(Event_GalaxyArmadaSpeedUp);
        base.OnDisabled();
    }
}
