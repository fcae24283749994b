namespace Halden.Client;

// The list of ships, and the figures of the fleet that they make.
partial class Fleet_Popup
{
    const long TutorialShip = 101, TutorialQuantity = 10;

    public Grid grid;
    public FleetDragScrollViewItem sample;
    public Label lblScale, lblPower, lblLoadage, lblTime, lblStamina;
    public Bar barScale;
    public SceneObject objTime, objStamina;

    readonly List<FleetDragScrollViewItem> scrollViewItemList = [];

    /// <summary>The rows that an automatic fill has yet to write, one in each frame.</summary>
    readonly Queue<Filling> filling = [];

    // Summed by a loop: a query over the rows would be compiled on the popup's first opening.
    public long FleetScale => Total(row => row.GetFleetScale());
    public long FleetPower => Total(row => row.GetPower()) + (selectedFlagShipInfo?.Hull().GetCombatRating() ?? 0);

    public long FleetLoadage => Tables.HeroLoadage(selectedHeroInfo, User.tron,
        Total(row => row.GetLoadage()) + (selectedFlagShipInfo?.Hull().loadage ?? 0));

    public long GetFleetScaleMax() => Tables.FleetScaleLimit(User.fleet, selectedHeroInfo, User.tron);

    /// <summary>How many ships of a row fit beside those of the others.</summary>
    public long GetAvailableQuantity(FleetDragScrollViewItem row) =>
        Math.Max(0, (GetFleetScaleMax() - FleetScale + row.GetFleetScale()) / row.ShipSize);

    public void OnQuantityChanged(FleetDragScrollViewItem changed)
    {
        foreach (var row in scrollViewItemList)
        {
            row.bgSelected.SetActive(row == changed);
            // What fits into the fleet has changed for every row.
            row.ShowSteps();
        }
        SetModified(true);
        ShowFigures();
    }

    public void OnBtnAutoClick() => Fill((_, quantity) => quantity);
    public void OnBtnTutorialSetClick() => Fill((stack, _) => stack.ship_id == TutorialShip ? TutorialQuantity : 0);

    protected override void OnUpdate()
    {
        if (filling.TryDequeue(out var next)) next.Row.SetQuantity(next.Quantity);
    }

    long Total(Func<FleetDragScrollViewItem, long> of)
    {
        var total = 0L;
        foreach (var row in scrollViewItemList) total += of(row);
        return total;
    }

    void Fill(Func<ShipSlotDTO, long, long> quantityOf)
    {
        var squads = Fleet_Preset_Auto.GetAutoSquads(Tables, User.ship.holdings, GetFleetScaleMax());
        ClearRows();
        foreach (var row in scrollViewItemList)
            if (squads.TryGetValue(row.Stack.slot_id, out var quantity)) filling.Enqueue(new(row, quantityOf(row.Stack, quantity)));
    }

    void ClearRows()
    {
        filling.Clear();
        foreach (var row in scrollViewItemList) row.SetQuantity(0);
    }

    List<FleetSquadSlotDTO> Squads() => [.. scrollViewItemList.Where(row => row.Quantity != 0)
        .Select(row => new FleetSquadSlotDTO { ship_slot_id = row.Stack.slot_id, quantity = row.Quantity })];

    void SetScrollView()
    {
        foreach (var row in scrollViewItemList) row.Object.DestroyNow();
        scrollViewItemList.Clear();
        filling.Clear();
        User.ship.holdings.Sort((left, right) => Rank(right).CompareTo(Rank(left)));
        foreach (var stack in User.ship.holdings.Where(stack => Fleet_Preset_Auto.CanSail(Tables, stack)))
        {
            var row = sample.Instantiate(grid.Object);
            row.SetData(stack, this);
            scrollViewItemList.Add(row);
        }
        // Ships that a fight left damaged sail again only once repaired, which is then what the player needs to hear.
        bool damaged = User.ship.holdings.Exists(stack => stack.damage_quantity + stack.repair_quantity > 0);
        objNoShips.ShowEmpty(scrollViewItemList.Count == 0, damaged ? "fleet_setup_no_ships_damaged" : "fleet_setup_no_ships");
        grid.Reposition();

        static (long, long) Rank(ShipSlotDTO stack) => (stack.ship_tier, Tables.GetShipInfoById(stack.ship_id)?.ship_size ?? 0);
    }

    void ShowFigures()
    {
        var (scale, limit) = (FleetScale, GetFleetScaleMax());
        lblScale.Text = $"{Common.GetCommaFormat(scale)} / {Common.GetCommaFormat(limit)}";
        lblScale.Color = scale > limit ? Theme.Bad : Theme.Text;
        barScale.Value = (float)scale / Math.Max(1, limit);
        (lblPower.Text, lblLoadage.Text) = (Common.GetCommaFormat(FleetPower), Common.GetCommaFormat(FleetLoadage));
    }

    /// <summary>A bounty and an outpost are fought on the spot, for stamina; anything else is flown to.</summary>
    void DetermineShowBtnAttackInfo()
    {
        if (popupType != FleetPurpose.FleetSally) return;
        var isBounty = targetNo <= 0 || User.alien.bounty_target_no == targetNo;
        var flies = !isBounty && outpostId <= 0;
        objTime.SetActive(flies);
        objStamina.SetActive(!flies);
        if (!flies)
        {
            lblStamina.Text = $"{WorldUtil.GetAlienNpc_idDTO(isBounty ? User.alien.npc_id : outpostId)?.stamina}";
            return;
        }
        var bonus = Tables.SailBonus(FormationId, selectedFlagShipInfo, selectedHeroInfo, User.research);
        var seconds = WorldUtil.GetLeadTimeToMove(targetNo, WorldUtil.MyWorldNo(), WorldUtil.GetTargetBuff(TargetType), bonus);
        lblTime.Text = Common.GetTimerFormat(seconds) is { Length: > 0 } time ? time : "00:00:00";
    }

    sealed record Filling(FleetDragScrollViewItem Row, long Quantity);
}
