/*
 * Takes named sections out of a server reply and writes them into the player's models, then
 * notifies the screens that depend on some of them. There are two ways in. OnCommandReply runs
 * CommonAPIResp on a successful command, before the next request starts and before the command's
 * callback. CommonUpdate merges the holdings, slots and payments, and CommonAPIResp doesn't call
 * it, so code that wants those merged has to do so itself. Sections are optional throughout: a
 * missing one leaves its model alone.
 */
namespace Halden.Client;

// The pieces of the player's state that any reply may carry.
partial class ServerConnecter
{
    static UserDataModel User => UserDataModel.instance;

    public void CommonUpdate(string? data) => CommonUpdate(new Reply(data));

    /// <summary>Merges the known sections into the models. A list that a section omits is kept; an empty one clears.</summary>
    public void CommonUpdate(Reply reply)
    {
        // Whole sections go in before single slots. A reply with both "building" and
        // "building_slot" replaces the building model first and then updates the slot in the new
        // one; the other way round, the slot's change would be lost.
        MergeHoldings(reply);
        MergeSideSections(reply);
        MergeSlots(reply);
        MergeFlagships(reply);
        if (reply.TryGet("pay", out PayDTO? pay))
        {
            // Here alone an empty list means "unchanged" as well.
            if (pay.history is []) pay.history = User.pay.history;
            if (pay.reward is []) pay.reward = User.pay.reward;
            if (pay.appear is []) pay.appear = User.pay.appear;
            User.pay = pay;
        }
    }

    /// <summary>What is applied for every successful command, before its own handler runs.</summary>
    static void CommonAPIResp(RequestAPI request, Reply reply)
    {
        // Here the user data is nested under "user_data", while in a full load the reply itself is
        // the data. Wrapping the nested object in a Reply yields the text that LoadUserData takes.
        if (request.GetCC() == RequestAPI.CreateNation && reply.Has("user_data"))
            LoadUserData(new Reply(reply.Get<object>("user_data")).Text, markItemsSeen: true);
        if (request.IsFullLoad) LoadUserData(reply.Text, markItemsSeen: false);
        // A whole load starts the inventory as seen; a re-read of some sections (a fleet coming home, the trading
        // post) keeps the marks of what the player hasn't looked at yet, and marks what grew.
        if (request.IsFullLoad && reply.Has("item")) User.SetAllItemNotNew();

        if (reply.TryGet("mission", out UserData.MissionDTO? mission))
        {
            User.mission = mission;
            EventManager.Notify(EventEnum.MissionUpdate);
        }
        if (reply.TryGet("event_state", out EventDTO? state))
        {
            // Zero counts as "not sent": with 5 stored, a reply of 0 leaves 5 and a reply of 6
            // stores 6. The value has to be copied before the stored state is replaced.
            if (state.continue_day == 0) state.continue_day = User.event_state.continue_day;
            User.event_state = state;
        }
        if (reply.TryGetRecord("sv_event", out ServerEventDTO? events))
        {
            if (events.list != null) User.UpdateEventList(events.list);
            User.UpdateEventGet(events.get);
            // Must be worked out before the stored count is overwritten below. Only a rise from
            // zero counts: 0 to 2 starts the reward check, 2 to 3 doesn't. A full load stores the
            // count without starting it.
            bool due = events.stacks > 0 && User.sv_event.stacks == 0;
            User.sv_event.stacks = events.stacks;
            if (due && !request.IsFullLoad) WebEvent.instance.CheckAutoRewardAtHome();
        }
        if (reply.TryGet("completed_achievement", out long completed)) AchievementPopup.completed_achievement = completed;
        if (reply.TryGetRecord("help_slot", out ClanHelpInfoDTO? help))
        {
            var helps = ClanModel.instance.help;
            // A help entry is identified by idx and user_no together. A known one is replaced in
            // place and keeps its position; a new one goes to the end.
            int index = helps.FindIndex(known => known.idx == help.idx && known.user_no == help.user_no);
            if (index >= 0) helps[index] = help;
            else helps.Add(help);
        }
    }

    static void LoadUserData(string userData, bool markItemsSeen)
    {
        // While the tutorial runs, the text is only handed over as temporary data, and the live
        // model, the fleets and the item marks are left as they are by this method.
        if (TutorialManager.IsRunning)
        {
            User.SetTempUserData(userData);
            return;
        }
        User.Set(userData);
        // Needs the model filled by Set just above, since it reads the fleets that were loaded
        // there.
        GalaxyDataModel.FollowFleetsHome(User.fleet.sallys);
        if (markItemsSeen) User.SetAllItemNotNew();
        SingularManager.AppStart();
    }

