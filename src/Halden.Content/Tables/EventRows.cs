using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The events: a calendar of daily gifts, a scored hunt and an exchange.</summary>
sealed class EventRows : TableArea
{
    const long Attendance = 1, Hunt = 2, Exchange = 3;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<EventRows>();

    protected override void Fill()
    {
        var (category, type) = Goal.Defeat.Columns();

        Event(Attendance, EVENT_CATEGORY.ATTENDANCE, EVENT_PLAY_TYPE.SCORE, Icon.CalendarCheck, ("Days", "출석일"),
            ("Supply Week", "보급 주간"), ("The home worlds have not forgotten you.", "고향 행성은 당신을 잊지 않았습니다."),
            ("Report in each day for a gift.", "매일 접속하여 선물을 받으세요."));
        Prizes(Attendance, (1, ItemIds.Gold(2)), (2, ItemIds.Metal(2)), (3, ItemIds.SpeedUp(3)), (4, ItemIds.Stamina(2)),
            (5, ItemIds.SupplyCrate), (6, ItemIds.Crystals(3)), (7, ItemIds.Veteran));

        Event(Hunt, EVENT_CATEGORY.GOAL_AND_RANKING, EVENT_PLAY_TYPE.SCORE, Icon.SwordCross, ("Hunt points", "토벌 점수"),
            ("Clear the Lanes", "항로 소탕전"), ("Raiders are choking the trade lanes.", "약탈 함대가 무역로를 막고 있습니다."),
            ("Every raider fleet that you defeat earns 10 points.", "약탈 함대를 격파할 때마다 10점을 얻습니다."));
        Prizes(Hunt, (30, ItemIds.Stamina(2)), (100, ItemIds.SupplyCrate), (250, ItemIds.Crystals(3)));
        Tables.eventScore.data.Add(new() { event_id = Hunt, category = category, type = type, type_param = (long)Foe.Npc,
            score_value = 10 });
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
            ("Take shards from raider fleets and trade them for prizes.", "약탈 함대에게서 조각을 얻어 보상으로 교환하세요."));
        Tables.eventItem.data.Add(new()
        {
            event_id = Exchange, category = category, type = type, type_param = (long)Foe.Npc, item_id = ItemIds.EventToken,
            ratio = 100, item_qty = 1,
        });
        (long Item, long Price)[] wares = [(ItemIds.SpeedUp(2), 2), (ItemIds.VaultKey, 8), (ItemIds.Veteran, 40)];
        foreach (var (i, (item, price)) in wares.Index())
        {
            Tables.eventShop.data.Add(new()
            {
                idx = i + 1, event_id = Exchange, price_type = (long)RESOURCE_TYPE.ITEM, price_item_id = ItemIds.EventToken,
                price_value = price, item_id = item, item_qty = 1,
            });
        }
    }

    void Event(long id, EVENT_CATEGORY category, EVENT_PLAY_TYPE play, Icon icon, Words points, Words title, Words story,
        Words rules)
    {
        Tables.eventMain.data.Add(new()
        {
            event_id = id, event_category = (long)category, event_type = (long)play, event_icon = $"ico_event_{id}",
            point_name = Text("point", points), title = Text("title", title), scenario = Text("scenario", story),
            desc = Text("desc", rules),
        });
        Add(Make.Tile("ui_etc", $"ico_event_{id}", icon, Palette.Orange));

        string Text(string column, Words text)
        {
            Term($"event_{column}_{id}", text);
            return $"event_{column}_{id}";
        }
    }

    void Prizes(long id, params (long Points, long Item)[] goals)
    {
        foreach (var (i, (points, item)) in goals.Index())
        {
            Tables.eventGoal.data.Add(new() { event_id = id, goal_order = i + 1, goal_qty = points });
            Tables.eventReward.data.Add(new() { event_id = id, goal_order = i + 1, item_id = item, item_qty = 1 });
        }
    }
}
