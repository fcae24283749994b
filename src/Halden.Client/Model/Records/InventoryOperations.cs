/*
 * Changes item counts while keeping the list holdings and its index dic_holdings in step. Both
 * hold the same slot objects, so a new count shows in both, but adding or removing a slot must
 * touch both. Single changes end in Announce, which notifies listeners and answers the count;
 * refused ones end in Refuse, which logs and answers -1 without an event. After the list itself
 * has been replaced, MakeDictionary has to run before slots are looked up by id.
 */
using static Halden.Shared.UserData.ItemDTO;

namespace Halden.Client;

/// <summary>Changes to the inventory; each is announced, so that open screens refresh their counts.</summary>
public static class InventoryOperations
{
    const long Failed = -1;

    extension(UserData.ItemDTO items)
    {
        public void addItemSlot(long _id, long _amount)
        {
            if (items.getItemSlot(_id) is not { } slot)
            {
                items.dic_holdings[_id] = slot = new() { id = _id };
                items.holdings.Add(slot);
            }
            slot.count += _amount;
            slot.isNew = true;
            if (slot.count < 0) Log.Error($"Error... Item Count : {slot.count}");
            Announce(slot);
        }

        public void removeItemSlot(long _id)
        {
            // The index gives back the very slot that the list must drop. An id that isn't held
            // causes no event.
            if (!items.dic_holdings.Remove(_id, out var slot)) return;
            items.holdings.Remove(slot);
            Announce(slot);
        }

        /// <summary>Answers the count that is left, or -1 when the player has too few.</summary>
        public long useItemSlot(long _id, long _useCount)
        {
            if (items.getItemSlot(_id) is not { } slot) return Refuse($"Error... item not found : {_id}");
            if (slot.count < _useCount) return Refuse($"Error... item count small : {slot.count} , use count : {_useCount}");
            // A slot that is used up stays in the inventory: using 3 of 3 answers 0, which callers
            // must tell apart from the -1 of a refusal.
            slot.count -= _useCount;
            return Announce(slot);
        }

        /// <summary>Takes over the count of that slot and answers it, or -1 when the held count is negative.</summary>
        public long ReplaceItemSlot(ItemSlotDTO itemSlot)
        {
            if (items.getItemSlot(itemSlot.id) is not { } slot)
            {
                Log.Info($"Error... item not found : {itemSlot.id}");
                // addItemSlot announces the change itself, so this branch returns without a second
                // event.
                items.addItemSlot(itemSlot.id, itemSlot.count);
                return itemSlot.count;
            }
            if (slot.count < 0) return Refuse($"Error... item count small : {slot.count}");
            // Compared before the count is overwritten: going from 4 to 6 marks the item as new,
            // while going from 6 to 4 leaves the mark as it was.
            slot.isNew |= slot.count < itemSlot.count;
            slot.count = itemSlot.count;
            return Announce(slot);
        }

        /// <summary>Rebuilds the index, and announces without arguments that any count may have changed.</summary>
        public void MakeDictionary()
        {
            items.dic_holdings.Clear();
            // When an id occurs twice, the first slot in the list keeps its place in the index.
            foreach (var slot in items.holdings)
                if (!items.dic_holdings.TryAdd(slot.id, slot)) Log.Warning($"The inventory holds item {slot.id} twice.");
            EventManager.Notify(new ItemCountChange());
        }
    }

    extension(ItemSlotDTO slot)
    {
        public long type => slot.GetData()?.type ?? 0;
        public long category => slot.GetData()?.category ?? 0;
        public string nameTxt => TermModel.instance.getItemName(slot.id);
        public string desc => TermModel.instance.getItemDesc(slot.id);

        public GameData.ItemDTO.ItemListDTO? GetData() => GameDataModel.instance.GetItemInfoById(slot.id);
    }

    extension(UserDataDTO reply)
    {
        // A reply without an item section changes nothing and sends no event.
        public void MakeDictionary() => reply.item?.MakeDictionary();
    }

    static long Announce(ItemSlotDTO slot)
    {
        EventManager.Notify(new ItemCountChange(slot.id, slot.count));
        return slot.count;
    }

    static long Refuse(string reason)
    {
        Log.Info(reason);
        return Failed;
    }
}
