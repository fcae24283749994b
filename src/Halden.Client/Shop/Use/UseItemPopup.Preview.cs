/*
 * Works out how many of an item its target can still take, and shows what the chosen count would
 * do to it. MaxAmount calls Limit to bound the count; SetUseCount calls SetTopValue after each
 * change of it. SetTopValue picks the figures by item kind and passes them, directly or through
 * PreviewLevel or PreviewResource, to Preview, which writes the two captions and the two gauges.
 */
using static Halden.Shared.Constant;
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Client;

// How much of an item still does any good, and what the chosen amount would come to.
partial class UseItemPopup
{
    const long NoLimit = -1;

    /// <summary>
    /// Resources round down, so that no part of a pack spills over: room for 250 with packs of 100
    /// allows 2. Experience, points and stamina round up, so that the last item may overshoot but
    /// the target gets full. A key box is bounded by the keys held.
    /// </summary>
    long Limit(ItemRow item)
    {
        var (nation, resource) = (User.nation, (RESOURCE_TYPE)item.type);
        return item.Kind switch
        {
            ItemKind.Resource =>
                (long)Math.Floor((User.GetMaxResource(resource) - User.GetMyResource(resource)) / (double)item.type_param),
            ItemKind.KeyBox => User.item.GetItemCount(item.type_param),
            ItemKind.HeroExp => ToCover(User.GetHeroSlot(useTargetID)?.GetRemainExpToMaxLev()),
            ItemKind.Stamina => ToCover(nation.stamina_max - nation.mStamina),
            ItemKind.CommanderExp => ToCover(Tables.nationLevel.GetMaxLev()?.start_exp - nation.exp),
            ItemKind.VipPoints =>
                ToCover(Tables.vipLevel.GetLevelByLv(Tables.systemConst.VIP_LEVEL_MAX)?.start_point - nation.vip_point),
            ItemKind.FlagshipExp => ToCover(User.GetFlagshipSlot(useTargetID) is { } ship
                ? Tables.flagShipLevel.GetMaxLevelData(ship.ship_id, ship.ship_tier)?.exp - ship.ship_exp
                : 0),
            _ => NoLimit,
        };

        // Room of 250 at 100 each gives 3. A missing target or table row arrives as null and
        // counts as no room, as does a negative remainder.
        long ToCover(long? room) => (long)Math.Ceiling(Math.Max(room ?? 0, 0) / (double)item.type_param);
    }

    void SetTopValue(ItemRow item)
    {
        // Reads mSelectCount, so the count must be settled first. The kinds handled below are
        // those for which ShowUseItem opens the gauge page.
        var (nation, added, lv) = (User.nation, mSelectCount * item.type_param, Terms.getTerm("lv"));
        long level;
        switch (item.Kind)
        {
            case ItemKind.Resource: PreviewResource((RESOURCE_TYPE)item.type, added); break;
            case ItemKind.Stamina:
                Preview(item.nameTxt, $"{nation.mStamina} (+{added}) / {nation.stamina_max}",
                    nation.mStamina, nation.mStamina + added, nation.stamina_max);
                break;
            case ItemKind.CommanderExp:
                level = Tables.GetNationLevelByExp(nation.exp + added);
                PreviewLevel(lv, nation.level, nation.exp, Tables.GetNationStartEndExpByLev(level));
                break;
            case ItemKind.VipPoints:
                level = Tables.vipLevel.GetLevelByPoint(nation.vip_point + added)?.lv ?? 0;
                PreviewLevel($"VIP {lv}", nation.vip_level, nation.vip_point, Tables.GetVipStartEndExpByLev(level));
                break;
            case ItemKind.HeroExp when User.GetHeroSlot(useTargetID) is { } hero:
                // Experience may reach further than the hero's tier allows, so the tier's top
                // level caps the level shown.
                level = Math.Min(Tables.heroLevel.GetLevelByExp(hero.exp + added)?.lv ?? 0,
                    Tables.GetHeroTierInfoByTier(hero.tier)?.max_level ?? 0);
                PreviewLevel(Terms.getTerm("lv_short"), hero.level, hero.exp, Tables.GetHeroStartEndExpByLev(hero.tier, level));
                break;
            case ItemKind.FlagshipExp when User.GetFlagshipSlot(useTargetID) is { } ship:
                level = Tables.flagShipLevel.GetLevelByExp(ship.ship_id, ship.ship_exp + added, ship.ship_tier)?.level ?? 0;
                PreviewLevel($"{Terms.getShipName(ship.ship_id)} {lv}", ship.ship_level, ship.ship_exp,
                    Tables.GetFlagShipStartEndExpByLev(ship.ship_id, level, ship.ship_tier));
                break;
            // Reached when the guards above found no such hero or flagship; without a target the
            // popup closes.
            case ItemKind.HeroExp or ItemKind.FlagshipExp:
                Log.Error(item.Kind == ItemKind.HeroExp ? "영웅 정보 없음" : "기함 정보 없음");
                Hide();
                break;
        }

        // Takes level and added from the enclosing method, so level must be set before the call.
        // With 1150 exp, 200 added and a level from 1000 to 1500, the bar goes from 150 to 350 of
        // 500. If the gain reaches a new level, the old part is 0, since none of it lies in that
        // level's span.
        void PreviewLevel(string caption, long oldLevel, long exp, (long Start, long End) range)
        {
            var (after, span) = (exp + added - range.Start, range.End - range.Start);
            string heading = $"{caption} {level}(+{level - oldLevel})";
            if (span > 0)
            {
                string value = $"{Common.GetCommaFormat(after)} (+{Common.GetCommaFormat(added)}) / {Common.GetCommaFormat(span)}";
                Preview(heading, value, level == oldLevel ? exp - range.Start : 0, after, span);
                return;
            }
            // The top level has no span to fill, and what would go past its start is lost: say so, with the gain that counts.
            long gain = Math.Clamp(range.Start - exp, 0, added);
            // With 900 exp, a top level starting at 1000 and 300 added, the gain shown is 100; at
            // the top already, it is 0.
            Preview(heading, $"{Terms.getTerm("skill_max")} (+{Common.GetCommaFormat(gain)})", level == oldLevel ? 1 : 0, 1, 1);
        }
    }

    void PreviewResource(RESOURCE_TYPE type, long added)
    {
        var (stock, cap) = (User.GetMyResource(type), User.GetMaxResource(type));
        // Can be true when SetUseCount shows one pack that doesn't fit: 950 in stock plus 100
        // against a cap of 1000 turns the figure red and fills progOver.
        bool over = stock + added > cap;
        Preview(Terms.GetResourceName(type),
            $"{(over ? Terms.getTerm("c_red") : "")}{Common.GetCommaFormat(stock + added)} [-]/ {Common.GetCommaFormat(cap)}",
            stock, stock + added, cap);
        progOver.Value = over ? 1 : 0;
    }

    void Preview(string target, string value, float before, float after, float full)
    {
        lblTarget.SetParameterValue(target);
        lblValue.SetParameterValue(value);
        (progBefore.Value, progAfter.Value) = (before / full, after / full);
    }
}
