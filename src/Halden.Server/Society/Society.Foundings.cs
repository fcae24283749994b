/*
 * Supplies the ready-made clans that a zone's society can found, and the posts their leaders make.
 * FreeFoundings walks the fixed list in order and yields those whose name and tag the store does
 * not hold yet, up to ClansPerZone. Describe then writes a founding's entry rules and message into
 * a clan, with a random flag, standing and stock. Announcement draws a post by the clan's
 * language. The tables are shared and only read here; the randomness comes from the dice passed
 * in, so the number and order of draws affect what later draws from the same dice give.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// The clans that the society founds, in their own words.
partial class Society
{
    /// <param name="HqLevel">0: players join at once; otherwise the clan approves applicants of that headquarters level.</param>
    sealed record Founding(string Name, string Tag, string Language, long HqLevel, long Power, string Message,
        (string Subject, string Text) Greeting)
    {
        /// <summary>
        /// Fills in the entry rules, message, flag, fame, experience and stock. Name, tag, language
        /// and greeting are not written here, so a caller has to handle those itself.
        /// </summary>
        public void Describe(Clan clan, Random dice)
        {
            // HqLevel sets two fields: 0 gives open 1 with a needed level of 1, as the level never
            // goes below 1, while 5 gives open 0 with a needed level of 5.
            var info = clan.Info;
            (info.open, info.need_hq_level, info.need_power, info.message) = (HqLevel == 0 ? 1 : 0, Math.Max(1, HqLevel), Power, Message);
            // Next leaves out its upper bound, so fame runs from 1,000 to 29,999. Seven draws are
            // made from here on, and adding or moving one changes the values that follow for the
            // same seed.
            info.nation_flag = Flags[dice.Next(Flags.Length)];
            (info.fame, info.exp) = (dice.Next(1_000, 30_000), dice.Next(500, 20_000));
            (info.gold, info.metal, info.cosment, info.dark) =
                (dice.Next(20_000, 200_000), dice.Next(20_000, 200_000), dice.Next(2_000, 40_000), dice.Next(200, 8_000));
        }
    }

    /// <summary>
    /// Drawn by the array's length, so an added flag takes part without further change, but it also
    /// shifts which flag a given draw picks.
    /// </summary>
    static readonly string[] Flags = ["NOVA", "RING", "COMET", "CROWN", "WING", "TIDE", "FORGE", "EYE"];

    /// <summary>
    /// The order is the order of founding, because FreeFoundings takes the first free entries; if
    /// ClansPerZone were 3, an empty store would yield Iron Comets, Void Lancers and Silent Tide.
    /// Names and tags must differ within the list, since they are checked against the store and not
    /// against each other. When too few are free, a zone simply gets fewer. The checks run while
    /// the caller walks the result, so clans stored in the meantime count.
    /// </summary>
    static readonly Founding[] Foundings =
    [
        new("Iron Comets", "ICM", "eng", 0, 0, "We fly together and we hit together. Everyone is welcome.",
            ("Welcome aboard", "Say hello in clan chat, and help each other's builds whenever you can.")),
        new("Void Lancers", "VLN", "all", 1, 0, "A patient clan for new commanders. Apply and we will answer soon.",
            ("How we work", "We gather at the fields east of the centre. Ask before attacking anyone nearby.")),
        new("Silent Tide", "STD", "eng", 5, 60_000, "Veterans only. Strong fleets, quiet chat.",
            ("Rally times", "Rallies start every evening. Keep two fleets ready and your shields up at night.")),
        new("은하 수호대", "은하수", "kor", 0, 0, "누구나 환영합니다. 함께 성장하는 클랜입니다.",
            ("가입을 환영합니다", "클랜 채팅으로 인사해 주세요. 건설 도움은 서로 꼭 눌러 주세요.")),
        new("Nova Reach", "NVR", "all", 0, 0, "Friendly miners and traders from every corner of the sector.",
            ("Trade routes", "Post what you have too much of, and somebody will trade with you.")),
        new("별빛 연합", "별빛단", "kor", 1, 0, "신규 사령관을 위한 클랜입니다. 신청하면 곧 답해 드립니다.",
            ("활동 안내", "매일 한 번 이상 접속해 주세요. 외계인 토벌은 저녁에 함께합니다.")),
        new("Ashen Crown", "ASH", "eng", 3, 20_000, "We take the hard fights. Show us your fleet.",
            ("Targets", "Scout before you strike. Share every report in clan chat.")),
        new("Drift Wardens", "DWD", "all", 0, 0, "Keepers of the outer lanes. Join and help us hold them.",
            ("Patrols", "Keep an eye on the lanes around your planet and report any raiders you see.")),

        // The clans of a second zone, since a clan's name and tag are its own across all zones.
        new("Ember Fleet", "EMB", "eng", 0, 0, "Small fleets, big hearts. Anyone may join.",
            ("Glad you came", "Upgrade your shipyard first, then we will show you the good fields.")),
        new("Starfall Pact", "SFP", "all", 1, 0, "We answer every application within the day.",
            ("Our pact", "Help every build you see in the list, and never strike a clan mate's field.")),
        new("Obsidian Wing", "OBW", "eng", 5, 50_000, "Seasoned commanders who rally every night.",
            ("Night rallies", "Join the evening rally with your strongest fleet and a hero at its head.")),
        new("새벽 함대", "새벽단", "kor", 0, 0, "처음 오신 사령관님도 환영합니다. 함께 해요.",
            ("환영합니다", "클랜 채팅에 인사를 남겨 주세요. 모르는 것은 언제든 물어보세요.")),
        new("Quiet Orbit", "QOR", "all", 0, 0, "Builders and traders who like a calm sky.",
            ("Calm skies", "Keep your shield up overnight and trade your spare metal in clan chat.")),
        new("은빛 궤도", "은궤도", "kor", 1, 0, "꾸준히 접속하는 사령관을 기다립니다.",
            ("클랜 규칙", "하루 한 번 접속하고 클랜 연구에 투자해 주세요.")),
        new("Granite Spire", "GSP", "eng", 3, 15_000, "We hold our ground and share our spoils.",
            ("Spoils", "Report every battle in clan chat. The leader shares the stock each week.")),
        new("Far Beacon", "FBC", "all", 0, 0, "A light for commanders lost in the dark. Come in.",
            ("The beacon", "Settle near the beacon's planets and ask for help with anything you build.")),
    ];

    /// <summary>The foundings of a zone: as many as one zone's society founds, of those whose name and tag are free.</summary>
    static IEnumerable<Founding> FreeFoundings(World world) => Foundings
        .Where(founding => world.Store.FindNamed<Clan>(founding.Name) == null
            && world.Store.FindNamed<ClanSimpleListDTO>(founding.Tag) == null)
        .Take(ClansPerZone);

    /// <summary>What simulated leaders post now and then, by the clan's language.</summary>
    static readonly Dictionary<string, (string Subject, string Text)[]> Announcements = new()
    {
        ["eng"] =
        [
            ("Alien raid tonight", "Aliens were sighted near the centre. Repair your ships and be ready."),
            ("Research goals", "Invest in clan research this week: the base comes first."),
            ("New members", "Welcome to everyone who joined this week. Ask if you need help."),
            ("Quiet hours", "Shields up before you log off. We lost too many ships last night."),
        ],
        ["kor"] =
        [
            ("오늘 밤 외계인 출현", "중앙 근처에서 외계인이 목격되었습니다. 함선을 수리하고 대비하세요."),
            ("이번 주 연구 목표", "이번 주에는 클랜 연구에 투자해 주세요. 기지가 먼저입니다."),
            ("신규 클랜원 환영", "이번 주에 가입한 모든 분을 환영합니다. 궁금한 점은 물어보세요."),
            ("접속 종료 전 보호막", "접속을 종료하기 전에 보호막을 켜 주세요."),
        ],
    };

    /// <summary>
    /// Each post of the chosen language is equally likely, and nothing remembers the last one, so
    /// the same post can come twice in a row.
    /// </summary>
    static (string Subject, string Text) Announcement(Clan clan, Random dice)
    {
        // Anything but "kor", including "all", falls back to English, so the lookup cannot miss a
        // key. A further language needs both its own entry in Announcements and a case here.
        var said = Announcements[clan.Info.language == "kor" ? "kor" : "eng"];
        // With four posts the draw gives 0 to 3. A language's list must not be empty, or the index
        // would fail.
        return said[dice.Next(said.Length)];
    }
}
