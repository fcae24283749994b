/*
 * Adds to the player's records the answers that need something from outside them. Members that
 * depend on time pass Now to the record's own method, so the rule stays in the record and only the
 * moment is supplied here. Members that depend on a table look up the row by the record's id and
 * answer null or 0 when there is none. Results are not kept, so each read works them out again.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>What the player's records answer with the help of the clock, the tables and the terms.</summary>
public static class SectionOperations
{
    static long Now => Common.GetNowTime();
    static GameDataModel Tables => GameDataModel.instance;

    extension(NationDTO nation)
    {
        // Can change between two reads without any news from the server, so a caller that needs
        // one consistent value should keep it in a local.
        public long mStamina => nation.StaminaAt(Now, Tables.systemConst.STAMINA_RECOVERY_SECONDS);
    }

    extension(BuildingSlotDTO slot)
    {
        public bool isDuringBuilding => slot.IsDuringBuildingAt(Now);
    }

    extension(FleetSquadSlotDTO squad)
    {
        public ShipSlotDTO? GetShipSlot() => UserDataModel.instance.GetShipSlot(squad.ship_slot_id);
    }

    extension(ShipSlotDTO stack)
    {
        public string GetShipName() => TermModel.instance.getShipName(stack.ship_id);

        public Texture? GetShipTexture() => ResourceUtil.GetShipIco(stack.ship_id, stack.ship_tier);
    }

    extension(UserData.FlagshipDTO.FlagshipSlotDTO flagship)
    {
        public string GetShipName() => TermModel.instance.getShipName(flagship.ship_id);

        public Texture? GetShipTexture() => ResourceUtil.GetShipIco(flagship.ship_id, flagship.ship_tier);
    }

    extension(HeroSlotDTO hero)
    {
        public string GetName() => TermModel.instance.getTerm(hero.name);

        public bool IsMaxLev()
        {
            // A level above the tier's maximum counts as reached too. A tier without a row is
            // logged and answers false, so the hero passes for one that can still grow.
            if (Tables.GetHeroTierInfoByTier(hero.tier) is { } tier) return hero.level >= tier.max_level;
            Log.Error($"tier data is null > {hero.tier}");
            return false;
        }

        // Counts up to the start of the tier's last level: if that starts at 5000 and the hero has
        // 4200, 800 remain. A missing row also gives 0, so 0 alone doesn't prove that the hero is
        // at the maximum; IsMaxLev answers that.
        public long GetRemainExpToMaxLev() =>
            Tables.GetHeroTierInfoByTier(hero.tier) is { } tier && Tables.heroLevel.GetLevel(tier.max_level) is { } last
                ? last.start_exp - hero.exp
                : 0;

        // With no picture the assignment is skipped whole, and the icon isn't fetched either.
        public void SetHeroImage(Picture? textureHero) => textureHero.OrNull()?.Texture = ResourceUtil.GetHeroIco(hero.image);
    }

    extension(UserData.HeroSkillDTO skill)
    {
        public long skillCategory => Tables.GetHeroSkillInfo(skill.skill_id)?.category ?? 0;
    }

    extension(EventListDTO serverEvent)
    {
        public EVENT_STATUS CalculateStatus() => serverEvent.StatusAt(Now);

        public EventMainListDTO? GetMainData() => Tables.eventMain.GetData(serverEvent.e_id);
    }

    extension(MissionSlotDTO mission)
    {
        // Looked up anew on each read, also by level and order below, so keep the row in a local
        // when several of its values are needed.
        public BaseMissionListDTO? data => Tables.mission.data.FindBy(mission.id, static row => row.id);
        public long level => mission.data?.hq_level ?? 0;
        public long order => mission.data?.order ?? 0;
    }

    extension(PayDTO pay)
    {
        public long GetPayCount(long package_id) => pay.PayCountAt(package_id, Now);

        public long GetRemainDay(long package_id) => pay.RemainDayAt(package_id, Now);

        public bool isExistsPastInitTime() => pay.HasPastInitTimeAt(Now);
    }

    extension(SubscribePackageSlotDTO subscription)
    {
        public long subcribeGroup => Tables.packageAddition.GetData(subscription.package_id)?.subscribe_group ?? 0;
    }
}
