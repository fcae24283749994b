/*
 * Fills one radar row from either a live battle or a finished one, through the two SetView
 * overloads. Both call ShowLive first, which switches the live parts as a block, and then set the
 * details. A live row keeps its slot in dto: ShowState picks texts, arrows and buttons from the
 * left side's type, OnUpdate runs the countdown, SpeedUp moves the arrival, and the taps read
 * their targets from it. A finished row has no dto, which turns the countdown and the taps off.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One battle on the radar: the player's clan's side on the left, the other on the right, and what happens.</summary>
public sealed partial class AssembleState_DragScrollView : Behaviour
{
    /// <summary>
    /// Values of BattleColummDTO.type, read from the left side, so the player's clan attacks in 1
    /// and is attacked in 2. The value 8 has no name here and falls to ShowState's default.
    /// </summary>
    const long Attack = 1, Defence = 2, Scout = 3, Scouted = 4, Rally = 5, Rallied = 6, Retaliation = 7, FieldAttack = 9,
        FieldDefence = 10;
    /// <summary>
    /// A value of the slot's status, not of a side's type: a rally that still waits for its fleets.
    /// </summary>
    const long Gathering = 1;
    /// <summary>
    /// Positions in AttackStateArraw and DefenceStateArraw, which Layout fills in the order of
    /// ArrowColours.
    /// </summary>
    const int AttackArrow = 0, ScoutArrow = 1, RallyArrow = 2;

    public Sprite bgAttack, bgDefense, leftBattleSprite, rightBattleSprite;
    public List<Sprite> AttackStateArraw = [], DefenceStateArraw = [];
    public Picture img_leftUser, img_rightUser;
    public Label lpLeftUserLevel, lpLeftUserName, lpLeftLocation, lblLeftSupportCount;
    public Label lpRightUserLevel, lpRightUserName, lpRightLocation, lblRightSupportCount, lpRightForce;
    public Label lpTime, lpState, lpStateRight;
    public SceneObject btnShipSupport, btnClanAttackInfo, rightForce;

    /// <summary>What a battle that is over doesn't show: the portraits, places and supports.</summary>
    public List<SceneObject> liveParts = [];

    /// <summary>
    /// Copies of the slot's times for OnUpdate; a change to dto's times has to be written here too.
    /// </summary>
    public double startTime, endTime;
    public bool isMine, isMove, isHistoryView;
    /// <summary>
    /// Null on a row of history, so whatever reads it has to allow for null.
    /// </summary>
    [Transient] public BattleSlotDTO? dto;

    static TermModel Terms => TermModel.instance;

    public void SetView(BattleSlotDTO slot)
    {
        // Has to come first: it switches on both buttons and the force, which the lines below then
        // narrow down to what this slot allows.
        ShowLive(true);
        dto = slot;
        (startTime, endTime, isMove) = (slot.start_time, slot.end_time, false);
        var (left, right) = (slot.left, slot.right);
        // The tag ends in a space because the name is joined straight on. It stays empty when the
        // player has no clan or the clan's short record isn't known.
        string ownTag = ClanModel.instance.GetMyClanInfo()?.clan is { } own && ClanModel.instance.GetClanSimpleListDTO(own.clan_no) is { } label
            ? $"[{label.index_name}] " : "";
        Side(left, ownTag, img_leftUser, lpLeftUserLevel, lpLeftUserName, fieldLevel: true);
        string otherTag = right.commander_clan > 0 && ClanModel.instance.GetClanSimpleListDTO(right.commander_clan) is { } theirs
            ? $"[{theirs.index_name}] " : "";
        // Only the right side hides its level at a resource field; the left is called with
        // fieldLevel true.
        Side(right, otherTag, img_rightUser, lpRightUserLevel, lpRightUserName, fieldLevel: false);
        lpLeftLocation.Text = PostModel.GetLocation(left.planet_no);
        lpRightLocation.Text = PostModel.GetLocation(right.planet_no);
        lblLeftSupportCount.Text = $"{left.support}";
        lblRightSupportCount.Text = $"{right.support}";
        rightForce.SetActive(right.power > 0);
        lpRightForce.Text = Common.GetCommaFormat(right.power);
        // Has to be set before ShowState, where OfferSupport reads it.
        isMine = WorldUtil.IsMe_id(left.commander);
        // ShowLive has just lit both buttons, so they go off here, and ShowState lights the one
        // that applies. The texts are emptied for the same reason: some types write only one of
        // them, or neither.
        btnClanAttackInfo.SetActive(false);
        btnShipSupport.SetActive(false);
        lpState.Text = lpStateRight.Text = "";
        lpStateRight.SetActive(true);
        ShowState(slot);
        // Scouting is no fight, so the attack and defence icons on the portraits are hidden,
        // although Direction has named them.
        bool sprites = left.type is not (Scout or Scouted);
        leftBattleSprite.SetActive(sprites);
        rightBattleSprite.SetActive(sprites);
    }

    /// <summary>A battle of the clan's that is over: who attacked whom, how it went and when.</summary>
    public void SetView(ClanBattleHistoryDTO battle)
    {
        // The buttons and the other live parts go off here, and nothing below lights them again.
        ShowLive(false);
        dto = null;
        // Seen from the attacker, who stands on the left here even when the player's clan was the
        // one attacked. So green means that the attacker won, and any value other than 1 counts as
        // held.
        bool won = battle.a_win == 1;
        lpLeftUserName.Text = Tagged(battle.a_clan_name, battle.a_name);
        // Aliens keep no name of their own in the history, only their number, negated.
        lpRightUserName.Text = battle.d_no < 0 && GameDataModel.instance.GetAlienNpcInfo(-battle.d_no) is { } alien
            ? Terms.getTerm("npc_name_" + alien.id)
            : Tagged(battle.d_clan_name, battle.d_name);
        lpState.Text = Terms.getTerm(won ? "radar_history_won" : "radar_history_held");
        lpState.Color = won ? Theme.Good : Theme.Bad;
        lpTime.Text = Common.GetLocalDateFormat(battle.reg_time);
        lpStateRight.Text = "";
        bgAttack.SetActive(won);
        bgDefense.SetActive(!won);
        // The arrow runs from attacker to defender whatever the result. HexGrid.None is what this
        // class passes for a list that is to show no arrow.
        ShowArrow(AttackStateArraw, AttackArrow);
        ShowArrow(DefenceStateArraw, HexGrid.None);
    }

    /// <summary>
    /// Parts that both kinds of row use, such as names, state, time and arrows, aren't touched
    /// here. A new widget that only a live battle needs belongs in liveParts or in the span below.
    /// </summary>
    void ShowLive(bool live)
    {
        isHistoryView = !live;
        foreach (var part in liveParts) part.SetActive(live);
        foreach (var part in (ReadOnlySpan<SceneObject>)[lpLeftUserLevel.Object, lpRightUserLevel.Object, rightForce,
                     btnShipSupport, btnClanAttackInfo])
            part.SetActive(live);
        // A finished battle shows a date here, which is longer than a countdown and gets the
        // smaller size.
        lpTime.FontSize = live ? 18 : 14;
        // Undoes the green or red of a finished battle; the history overload sets its own colour
        // after this call.
        lpState.Color = Theme.Text;
    }

    static string Tagged(string tag, string name) => tag.Length > 0 ? $"[{tag}] {name}" : name;

    /// <summary>Which way the battle goes, what each side is doing, and what the player may do about it.</summary>
    void ShowState(BattleSlotDTO slot)
    {
        // Matters only to the two rally cases: status 1 gives the waiting text, any other the
        // moving one.
        bool gathering = slot.status == Gathering;
        var rally = gathering ? RADAR_LABEL_STATE.state_rally_wait : RADAR_LABEL_STATE.state_rally_move;
        switch (slot.left.type)
        {
            case Attack or FieldAttack:
                Attacks(AttackArrow);
                State(lpStateRight, RADAR_LABEL_STATE.state_attack);
                break;
            case Defence or FieldDefence:
                Defends(AttackArrow);
                lpState.Text = Terms.getTerm("radar_under_attack");
                // When the player is the one attacked there is no defence to offer, so the right
                // column names the attack instead of showing the button.
                if (!OfferSupport(slot.left)) State(lpStateRight, RADAR_LABEL_STATE.state_attack);
                break;
            case Scout:
                Attacks(ScoutArrow);
                State(lpStateRight, RADAR_LABEL_STATE.state_scout);
                break;
            case Scouted:
                Defends(ScoutArrow);
                State(lpStateRight, RADAR_LABEL_STATE.state_scout);
                break;
            case Rally:
                Attacks(RallyArrow);
                State(lpState, rally);
                // While fleets gather, the button for the rally's detail takes the place of the
                // right text. Once the rally moves, both columns carry the same state.
                if (gathering)
                {
                    lpStateRight.SetActive(false);
                    btnClanAttackInfo.SetActive(true);
                }
                else State(lpStateRight, rally);
                break;
            case Rallied:
                Defends(RallyArrow);
                State(lpState, rally);
                if (!OfferSupport(slot.left)) State(lpStateRight, rally);
                break;
            // Uses the scout's arrow towards the left side and writes no text, so both state
            // labels keep the empty text from SetView.
            case Retaliation:
                Defends(ScoutArrow);
                break;
            // An unknown type shows no arrow, no text and no button; the background and side icons
            // aren't touched.
            default:
                ShowArrow(AttackStateArraw, HexGrid.None);
                ShowArrow(DefenceStateArraw, HexGrid.None);
                break;
        }
    }

    void Attacks(int arrow) => Direction(attack: true, arrow);

    void Defends(int arrow) => Direction(attack: false, arrow);

    /// <summary>
    /// Sets both backgrounds, both icons and both lists, so nothing of another direction stays lit.
    /// Direction(false, 2), for example, lights the third defence arrow and clears the attack list.
    /// </summary>
    void Direction(bool attack, int arrow)
    {
        bgAttack.SetActive(attack);
        bgDefense.SetActive(!attack);
        (leftBattleSprite.SpriteName, rightBattleSprite.SpriteName) = attack ? ("attack", "defense") : ("defense", "attack");
        ShowArrow(attack ? AttackStateArraw : DefenceStateArraw, arrow);
        ShowArrow(attack ? DefenceStateArraw : AttackStateArraw, HexGrid.None);
    }

    /// <summary>
    /// Lights the arrow at index and puts out the others, so an index outside the list clears it.
    /// </summary>
    static void ShowArrow(List<Sprite> arrows, int index)
    {
        foreach (var (k, arrow) in arrows.Index()) arrow.SetActive(k == index);
    }

    /// <summary>A mate under attack may be sent a defence; the clan's base only by somebody other than its leader.</summary>
    bool OfferSupport(BattleColummDTO left)
    {
        // False tells the caller that the right label is still free for a state text. True means
        // that the label has been hidden to make room for the button.
        if (isMine) return false;
        lpStateRight.SetActive(false);
        btnClanAttackInfo.SetActive(false);
        // Hidden in one case only: the place is the clan's base and the player leads the clan.
        btnShipSupport.SetActive(!left.IsClanBase || !ClanModel.instance.IsClanLeaderMe());
        return true;
    }

    /// <summary>
    /// The enum member's name is itself the key of the term, so renaming a member changes the text
    /// that is looked up.
    /// </summary>
    static void State(Label label, RADAR_LABEL_STATE state) => label.Text = Terms.getTerm(state.ToString());

    /// <summary>Counts down to the start of the battle's move, then to its end.</summary>
    protected override void OnUpdate()
    {
        if (dto == null || isHistoryView) return;
        // One timer serves both phases. With a start at 100 and an end at 160, it counts to 100,
        // shows a dash for one update when the start has passed, and counts to 160 from the next
        // update on.
        double remaining = WorldUtil.CalcRemainTime(isMove ? endTime : startTime);
        if (remaining < 0 && !isMove)
        {
            isMove = true;
            lpTime.Text = "-";
            return;
        }
        // After the end the dash stays until the row is filled again or SpeedUp sets a new end.
        lpTime.Text = remaining < 0 ? "-" : Common.GetTimerFormat_SubZero(remaining);
    }

    /// <summary>Moves the countdown to a sped-up fleet's new arrival; true when the fleet is on this row.</summary>
    public bool SpeedUp(Galaxy_Action_DTO action)
    {
        // The test reads as: no live battle, or neither side commands the fleet. False lets
        // AssembleState go on to its next row, and true stops its search.
        if (dto == null || !Commands(dto.left, action) && !Commands(dto.right, action)) return false;
        // This writes to the slot object that SetView was given, so listing the same slots again,
        // as after a change of language, keeps the new arrival. The cast drops any fraction of a
        // second.
        dto.end_time = (long)action.end_time;
        endTime = dto.end_time;
        return true;
    }

    /// <summary>
    /// Both must match, since the slot number says only which of a player's fleets it is: user 7's
    /// fleet 2 isn't found on a row that holds user 7's fleet 1.
    /// </summary>
    static bool Commands(BattleColummDTO side, Galaxy_Action_DTO action) =>
        side.commander == action.user_no && side.commander_fleet == action.fleet_slot_id;

    /// <summary>Centres the map on the side whose portrait was tapped.</summary>
    public void OnClickUserImage(bool left)
    {
        // Only the map is told to move; unlike a tap on the place, this leaves the radar open.
        if (dto != null) EventManager.Notify(new GalaxyMapMove(left ? dto.left.planet_no : dto.right.planet_no));
    }

    /// <summary>
    /// Without a battle the tile is 0, which MoveTo ignores.
    /// </summary>
    public void OnClickUserLocationLeft() => MoveTo(dto?.left.planet_no ?? 0);

    public void OnClickUserLocationRight() => MoveTo(dto?.right.planet_no ?? 0);

    /// <summary>The next sally defends the mate, from the fleet set-up aimed at the mate's planet.</summary>
    public void OnClickSupportShip()
    {
        if (dto == null) return;
        // The purpose and the target are stored in AttackType before the fleet popup is asked for,
        // so that they are in place when it opens. The radar closes last, because closing destroys
        // the popup that holds this row.
        AttackType.SetAttackInfo(AttackType.FleetType.ClanDefence);
        AttackType.SetAttackTarget(dto.left.planet_no);
        WorldUtil.DetermineShowFleetPopup(dto.left.planet_no);
        AssembleState.instance.OrNull()?.Close();
    }

    /// <summary>Opens the detail of the clan's rally that gathers on this row.</summary>
    public void OnClickClanAttackInfo()
    {
        // Matches only when there is a battle and both numbers differ from 0, and binds them in
        // the same step. Otherwise the radar stays open and the error is logged.
        if (dto?.left is not { commander_fleet: not 0 and var fleet, commander: not 0 and var leader })
        {
            Log.Error($"Error...  OnClickClanAttackInfo() fleet_slot : {dto?.left.commander_fleet}main_no : {dto?.left.commander}");
            return;
        }
        AssembleDetail.Open(fleet, leader);
        AssembleState.instance.OrNull()?.Close();
    }

    /// <summary>
    /// Zero or less is no place, so nothing moves and the radar stays open. With a real tile the
    /// radar closes even if there is no planet panel to move.
    /// </summary>
    static void MoveTo(long tile)
    {
        if (tile <= 0) return;
        Planet_Panel.instance.OrNull()?.MoveToTargetLocation(tile);
        AssembleState.instance.OrNull()?.Close();
    }

    /// <summary>A side at a resource field shows the field's resource; on the right, without a level.</summary>
    static void Side(BattleColummDTO side, string tag, Picture portrait, Label level, Label name, bool fieldLevel)
    {
        // The commander's number decides the branch: above 0 is a player; otherwise the side is
        // the clan's base if IsClanBase says so, and an alien if not. The level is lit first
        // because the branches may only hide it.
        level.SetActive(true);
        // A side counts as a field when it defends one, or when it is scouted and carries a
        // resource's id.
        bool field = side.type == FieldDefence || (side.type == Scouted && side.rc_id > 0);
        if (side.commander > 0)
        {
            level.Text = $"Lv.{side.level}";
            level.SetActive(!field || fieldLevel);
            name.Text = tag + side.name;
            portrait.Texture = ResourceUtil.GetUserIco(side.picture);
            // Replaces the player's picture set just above, which therefore stays when the
            // resource isn't in the tables.
            if (field && WorldUtil.GetResource_idDTO(side.rc_id) is { } resource)
                portrait.Texture = ResourceUtil.GetResourceItemIco((RESOURCE_TYPE)resource.category);
        }
        else if (!side.IsClanBase)
        {
            // An alien that the tables don't know is shown without a name or a level, never as the clan's base.
            var alien = GameDataModel.instance.GetAlienNpcInfo(-side.commander);
            if (alien == null) Log.Warning($"The radar names alien {-side.commander}, which the tables don't have");
            level.SetActive(alien != null);
            level.Text = $"Lv.{alien?.level}";
            name.Text = alien == null ? "" : Terms.getTerm("npc_name_" + alien.id);
            // One portrait serves for aliens, whether the tables know them or not.
            portrait.Texture = ResourceUtil.GetHeroIco("ico_hero_3001");
        }
        else
        {
            // The base has no commander to take a level or name from, so it shows the clan's tag
            // and the building's own term.
            level.SetActive(false);
            name.Text = tag + Terms.getTerm("vorhold");
            portrait.Texture = ResourceUtil.GetBuildingIco("Ico_Build_Vorhold");
        }
    }
}
