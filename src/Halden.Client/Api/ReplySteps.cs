using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>Steps that the replies of several features have in common.</summary>
static class ReplySteps
{
    static UserDataModel User => UserDataModel.instance;

    extension(Command command)
    {
        public Command TakeNation() => command.On<NationDTO>("nation", nation => User.nation = nation);

        /// <summary>Takes over the count of the item that was used, and announces it.</summary>
        public Command TakeItemSlot() => command.On<ItemSlotDTO>("item_slot", slot => User.item.ReplaceItemSlot(slot));

        /// <summary>Takes over the count of the item that was used, silently.</summary>
        public Command TakeItemCount() => command.On<useItem>("item_slot", used => ModelUtil.SetItemCount(used));

        public Command TakeItemSlots() => command.Each<ItemSlotDTO>("item_slots", slot => User.UpdateItemSlot(slot));

        /// <summary>What a speed-up was paid with: an item or the nation's crystals.</summary>
        public Command TakePayment() => command.TakeItemSlot().TakeNation();

        public Command TakeHero(string key = "hero_slot", bool checkLevelUp = false) =>
            command.On<HeroSlotDTO>(key, hero => User.UpdateHeroSlot(hero, checkLevelUp));

        /// <summary>Stores a fleet that has just left, and shows it on the map.</summary>
        public Command TakeSally() => command.On<FleetSlotDTO>("fleet_slot", fleet =>
        {
            User.ReplaceSallyFleetSlot(fleet);
            EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
            EventManager.Notify(new GalaxyArmadaFleetSallySlotDTO(fleet));
        });

        public Command TakeAlien() => command.On<UserData.AlienDTO>("alien", alien =>
        {
            User.alien = alien;
            EventManager.Notify(EventEnum.UserDataAlienUpdate);
        });

        /// <summary>Adds each amount that is above 0, under the name of its resource.</summary>
        public Command WithAmounts(long gold, long metal, long cosment, long dark) => command
            .With("gold", gold, when: gold > 0)
            .With("metal", metal, when: metal > 0)
            .With("cosment", cosment, when: cosment > 0)
            .With("dark", dark, when: dark > 0);

        public Command DropEndedHelp() => command.Call(() => User.RemoveRequestHelp(WORK_TYPE.NONE, 0));

        public Command ShowPower() => command.Call(ReplyFeedback.ShowPower);

        public Command Sound(Enum id) => command.Call(() => Audio.Play(id.ToString()));
    }
}
