/*
 * Shows one side of a battle report in five independent sections: commander, ship counts, hero,
 * flagship and formation. Each builds its widgets in Layout, which fills the public fields through
 * out arguments, and its SetData then writes one side's values into them, so Layout has to come
 * first. The sections don't call each other; what they show agrees only if they are given the same
 * entry and the same defender flag. An entry may be null, and the sections that take one then fall
 * back to blanks, zeroes or a "none" label. The hide flag masks only a defender's power and ship
 * counts.
 */
using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>Who fought on one side: portrait, level, name, place, power and supporting fleets.</summary>
public sealed class ReportBattleBattleUserInfo : Behaviour
{
    public Picture icoUser;
    public Label lpUserLevel, lpUserName, lpLocation, lblSupportCount, lblPower;
    public SceneObject bgSupportObject, icoUnknownUser;

    [Transient] BattleResultDTO? resultInfo;
    [Transient] bool defender, hideDefenderInfo;
    /// <summary>
    /// Set by SetLocation and read by the tap on the coordinates; 0 stands for no place.
    /// </summary>
    [Transient] long shownTile;

    const string UnknownCommander = "post_commander_unknown";

    static TermModel Terms => TermModel.instance;

    /// <summary>Aliens that avenge or that hold an assault's target are shown as such.</summary>
    public static bool IsAlienSide(PostSlot post, BattleReportDTO report, bool defender) => post.type switch
    {
        (long)PostReportType.AssaultAttackResult => defender,
        _ when PostModel.IsAlienBattleType(post.type) => !defender,
        (long)PostReportType.SupportPlanetDefenseWin or (long)PostReportType.SupportPlanetDefenseLose =>
            !defender && PostModel.GetBattleResultInfo(report.attacker)?.user_type == (long)BattleReportUserType.Revenge,
        _ => false,
    };

    /// <summary>
    /// The supports list must not be null, though it may be empty; the entry may be null. The hide
    /// flag has an effect only together with isDefender, so passing it for an attacker changes
    /// nothing.
    /// </summary>
    public void SetData(PostSlot post, BattleReportDTO report, BattleResultDTO? entry, List<BattleResultDTO> supports, bool isDefender,
        bool hide)
    {
        (resultInfo, defender, hideDefenderInfo) = (entry, isDefender, hide);
        // The fields above must be set first, as both branches and SetLocation read them instead
        // of taking the entry as an argument.
        if (IsAlienSide(post, report, defender)) SetRevengeAlienInfo(post, report, supports);
        else SetUserInfo(post, report, supports);
    }

    /// <summary>A tap on the portrait goes to where that side came from.</summary>
    public void OnPortraitClick()
    {
        // The popup is looked up among the parents at each tap, and outside a PostReportPopup the
        // tap does nothing.
        if (Object.GetInParents<PostReportPopup>() is not { } popup) return;
        // The defender stands for the right-hand location and the attacker for the left-hand one.
        if (defender) popup.OnLocationRightClick();
        else popup.OnLocationLeftClick();
    }

    /// <summary>The tile whose coordinates are shown: the field fought over, for a gathering fleet.</summary>
    public void OnLblLocationClick()
    {
        if (shownTile != 0) EventManager.Notify(new PostReportPopupLocationClick(shownTile));
    }

    /// <summary>
    /// Fills the section for a player's side. Each widget is written whether or not there is a
    /// nation, so nothing from an earlier report shows through.
    /// </summary>
    void SetUserInfo(PostSlot post, BattleReportDTO report, List<BattleResultDTO> supports)
    {
        // A side that the record leaves out is called unknown, with no level, portrait or power made up for it.
        var nation = resultInfo?.nation;
        lpUserLevel.Text = nation is null ? "" : Terms.GetTermTerm("post_hq_level", nation.hq_level);
        icoUser.Texture = nation is null ? null : ResourceUtil.GetUserIco(nation.picture);
        icoUnknownUser.SetActive(nation is null);
        if (nation is null) lpUserName.SetPlain(Terms.getTerm(UnknownCommander));
        else lpUserName.SetPlain(PostModel.GetTaggedName(nation.clan_name, nation.name));
        SetLocation(post, report);
        // The && binds before the ||: power is masked when there is no nation, or when the side is
        // a defender whose details are hidden. An attacker's power shows even with the hide flag
        // set.
        lblPower.Text = nation is null || hideDefenderInfo && defender ? Constant.TEXT_UNKNOWN : Common.GetCommaFormat(nation.get_power);
        SetSupport(supports);
    }

