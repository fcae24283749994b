/*
 * Fills the policy tables with six trees of eight policies, set against each other in pairs. Fill
 * states each tree's texts, colours and policies, and Tree turns them into one policy row, a
 * policyLevel row for each policy, the terms and the pictures. Policies are matched to Cells
 * purely by position, so their order in Fill decides row, slot and parent. Pairing, unlock level,
 * ids and picture names are all computed from the category number, which must therefore run from 1
 * to 6 with rivals side by side.
 */
namespace Halden.Content;

/// <summary>The three pairs of rival policy trees.</summary>
sealed class PolicyRows : TableArea
{
    /// <summary>Every tree has this shape, since the screen builds its cells once. The parent is a place in this list.</summary>
    static readonly (int Row, int Slot, int? Parent)[] Cells =
        [(1, 2, null), (2, 1, 0), (2, 2, 0), (2, 3, 0), (3, 1, 1), (3, 2, 2), (3, 3, 3), (4, 2, 5)];

    /// <summary>The commander level that opens each pair.</summary>
    static readonly long[] PairOpensAt = [1, 10, 20];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<PolicyRows>();

    protected override void Fill()
    {
        // The policies follow the order of Cells: the first is the root, the next three hang from
        // it, the following three sit under those, and the last hangs from the middle one of row
        // 3. Moving an entry changes its id, cost and parent. Buff 2017 appears twice with
        // different values, which works because row ids come from the place and not from the buff.
        Tree(1, 2001, Icon.HomeCity, Palette.Gold, ("Prosperity", "번영"),
            ("Build up the home planet: richer citizens, deeper mines and faster builders.", "모행성을 키웁니다. 생산량이 늘고 건설이 빨라집니다."),
        [
            new(2017, 5, Icon.CircleMultiple, ("Fair Taxes", "공정 과세")), new(2019, 20, Icon.Bank, ("Savings Banks", "저축 은행")),
            new(2018, 8, Icon.Pickaxe, ("Mining Charters", "광업 특허")), new(2020, 20, Icon.Silo, ("Ore Reserves", "광석 비축")),
            new(2024, 10, Icon.Warehouse, ("State Depots", "국영 창고")), new(2002, 5, Icon.Crane, ("Public Works", "공공 사업")),
            new(2027, 20, Icon.SafeSquare, ("Hidden Vaults", "비밀 금고")),
            new(2017, 20, Icon.WhiteBalanceSunny, ("Golden Age", "황금시대")),
        ]);
        // Category 2 is the rival of category 1, and both open at commander level 1.
        Tree(2, 4015, Icon.Compass, Palette.Good, ("Expansion", "확장"),
            ("Live off the galaxy: swifter fleets, larger holds and richer spoils.", "은하에서 자원을 얻습니다. 함대가 빨라지고 전리품이 늘어납니다."),
        [
            new(4003, 5, Icon.Speedometer, ("Open Lanes", "항로 개방")),
            new(4007, 10, Icon.PackageVariantClosed, ("Merchant Holds", "상선 화물칸")),
            new(4016, 10, Icon.Excavator, ("Prospectors", "탐광자")),
            new(1003, 10, Icon.BatteryCharging, ("Frontier Spirit", "개척 정신")),
            new(4004, 20, Icon.MapMarkerPath, ("Supply Routes", "보급로")),
            new(4013, 10, Icon.TreasureChest, ("Salvage Rights", "인양권")),
            new(2037, 20, Icon.Radar, ("Deep Survey", "심우주 탐사")), new(4001, 1, Icon.Flag, ("Far Horizons", "머나먼 지평")),
        ]);
        // Categories 3 and 4 form the second pair, which opens at commander level 10.
        Tree(3, 3001, Icon.SwordCross, Palette.Bad, ("Conquest", "정복"),
            ("Strike first: heavier guns, and more ships to carry them.", "먼저 공격합니다. 화력이 강해지고 함대가 커집니다."),
        [
            new(2039, 8, Icon.RobotIndustrial, ("War Economy", "전시 경제")), new(3021, 4, Icon.Target, ("Gunnery Schools", "포술 학교")),
            new(3011, 4, Icon.Fire, ("Rolling Fire", "연속 사격")), new(4006, 15, Icon.RocketLaunch, ("Forced March", "강행군")),
            new(3031, 6, Icon.BullseyeArrow, ("No Quarter", "무자비")), new(3041, 6, Icon.Ammunition, ("Piercing Rounds", "철갑탄")),
            new(1009, 15, Icon.Trophy, ("Triumphs", "개선식")), new(4002, 15, Icon.ChevronTripleUp, ("Grand Armada", "대함대")),
        ]);
        Tree(4, 3061, Icon.ShieldHome, Palette.Accent, ("Bastion", "수호"),
            ("Outlast every foe: tougher hulls and quicker repairs.", "끝까지 버팁니다. 선체가 단단해지고 수리가 빨라집니다."),
        [
            new(2006, 10, Icon.Wrench, ("Damage Control", "피해 복구")), new(2008, 15, Icon.Anchor, ("Reserve Docks", "예비 도크")),
            new(3071, 4, Icon.ShieldHalfFull, ("Armour First", "장갑 우선")), new(2023, 10, Icon.Lock, ("Civil Defence", "민방위")),
            new(2007, 10, Icon.Recycle, ("Spare Parts", "예비 부품")),
            new(3081, 5, Icon.SwapHorizontalVariant, ("Elastic Defence", "탄력 방어")),
            new(2031, 15, Icon.AlarmLight, ("Standing Alert", "상시 경계")), new(3071, 10, Icon.Castle, ("Iron Wall", "철벽")),
        ]);
        // Categories 5 and 6 form the last pair, which opens at commander level 20.
        Tree(5, 2003, Icon.Flask, Palette.Alien, ("Technocracy", "기술 관료제"),
            ("Trust the machines: cheaper research, finer refineries and better trons.", "기술을 믿습니다. 연구, 정제, 트론이 발전합니다."),
        [
            new(2004, 4, Icon.Microscope, ("Research Grants", "연구 보조금")),
            new(2076, 15, Icon.HexagonMultiple, ("Hot Furnaces", "고온 용광로")),
            new(2009, 12, Icon.Robot, ("Automation", "자동화")), new(2080, 15, Icon.Atom, ("Dark Physics", "암흑 물리학")),
            new(2077, 15, Icon.Filter, ("Pure Cosment", "고순도 코스멘트")), new(2011, 10, Icon.Puzzle, ("Modular Parts", "모듈식 부품")),
            new(2081, 15, Icon.Magnet, ("Tight Containment", "정밀 격리")), new(2014, 5, Icon.Brain, ("Machine Minds", "기계 지성")),
        ]);
        Tree(6, 1004, Icon.AccountStar, Palette.Orange, ("Meritocracy", "능력주의"),
            ("Trust the people: abler heroes, loyal allies and willing traders.", "사람을 믿습니다. 영웅, 동맹, 무역이 발전합니다."),
        [
            new(1001, 8, Icon.School, ("Open Exams", "공개 시험")), new(2069, 15, Icon.Run, ("Cadet Corps", "생도대")),
            new(2083, 3, Icon.AccountGroup, ("Officer Class", "장교단")), new(2034, 5, Icon.Sale, ("Free Trade", "자유 무역")),
            new(2070, 15, Icon.Medal, ("Veterans' Pensions", "퇴역 연금")), new(2071, 20, Icon.Briefcase, ("Civil Service", "관료 양성")),
            new(1016, 15, Icon.Handshake, ("Common Cause", "공동의 대의")), new(3006, 20, Icon.Crown, ("Age of Heroes", "영웅의 시대")),
        ]);
    }

