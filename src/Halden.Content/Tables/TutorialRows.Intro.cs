using Halden.Shared;
using Halden.Shared.GameData;

namespace Halden.Content;

// The intro: the swarm's attack, the battle in orbit, the naming, the planet, the map and the move to the real nation.
partial class TutorialRows
{
    /// <summary>Where the intro's planet stands, apart from the nations, until it moves to its own tile.</summary>
    const int HomeX = 518, HomeY = 523;

    const long FirstPirate = 1001, FirstMetalField = 101, ScannedTurn = 24;

    /// <summary>How long the battle's camera follows the player's fleet in, before it turns to the enemy's.</summary>
    const float FleetInSight = 3.3f;

    /// <summary>
    /// How long the finger waits on a skill before the aide uses it for the player: the battle's clock runs on while she
    /// calls, and a player who waits would otherwise see it run out on her first call, before the portal.
    /// </summary>
    const float SkillCallTime = 8;

    /// <summary>How long after the fleet's jump the battle's menu comes, with the first skill that she calls for.</summary>
    const float MenuArrives = 6;

    /// <summary>How long the free view shows the shields take the mothership's fire, however late they went up.</summary>
    const float ShieldsInSight = 5;

    void Intro()
    {
        Tutorial(1, Unlock.IntroEnd, 0, 0,
            [Do("screen_out")],
            [Do("fade_in", Planet)],
            [Say(("Commander, wake up! A Vael swarm came out of the dark and struck Halden while you slept.",
                "사령관님, 일어나십시오! 바엘 군집이 어둠 속에서 나타나 잠든 할덴을 습격했습니다."))],
            [Say(("Our defence fleet is still holding in orbit, but it will not hold for long.",
                "방어 함대가 아직 궤도에서 버티고 있지만, 오래 버티지는 못합니다."))],
            [
                new("distracter", Planet, "double", ("Take me to the fleet.", "함대로 안내해 주게."), Next: 7),
                new("distracter", Planet, "double", ("How bad is it?", "상황이 얼마나 나쁜가?"), Next: 6),
            ],
            [Say(("Half the orbital docks are burning. If the fleet falls, the planet falls with it.",
                "궤도 도크의 절반이 불타고 있습니다. 함대가 무너지면 행성도 함께 무너집니다."))],
            [Do("hide_ui", Planet, "ALL")],
            [Do("fade_out", Planet)],
            [Do("none_action", Planet, seconds: 2)],
            [Do("fade_in", Battle)],
            [Do("battle_start", Battle)],
            // Each line is said while the camera shows what it names: the fleet as it jumps in, then the swarm.
            // The fleet that jumps in is the battle's attacker, as its side of the screen says.
            [Say(("This is your fleet, Commander, jumping in to drive the swarm off Halden.",
                "사령관님의 함대입니다. 할덴에서 군집을 몰아내기 위해 도약해 오고 있습니다."), Battle, seconds: FleetInSight)],
            [Say(("And there is the swarm. The fleet fights by itself; your orders are its skills.",
                "저것이 바엘 군집입니다. 함대는 스스로 싸우고, 사령관님은 스킬로 명령을 내립니다."), Battle, seconds: 3)],
            // A skill is chosen by a first tap and used by a second.
            [Do("skill_guide", Battle, seconds: MenuArrives + SkillCallTime, target: "battle_skill_1")],
            [Do("skill_guide", Battle, seconds: SkillCallTime, target: "battle_skill_1")],
            [Say(("Well struck! Their frigates are breaking apart.", "명중입니다! 적 호위함이 부서지고 있습니다."), Battle,
                seconds: 3)],
            [Do("load_portal", Battle, "A", seconds: 2)],
            [Do("load_alien", Battle, "flagship|A|3", seconds: 4)],
            [Say(("A mothership, through a portal! Raise the shields!", "포털에서 모함이 나타났습니다! 보호막을 올리십시오!"),
                Battle, seconds: 3)],
            [Do("skill_guide", Battle, seconds: SkillCallTime, target: "battle_skill_2")],
            [Do("skill_guide", Battle, seconds: SkillCallTime, target: "battle_skill_2")],
            // The call for the shields would otherwise stay on show through the attack that they take.
            [Say(("Shields up! Let the mothership waste its fire on them.", "보호막을 올렸습니다! 모함의 포화를 막아 냅니다."),
                Battle, seconds: 2)],
            // The mothership is through: the camera leaves the portal and takes in the whole fight that it joins.
            [Do("del_portal", Battle, "A", seconds: 1)],
            [Do("alien_attack", Battle, seconds: ShieldsInSight)],
            [Do("turn_check", Battle, $"{ScannedTurn}")],
            [Say(("They are falling back! Halden is safe, for now.", "적이 물러나고 있습니다! 할덴은 일단 안전합니다."), Battle,
                seconds: 3)],
            // The battle is left as it was entered: through white, rather than cut off with the swarm still in sight.
            [Do("fade_out", Battle)],
            [Do("none_action", Battle, seconds: 2)],
            [Do("fade_in", Planet)]);

        Tutorial(101, Unlock.After, 1, 0,
            [Say(("The swarm has gone back into the dark. Before anything else, Commander: the people want to know your name.",
                "군집이 어둠 속으로 물러갔습니다. 무엇보다 먼저, 사령관님의 이름을 백성들에게 알려 주십시오."))],
            [Do("run_register", Planet)],
            [Do("check_register")],
            [Say(("Welcome, Commander. From today, Halden is yours to lead.", "환영합니다, 사령관님. 오늘부터 할덴은 사령관님의 것입니다."))]);

        Tutorial(104, Unlock.After, 101, 0,
            [Do("screen_out")],
            [Do("none_action", seconds: 1)],
            [Do("fade_in", Planet)],
            [Do("show_ui", Planet, "Planet_Panel")],
            [Say(("The fires are out and the docks are mended. This is Halden, your home planet.",
                "불길이 잡히고 도크도 수리되었습니다. 이곳이 사령관님의 고향 행성, 할덴입니다."))],
            [Do("hide_ui", Planet, "Common_Dialog_NPC")],
            [Do("show_ui", Planet, "InventoryPopup")],
            // The line that asks for the tap stays up, and the finger comes to it.
            [Say(("What you hold waits here. A speed-up takes minutes off any job; tap an item to see what it does.",
                "가진 물건은 여기에 보관됩니다. 가속 아이템은 모든 작업 시간을 줄여 줍니다. 아이템을 누르면 설명을 볼 수 있습니다."),
                seconds: 2)],
            [Do("inventory_guide", Planet, $"{ItemIds.SpeedUp(1)}|{ItemIds.Gold(1)}")],
            [Say(("Beside the list it tells what it does and how many you hold. Use it whenever a job takes too long.",
                "목록 옆에 효과와 보유 수량이 표시됩니다. 작업이 오래 걸릴 때 언제든 사용하십시오."))],
            [Do("hide_ui", Planet, "ALL")],
            [Do("show_ui", Planet, "Planet_Panel")],
            [Do("planet_guide", Planet, "Camera|101")],
            [Say(("The headquarters leads the nation. Its level decides how far every other building may grow.",
                "사령부는 국가를 이끕니다. 사령부 레벨이 다른 모든 건물의 성장 한계를 정합니다."))],
            [Do("planet_guide", Planet, "Camera|201")],
            // As in the inventory, the line that asks for the tap stays up and the finger comes to it by itself, rather
            // than waiting for a tap on the line while the mine that it names takes none.
            [Say(("The residence brings in gold, and the metal mine brings in metal. Tap the metal mine.",
                "거주지는 골드를, 금속 광산은 금속을 생산합니다. 금속 광산을 눌러 보십시오."), seconds: 2)],
            [Do("planet_guide", Planet, "Click|202")],
            [Do("hide_ui", Planet, "ALL")],
            [Do("show_ui", Planet, "Planet_Panel")],
            // Said after a tap that the intro kept for itself, which opened nothing.
            [Say(("From now on, a tap on any building opens its menu: there you upgrade it, see what it makes and use what it can do.",
                "이제부터 건물을 누르면 메뉴가 열립니다. 그곳에서 건물을 업그레이드하고, 생산량을 보고, 건물마다의 기능을 쓸 수 있습니다."))],
            [Do("unlock_camera", Planet)],
            [Say(("Now let us see where the swarm has left us.", "이제 군집이 우리를 어디로 밀어냈는지 살펴보겠습니다."))]);

        Tutorial(105, Unlock.After, 104, 0,
            [Do("world_guide", World, "Camera|Home")],
            [Say(("This is the galaxy. The swarm threw Halden out of the lanes, here among the Vael. Tap our planet.",
                "이곳이 은하입니다. 군집이 할덴을 항로 밖, 바엘의 영역으로 밀어냈습니다. 우리 행성을 눌러 보십시오."), World,
                seconds: 2)],
            [Do("world_guide", World, "Click|Home")],
            [Do("hide_ui", World, "ALL")],
            [Say(("From now on, a tap on any planet opens its menu: from there you can visit it, or see who else lives nearby.",
                "이제부터 행성을 누르면 메뉴가 열립니다. 그곳에서 행성으로 들어가거나, 주변에 누가 있는지 볼 수 있습니다."), World)],
            [Do("world_guide", World, "Camera|Near_Pirate")],
            [Say(("Vael scouts like these roam everywhere. Attack them with your fleet for resources and experience.",
                "이런 바엘 정찰대가 곳곳을 떠돕니다. 함대로 공격하면 자원과 경험치를 얻습니다."), World)],
            [Do("world_guide", World, "Camera|Near_Metal")],
            [Say(("Asteroid fields hold metal. A fleet sent there gathers it and brings it home.",
                "소행성대에는 금속이 있습니다. 함대를 보내면 채집해서 가져옵니다."), World)],
            [Do("world_guide", World, "Camera|Home")],
            [Say(("The engineers are ready to move Halden back among the nations. Hold on, Commander!",
                "기술자들이 할덴을 다른 국가들 곁으로 옮길 준비를 마쳤습니다. 꽉 잡으십시오, 사령관님!"), World)],
            [Do("reload_world", World)],
            [Say(("Here we are, among the other nations. The galaxy is yours to explore.",
                "도착했습니다. 이제 다른 국가들과 함께입니다. 은하를 마음껏 탐험하십시오."), World)]);

        Tutorial(111, Unlock.After, 105, 0,
            [Say(("Take these supplies for a strong start, Commander.", "힘찬 출발을 위해 이 보급품을 받으십시오, 사령관님."),
                Anywhere)]);
        Reward(111, (ItemIds.SpeedUp(1), 5), (ItemIds.Gold(1), 3), (ItemIds.Metal(1), 3));
        Reward(202, (ItemIds.SpeedUp(2), 2));

        Tutorial(1001, Unlock.After, 111, 0,
            [Do("none_action", target: "reward_ok")],
            [Say(("The mission in the lower left corner always suggests your next step. Tap it, and follow it.",
                "왼쪽 아래의 임무가 언제나 다음 할 일을 알려 줍니다. 눌러서 따라가 보십시오."), Anywhere)],
            [Do("hide_ui", value: "Common_Dialog_NPC")],
            [Do("none_action", target: "hud_mission")]);

        Term("tutorial_neighbour_1", "Orion Compact", "오리온 연맹");
        Term("tutorial_neighbour_2", "Kestrel", "케스트럴");
    }