    /// <summary>
    /// Fills the section for an alien side. The name comes from the term for the nation's number,
    /// not from the nation's own name, and a number of 0 counts as no fleet at all.
    /// </summary>
    void SetRevengeAlienInfo(PostSlot post, BattleReportDTO report, List<BattleResultDTO> supports)
    {
        // A side that names no alien fleet says that it is unknown.
        var nation = resultInfo?.nation is { no: not 0 } known ? known : null;
        lpUserLevel.Text = nation is null ? "" : Terms.GetTermTerm("lv_value", nation.level);
        icoUser.Texture = ResourceUtil.GetRevengeAlienUserIco();
        // The alien portrait serves for unnamed fleets too, so the placeholder that SetUserInfo
        // may have turned on has to go.
        icoUnknownUser.SetActive(false);
        lpUserName.Text = nation is null ? Terms.getTerm(PostModel.UnknownAlien)
            : PostModel.GetTaggedName(nation.clan_name, Terms.GetTermTerm("npc_name_" + nation.no));
        // Location is read from the stored entry, not from the nation checked above, so an unnamed
        // fleet can still show where it came from.
        SetLocation(post, report);
        lblPower.Text = Constant.TEXT_UNKNOWN;
        SetSupport(supports);
    }

    void SetLocation(PostSlot post, BattleReportDTO report)
    {
        // In a resource battle the defender is placed at the report's planet, not at its own: with
        // a nation at 500 and a report at 812, the defender shows 812 and the attacker still shows
        // its own planet. The ?? 0 belongs only to the second case.
        shownTile = defender && PostModel.IsResourceBattle(post.category, post.type) ? report.planet_no : resultInfo?.nation?.planet_no ?? 0;
        // A side that came from nowhere that the report tells shows no place rather than the galaxy's first tile.
        lpLocation.Text = shownTile == 0 ? "" : CoordinatesInLabelUtil.GetCoordinatedText(PostModel.GetLocation(shownTile)) ?? "";
    }

    void SetSupport(List<BattleResultDTO> supports)
    {
        // The count is still written when the supporters' row is hidden, so the two can't disagree
        // when it shows again.
        bgSupportObject.SetActive(supports.Count > 0);
        lblSupportCount.Text = supports.Count.ToString();
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Stack(Ui.Tile(out icoUser, 84), Ui.Icon("glyph_user", 44, Theme.Muted).Pin(Pivot.Center, 0, 0).As(out icoUnknownUser).Hidden()).Size(84, 84)
            .OnTap(OnPortraitClick),
        Ui.Column(
            Ui.Text().FontSize(19).Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lpUserName),
            Ui.Row(Ui.Text().Muted().As(out lpUserLevel), Ui.Text().OnTap(OnLblLocationClick).As(out lpLocation)).Gap(12),
            Ui.Row(Ui.Icon("glyph_power", 20, Theme.Gold), Ui.Text().Bold().As(out lblPower),
                Ui.Row(Ui.Icon("glyph_shield", 18, Theme.Good), Ui.Text("post_supporters").Small(), Ui.Text().Small().Bold()
                    .As(out lblSupportCount)).Gap(4).As(out bgSupportObject).Hidden()).Gap(6)).Gap(4).Middle().Grow()).Gap(12);
}