    /// <summary>
    /// Takes at most as many policies as Cells has places, since a ninth would index past its end
    /// and throw. A shorter list would leave the later cells without rows. The bonus is the buff of
    /// the tree as a whole, apart from those of its policies.
    /// </summary>
    void Tree(long category, long bonus, Icon emblem, Color tint, Words name, Words description, Policy[] policies)
    {
        // Integer division groups the categories in twos, and the remainder gives the side.
        // Categories 3 and 4 both give pair 2, with sides 1 and 2.
        long pair = (category + 1) / 2, side = 2 - category % 2;
        // The rival is the neighbour within the pair: 3 conflicts with 4, and 4 with 3. The pair
        // counts from 1 and the array from 0, hence the subtraction. The tree's own buff has the
        // same value, 0.5, in all six trees.
        Tables.policy.data.Add(new()
        {
            category = category, conflict = side == 1 ? category + 1 : category - 1, unlock_level = PairOpensAt[pair - 1],
            buff_id = bonus, buff_value = 0.5f,
        });
        Term($"policy_category_{category}", name);
        Term($"policy_desc_{category}", description);
        // Pair and side make up the name, so category 4 gives policy_img_202. The filled hexagon
        // comes first, then its outline and the emblem, because later shapes cover earlier ones.
        Add(Make.Picture("ui_etc", $"policy_img_{pair}0{side}", 320, 320, s => s
            .Halo(160, 160, 160, tint.WithAlpha(0.45f))
            .Ngon(160, 160, 140, 6, Ink.Down(Palette.Panel.Mix(tint, 0.3f), Palette.Panel))
            .Ngon(160, 160, 140, 6, tint, stroke: 5)
            .Emblem(emblem, tint, 0.5f)));
        // Uses the same pair and side suffix as the picture above, so the two names must change
        // together.
        Add(Make.Photo("ui_bg", $"policy_bg_{pair}0{side}", () => Raster.Nebula(640, 720, tint, Palette.Line, (int)category)));

        // Each tree has its own hundred: category 2 runs from 201 to 208.
        long firstId = category * 100 + 1;
        foreach (var (place, policy) in policies.Index())
        {
            // Place is the position in the policy list and also the index into Cells.
            var (row, slot, parent) = Cells[place];
            long id = firstId + place;
            // The sum is worked out before ??, so a root's null parent makes the whole sum null
            // and the requirement 0. In category 2, place 5 has parent 2 and requires 203. Power
            // grows with row and pair: the last policy of category 5 gets 100 * 4 * 3 = 1,200. The
            // cost is simply the row number, 1 to 4.
            Tables.policyLevel.data.Add(new()
            {
                id = id, category = category, tier = row, power = 100 * row * pair, req_policy_id = firstId + parent ?? 0,
                buff_id = policy.Buff, buff_value = policy.Value, cost_point = row, order = $"{row},{slot}",
                icon = $"ico_policy_{id}",
            });
            Term($"policy_name_{id}", policy.Name);
            // Named exactly as the icon column of the row above, and tinted with the tree's colour
            // so that its policies look alike.
            Add(Make.Tile("ui_etc", $"ico_policy_{id}", policy.Icon, tint));
        }
    }

    /// <summary>
    /// One entry of a tree as Fill writes it. It holds no id or position, since Tree derives both
    /// from the entry's place in the list.
    /// </summary>
    sealed record Policy(long Buff, float Value, Icon Icon, Words Name);
}