    /// <summary>The intro's player state, and its galaxy: the planet, two neighbours, scouts and an asteroid field.</summary>
    [Bake]
    static IEnumerable<Recipe> Packets()
    {
        var nation = Json.Parse(ContentFiles.Text("data/tutorial_nation.json"));
        yield return Make.Data("responsePacket", new Dictionary<string, object?>
        {
            ["1000"] = new { rc = 0, rd = new { user_data = nation } },
        });

        long Tile(int x, int y) => HexGrid.GetWorldNo(x, y);
        long home = Tile(HomeX, HomeY);
        yield return Make.Data("galaxySet", new Res_Galaxy_Block
        {
            blocks =
            [
                new()
                {
                    no = HexGrid.GetBlockNo(home),
                    player_list =
                    [
                        new() { no = home, name = "Halden", hq_level = 1 },
                        new() { no = Tile(HomeX + 12, HomeY + 7), user_no = -1, name = "tutorial_neighbour_1", hq_level = 6, shape = 3 },
                        new() { no = Tile(HomeX - 11, HomeY - 9), user_no = -2, name = "tutorial_neighbour_2", hq_level = 4, shape = 5 },
                    ],
                    npc_list =
                    [
                        new() { no = Tile(HomeX + 5, HomeY - 3), id = FirstPirate },
                        new() { no = Tile(HomeX - 6, HomeY + 5), id = FirstPirate + 1 },
                    ],
                    resource_list = [new() { no = Tile(HomeX - 4, HomeY + 4), id = FirstMetalField, cur = 2_400 }],
                },
            ],
        });
    }

