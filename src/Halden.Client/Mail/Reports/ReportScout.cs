/*
 * Lays out a scout report: one of three panels for the place that was scouted, and below it the
 * fleets seen there. ReportScout.SetData works out the kind of place from the post, fills the
 * matching panel and hides the other two. Each panel keeps the post and decodes its content again
 * for itself, so none depends on another having been filled. The panels share ReportScout's
 * helpers for location links: Location writes the link, and RaiseLocation reads the tile back from
 * a tapped label and raises an event with it. The fleet panel is used twice, for the target's own
 * ships and for its supporters.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>What a scout saw at a planet, a resource field or a clan base, and the fleets it found there.</summary>
public sealed class ReportScout : Behaviour
{
    public ReportScoutPlayerPlanet playerPlanet;
    public ReportScoutResourcePlanet resourcePlanet;
    public ReportScoutFleet fleet, supportFleet;
    public ReportScoutVorhold vorhold;

    [Transient] PostSlot? postSlot;

    /// <summary>
    /// The children are filled before their visibility is switched, so a panel that was hidden does
    /// not come up with an earlier post's contents.
    /// </summary>
    public void SetData(PostSlot post)
    {
        postSlot = post;
        // A resource field is settled first and excludes the clan base; whatever is neither counts
        // as a player's planet. So exactly one of the three panels is active at the end.
        bool field = PostModel.IsResourceScout(post.category, post.type), clanBase = !field && post.type == (long)PostReportType.VorholdScout;
        var scoutType = field ? ReportScoutFleet.SCOUT_TYPE.RESOURCE_SCOUT : ReportScoutFleet.SCOUT_TYPE.PLANET_SCOUT;
        fleet.SetData(post, scoutType, ReportScoutFleet.FLEET_TYPE.FLEET);
        // For a field this panel is not filled and may still hold an earlier post's rows, which is
        // why it has to be hidden below.
        if (!field) supportFleet.SetData(post, scoutType, ReportScoutFleet.FLEET_TYPE.SUPPORT_FLEET);
        if (field) resourcePlanet.SetData(post);
        else if (clanBase) vorhold.SetData(post);
        else playerPlanet.SetData(post);
        resourcePlanet.SetActive(field);
        vorhold.SetActive(clanBase);
        playerPlanet.SetActive(!field && !clanBase);
        supportFleet.SetActive(!field);
    }

    protected override SceneObject Layout() => Ui.Column(
        SceneObject.Build(out playerPlanet), SceneObject.Build(out resourcePlanet), SceneObject.Build(out vorhold),
        Ui.Row(SceneObject.Build(out fleet).Grow(), SceneObject.Build(out supportFleet).Grow()).Gap(16)).Gap(16);

    /// <summary>A place that a scout report names, as a link, and the tile it stands for.</summary>
    internal static string Location(long tile) => CoordinatesInLabelUtil.GetCoordinatedText(PostModel.GetLocation(tile)) ?? "";

    /// <summary>
    /// A tile of 0 means that the tap met no location, and no event is raised. The label has to
    /// carry text made by Location, since the tile is read back from it.
    /// </summary>
    internal static void RaiseLocation(Label label)
    {
        long tile = CoordinatesInLabelUtil.GetPlanetNoInClickedLabel(label);
        if (tile != 0) EventManager.Notify(new PostReportPopupLocationClick(tile));
    }

    /// <summary>
    /// The owner block of both the planet panel and the occupied field. The caller receives the
    /// labels through the out parameters and supplies the handler for a tap on the location.
    /// </summary>
    internal static SceneObject Owner(out Picture portrait, out Label name, out Label level, out Label location, Action onLocation) =>
        Ui.Row(
            Ui.Tile(out portrait, 88),
            Ui.Column(
                Ui.Text().FontSize(20).Bold().Plain().As(out name),
                Ui.Text().Muted().As(out level),
                Ui.Row(Ui.Icon("glyph_location", 18, Theme.Muted), Ui.Text().OnTap(onLocation).As(out location)).Gap(6)).Gap(4).Middle()
                .Grow()).Gap(16);
}

/// <summary>The scouted planet's owner and the resources that lie open there.</summary>
public sealed class ReportScoutPlayerPlanet : Behaviour
{
    /// <summary>
    /// One resource row: its parent is switched on or off as a whole. The resource field panel uses
    /// the same class for its single amount.
    /// </summary>
    public sealed class ResourceSlot
    {
        public SceneObject parent;
        public Sprite icoResource;
        public Label lpResourceQuantity;
    }

    /// <summary>
    /// The number of rows built, and so the most amounts that can be shown; SetResourceInfo stops
    /// handing out rows when they are used up.
    /// </summary>
    const int ResourceRows = 4;

    public Label lpLocation, lpUserLevel, lpUserName;
    public Picture icoUser;
    public readonly List<ResourceSlot> listResourceSlot = [];

    [Transient] PostSlot? postSlot;

    public Label lblLocation => lpLocation;

    public void SetData(PostSlot post)
    {
        postSlot = post;
        SetTargetInfo();
        SetResourceInfo();
    }

    public void SetTargetInfo()
    {
        // The pattern also demands a nation, because every value written below comes from it.
        if (postSlot == null || PostModel.GetContentDTOByCategoryType(postSlot) is not PlanetScoutReportDTO { nation: { } nation }) return;
        lpLocation.Text = ReportScout.Location(nation.planet_no);
        lpUserLevel.Text = TermModel.instance.GetTermTerm("post_hq_level", nation.hq_level);
        lpUserName.SetPlain(PostModel.GetTaggedName(nation.clan_name, nation.name));
        icoUser.Texture = ResourceUtil.GetUserIco(nation.picture);
    }

    /// <summary>Each amount takes the next row, with the picture of its own resource.</summary>
    public void SetResourceInfo()
    {
        // Rows are hidden first and shown again one by one, so a post with fewer resources leaves
        // no rows over from the one before.
        listResourceSlot.ForEach(row => row.parent.SetActive(false));
        if (postSlot == null || PostModel.GetContentDTOByCategoryType(postSlot) is not PlanetScoutReportDTO { resources: { } resources }) return;
        // Counts rows filled, not keys visited. If only the second and fourth keys have amounts,
        // they take rows 0 and 1 and leave no gap.
        int next = 0;
        foreach (var key in PostModel.RESOURCE_TYPE)
        {
            // The order of RESOURCE_TYPE sets the order on screen, whatever order the report's
            // dictionary has. A key without an amount uses up no row, while an amount of 0 does.
            if (!resources.TryGetValue(key, out long amount) || next >= listResourceSlot.Count) continue;
            var row = listResourceSlot[next++];
            // Looked up by the same key as the amount, so a key added to RESOURCE_TYPE needs a
            // sprite name as well.
            row.icoResource.SpriteName = PostModel.RESOURCE_SPRITE_NAME[key];
            row.lpResourceQuantity.Text = Common.GetCommaFormat(amount);
            row.parent.SetActive(true);
        }
    }

    public void OnLblLocationClick() => ReportScout.RaiseLocation(lblLocation);

    protected override SceneObject Layout() => Ui.Row(
        ReportScout.Owner(out icoUser, out lpUserName, out lpUserLevel, out lpLocation, OnLblLocationClick).Grow(),
        Ui.Column(
            Ui.Heading("post_scout_resources"),
            Ui.Cells(2, Enumerable.Range(0, ResourceRows).Select(_ => Row()))).Gap(8).Width(440)).Gap(16).Pad(16).Back("plate", Theme.Row);

    /// <summary>
    /// Called once for each cell; adding the slot to the list here is what lets SetResourceInfo
    /// find the row, in the order of the cells.
    /// </summary>
    SceneObject Row()
    {
        var slot = new ResourceSlot();
        listResourceSlot.Add(slot);
        slot.parent = Ui.Amount(out slot.icoResource, out slot.lpResourceQuantity, 26).Hidden();
        slot.lpResourceQuantity.Object.Bold();
        return slot.parent;
    }
}

/// <summary>The scouted resource field: who gathers there, or that nobody does, and how much it holds.</summary>
public sealed class ReportScoutResourcePlanet : Behaviour
{
    public sealed class OccupiedResource
    {
        public SceneObject parent;
        public Picture icoUser;
        public Label lblGrade, lpUserName, lpUserLevel, lpLocation;
    }

    /// <summary>
    /// Stands in for the owner block when nobody gathers at the field. Its grade label lies inside
    /// its parent, so it is shown and hidden along with it.
    /// </summary>
    public sealed class NeutralResource
    {
        public SceneObject parent;
        public Label lblName, lblGrade, lpLocation;
    }

    public readonly List<ReportScoutPlayerPlanet.ResourceSlot> listResourceSlot = [];
    /// <summary>
    /// Created with the panel, because Layout assigns the members of this object and of the neutral
    /// one and needs both to exist.
    /// </summary>
    public OccupiedResource occupiedResource = new();
    public NeutralResource neutralResource = new();
    public Sprite icoPlanet;

    [Transient] PostSlot? postSlot;
    [Transient] long planetNo;
    /// <summary>
    /// The location label of whichever block was filled last. Both blocks share one tap handler,
    /// which reads the tile from this label; it is null until a report has been filled in.
    /// </summary>
    [Transient] Label? lblLocation;

    public void SetData(PostSlot post)
    {
        postSlot = post;
        SetTargetInfo();
        SetResourceInfo();
    }

    public void SetTargetInfo()
    {
        if (postSlot == null || PostModel.GetContentDTOByCategoryType(postSlot) is not ResourceScoutDTO scout) return;
        // planet_no is the place on the map and feeds the location link; planet_id is the kind of
        // field and selects the grade, sprite and name.
        planetNo = scout.planet_no;
        var terms = TermModel.instance;
        // Without a resource row for the id the grade is left blank, and the rest of the panel is
        // still filled.
        string grade = WorldUtil.GetResource_idDTO(scout.planet_id) is { } row ? terms.getTerm("galaxy_resource_nc_grade_" + row.grade) : "";
        icoPlanet.SpriteName = PostModel.GetGatherableResourceSpriteName(scout.planet_id);
        // A report without a nation means that the field is unoccupied; that alone chooses between
        // the two blocks.
        if (scout.nation is { } nation)
        {
            occupiedResource.lblGrade.Text = grade;
            occupiedResource.lpUserName.SetPlain(PostModel.GetTaggedName(nation.clan_name, nation.name));
            occupiedResource.lpUserLevel.Text = terms.GetTermTerm("post_hq_level", nation.hq_level);
            occupiedResource.lpLocation.Text = ReportScout.Location(planetNo);
            occupiedResource.icoUser.Texture = ResourceUtil.GetUserIco(nation.picture);
            lblLocation = occupiedResource.lpLocation;
        }
        else
        {
            neutralResource.lblName.Text = terms.getGalaxyObjectName(scout.planet_id);
            neutralResource.lblGrade.Text = grade;
            neutralResource.lpLocation.Text = ReportScout.Location(planetNo);
            lblLocation = neutralResource.lpLocation;
        }
        DetermineShowTargetInfoContents(scout.nation != null, false);
    }

    public void SetResourceInfo()
    {
        // The list pattern asks for at least one slot, which Layout adds; only that first slot is
        // used, as a field holds one resource.
        if (postSlot == null || PostModel.GetContentDTOByCategoryType(postSlot) is not ResourceScoutDTO scout || listResourceSlot is not [var first, ..])
            return;
        first.icoResource.SpriteName = PostModel.GetGatherableResourceSpriteName(scout.planet_id);
        first.lpResourceQuantity.Text = Common.GetCommaFormat(scout.amount);
        first.parent.SetActive(true);
    }

    public void DetermineShowTargetInfoContents(bool occupied, bool planet)
    {
        occupiedResource.parent.SetActive(occupied);
        // Layout puts this label under the field's icon, outside the occupied block, so hiding the
        // parent would not hide it.
        occupiedResource.lblGrade.SetActive(occupied);
        neutralResource.parent.SetActive(!occupied);
    }

    public void OnLblLocationClick()
    {
        if (lblLocation != null) ReportScout.RaiseLocation(lblLocation);
    }

    /// <summary>
    /// The two blocks are stacked in the same space, so only one may be active at a time; the
    /// neutral one starts hidden.
    /// </summary>
    protected override SceneObject Layout()
    {
        var slot = new ReportScoutPlayerPlanet.ResourceSlot();
        listResourceSlot.Add(slot);
        slot.parent = Ui.Amount(out slot.icoResource, out slot.lpResourceQuantity, 28);
        slot.lpResourceQuantity.Object.FontSize(20).Bold();
        occupiedResource.parent = Ui.Column(
            ReportScout.Owner(out occupiedResource.icoUser, out occupiedResource.lpUserName, out occupiedResource.lpUserLevel,
                out occupiedResource.lpLocation, OnLblLocationClick)).Gap(8);
        var grade = Ui.Text().Small().Muted().Centred().As(out occupiedResource.lblGrade);
        neutralResource.parent = Ui.Column(
            Ui.Text().FontSize(20).Bold().As(out neutralResource.lblName),
            Ui.Text().Muted().As(out neutralResource.lblGrade),
            Ui.Row(Ui.Icon("glyph_location", 18, Theme.Muted), Ui.Text().OnTap(OnLblLocationClick).As(out neutralResource.lpLocation)).Gap(6),
            Ui.Text("post_scout_unoccupied").Small().Tint(Theme.Good)).Gap(4).Hidden();
        return Ui.Row(
            Ui.Column(Ui.Well(Ui.Icon("", 72).As(out icoPlanet)).Size(104, 104), grade).Gap(6),
            Ui.Stack(occupiedResource.parent, neutralResource.parent).Grow(),
            Ui.Column(Ui.Heading("post_scout_field_amount"), slot.parent).Gap(8).Width(260)).Gap(16).Pad(16).Back("plate", Theme.Row);
    }
}

/// <summary>The scouted clan base and its owner.</summary>
public sealed class ReportScoutVorhold : Behaviour
{
    public sealed class ScoutTarget
    {
        public SceneObject parent;
        public Picture icoUser;
        public Label lpVorholdName, lpUserHQLevel, lpUserName, lpLocation;
    }

    public ScoutTarget scoutTarget = new();
    /// <summary>
    /// Only the row with the owner's portrait, name and level; the clan base's own name and
    /// location lie outside it.
    /// </summary>
    public SceneObject userInfoObject;

    [Transient] PostSlot? postSlot;
    [Transient] long planetNo;

    public Label lblLocation => scoutTarget.lpLocation;

    public void SetData(PostSlot post)
    {
        postSlot = post;
        SetTargetInfo();
    }

    public void SetTargetInfo()
    {
        // A clan base arrives in the same content class as a player's planet, so the class cannot
        // tell them apart; ReportScout has already done so by the post's type.
        if (postSlot == null || PostModel.GetContentDTOByCategoryType(postSlot) is not PlanetScoutReportDTO { nation: { } nation }) return;
        planetNo = nation.planet_no;
        scoutTarget.lpVorholdName.Text = TermModel.instance.getTerm("vorhold") + " " + PostModel.GetClanName(nation.clan_name);
        scoutTarget.icoUser.Texture = ResourceUtil.GetUserIco(nation.picture);
        scoutTarget.lpUserName.SetPlain(PostModel.GetTaggedName(nation.clan_name, nation.name));
        scoutTarget.lpUserHQLevel.Text = TermModel.instance.GetTermTerm("post_hq_level", nation.hq_level);
        scoutTarget.lpLocation.Text = ReportScout.Location(planetNo);
        // With an empty player name the owner's row is hidden, while the base's name and location
        // stay.
        userInfoObject.SetActive(!string.IsNullOrEmpty(nation.name));
    }

    public void OnLblLocationClick() => ReportScout.RaiseLocation(lblLocation);

    protected override SceneObject Layout() => scoutTarget.parent = Ui.Row(
        Ui.Well(Ui.Icon("glyph_clan", 64, Theme.Good)).Size(104, 104),
        Ui.Column(
            Ui.Text().FontSize(20).Bold().Plain().As(out scoutTarget.lpVorholdName),
            Ui.Row(Ui.Icon("glyph_location", 18, Theme.Muted), Ui.Text().OnTap(OnLblLocationClick).As(out scoutTarget.lpLocation)).Gap(6),
            Ui.Row(Ui.Tile(out scoutTarget.icoUser, 56),
                Ui.Column(Ui.Text().Bold().Plain().As(out scoutTarget.lpUserName), Ui.Text().Small().Muted().As(out scoutTarget.lpUserHQLevel))
                    .Gap(2).Middle()).Gap(12).As(out userInfoObject)).Gap(8).Grow()).Gap(16).Pad(16).Back("plate", Theme.Row);
}

/// <summary>The ships of one fleet that a scout saw, by class; what it could not see reads "?".</summary>
public sealed class ReportScoutFleet : Behaviour
{
    /// <summary>
    /// Selects the content class that the fleet is read from: ResourceScoutDTO for a field,
    /// PlanetScoutReportDTO for a planet or clan base.
    /// </summary>
    public enum SCOUT_TYPE { PLANET_SCOUT, RESOURCE_SCOUT }
    public enum FLEET_TYPE { FLEET, SUPPORT_FLEET }

    const string Unknown = "?";

    public sealed class ShipSlot
    {
        public Constant.SHIP_TYPE shipType;
        public SceneObject parent;
        public Label lpShipName, lpShipQuantity;
    }

    public readonly List<ShipSlot> listShipSlot = [];
    public Label lblTitle;
    public SceneObject lblFleetNone;

    [Transient] PostSlot? postSlot;
    [Transient] SCOUT_TYPE scoutType;
    [Transient] FLEET_TYPE fleetType;

    /// <summary>
    /// SetFleetInfo takes no arguments and reads these three fields, so they have to be set before
    /// it is called.
    /// </summary>
    public void SetData(PostSlot post, SCOUT_TYPE scout, FLEET_TYPE kind)
    {
        (postSlot, scoutType, fleetType) = (post, scout, kind);
        lblTitle.Text = TermModel.instance.getTerm(kind == FLEET_TYPE.SUPPORT_FLEET ? "supported_fleets" : "post_scout_fleet");
        SetFleetInfo();
    }

    /// <summary>A supporting fleet is never revealed: a scout sees only the ships that the target keeps itself.</summary>
    public void SetFleetInfo()
    {
        if (postSlot == null) return;
        var content = PostModel.GetContentDTOByCategoryType(postSlot);
        // Content of the other class, or none, makes the record null; every row then reads "?".
        var record = scoutType == SCOUT_TYPE.RESOURCE_SCOUT ? (content as ResourceScoutDTO)?.fleet : (content as PlanetScoutReportDTO)?.fleet;
        var ships = fleetType == FLEET_TYPE.FLEET ? record?.ships : record?.support;
        // For the supporting fleet this is false even when the record has its ships, so their
        // counts are never read.
        bool revealed = record != null && ships != null && fleetType == FLEET_TYPE.FLEET;
        long total = 0;
        foreach (var slot in listShipSlot)
        {
            // Types above FLAGSHIP are folded into it and so read its count and name. The number
            // serves twice: as text it is the key into the ships, and it ends the term key of the
            // name.
            long shipClass = Math.Min((long)slot.shipType, (long)Constant.SHIP_TYPE.FLAGSHIP);
            string quantity = Unknown;
            // A class that is in the record with 0 ships reads "0"; a class missing from it keeps
            // the "?".
            if (revealed && ships!.TryGetValue(shipClass.ToString(), out long count))
            {
                quantity = Common.GetCommaFormat(count);
                total += count;
            }
            slot.lpShipQuantity.Text = quantity;
            slot.lpShipName.Text = TermModel.instance.getTerm("ship_type_" + shipClass);
        }
        // The total is also 0 when the fleet is not revealed, because nothing was added up.
        // Testing both keeps the panel from calling an unseen fleet empty.
        lblFleetNone.SetActive(revealed && total == 0);
    }

    /// <summary>
    /// Builds one row for each of the ship types 1 to 5; SetFleetInfo only rewrites these rows and
    /// makes none.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
        Ui.Heading().As(out lblTitle),
        Ui.Column(Enumerable.Range(1, 5).Select(type => Row((Constant.SHIP_TYPE)type))).Gap(4),
        Ui.Text("post_scout_fleet_none").Small().Muted().As(out lblFleetNone).Hidden()).Gap(8).Pad(16).Back("plate", Theme.Row);

    /// <summary>
    /// The slot keeps its ship type, which is all that ties the row to a class when the counts
    /// arrive.
    /// </summary>
    SceneObject Row(Constant.SHIP_TYPE type)
    {
        var slot = new ShipSlot { shipType = type };
        listShipSlot.Add(slot);
        return slot.parent = Ui.Card(Ui.Icon($"icon_shiptype_{(int)type}", 24, Theme.Accent), Ui.Text().Grow().As(out slot.lpShipName),
            Ui.Text().FontSize(18).Bold().As(out slot.lpShipQuantity)).MinHeight(38).Pad(12, 2);
    }
}
