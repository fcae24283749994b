namespace Halden.Client;

partial class UserDataModel
{
    public void UpdateBuildingSlot(BuildingSlotDTO slot) => building.holdings.Upsert(slot, held => held.building_id);

    public void UpdateShipSlot(ShipSlotDTO slot) => ship.holdings.Upsert(slot, held => held.slot_id);

    public void UpdateFactorySlot(FactorySlotDTO slot) => ship.factory.Upsert(slot, held => held.ship_type);

    public void UpdateResarchSlot(UserData.ResearchDTO.ResearchSlotDTO slot) =>
        research.holdings.Upsert(slot, held => held.research_id);

    public void UpdateFlagshipSlot(UserData.FlagshipDTO.FlagshipSlotDTO slot) =>
        flagship.holdings.Upsert(slot, held => held.ship_id);

    /// <summary>Replaces the section, but keeps the lists that it came without.</summary>
    public void UpdateShip(UserData.ShipDTO sent)
    {
        sent.holdings = sent.holdings.OrKept(ship.holdings);
        sent.factory = sent.factory.OrKept(ship.factory);
        ship = sent;
    }

    /// <inheritdoc cref="UpdateShip"/>
    public void UpdateFleet(FleetDTO sent)
    {
        sent.sallys = sent.sallys.OrKept(fleet.sallys);
        sent.presets = sent.presets.OrKept(fleet.presets);
        sent.fleet_buff = sent.fleet_buff.OrKept(fleet.fleet_buff);
        fleet = sent;
    }

    /// <inheritdoc cref="UpdateShip"/>
    public void UpdateHero(HeroDTO sent)
    {
        sent.holdings = sent.holdings.OrKept(hero.holdings);
        sent.rookies = sent.rookies.OrKept(hero.rookies);
        sent.veterans = sent.veterans.OrKept(hero.veterans);
        hero = sent;
        CheckTimeLevelUp(true);
    }

    /// <summary>Replaces the inventory and marks as new whatever it has more of.</summary>
    public void UpdateItem(UserData.ItemDTO item)
    {
        foreach (var slot in item.holdings)
        {
            var old = this.item.holdings.FindBy(slot.id, static held => held.id);
            slot.isNew = old == null || slot.count > old.count || old.isNew;
        }
        this.item = item;
        item.MakeDictionary();
        itemsLevel = nation.level;
    }

    public void UpdateItemSlot(UserData.ItemDTO.ItemSlotDTO slot)
    {
        if (item.getItemSlot(slot.id) != null) item.ReplaceItemSlot(slot);
        else item.addItemSlot(slot.id, slot.count);
    }

    /// <summary>
    /// The server grants each level's items and policy points without sending them, so they are added here, once, for the
    /// levels that the inventory and the policies last sent by the server didn't have yet: however the level was reached,
    /// even while no screen was there to see it.
    /// </summary>
    public void TakeLevelRewards()
    {
        // A reply may tell the level before the tables have come: its rewards wait for them.
        if (Tables.nationLevel.data.FindBy(nation.level, static row => row.lv) == null) return;
        for (var level = itemsLevel + 1; level <= nation.level; level++)
        {
            foreach (var reward in Tables.nationLevelReward.data.Where(row => row.lv == level))
                item.addItemSlot(reward.item_id, reward.item_qty);
        }
        for (var level = policyLevel + 1; level <= nation.level; level++)
            policy.policy_point += Tables.nationLevel.data.FindBy(level, static row => row.lv)?.policy_point ?? 0;
        (itemsLevel, policyLevel) = (Math.Max(itemsLevel, nation.level), Math.Max(policyLevel, nation.level));
    }

    public void UpdateEventList(List<EventListDTO> newList)
    {
        sv_event.list = newList;
        EventManager.Notify(EventEnum.ServerEventUpdate);
    }

    public void UpdateEventGet(List<EventGetDTO>? gets)
    {
        foreach (var earned in gets ?? [])
        {
            event_state.AddPoint(earned.event_id, earned.event_pt);
            earned.event_items.ForEach(slot => item.addItemSlot(slot.id, slot.count));
        }
    }

    public void UpdateRecord(RecordDTO newRecord) => record = newRecord;

    public void UpdateNpcBestRecord(long newNpcBestRecord) => record.npc_best_record = newNpcBestRecord;

    public void AddPolicy(long category, long id)
    {
        if (PolicyCheck(category, id)) return;
        if (PolicySlot(category) is { } slot) slot.ids = [.. slot.ids, id];
        else policy.holdings.Add(new() { category = category, ids = [id] });
    }

    public void ResetFlagshipEquipSlots(List<long> equip_slot_ids)
    {
        foreach (var slot in flagship_equipslot.holdings.Where(slot => equip_slot_ids.Contains(slot.slot_id)))
            slot.equipped = 0;
    }
}