    /// <summary>A lesson waits for the screen that its moment opens, and then speaks above it.</summary>
    void Lesson(long id, Unlock unlock, long value, long set, params Line[][] steps) =>
        Tutorial(id, unlock, value, set, [[Do("none_action", seconds: 0.5f)], .. steps]);

    void Lessons()
    {
        Lesson(201, Unlock.BuildingTouch, 401, 0,
            [Say(("The shipyard builds your warships. Frigates are quick to build; destroyers hit harder. Keep its docks busy.",
                "조선소에서 함선을 건조합니다. 호위함은 빨리 만들어지고, 구축함은 더 강합니다. 도크를 쉬게 하지 마십시오."))]);
        Lesson(202, Unlock.BuildingCheck, 101, 2,
            [Say(("The headquarters stands at level 2. Higher levels of every building are open to you now. Take these speed-ups.",
                "사령부가 2레벨이 되었습니다. 이제 모든 건물을 더 높은 레벨로 올릴 수 있습니다. 가속 아이템을 받으십시오."))]);
        Lesson(203, Unlock.CommanderLevel, 2, 1,
            [Say(("Commander level 2! Battles and missions bring experience, and every level takes you further.",
                "사령관 2레벨 달성! 전투와 임무로 경험치를 얻고, 레벨이 오를수록 더 멀리 나아갈 수 있습니다."), Anywhere)]);
        Lesson(204, Unlock.FirstKill, 1, 0,
            [Say(("Your first victory over the Vael! Stronger fleets wait farther out; grow your own before you face them.",
                "바엘을 상대로 첫 승리입니다! 더 먼 곳에는 더 강한 함대가 있으니, 함대를 키운 뒤에 맞서십시오."), Anywhere)]);
        Lesson(205, Unlock.StorageFull, 1, 0,
            [Say(("The residence or the metal mine is full. Tap the balloon over it to collect, or it makes no more.",
                "거주지나 금속 광산이 가득 찼습니다. 건물 위의 말풍선을 눌러 수집하지 않으면 더 생산하지 않습니다."))]);
        Lesson(206, Unlock.Stamina, 0, 0,
            [Say(("That attack needs more stamina than is left. Stamina comes back by itself over time, and stamina items bring it back at once.",
                "공격에 필요한 행동력이 부족합니다. 행동력은 시간이 지나면 저절로 회복되고, 행동력 아이템으로 바로 회복할 수도 있습니다."),
                Anywhere)]);
    }
}
