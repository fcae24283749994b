namespace Halden.Server;

/// <summary>Moving the planet, the radar's searches and the bookmarks.</summary>
static class MapCommands
{
    /// <summary>Within this distance of the centre there are still enemies of the first level.</summary>
    const int BlindJumpRadius = 35;

    const int MostBookmarks = 100, LongestBookmarkName = 60, LastBookmarkCategory = 2;

    /// <summary>Gathering and returning fleets jump along; one on its way to a fight holds the planet where it is.</summary>
    [Command(9004)]
    static Reply MovePlanet(Player player, long item_id, bool use_crystal = false, long planet_no = 0)
    {
        Refusal.Unless(item_id is ItemIds.RandomMove or ItemIds.ChosenMove, ResultCode.WrongItem);
        foreach (var voyage in player.Voyages())
        {
            Refusal.If(voyage.IsAtWar, ResultCode.FleetsOut);
            voyage.Withdraw();
        }
        long tile = item_id == ItemIds.ChosenMove ? planet_no : player.Galaxy.FindRoomForPlanet(Galaxy.Centre, BlindJumpRadius);
        Refusal.If(tile == player.Nation.planet_no, ResultCode.TileTaken);
        player.Galaxy.MovePlanet(player, tile);
        return Reply.With(player.UseItemOrCrystals(item_id, use_crystal), player.Nation);
    }

    /// <summary>
    /// The client searches its own map; this only counts the search, or charges for it. A free search left is taken even when
    /// crystals were offered, as the day's searches may have come back since the popup last counted them.
    /// </summary>
    [Command(14001)]
    static Reply RadarSearch(Player player, bool use_crystal = false)
    {
        var radar = player.Radar;
        player.RequireBuilding((long)BUILDING_LIST.RADAR, 1);
        if (radar.search_use < radar.search_total + radar.search_count_buff)
        {
            radar.search_use++;
            return Reply.With(radar);
        }
        Refusal.Unless(use_crystal, ResultCode.LimitReached);
        player.PayCrystals(player.Tables.systemConst.RADAR_AUTO_SEARCH_CRYSTAL);
        return Reply.With(radar, player.Nation);
    }

    [Command(19002)]
    static Reply ChangeBookmark(Player player, int coordinate, string name, int category)
    {
        Refusal.Unless(player.Bookmarks.holdings.Exists(mark => mark.coordinate == coordinate), ResultCode.NotOwned);
        return SetBookmark(player, coordinate, name, category);
    }

    [Command(19001)]
    static Reply SetBookmark(Player player, int coordinate, string name, int category)
    {
        var marks = player.Bookmarks.holdings;
        Refusal.If(coordinate >= HexGrid.MapSize * HexGrid.MapSize || name.Length > LongestBookmarkName
            || category > LastBookmarkCategory, ResultCode.BadRequest);
        marks.Upsert(new() { coordinate = coordinate, name = name, category = category }, mark => mark.coordinate);
        Refusal.If(marks.Count > MostBookmarks, ResultCode.LimitReached);
        return new();
    }

    [Command(19003)]
    static Reply DeleteBookmark(Player player, int coordinate)
    {
        player.Bookmarks.holdings.RemoveAll(mark => mark.coordinate == coordinate);
        return new();
    }
}
