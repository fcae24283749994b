using Halden.Client;
using Halden.Server;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What a player does with clans.</summary>
public static class ClanVerbs
{
    /// <summary>A nation with an embassy, which lets it into clans.</summary>
    public static Game WithEmbassy(Action<Player>? setUp = null) => Game.OnHomePlanet(player =>
    {
        player.SetLevel(BUILDING_LIST.EMBASSY, 1);
        setUp?.Invoke(player);
    });

    /// <summary>Moves a simulated clan's base beside the player's planet, and gives its number.</summary>
    public static long EnemyBaseNearby(Player player)
    {
        var world = player.World;
        var clan = Society.Clans(world, player.Zone).First(clan => clan.IsSimulated && clan.HasBase);
        var galaxy = player.Galaxy;
        galaxy.Remove(galaxy.VorholdAt(clan.Base.planet_no)!, destroyed: false);
        clan.Base = new();
        clan.PlaceBase(world.Player(clan.Leader.UserNo), galaxy.FindRoomForPlanet(player.Nation.planet_no, 5));
        return clan.No;
    }

    public static Game OpenClan(this Game game) => game.Settle().Tap("hud_clan").Settle();

    /// <summary>Searches the clan list for a clan and opens its detail.</summary>
    public static Game InspectClan(this Game game, string name)
    {
        var list = game.Find<ClanList>();
        game.Type(name, list.uiChatInput).Tap(list.btnFind).Settle();
        var row = game.Find<ClanListDragView>(row => row.Object.Active && ClanModel.instance.GetClanDTO(row.clanNo)?.name == name);
        return game.Tap(row.btnJoin.Active ? row.btnJoin : row.btnDetail).Settle();
    }

    public static Game Founded(this Game game, string name, string tag)
    {
        var page = game.Find<ClanCreat2>();
        game.Type(name, page.inputClanName).Tap(page.btnAskClanName).Type(tag, page.inputClanNameSimple)
            .Tap(page.btnAskClanNameSimple);
        return game.Tap(page.btnCreateClan);
    }
}

/// <summary>A player who leads a clan of their own, with simulated members beside them.</summary>
public static class OwnClan
{
    public const string Name = "Halden Wardens";

    public static Game Led(Action<Player, Clan>? setUp = null) => ClanVerbs.WithEmbassy(player =>
    {
        var clan = Found(player);
        setUp?.Invoke(player, clan);
    });

    /// <summary>Founds the clan for a player who has an embassy, and admits three simulated nations of his zone.</summary>
    public static Clan Found(Player player)
    {
        var clan = Clan.Found(player, Name, "HWD", "eng", "01010101")!;
        // The unattached are listed as stored, only to be read; the clan admits them fetched through the world.
        foreach (var other in Society.Unattached(player.World, player.Zone).Where(other => other.IsSimulated).Take(3).ToList())
            clan.Admit(player.World.Player(other.UserNo));
        player.Nation.clan_join_status = 2;
        return clan;
    }

    /// <summary>
    /// Hands the lead to the last simulated member and makes the player his deputy, as a base is guarded by the members
    /// and its leader has it at hand.
    /// </summary>
    public static void HandOver(Player player, Clan clan)
    {
        var heir = clan.Joined.Last(member => member.UserNo != player.UserNo);
        (clan.Member(player.UserNo)!.Grade, heir.Grade) = ((int)CLANMEMBER_GRADE.G4, (int)CLANMEMBER_GRADE.G5);
        (player.Nation.member_grade, player.World.Player(heir.UserNo).Nation.member_grade) = (clan.Member(player.UserNo)!.Grade, heir.Grade);
        (clan.Info.leader_uno, clan.Info.leader_name) = (heir.UserNo, heir.Name);
    }

    /// <summary>Opens the first expedition open to join, picks the first hero offered and sends him.</summary>
    public static Game SendOnExpedition(this Game game, string? screenshot = null)
    {
        var row = game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active
            && UserDataModel.instance.GetExpHeroSlot(row.expIdx) == null);
        game.Tap("fed_explore_join", within: row).Settle();
        var popup = game.Find<ClanExploration_DispatchPopup>();
        game.Tap(popup.hero[popup.listHero.Count].objAdd).Settle();
        var picker = game.Find<SelectBatchHero>();
        game.Tap(game.Find<SelectBatchHeroItem>(item => item.Object.ActiveInHierarchy).btnSelect).Settle();
        game.Tap("Close", within: picker).Settle().Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        if (screenshot != null) game.Screenshot(screenshot);
        return game.Tap(popup.btnJoin).Settle();
    }
}