    static void MergeHoldings(Reply reply)
    {
        if (reply.TryGet("nation", out NationDTO? nation))
        {
            User.nation = nation;
            SocialManager.SetGoogleLeaderboardRank(nation.power);
        }
        if (reply.TryGet("ship", out UserData.ShipDTO? ship)) User.UpdateShip(ship);
        if (reply.TryGet("building", out UserData.BuildingDTO? building))
        {
            // The incoming object replaces the stored one whole, so lists it omits must be carried
            // over before the assignment. If only holdings arrive, the new holdings end up beside
            // the old councils.
            building.holdings = building.holdings.OrKept(User.building.holdings);
            building.councils = building.councils.OrKept(User.building.councils);
            User.building = building;
        }
        if (reply.TryGet("fleet", out FleetDTO? fleet))
        {
            User.UpdateFleet(fleet);
            EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
        }
        // Follows the "fleet" section, so that the buffs land on the fleet object that UpdateFleet
        // leaves in place. The factory list below follows "ship" for the same reason.
        if (reply.TryGet("fleet_buff", out List<FleetBuffSlot>? buffs)) User.fleet.fleet_buff = buffs;
        if (reply.TryGet("research", out UserData.ResearchDTO? research))
        {
            research.holdings = research.holdings.OrKept(User.research.holdings);
            User.research = research;
        }
        if (reply.TryGet("factory", out List<FactorySlotDTO>? factory)) User.ship.factory = factory;
        if (reply.TryGet("hero", out HeroDTO? hero)) User.UpdateHero(hero);
        if (reply.TryGet("item", out UserData.ItemDTO? item)) User.UpdateItem(item);
    }

    static void MergeSideSections(Reply reply)
    {
        if (reply.TryGet("record", out RecordDTO? record)) User.UpdateRecord(record);
        if (reply.TryGet("trade", out TradeDTO? trade))
        {
            trade.holdings = trade.holdings.OrKept(TradeDataModel.instance.trade.holdings);
            TradeDataModel.instance.trade = trade;
        }
        if (reply.TryGet("radar", out RadarDTO? radar))
        {
            User.TakeRadar(radar);
            EventManager.Notify(EventEnum.GalaxyRadarUiUpdate);
        }
        if (reply.TryGet("tron", out UserData.TronDTO? tron))
        {
            tron.trons = tron.trons.OrKept(User.tron.trons);
            tron.orders = tron.orders.OrKept(User.tron.orders);
            User.tron = tron;
        }
        if (reply.TryGet("alien", out UserData.AlienDTO? alien))
        {
            User.alien = alien;
            EventManager.Notify(EventEnum.UserDataAlienUpdate);
        }
    }

    static void MergeSlots(Reply reply)
    {
        if (reply.TryGetRecord("building_slot", out BuildingSlotDTO? building)) User.UpdateBuildingSlot(building);
        if (reply.TryGetRecord("hero_slot", out HeroSlotDTO? hero)) User.UpdateHeroSlot(hero, false, false);
        if (reply.TryGet("achievement", out UserData.AchievementDTO? achievement)) User.achievement = achievement;
        if (reply.TryGetRecord("item_slot", out UserData.ItemDTO.ItemSlotDTO? item)) User.UpdateItemSlot(item);
        // Runs after the single "item_slot", so if both name the same slot, the list's entry is
        // applied last.
        foreach (var slot in reply.List<UserData.ItemDTO.ItemSlotDTO>("item_slots")) User.UpdateItemSlot(slot);
    }

    static void MergeFlagships(Reply reply)
    {
        if (reply.TryGet("flagship_slots", out List<UserData.FlagshipDTO.FlagshipSlotDTO>? slots))
        {
            foreach (var each in slots) User.UpdateFlagshipSlot(each);
            EventManager.Notify(EventEnum.FlagshipFactoryUIDataUpdate);
        }
        // A single slot takes precedence: a whole "flagship" section is read only when no
        // "flagship_slot" came. With neither, the method returns, as the slot list above has
        // already sent its own notification.
        if (reply.TryGetRecord("flagship_slot", out UserData.FlagshipDTO.FlagshipSlotDTO? slot)) User.UpdateFlagshipSlot(slot);
        else if (reply.TryGetRecord("flagship", out UserData.FlagshipDTO? flagship)) User.flagship = flagship;
        else return;
        EventManager.Notify(EventEnum.FlagshipFactoryUIDataUpdate);
    }
}