/// <summary>How many ships a side brought and what became of them, its supporters' included.</summary>
public sealed class ReportBattleBattleFleetInfo : Behaviour
{
    public Label lblAllShip, lblAllShipQuantity, lblAliveShip, lblAliveShipQuantity, lblHalfDestroyedShip,
        lblHalfDestroyedShipQuantity, lblDestroyedShip, lblDestroyedShipQuantity;

    [Transient] bool hideDefenderInfo, defender;

    public void SetData(BattleResultDTO? entry, List<BattleResultDTO> supports, bool isDefender, bool hide)
    {
        (defender, hideDefenderInfo) = (isDefender, hide);
        var terms = TermModel.instance;
        (lblAllShip.Text, lblAliveShip.Text) = (terms.getTermTerm("total_ship"), terms.getTermTerm("undamaged_ship"));
        (lblHalfDestroyedShip.Text, lblDestroyedShip.Text) = (terms.getTermTerm("damaged_ship"), terms.getTermTerm("destroyed_ship"));
        // The side's own ships and its supporters' are counted apart and added only for display; a
        // null entry counts as no ships.
        SetShipQuantity(entry?.ships, out long total, out long alive, out long damaged, out long destroyed);
        SetSupportShipQuantity(supports, out long supportTotal, out long supportAlive, out long supportDamaged, out long supportDestroyed);
        // One flag masks all four numbers, supporters included, since any one left visible would
        // give away part of the fleet.
        bool hidden = defender && hideDefenderInfo;
        lblAllShipQuantity.Text = hidden ? Constant.TEXT_UNKNOWN : $"{total + supportTotal}";
        lblAliveShipQuantity.Text = hidden ? Constant.TEXT_UNKNOWN : $"{alive + supportAlive}";
        lblHalfDestroyedShipQuantity.Text = hidden ? Constant.TEXT_UNKNOWN : $"{damaged + supportDamaged}";
        lblDestroyedShipQuantity.Text = hidden ? Constant.TEXT_UNKNOWN : $"{destroyed + supportDestroyed}";
    }

    /// <summary>
    /// Adds up the ship lines by state. The total is the sum of the three states, so quantity is
    /// taken as the undamaged ships alone, not as the size of the line. A null list gives four
    /// zeroes.
    /// </summary>
    public static void SetShipQuantity(List<BattleResultDTO.ShipDTO>? ships, out long total, out long alive, out long damaged,
        out long destroyed)
    {
        (alive, damaged, destroyed) = (0, 0, 0);
        // Lines of 10 undamaged, 2 damaged, 1 destroyed and of 5, 0, 3 give 15, 2 and 4, hence a
        // total of 21.
        foreach (var line in ships ?? []) (alive, damaged, destroyed) = (alive + line.quantity, damaged + line.damage_quantity,
            destroyed + line.destroy_quantity);
        total = alive + damaged + destroyed;
    }

    public static void SetSupportShipQuantity(List<BattleResultDTO> supports, out long total, out long alive, out long damaged,
        out long destroyed)
    {
        // Joins the supporters' ships into one list so that the same count serves both; a
        // supporter without ships adds nothing, but the supports list itself must not be null.
        SetShipQuantity([.. supports.SelectMany(support => support.ships ?? [])], out total, out alive, out damaged, out destroyed);
    }

    protected override SceneObject Layout() => Ui.Cells(2,
        Count(out lblAllShip, out lblAllShipQuantity, Theme.Text), Count(out lblAliveShip, out lblAliveShipQuantity, Theme.Good),
        Count(out lblHalfDestroyedShip, out lblHalfDestroyedShipQuantity, Theme.Gold),
        Count(out lblDestroyedShip, out lblDestroyedShipQuantity, Theme.Bad));

    static SceneObject Count(out Label caption, out Label number, Color tint) => Ui.Card(
        Ui.Text().Small().Muted().Grow().As(out caption), Ui.Text().FontSize(18).Bold().Tint(tint).As(out number)).Pad(10, 4)
        .MinHeight(36);
}

