using Halden.Client;
using Halden.Server;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The academy, the hero information and the councils.</summary>
public static class HeroVerbs
{
    public const long SkillItem = 122001;

    /// <summary>An academy with all three training slots, crystals and a few heroes of several grades.</summary>
    public static void WithAcademy(Player player)
    {
        player.SetLevel(BUILDING_LIST.ACADEMY, 10);
        player.Crystals = 2_000;
        foreach (var id in (long[])[3, 9, 16, 13]) player.AddHero(id);
    }

    extension(Game game)
    {
        public AcademyHero OpenRoster() =>
            game.TapBuilding(BUILDING_LIST.ACADEMY).Tap("HERO_MANAGE").Find<AcademyHero>();

        public AcademyHero OpenRecruiting() =>
            game.TapBuilding(BUILDING_LIST.ACADEMY).Tap("HERO_HIRE").Find<AcademyHero>();

        public HeroSlotDTO Hero(string name) => game.User.hero.holdings.Single(hero => hero.GetName() == name);

        public ManageHeroListItem RosterRow(string name) =>
            game.Find<AcademyHero>().viewHeros.GetListObject<ManageHeroListItem>()
                .First(row => row.slot_Id == game.Hero(name).slot_id);
    }
}
