/*
 * Drives the mailbox by taps and builds the posts that fill it. The navigation verbs return the
 * game so that they chain, and MailTab and OpenPost both go through OpenMail, so neither needs the
 * popup open beforehand. Send writes a content object into a post and hands it to the player;
 * Defence, built from Side, and Card make such content.
 */
using Halden.Client;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.BattleReportDTO.BattleResultDTO;

namespace Halden.Game.Tests;

/// <summary>What a player does with the mailbox, and posts of every kind to fill it with.</summary>
public static class MailVerbs
{
    public static Game OpenMail(this Game game)
    {
        // Tapped only while the popup is closed, so verbs can follow each other with the mailbox
        // already up.
        if (!game.IsOpen<Postbox_Popup>()) game.Settle().Tap("hud_mail");
        return game.Settle();
    }

    /// <summary>
    /// The category's number is the index into the popup's tabs, so the two orders must agree.
    /// OpenMail runs before the argument is evaluated, so Find looks for the popup only after it
    /// was opened.
    /// </summary>
    public static Game MailTab(this Game game, PostCategory category) =>
        game.OpenMail().Tap(game.Find<Postbox_Popup>().tabs[(int)category]);

    /// <summary>Opens the post in the list of the tab that is shown.</summary>
    public static Game OpenPost(this Game game, long no)
    {
        game.OpenMail().Tap<Postbox_DragScrollView>(row => row.GetPostNo() == no).Find<PostReportPopup>();
        return game;
    }

    public static PostDTO.PostSlot Send(this Player player, PostCategory category, long type, object? content = null,
        List<PostDTO.ItemDTO>? attach = null, string? title = null, string? sender = null, long expires = 0)
    {
        // A string goes in as it is, null stays null, and anything else is written as JSON. The
        // expiry is a span from the player's clock: at Now 1,000, an expires of 60 gives 1,060,
        // while 0 stays 0.
        var post = new PostDTO.PostSlot
        {
            category = (long)category, type = type, title = title, s_name = sender, attach = attach,
            content = content as string ?? (content is null ? null : Json.Write(content)),
            expire_time = expires == 0 ? 0 : player.Now + expires,
        };
        player.SendPost(post);
        return post;
    }

    public static SimpleNationDTO Card(string name, string clan = "", long tile = 123_456, long level = 7) =>
        new() { no = 9, name = name, clan_name = clan, planet_no = tile, level = level, hq_level = level, picture = 3 };

    /// <summary>A planet defence against a player, with a rally of two and everything that a report can tell.</summary>
    public static BattleReportDTO Defence(long me, bool won, long replay = 0) => new()
    {
        win = won, att_form = 2, def_form = 1, planet_no = 500_500, replay = replay,
        attacker =
        [
            Side(7, "Korvane", "VXL", BattleReportUserType.Owner, 40, power: 4_800, tile: 500_510),
            Side(8, "Ashgrove", "VXL", BattleReportUserType.Rally, 12, power: 1_100, tile: 500_520),
        ],
        defender = [Side(me, "Commander", "", BattleReportUserType.Owner, 60, power: 5_200, tile: 500_500)],
    };

    /// <summary>
    /// The first two stacks scale by whole-number division: 12 ships give 12 with 2 damaged, then
    /// 6. The other losses are fixed, whatever the count. Buff 2001 stands twice with different
    /// values.
    /// </summary>
    static BattleResultDTO Side(long userNo, string name, string clan, BattleReportUserType role, long ships, long power, long tile) => new()
    {
        user_no = userNo, user_type = (long)role,
        nation = new() { no = userNo, name = name, clan_name = clan, level = 9, hq_level = 9, planet_no = tile, get_power = power,
            get_fame = role == BattleReportUserType.Owner ? 10 : 0, picture = 2 },
        ships =
        [
            new() { ship_id = 101, ship_tier = 1, ship_power = 20, quantity = ships, damage_quantity = ships / 5, destroy_quantity = 2, damage_to = 3_400 },
            new() { ship_id = 102, ship_tier = 2, ship_power = 45, quantity = ships / 2, damage_quantity = 3, destroy_quantity = 1, damage_to = 2_100 },
            new() { ship_id = 1101, ship_tier = 1, ship_power = 300, quantity = 1, damage_quantity = 1, combat_rating = 900, damage_to = 1_500 },
        ],
        hero = new() { tier = 2, name = "hero_name_1", image = "ico_hero_1001", level = 12, stat1 = 150, stat2 = 90, get_exp = 340 },
        buffs = [[2001, 5], [2002, 2.5], [2001, 7]],
        resources = new() { ["2"] = 1_200, ["3"] = 800, ["5"] = 60 },
    };
}