/// <summary>The hero who led a side.</summary>
public sealed class ReportBattleBattleHeroInfo : Behaviour
{
    public Picture icoHero;
    public Label lpHeroName, lblStatBattle, lblStatAdmin, lblHeroNone;
    public Sprite icoGrade;
    public SceneObject statGaugeObject, heroObject;
    public Bar sliderStatBattle, sliderStatAdmin;

    [Transient] bool defender;

    public void SetData(PostSlot post, BattleResultDTO? entry, bool isDefender)
    {
        defender = isDefender;
        var hero = entry?.hero;
        // The hero's block and the "none" label share one place in the stack, so they are switched
        // as opposites.
        heroObject.SetActive(hero != null);
        lblHeroNone.SetActive(hero == null);
        if (hero == null) return;
        // The assault result is tested first because there the alien defends, while in other alien
        // battles it attacks. In a support defence, only an attacker whose entry is of type
        // Revenge is alien. ReportBattleBattleUserInfo.IsAlienSide draws the same distinction for
        // the commander, so change both together or a side could show an alien portrait beside a
        // player's hero.
        bool alien = post.type == (long)PostReportType.AssaultAttackResult ? defender
            : PostModel.IsAlienBattleType(post.type) ? !defender
            : post.type is (long)PostReportType.SupportPlanetDefenseWin or (long)PostReportType.SupportPlanetDefenseLose
                && !defender && entry?.user_type == (long)BattleReportUserType.Revenge;
        var terms = TermModel.instance;
        lpHeroName.Text = terms.GetTermTerm("lv_value", hero.level) + " "
            + (alien ? terms.getTerm("crux_fleet_commander") : terms.getTermTerm(hero.name));
        icoGrade.SpriteName = ResourceUtil.GetGradeSprite(hero.tier);
        // An alien hero's level and grade are shown, but its stats are not: full bars go with
        // unknown numbers, and the return keeps the real values below from replacing them.
        if (alien)
        {
            (sliderStatBattle.Value, sliderStatAdmin.Value) = (1, 1);
            (lblStatBattle.Text, lblStatAdmin.Text) = (Constant.TEXT_UNKNOWN, Constant.TEXT_UNKNOWN);
            icoHero.Texture = ResourceUtil.GetRevengeAlienHeroIco();
            return;
        }
        (sliderStatBattle.Value, sliderStatAdmin.Value) = ((float)hero.stat1 / Constant.HERO_STAT_MAX, (float)hero.stat2 / Constant.HERO_STAT_MAX);
        (lblStatBattle.Text, lblStatAdmin.Text) = (hero.stat1.ToString(), hero.stat2.ToString());
        icoHero.Texture = ResourceUtil.GetHeroIco(hero.image);
    }

    protected override SceneObject Layout() => Ui.Stack(
        Ui.Row(
            Ui.Stack(Ui.Tile(out icoHero, 72), Ui.Icon("", 24).Pin(Pivot.TopLeft, -6, 6).As(out icoGrade)).Size(72, 72),
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lpHeroName),
                Ui.Column(Stat("stat_battle", out sliderStatBattle, out lblStatBattle, Theme.Bad),
                    Stat("stat_intelligence", out sliderStatAdmin, out lblStatAdmin, Theme.Accent)).Gap(4).As(out statGaugeObject))
                .Gap(6).Middle().Grow()).Gap(12).As(out heroObject),
        Ui.Text("post_hero_none").Muted().Centred().As(out lblHeroNone).Hidden()).MinHeight(72);

    /// <summary>
    /// The caption and the number have fixed widths and the gauge takes the rest, so the two bars
    /// line up whatever their texts.
    /// </summary>
    static SceneObject Stat(string term, out Bar bar, out Label value, Color tint) => Ui.Row(
        Ui.Text(term).Small().Muted().Width(84), Ui.Gauge(out bar, tint).Grow(), Ui.Text().Small().Width(40).RightAligned().As(out value))
        .Gap(8);
}

