/*
 * Supplies the robotics records with the clock, the tables and the inventory. The queue's members
 * pass the current time to the record's own methods, and the table members answer 0 for an unknown
 * tron. The buff texts all come from GetBuffsString, which the two other text methods call with
 * their own settings.
 */
namespace Halden.Client;

/// <summary>The robotics queue by the server's clock, and the texts that list a tron's buffs.</summary>
public static class TronOperations
{
    static GameDataModel Tables => GameDataModel.instance;

    extension(UserData.TronDTO robotics)
    {
        // Parts are held as items, so the count comes from the player's inventory and not from the
        // robotics record.
        public long GetHavePartsCount(long partsId) => UserDataModel.instance.item.GetItemCount(partsId);

        public long GetPastTime() => robotics.PastTimeAt(Common.GetNowTime());

        public bool IsExistsCompleteOrder() => robotics.HasCompleteOrderAt(Common.GetNowTime());

        public List<long>? GetOrderCompleteSlots() => robotics.CompleteOrdersAt(Common.GetNowTime());

        public void RemoveOrder(long slotID) => robotics.RemoveOrderAt(slotID, Common.GetNowTime());
    }

    extension(TronSlotDTO tron)
    {
        public long tronTier => Tables.tron.GetData(tron.tron_id)?.tier ?? 0;
        public long tronType => Tables.tron.GetData(tron.tron_id)?.type ?? 0;

        public long GetValueOption(long optionID) => Tables.TronOptionValue(tron, optionID);

        public string GetBuffListString(bool isValueColor, long plusLevel = 0) =>
            tron.GetBuffsString(isValueColor, plusLevel, null);

        /// <summary>One line for each option, with its difference from another tron's when those are given.</summary>
        public string GetBuffsString(bool isValueColor, long plusLevel, long[]? comparedValues)
        {
            string colour = isValueColor ? TermModel.instance.getTerm("c_yellow") : "";
            // Allows a preview of a higher level: strength 4 with plusLevel 2 gives the texts of
            // level 6, and the tron stays unchanged.
            long level = tron.strengthen_level + plusLevel;
            // An option of 0 gives no line but still takes up its place, so comparedValues needs
            // one entry for each option, in the same order.
            return string.Concat(tron.Options.Select((option, place) =>
                option == 0 ? "" : Tables.tronBuff.GetDescString(option, level, colour, comparedValues?[place] ?? 0) + "\n"));
        }

        // The difference is this tron's value less the other's, so 12 against 9 gives 3. Values
        // are matched by option and not by place. Without another tron the list is plain, whatever
        // isValueColor says.
        public string GetBuffListCompareValues(TronSlotDTO? compareSlot, bool isValueColor) => compareSlot == null
            ? tron.GetBuffsString(false, 0, null)
            : tron.GetBuffsString(isValueColor, 0,
                [.. tron.Options.Select(option => tron.GetValueOption(option) - compareSlot.GetValueOption(option))]);
    }
}
