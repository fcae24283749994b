/*
 * Fill writes a block of rows for each event: Event adds the main row, the texts and the pictures,
 * and Prizes pairs point goals with rewards where an event has them. Score, item, rank and shop
 * rows follow for the events that need them, and the schedule rows at the end put all but the
 * invasion on the calendar. The ids declared at the top join these tables and are also built into
 * text keys and picture names, so an id changed there moves them along.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>
/// The events, and the calendar that runs each of them again and again: daily gifts, a scored and ranked hunt, an
/// exchange, a builders' goal, a promotion and a season's ranking, which is listed last.
/// </summary>
sealed class EventRows : TableArea
{
    const long Attendance = 1, Hunt = 2, Exchange = 3, Builders = 4, Promotion = 5, Season = 6;

    /// <summary>The alien invasion, which the server lists while its campaign runs.</summary>
    const long Invasion = 9001;
    /// <summary>
    /// The two limits are limit_type values for the wares of the exchange; a ware without a limit
    /// carries 0.
    /// </summary>
    const long Week = 7 * Day, TotalLimit = 1, DailyLimit = 2;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<EventRows>();

    protected override void Fill()
    {
        // One condition serves two events: the defeat of a Foe.Npc fleet scores in the hunt and
        // also yields a shard for the exchange.
        var (category, type) = Goal.Defeat.Columns();

        Event(Attendance, EVENT_CATEGORY.ATTENDANCE, EVENT_PLAY_TYPE.SCORE, Icon.CalendarCheck, ("Days", "출석일"),
            ("Supply Week", "보급 주간"), ("The home worlds have not forgotten you.", "고향 행성은 당신을 잊지 않았습니다."),
            ("Report in each day for a gift.", "매일 접속하여 선물을 받으세요."), Palette.Good);
        // The points are days, so seven goals fill the one-week run exactly; an eighth could not
        // be reached before the run ends.
        Prizes(Attendance, (1, ItemIds.Gold(2)), (2, ItemIds.Metal(2)), (3, ItemIds.SpeedUp(3)), (4, ItemIds.Stamina(2)),
            (5, ItemIds.SupplyCrate), (6, ItemIds.Crystals(3)), (7, ItemIds.Veteran));

        Event(Hunt, EVENT_CATEGORY.GOAL_AND_RANKING, EVENT_PLAY_TYPE.SCORE, Icon.SwordCross, ("Hunt points", "토벌 점수"),
            ("Clear the Lanes", "항로 소탕전"), ("Raiders are choking the trade lanes.", "약탈 함대가 교역로를 막고 있습니다."),
            ("Every raider fleet that you defeat earns 10 points.", "약탈 함대를 격파할 때마다 10점을 얻습니다."), Palette.Bad,
            rules: "/forum/english/events/hunt");
        // At 10 points a fleet, these prizes take 3, 10 and 25 defeats.
        Prizes(Hunt, (30, ItemIds.Stamina(2)), (100, ItemIds.SupplyCrate), (250, ItemIds.Crystals(3)));
        Tables.eventScore.data.Add(new() { event_id = Hunt, category = category, type = type, type_param = (long)Foe.Npc,
            score_value = 10 });
        // Integer division sets the amounts: 10 for rank 1, 3 for rank 3 and 1 for rank 10. A rank
        // beyond 10 would come to 0.
        foreach (long rank in (long[])[1, 3, 10])
        {
            Tables.eventRankReward.data.Add(new()
            {
                event_id = Hunt, rank_type = (long)(rank == 1 ? RANK_VALUE_TYPE.RANKING : RANK_VALUE_TYPE.RANK_RANGE),
                rank = rank,
                item_id = ItemIds.Crystals(2), item_qty = 10 / rank,
            });
        }

        Event(Exchange, EVENT_CATEGORY.EXCHANGE, EVENT_PLAY_TYPE.ITEM, Icon.Meteor, ("Comet shards", "혜성 조각"),
            ("The Broken Comet", "부서진 혜성"),
            ("A comet has shattered, and raiders hoard its shards.", "혜성이 부서졌고 약탈자들이 조각을 모으고 있습니다."),
            ("Take shards from raider fleets and trade them for prizes.", "약탈 함대에게서 조각을 얻어 보상으로 교환하세요."),
            Palette.Alien);
        // The item given here must be the one that eventShop names as its price, or the shards
        // could not be spent.
        Tables.eventItem.data.Add(new()
        {
            event_id = Exchange, category = category, type = type, type_param = (long)Foe.Npc, item_id = ItemIds.EventToken,
            ratio = 100, item_qty = 1,
        });
        (long Item, long Price, long Limit, long Count)[] wares =
            [(ItemIds.SpeedUp(2), 2, DailyLimit, 1), (ItemIds.VaultKey, 8, TotalLimit, 3), (ItemIds.Veteran, 40, 0, 0)];
        // Index counts from 0, idx from 1. The three vault keys that the total limit allows cost
        // 24 shards together; the last ware has no limit, so it can take up any shards left over.
        foreach (var (i, (item, price, limit, count)) in wares.Index())
        {
            Tables.eventShop.data.Add(new()
            {
                idx = i + 1, event_id = Exchange, price_type = (long)RESOURCE_TYPE.ITEM, price_item_id = ItemIds.EventToken,
                price_value = price, item_id = item, item_qty = 1, limit_type = limit, limit_value = count,
            });
        }

        // These need names of their own, as category and type above still hold the columns of
        // Defeat.
        var (built, construct) = Goal.Construct.Columns();
        Event(Builders, EVENT_CATEGORY.GOAL, EVENT_PLAY_TYPE.SCORE, Icon.Crane, ("Build points", "건설 점수"),
            ("Builders' Week", "건설 주간"), ("The colony council rewards every new structure.", "식민 의회가 모든 새 건축물에 보상합니다."),
            ("Each construction or upgrade that you finish earns 10 points.", "건설이나 업그레이드를 완료할 때마다 10점을 얻습니다."),
            Palette.Gold);
        // At 10 points each, these prizes take 1, 3, 6 and 10 finished works.
        Prizes(Builders, (10, ItemIds.SpeedUp(2)), (30, ItemIds.Gold(2)), (60, ItemIds.SupplyCrate), (100, ItemIds.Crystals(3)));
        // No type_param is set, unlike in the hunt, since any structure counts.
        Tables.eventScore.data.Add(new() { event_id = Builders, category = built, type = construct, score_value = 10 });
        // Only the key is interpolated; the text keeps its placeholders for later filling, so both
        // languages need the same three.
        Term($"event_goal_{Builders}", "Reach {0} build points ({1} / {2})", "건설 점수 {0}점 달성 ({1} / {2})");

        // The blank points leave this event without a point name, and it gets no goals or scores:
        // the main row and the schedule are enough for a notice.
        Event(Promotion, EVENT_CATEGORY.PROMOTION, EVENT_PLAY_TYPE.SCORE, Icon.Sale, ("", ""),
            ("Quartermaster's Fair", "병참 박람회"), ("The quartermasters have opened their stores.", "병참 장교들이 창고를 열었습니다."),
            ("Packages of the shop are on offer while the fair lasts.", "박람회 기간 동안 상점의 패키지를 판매합니다."), Palette.Orange);

        Event(Season, EVENT_CATEGORY.RANKING, EVENT_PLAY_TYPE.SCORE, Icon.Podium, ("Renown", "명성"),
            ("Season of Renown", "명성의 시즌"), ("The galaxy watches its commanders.", "은하가 사령관들을 지켜봅니다."),
            ("The rankings of the season are drawn up at its end.", "시즌 순위는 시즌이 끝날 때 확정됩니다."), Palette.Accent,
            rules: "/forum/english/events/season");

        // Kept out of the schedule below: a calendar row would run it whether or not a campaign is
        // under way.
        Event(Invasion, EVENT_CATEGORY.INTRODUCE, EVENT_PLAY_TYPE.SCORE, Icon.Alien, ("", ""),
            ("Alien Invasion", "외계 침공"),
            ("An alien fleet has dug in at the edge of the galaxy, and its outposts spread.", "외계 함대가 은하 변두리에 자리 잡고 전초기지를 넓히고 있습니다."),
            ("Destroy its outposts from the galaxy view. When the last has fallen, its mothership comes out on your map for a while: bring it down, alone or in a rally, to earn the campaign's reward.",
                "은하 화면에서 전초기지를 파괴하세요. 마지막 전초기지가 무너지면 모함이 잠시 지도에 나타납니다. 단독으로 또는 집결로 모함을 격파하면 작전 보상을 받습니다."), Palette.Alien);

        // The period equals the duration, so a run takes up the whole of its period. With one row
        // for each event, the event's id can serve as the row's id too.
        foreach (long id in (long[])[Attendance, Hunt, Exchange, Builders, Promotion])
            Tables.eventSchedule.data.Add(new() { idx = id, id = id, event_id = id, max_period = Week, duration = Week });
        // The season runs for two weeks, so it spans two rounds of the weekly events.
        Tables.eventSchedule.data.Add(new() { idx = Season, id = Season, event_id = Season, max_period = 2 * Week, duration = 2 * Week });
    }

    /// <param name="rules">A page of the game's forum, from its address on.</param>
    void Event(long id, EVENT_CATEGORY category, EVENT_PLAY_TYPE play, Icon icon, Words points, Words title, Words story,
        Words description, Color tint, string rules = "")
    {
        // Filling this row also registers the texts, through Text. Only the English point name is
        // tested: when it is blank, nothing is registered and the column stays empty. The icon and
        // banner names must match those of the two pictures added below.
        Tables.eventMain.data.Add(new()
        {
            event_id = id, event_category = (long)category, event_type = (long)play, event_icon = $"ico_event_{id}",
            point_name = points.English == "" ? "" : Text("point", points), title = Text("title", title), scenario = Text("scenario", story),
            desc = Text("desc", description), banner_url = $"events/{id}.jpg", rule_url = rules,
        });
        Add(Make.Tile("ui_etc", $"ico_event_{id}", icon, tint));
        // The banner takes the same icon and tint as the tile, so that the two are recognised as
        // one event.
        Add(Make.Photo("events", $"{id}", () => Raster.Nebula(800, 240, tint, Palette.Row)
            .Draw(s => s.Emblem(icon, tint))).Hosted());

        // Registers a text and returns its key, so the row and the text cannot drift apart: the
        // title of event 2 goes under event_title_2. Use a column name once per event, or two
        // texts would share a key.
        string Text(string column, Words text)
        {
            Term($"event_{column}_{id}", text);
            return $"event_{column}_{id}";
        }
    }

    /// <summary>
    /// Goals are numbered in the order given, so list them by rising points. The quantity is fixed
    /// at one; a bigger prize needs another item or a repeat under a further goal.
    /// </summary>
    void Prizes(long id, params (long Points, long Item)[] goals)
    {
        foreach (var (i, (points, item)) in goals.Index())
        {
            // A goal and its reward meet on event_id and goal_order, so both rows must take the
            // same number.
            Tables.eventGoal.data.Add(new() { event_id = id, goal_order = i + 1, goal_qty = points });
            Tables.eventReward.data.Add(new() { event_id = id, goal_order = i + 1, item_id = item, item_qty = 1 });
        }
    }
}
