namespace Halden.Client;

/// <summary>One battle on the radar: the player's clan's side on the left, the other on the right, and what happens.</summary>
public sealed partial class AssembleState_DragScrollView : Behaviour
{
    const long Attack = 1, Defence = 2, Scout = 3, Scouted = 4, Rally = 5, Rallied = 6, FieldAttack = 9, FieldDefence = 10;

    public Sprite bgAttack, bgDefense;
    public Picture img_leftUser, img_rightUser;
    public Label lpLeftUserLevel, lpLeftUserName, lpLeftLocation, lblLeftSupportCount;
    public Label lpRightUserLevel, lpRightUserName, lpRightLocation, lblRightSupportCount, lpRightForce;
    public Label lpTime, lpState;
    public SceneObject btnShipSupport, rightForce;
    public double startTime, endTime;
    public bool isMine, isMove;
    [Transient] public BattleSlotDTO? dto;

    static TermModel Terms => TermModel.instance;

    public void SetView(BattleSlotDTO slot)
    {
        dto = slot;
        (startTime, endTime, isMove) = (slot.start_time, slot.end_time, false);
        var (left, right) = (slot.left, slot.right);
        string ownTag = ClanModel.instance.GetMyClanInfo()?.clan is { } own && ClanModel.instance.GetClanSimpleListDTO(own.clan_no) is { } label
            ? $"[{label.index_name}] " : "";
        Side(left, ownTag, img_leftUser, lpLeftUserLevel, lpLeftUserName);
        string otherTag = right.commander_clan > 0 && ClanModel.instance.GetClanSimpleListDTO(right.commander_clan) is { } theirs
            ? $"[{theirs.index_name}] " : "";
        Side(right, otherTag, img_rightUser, lpRightUserLevel, lpRightUserName);
        lpLeftLocation.Text = PostModel.GetLocation(left.planet_no);
        lpRightLocation.Text = PostModel.GetLocation(right.planet_no);
        lblLeftSupportCount.Text = $"{left.support}";
        lblRightSupportCount.Text = $"{right.support}";
        rightForce.SetActive(right.power > 0);
        lpRightForce.Text = Common.GetCommaFormat(right.power);
        isMine = WorldUtil.IsMe_id(left.commander);
        bool defends = left.type is Defence or Scouted or Rallied or FieldDefence;
        bgAttack.SetActive(!defends);
        bgDefense.SetActive(defends);
        bool offersSupport = left.type is Defence or FieldDefence or Rallied && !isMine
            && (left.commander != 0 || !ClanModel.instance.IsClanLeaderMe());
        btnShipSupport.SetActive(offersSupport);
        lpState.Text = Terms.getTerm(left.type switch
        {
            Scout or Scouted => "state_scout",
            Rally or Rallied => slot.status == 1 ? "state_rally_wait" : "state_rally_move",
            _ => defends ? "radar_under_attack" : "state_attack",
        });
    }

    /// <summary>Counts down to the start of the battle's move, then to its end.</summary>
    protected override void OnUpdate()
    {
        if (dto == null) return;
        double remaining = WorldUtil.CalcRemainTime(isMove ? endTime : startTime);
        if (remaining < 0 && !isMove)
        {
            isMove = true;
            lpTime.Text = "-";
            return;
        }
        lpTime.Text = remaining < 0 ? "-" : Common.GetTimerFormat(remaining);
    }

    public void OnClickUserLocationLeft() => MoveTo(dto?.left.planet_no ?? 0);

    public void OnClickUserLocationRight() => MoveTo(dto?.right.planet_no ?? 0);

    /// <summary>The next sally defends the mate, from the fleet set-up aimed at the mate's planet.</summary>
    public void OnClickSupportShip()
    {
        if (dto == null) return;
        AttackType.SetAttackInfo(AttackType.FleetType.ClanDefence);
        AttackType.SetAttackTarget(dto.left.planet_no);
        WorldUtil.DetermineShowFleetPopup(dto.left.planet_no);
        AssembleState.instance.OrNull()?.Close();
    }

    static void MoveTo(long tile)
    {
        if (tile <= 0) return;
        Planet_Panel.instance.OrNull()?.MoveToTargetLocation(tile);
        AssembleState.instance.OrNull()?.Close();
    }

    static void Side(BattleColummDTO side, string tag, Picture portrait, Label level, Label name)
    {
        level.SetActive(true);
        if (side.commander > 0)
        {
            level.Text = $"Lv.{side.level}";
            name.Text = tag + side.name;
            portrait.Texture = ResourceUtil.GetUserIco(side.picture);
        }
        else if (side.commander < 0 && GameDataModel.instance.GetAlienNpcInfo(-side.commander) is { } alien)
        {
            level.Text = $"Lv.{alien.level}";
            name.Text = Terms.getTerm("npc_name_" + alien.id);
            portrait.Texture = ResourceUtil.GetHeroIco("ico_hero_3001");
        }
        else
        {
            level.SetActive(false);
            name.Text = tag + Terms.getTerm("vorhold");
            portrait.Texture = ResourceUtil.GetBuildingIco("Ico_Build_Vorhold");
        }
    }
}