/// <summary>The flagship that a side brought, and whether it came out damaged.</summary>
public sealed class ReportBattleBattleFlagshipInfo : Behaviour
{
    public Picture icoFlagship;
    public Label lpFlagshipName, lpFlagshipPower, lblFlagshipNone, lblFlagshipState;
    public SceneObject flagshipObject;

    /// <summary>
    /// Ships carry no flagship mark here: the first line whose ship_id the game data lists as a
    /// flagship is taken. A null list or one without a match gives null.
    /// </summary>
    public static BattleResultDTO.ShipDTO? GetFlagshipInfo(List<BattleResultDTO.ShipDTO>? ships) =>
        ships?.Find(line => GameDataModel.instance.GetFlagshipInfo(line.ship_id) != null);

    public void SetData(BattleResultDTO? entry)
    {
        var flagship = GetFlagshipInfo(entry?.ships);
        flagshipObject.SetActive(flagship != null);
        lblFlagshipNone.SetActive(flagship == null);
        if (flagship == null) return;
        var terms = TermModel.instance;
        // The label shows if either count isn't zero, and damage is tested before destruction:
        // counts of 1 and 0 read as damaged, 0 and 1 as destroyed. With 0 and 0 the label is
        // hidden, so its old text doesn't matter.
        lblFlagshipState.SetActive(flagship.damage_quantity != 0 || flagship.destroy_quantity != 0);
        if (flagship.damage_quantity > 0) lblFlagshipState.Text = terms.getTerm("ship_damaged");
        else if (flagship.destroy_quantity > 0) lblFlagshipState.Text = terms.getTerm("ship_destroyed");
        icoFlagship.Texture = ResourceUtil.GetShipIco(flagship.ship_id, flagship.ship_tier);
        lpFlagshipName.Text = terms.getShipName(flagship.ship_id);
        lpFlagshipPower.Text = Common.GetCommaFormat(flagship.combat_rating);
    }

    /// <summary>
    /// As with the hero, the flagship's row and the "none" label lie on top of each other, and the
    /// minimum height keeps the section from shrinking when only the label shows.
    /// </summary>
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Row(Ui.Tile(out icoFlagship, 64),
            Ui.Column(Ui.Text().Bold().As(out lpFlagshipName),
                Ui.Row(Ui.Icon("glyph_power", 18, Theme.Gold), Ui.Text().Small().As(out lpFlagshipPower),
                    Ui.Text().Small().Tint(Theme.Bad).As(out lblFlagshipState).Hidden()).Gap(6)).Gap(4).Middle().Grow()).Gap(12)
            .As(out flagshipObject),
        Ui.Text("post_flagship_none").Muted().Centred().As(out lblFlagshipNone).Hidden()).MinHeight(64);
}

/// <summary>The formation that a side fought in.</summary>
public sealed class ReportBattleBattleFormationInfo : Behaviour
{
    public FormationDiagram diagram;
    public Label lpFormationName, lpFormationDesc;

    public void SetData(long formationID) => SetUnitsLocalPosition(formationID);

    /// <summary>
    /// Looks the formation up once and feeds the diagram, name and description from that one
    /// record, so that the three match.
    /// </summary>
    public void SetUnitsLocalPosition(long formationID)
    {
        if (GameDataModel.instance.GetFormationInfoByID(formationID) is not { } formation) return;
        diagram.Show(formation);
        lpFormationName.Text = TermModel.instance.GetFormationName(formation.id);
        lpFormationDesc.Text = FormationDiagram.EffectOf(formation);
    }

    protected override SceneObject Layout() => Ui.Row(
        SceneObject.Build(out diagram),
        Ui.Column(Ui.Text().Bold().As(out lpFormationName), Ui.Paragraph().Small().Muted().As(out lpFormationDesc)).Gap(4).Middle()
            .Grow()).Gap(12);
}
