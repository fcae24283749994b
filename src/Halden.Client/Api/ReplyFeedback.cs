using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>What the replies of several features show the player.</summary>
static class ReplyFeedback
{
    /// <summary>Counts the shown power up to the nation's, if that has risen.</summary>
    public static void ShowPower() => PowerPanel.instanse.OrNull()?.Play(0, 0);

    public static void ShowRewards(List<ItemSlotDTO> items, string titleTerm)
    {
        var popup = UIManager.Instance.GetUI<MultipleRewardGet>(UI_NAME.MultipleRewardGet);
        popup.InitSetting(items, TermModel.instance.getTerm(titleTerm));
        popup.Show();
    }

    /// <summary>Adds a new hero to the roster and presents it.</summary>
    public static void WelcomeHero(HeroSlotDTO hero)
    {
        // By its slot: a hero section merged from the same reply may hold it already.
        UserDataModel.instance.hero.holdings.Upsert(hero, held => held.slot_id);
        UIManager.Instance.GetUI<RecruitHeroCmp>(UI_NAME.RecruitHeroCmp).Show(hero);
    }

    /// <summary>Taps a building whose work has been sped up to its end, which makes it collect the result.</summary>
    public static void CollectIfDue(long buildingId, long endTime)
    {
        if (endTime > Common.GetNowTime()) return;
        PlanetUtil.SearchBuilder(buildingId)?.OnSelectCommonBuilding();
    }

    /// <summary>Opens the galaxy overview, going to the map first from the planet.</summary>
    public static void GoToGalaxy() => Planet_Panel.instance.OrNull()?.MoveToGalaxyViewImmediate();
}
