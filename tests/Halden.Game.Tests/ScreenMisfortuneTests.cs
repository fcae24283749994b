/*
 * Drives short scripted passes through the game's screens, called roads, while requests or answers
 * are lost or garbled or the game is killed, and checks that client and server end up agreed. A
 * road pairs a setup of the server's player with a script of taps; Run plays it in a fresh game
 * and returns the final standing as JSON with the number of requests sent. That number, taken from
 * an undisturbed run, tells which requests can be spoilt. Standing, Steady and Differences build,
 * trim and compare the JSON. Later tests do the same to the intro, and damage the mail cache and
 * replay records.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>
/// What can befall the screens around the main road from outside: a request lost on its way, or its answer lost on the way
/// back, at each request of a short road through each screen in turn.
/// </summary>
public sealed class ScreenMisfortuneTests
{
    /// <summary>A short road through a screen that has the server do what costs or gives something.</summary>
    /// <param name="Elsewhere">What the road changes outside the nation, as the server has it.</param>
    /// <param name="Also">The sections besides the usual ones that the road changes, which client and server must agree on.</param>
    /// <param name="Shown">
    /// What the client shows of what the road changes outside the nation, beside the server's own of it: the two must agree
    /// whichever request is lost and wherever the game is killed.
    /// </param>
    public sealed record Road(string Name, Action<Player> SetUp, Action<Game> Play, Func<Game, object>? Elsewhere = null,
        string[]? Also = null, Func<Game, (string Client, string Server)>? Shown = null)
    {
        /// <summary>
        /// Failure messages put the road itself into their text. The ToString that a record gets by
        /// itself would print the delegates and arrays along with the name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Ids that the roads hand to the game's lookups. RecallBeacon is taken out of the holdings so
    /// that a recall has to be paid for, SecondFlagship serves both as a card to tap and as a key
    /// to the player's flagships, and Builders and Hunt are events that OpenEvent opens.
    /// </summary>
    const long RecallBeacon = 82001, HeroBook = 23001, FirstNoviceGroup = 3001, FoundersPack = 101, Prefabrication = 3012, SecondFlagship = 1102, CollectGold = 2001, Builders = 4, Hunt = 2;

    /// <summary>
    /// Each entry is played many times, undisturbed and then once for each request and kind of
    /// loss, each time in a new game. So a setup must give whatever the script spends, and a script
    /// must send the same requests in the same order each time; targets are chosen by rule, not by
    /// chance. Names must be unique, as the tests look a road up with Single. Sections that a road
    /// changes beyond the usual ones belong in Also, or a disagreement in them goes unseen.
    /// </summary>
    static readonly Road[] Roads =
    [
        new("item shop", player =>
        {
            player.SetLevel(BUILDING_LIST.VIPSHOP, 1);
            player.Crystals = 1_300;
        }, game =>
        {
            var shop = game.OpenItemShop().Find<ShopMain>();
            game.Tap(shop.tabPage[(int)ShopMain.PAGE.SPECIAL]);
            // Takes the first offer that is on screen, can be bought and has an id at or above
            // FirstItemId. Which one it is doesn't matter, as long as it is the same in each run.
            // Two are bought, so an amount that got lost or was charged twice shows in the items
            // and the crystals.
            var row = game.Find<ShopListItem>(offer => offer.Object.Active && offer.btnBuy.Object.Active && offer.btnBuy.IsEnabled
                && offer.iconItem.id >= ShopListItem.FirstItemId);
            var popup = game.Tap(row.btnBuy).Find<ShopBuySubPopup>();
            game.Type("2", popup.inputAmount).Tap(popup.btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        }),
        new("packages", player =>
        {
            player.Crystals = 2_000;
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 6);
            player.GainExp(20_000);
        }, game =>
        {
            game.OpenPackageShop().Tap(game.PackageRow(FoundersPack).btnDetail);
            game.Tap(game.Find<PackageInfo>().btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        }),
        // Stamina is bought by one request and used by the next; gold and a hero's book are bought and used by one.
        new("bought as used", player =>
        {
            HeroVerbs.WithAcademy(player);
            player.Crystals = 20_000;
            // These are taken out of the holdings so that the popup has to sell them; with one in
            // stock the item would be used and nothing bought. Stamina is also lowered to 4 with
            // its recovery time an hour ahead, so that the attack on the map stops for want of it
            // and leads to the same popup.
            long[] bought = [ItemIds.Gold(1), HeroBook, ItemIds.Stamina(2)];
            player.Items.holdings.RemoveAll(slot => bought.Contains(slot.id));
            (player.Nation.stamina, player.Nation.stamina_recovery_time) = (4, player.Now + 3_600);
        }, game =>
        {
            game.Tap("GOLD").Pick(ItemIds.Gold(1)).UseAmount().Tap(game.Find<CommonMsgPopup>().btnOk).Settle().Esc();
            game.OpenRoster();
            var info = game.Tap(game.RosterRow("Mira Okonde")).Find<HeroInfoPopup>();
            game.Tap(info.btnExpUp).Pick(HeroBook).UseAmount().Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
            game.GoBack(new Random(1)).OpenMap().TapTile(game.NearestNpc()).Tap("map_attack").Tap("ok");
            game.Pick(ItemIds.Stamina(2)).UseAmount().Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        }),
        new("VIP points", player => player.AddItem(ItemIds.VipPoints(2)),
            game => game.UseItem(ItemIds.VipPoints(2)).UseAmount().Esc().Find<VipLevelUp>(),
            Shown: game => ($"{game.User.nation.vip_point}", $"{game.Player.Nation.vip_point}")),
        new("academy", HeroVerbs.WithAcademy, game =>
        {
            var academy = game.OpenRecruiting();
            // Three things are asked for in turn: a free recruit, once six minutes have passed, a
            // recruit for crystals, and a new set of candidates. Find insists that each recruit is
            // really shown before ok closes him, so an answer that was retried but not displayed
            // fails the road here.
            game.Skip(minutes: 6).Play(2).Tap(academy.pageRecuit.items[0].btnFreeScout).Find<RecruitHeroCmp>();
            game.Tap("ok").Tap(academy.tabRecruit).Tap(academy.pageRecuit.items[0].btnScoutCrystal).Tap("ok")
                .Find<RecruitHeroCmp>();
            game.Tap("ok").Tap(academy.pageRecuit.btnRenewal).Tap("ok");
        }),
        new("council", player =>
        {
            HeroVerbs.WithAcademy(player);
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 8);
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id);
        }, game =>
        {
            game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("COUNCIL");
            var council = game.Tap<CouncilListItem>(row => row.id == 2).Find<CouncilHero>();
            // btnAuto leaves the choice of heroes to the game, which has those added in the setup
            // to choose from, and btnEnter sends them. The standing's hero section then tells
            // whether both sides hold the same council.
            game.Tap(council.btnAuto).Tap(council.btnEnter).Tap("ok");
        }),
        new("robotics", RoboticsVerbs.WithWorks, game =>
        {
            game.OpenWorks();
            var produce = game.TapPart(RoboticsVerbs.Core1).Find<ProducePartSubPopup>();
            game.Tap(produce.btnCrystalPrd).Play(1).TapPart(RoboticsVerbs.Core1).Tap(produce.btnPrd).Play(1);
            game.TapPart(RoboticsVerbs.Frame1).Tap(produce.btnPrd).Play(1);
            // Index 1 is the second order in the client's list. It is read after Play has let the
            // answer to the last order in; read earlier, the list might still be too short and the
            // index out of range.
            game.Tap(game.Find<TronOrderItem>(cell => cell.slotID == game.User.tron.orders[1].slot_id).btnCancel!).Play(1);
        }),
        new("research", player =>
        {
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.RESEARCHINSTITUTE]) player.SetLevel(id, 10);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(100_000, 100_000, 100_000, 100_000), 2_000);
        }, game => game.OpenResearch().OpenTree(3).TapTopic(Prefabrication).Tap("btnRsCash").Ok().Play(2)),
        new("flagships", player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            (player.Resources, player.Crystals) = (new(5_000_000, 5_000_000, 5_000_000, 5_000_000), 50_000);
            for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
            player.AddItem(ItemIds.SpeedUp(1), 10);
        }, game =>
        {
            game.OpenFlagships().TapCard(SecondFlagship).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject);
            // The same card leads to another popup once the build has begun: FlagShipInfoPopup
            // before, FlagShipProducingPopup with its speed-up after. Settle lets the answer
            // arrive in between, or the second tap could open the first popup again.
            game.Tap(game.Find<FlagShipFixPopup>()._btnProduce).Settle().TapCard(SecondFlagship);
            game.Tap(game.Find<FlagShipProducingPopup>().btnSpeedUpObject).UseAmount().Settle();
        }),
        new("clan", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.Nation.contribution = 5_000;
        }, game =>
        {
            game.OpenClan().Tap("ok").InspectClan("Iron Comets").Tap(game.Find<SubPopupClanInfo>().btnJoin);
            // Joining brings a gift, which is taken before the clan's shop is visited. The
            // standing holds neither clan_join_status nor the list of members, so Shown compares
            // both. Members are listed from above grade G0 and put in order on both sides, so that
            // the order in which each side happens to hold them can't make a difference.
            game.Tap(game.Find<ClanJoinReward>().btnOk).Tap("clan_shop").Settle();
            game.Tap(game.Find<ClanTradeList>().clanItemList[0].btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk);
        },
            // Whether the joining's gift was taken, and the members with their grades.
            Shown: game => ($"{game.User.nation.clan_join_status}:" + string.Join(",", ClanModel.instance.myClanInfo?.member.Values
                    .Where(member => member.grade > (int)Shared.Clan.CLANMEMBER_GRADE.G0).Select(member => $"{member.user_no}:{member.grade}").Order() ?? Enumerable.Empty<string>()),
                $"{game.Player.Nation.clan_join_status}:" + OfMyClan(game, (_, clan) => string.Join(",", clan.Members
                    .Where(member => member.Grade > (int)Shared.Clan.CLANMEMBER_GRADE.G0).Select(member => $"{member.UserNo}:{member.Grade}").Order())))),
        new("clan base", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = Clan.Found(player, "Halden Wardens", "HWD", "eng", "01010101")!;
            player.Nation.clan_join_status = 2;
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            player.AddItem(ItemIds.DimensionEnergy, 22);
        }, game =>
        {
            game.Settle().UseItem(ItemIds.DimensionEnergy).Settle();
            // Less than the proposed amount is given, so some energy stays behind in the holdings.
            // The clan's scan_energy is then used twice: Elsewhere puts the server's number into
            // the standing, which is held against the good run and so reveals a donation booked
            // twice, while Shown holds the client's number against the server's in the same run.
            game.Tap("glyph_minus").Settle().Tap(game.Find<DimensionEnergyPopup>().btnDonate).Settle();
        }, game => OfMyClan(game, (_, clan) => $"{clan.Base.scan_energy}"),
            Shown: game => ($"{ClanModel.instance.vorholdDTO?.scan_energy}", OfMyClan(game, (_, clan) => $"{clan.Base.scan_energy}"))),
        new("mail", player =>
        {
            // Four letters with gifts: three that each carry a crystal item and one that carries
            // 500 of another kind. Max picks the letter with the highest number, which is opened
            // and collected alone. The rest are then collected together and all are deleted, so
            // both ways of collecting get their turn, and a gift paid twice would show in the
            // holdings.
            for (var level = 1; level <= 3; level++)
                player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = level },
                    [new() { id = ItemIds.Crystals(1), type = 9, count = 1 }]);
            player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 4 },
                [new() { id = 0, type = 2, count = 500 }]);
        }, game =>
        {
            var single = game.Player.Posts().Max(post => post.no);
            game.MailTab(PostCategory.SystemMessage).OpenPost(single).Tap("post_collect").Esc();
            game.MailTab(PostCategory.SystemMessage).Tap("post_select").Tap("post_select_all").Tap("post_collect_selected");
            game.Tap("post_select").Tap("post_select_all").Tap("post_delete_selected").Ok();
        }),
        new("missions", player =>
        {
            // Did books deeds as if the player had done them, so that missions and achievements
            // stand finished without being played: 5,000 gold collected is what lets the
            // CollectGold mission be claimed. The progress and the claims are kept in the mission
            // section, which is not among the usual ones and is therefore named in Also.
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000);
            player.Did(DeedKind.ProduceShips, (long)SHIP_TYPE.FRIGATE, 120);
        }, game =>
        {
            game.OpenMissions().Tap(game.MissionRow(CollectGold).btnGet).Play(1).Tap("ok").Esc();
            game.OpenProfile().Tap("profile_achievements").Find<AchievementPopup>();
            game.Tap(game.Find<AchievementItem>(row => row.slotID == 2 && row.Object.Active).btnRecieve).Play(1);
        }, Also: ["mission"]),
        new("novice missions", player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2);
            player.Did(DeedKind.Build, amount: 5);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 500);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.METAL, 500);
        }, game =>
        {
            game.Tap("Novice");
            // ConvertAll copies the ids before the first claim, so the loop walks through its own
            // list while the claims change the missions. Each row is looked up by its id again,
            // since the rows may have moved. The final mission is claimed after the group's
            // others.
            foreach (var id in game.User.mission.GetNoviceMissionList(FirstNoviceGroup)!.ConvertAll(slot => slot.id))
                game.Tap(game.Find<MissionItem>(row => row.slotId == id && row.Object.Active).btnGet).Play(1).Tap("ok");
            game.Tap(game.Find<NoviceMission>().finalMission.btnGet).Play(1).Tap("ok");
        }, Also: ["mission"]),
        new("events", player =>
        {
            // Three builds are the deeds behind the goal with keyID 1 of the Builders event, and
            // the tokens pay for the exchange in the event opened after it. Claims and points live
            // in event_state, hence the entry in Also.
            player.Did(DeedKind.Build, amount: 3);
            player.AddItem(ItemIds.EventToken, 20);
        }, game =>
        {
            game.OpenEvents().OpenEvent(Builders);
            game.Tap("event_goal_claim", game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active)).Play(1)
                .Tap("ok");
            game.OpenEvent(3).Tap("event_exchange_open");
            game.Tap(game.Find<EventExchangeItem>(row => row.shopIdx == 1 && row.Object.Active).btnTrade).Tap("ok").Tap("ok");
        }, Also: ["event_state"]),
        new("mail written", _ => { }, game =>
        {
            // Mate picks the name from the server by the same rule each time, so the player
            // written to here and the one whose letters Elsewhere counts are the same. A letter
            // delivered twice would make that count one higher than on the good run.
            var writer = game.OpenMail().Tap("post_write").Find<PostWritePopup>();
            game.Type(Mate(game), writer.inputUser).Type("Hello", writer.inputTitle).Type("Shall we trade?", writer.inputContent)
                .Tap("post_send");
        }, game => Mate(game) is var mate ? game.Server.Transact(world => world.FindPlayer(mate)!.Posts().Count) : 0),
        new("clan emblem and tag", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.Crystals = 3_000;
            player.Nation.clan_join_status = 2;
            Clan.Found(player, "Star Forge", "SFG", "eng", "01010101");
        }, game =>
        {
            game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnEmblem);
            var editor = game.Find<ClanEmblemEdit>();
            // An emblem that has to be unlocked first. The ids start at 1 and the list at 0, so id
            // 5 is foreItems[4]. The first press on btnChange raises a question, which is
            // confirmed, and the second press changes the emblem. Elsewhere also lists the clan's
            // emblems, so an unlocking that went missing would be seen besides the crystals it
            // costs.
            var locked = GameDataModel.instance.clanEmblem.data.First(row => row.unlock_type == 3 && row.category == 1).id;
            game.Tap(editor.foreItems[(int)locked - 1]).Tap(editor.btnChange).Ok().Settle().Tap(editor.btnChange).Settle();
            var settings = game.Esc().Tap("clan_settings").Find<ClanSetting>();
            // The new tag is checked before it is saved, and the Settle between them lets the
            // answer to the check arrive first. Saving without that answer would be a different
            // step from the one meant here.
            game.Type("SFX", settings.cn_inputSimple).Tap(settings.cn_btnCheckSimple).Settle().Tap(settings.cn_btnSave).Settle();
        }, game => game.Player.Nation.clan_no is var clanNo
            ? game.Server.Transact(world => Clan.Find(world, clanNo) is { } clan
                ? $"{clan.Label(world).emblem}:{clan.Label(world).index_name}:{string.Join(",", clan.Emblems)}" : "")
            : "",
            Shown: game => ($"{ClanModel.instance.myClanInfo?.clan?.emblem}:{ClanModel.instance.myClanInfo?.clan?.index_name}",
                game.Player.Nation.clan_no is var clanNo && clanNo > 0
                    ? game.Server.Transact(world => Clan.Find(world, clanNo)!.Label(world) is var label ? $"{label.emblem}:{label.index_name}" : "")
                    : ":")),
        new("clan research and help", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = Clan.Found(player, "Halden Wardens", "HWD", "eng", "01010101")!;
            // ToList settles on the three before the first is admitted. Admitting changes who is
            // unattached, which is what the query asks, so it must not still be running while the
            // loop goes on.
            foreach (var other in Society.Unattached(player.World, player.Zone).Where(other => other.IsSimulated).Take(3).ToList())
                clan.Admit(other);
            player.Nation.clan_join_status = 2;
            (clan.Info.gold, clan.Info.metal) = (50_000, 50_000);
            player.Gold = player.Metal = 100_000;
        }, game =>
        {
            game.OpenClan().Tap("clan_research").Settle();
            var page = game.Find<ClanResearch>();
            game.Tap(ClanResearchRow(game)).Settle().Tap(page.btnResearchStart).Settle();
            // Starting the research and investing in it are separate requests, and the row is
            // found again for the second. Both sides' slots are compared by level and number of
            // investments, so an investment that was counted twice, or on one side alone, comes to
            // light. The help given is counted from the server by the requests that have this
            // player among their helpers.
            game.Tap(ClanResearchRow(game)).Settle().Tap(page.btnInvest).Settle().Esc();
            // One mate's request helped from its row, then the rest at once.
            game.Tap("clan_help").Settle().Tap(game.Find<ClanHelp_DragScrollView>(row => row.Object.Active && row.btn_help.Object.Active).btn_help)
                .Settle().Tap(game.Find<ClanHelpPopup>().btnAllSupport).Settle();
        }, game => game.Player.Nation.clan_no is var clan
            ? game.Server.Transact(world => Clan.Find(world, clan)! is var mine
                ? $"{Json.Write(mine.ResearchSlot(ClanBlueprints))}:{mine.Help.Count(request => request.Helpers.Contains(game.UserNo))}" : "")
            : "",
            Shown: game => (ClanModel.instance.researchSlot.Find(slot => slot.research_id == ClanBlueprints) is var slot
                    ? $"{slot?.research_level}:{slot?.invest_count}" : "",
                OfMyClan(game, (_, clan) => clan.ResearchSlot(ClanBlueprints) is var slot ? $"{slot?.research_level}:{slot?.invest_count}" : ""))),
        // A deeper tier, paid in cosment or dark matter, invested in once.
        new("clan research in cosment and dark matter", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            // The research is entered in the clan's list directly, so the road needn't work its
            // way through the tiers before it. DeepClanResearch gives the same id in the setup and
            // in the play, as it takes the first row of the fourth tier from the table.
            OwnClan.Found(player).Research.Add(new() { research_id = DeepClanResearch(player) });
            (player.Nation.cosment, player.Nation.dark) = (100_000, 100_000);
        }, game =>
        {
            game.OpenClan().Tap("clan_research").Settle().Tap("Tier IV");
            var deep = DeepClanResearch(game.Player);
            game.Tap(game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == deep)).Settle();
            var page = game.Find<ClanResearch>();
            // This is the first notch of the slider above nothing. With 11 steps the notches lie
            // at 0, 0.1, 0.2 and so on, and 1 / (11 - 1) gives 0.1. The division is done in floats
            // because of the 1f; in whole numbers it would come to 0.
            page.sliderInvestCount.Value = 1f / (page.sliderInvestCount.Steps - 1);
            game.Tap(page.btnInvest).Settle();
        }, game => DeepClanResearch(game.Player) is var deep ? OfMyClan(game, (_, clan) => Json.Write(clan.ResearchSlot(deep))) : "",
            Shown: game => DeepClanResearch(game.Player) is var deep
                ? ($"{ClanModel.instance.researchSlot.Find(slot => slot.research_id == deep)?.invest_count}",
                    OfMyClan(game, (_, clan) => $"{clan.ResearchSlot(deep)?.invest_count}"))
                : default),
        new("hero training", player =>
        {
            HeroVerbs.WithAcademy(player);
            // Level and experience are set together, since exp has to fit the level: the table's
            // start_exp for level 3 puts Mira right at the beginning of it. The books then raise
            // her from a known point.
            var mira = player.Heroes.holdings.Single(hero => hero.name == "hero_name_3");
            (mira.level, mira.exp) = (3, player.Tables.heroLevel.GetLevel(3)!.start_exp);
            player.AddItem(HeroVerbs.SkillItem, 10);
            player.AddItem(HeroBook, 5);
        }, game =>
        {
            game.OpenRoster();
            var info = game.Tap(game.RosterRow("Mira Okonde")).Find<HeroInfoPopup>();
            game.Tap(info.btnLock).Play(1).Tap(info.btnExpUp).Find<CommonItemSelect>();
            game.Pick(HeroBook).UseAmount().Play(1);
            // The choice of items may have closed by itself after the use, so Close is tapped here
            // just when it is still open. An unconditional tap could close the hero's information
            // instead, which the next step needs for the skill.
            if (game.IsOpen<CommonItemSelect>()) game.Tap("Close");
            game.Tap(game.Tap(info.item_skills[0].btnLevelUp).Find<HeroSkillLevelUp>().btnLevelUp).Play(1).Tap("Close");
            game.Tap("Close").Tap(game.RosterRow("Orrin Vale")).Tap("dismiss_hero").Tap("ok").Play(1);
        }),
        new("robot assembly", RoboticsVerbs.WithPartsToMergeAndAssemble, game =>
        {
            var works = game.OpenWorks();
            // The merge is paid in crystals, and the tron is ordered after it from the other tab.
            // It is then the works' current order, which is the one that the speed-up in the last
            // step applies to.
            game.Tap(works.tabMerge).TapPart(RoboticsVerbs.Core1).Tap(game.Find<MergePartSubPopup>().btnCrystalMerge).Play(1);
            game.Tap(works.tabTronProduce).TapTron(RoboticsVerbs.Sentinel1).Tap(game.Find<ProduceTronSubPopup>().btnPrd).Play(1);
            game.Tap(works.currentOrderItem).Tap(game.Find<RoboticsWorking>().btnSpeed).UseAmount().Play(3);
        }),
        new("research timed", player =>
        {
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.RESEARCHINSTITUTE]) player.SetLevel(id, 10);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(100_000, 100_000, 100_000, 100_000), 2_000);
            player.SetResearch(ResearchIds.Gunnery, 4);
            player.AddItem(ItemIds.SpeedUp(1) + 200, 2);
        }, game =>
        {
            // One topic goes through all that can happen to it: it is started and cancelled,
            // started again, shortened by an item and finished at once. Cancelling may raise a
            // second message, which is answered if it is there. Resources, items and crystals each
            // change on the way, so a step done twice would leave its mark in one of them.
            game.OpenResearch().OpenTree(1).TapTopic(ResearchIds.Gunnery).Tap("btnRsNormal").Play(1);
            game.TapTopic(ResearchIds.Gunnery).Tap("research_cancel").Ok();
            if (game.IsOpen<CommonMsgPopup>()) game.Ok();
            game.Play(1).TapTopic(ResearchIds.Gunnery).Tap("btnRsNormal").Play(1);
            game.TapTopic(ResearchIds.Gunnery).Tap("speedup").UseAmount().Play(1).Esc();
            game.TapTopic(ResearchIds.Gunnery).Tap("instant_complete").Ok().Play(2);
        }),
        new("tron fitting and taking apart", player =>
        {
            HeroVerbs.WithAcademy(player);
            RoboticsVerbs.WithWorks(player);
            player.AddTron(RoboticsVerbs.Sentinel1, 3001);
            player.AddTron(RoboticsVerbs.Sentinel1, 3061);
            player.AddTron(RoboticsVerbs.Steward1, 2001);
        }, game =>
        {
            // The slot ids are copied at the start, in the order the client lists the trons, which
            // the road takes to be the order they were added in: 0 and 1 are the two Sentinels, 2
            // is the steward. The copy stays usable when a tron is taken apart and leaves the
            // client's list.
            var trons = game.User.tron.trons.ConvertAll(tron => tron.slot_id);
            var works = game.OpenWorks();
            var info = game.Tap(works.tabTronList).TapTron(trons[0]).Find<TronInfoSubPopup>();
            game.Tap(info.btnEquipChange!).Tap(game.RosterRow("Mira Okonde")).Play(1).Esc();
            game.TapTron(trons[1]).Tap(info.btnEquipChange!).Tap(game.RosterRow("Mira Okonde"));
            game.Tap(game.Find<TronComparePopup>().btnChange).Play(1).Esc().Esc();
            game.TapTron(trons[2]).Tap(info.btnDisasemble!).Tap(game.Find<RoboticsDisassemble>().btnDisassemble);
            game.Tap(game.Find<RoboticsDisassembleResult>().btnOK).Play(1);
        }),
        // Policies adopted and reset by the item from the inventory, then adopted again and reset for crystals.
        new("policies", player =>
        {
            (player.Policy.policy_point, player.Crystals) = (4, 5_000);
            player.AddItem(ItemIds.PolicyReset, 1);
        }, game =>
        {
            game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("POLICY");
            game.Tap("Fair Taxes").Tap("policy_select").Tap("enforce_policy");
            // GoBack is handed its Random, and a seed written here makes it draw the same numbers
            // in each run. With a changing seed the road might send other requests, and the number
            // of the request to lose would then mean a different one from run to run.
            game.Tap("Fair Taxes").Tap("Adopt").Tap("Savings Banks").Tap("Adopt").Play(1).GoBack(new Random(1));
            game.UseItem(ItemIds.PolicyReset).Play(1).GoBack(new Random(1)).TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("POLICY");
            game.Tap("Fair Taxes").Tap("policy_select").Tap("enforce_policy").Tap("Fair Taxes").Tap("Adopt").Play(1);
            game.Tap("policy_reset").Tap(game.Find<CommonMsgPopup>().btnOk).Play(1);
        }, Also: ["policy"]),
        new("trading post", player =>
        {
            player.SetLevel(BUILDING_LIST.TRADINGPOST, 1);
            (player.Gold, player.Metal, player.Crystals) = (10_000, 10_000, 500);
            // The post's clock is set so that nothing happens by chance. The stock renews itself
            // an hour from now, which the road doesn't reach. The free renewal was last taken 600
            // seconds ago and needs a wait of 300, so it is due: the first btnRenew goes through
            // as it is, and the second asks before it is paid.
            var trade = player.Trade;
            (trade.refresh_auto_ts, trade.free_last_ts, trade.free_wait_sec) = (player.Now + 3_600, player.Now - 600, 300);
            var shield = player.Tables.tradeNormalItem.data.First(row => row.pay_type == 1).item_id;
            // The stock is written out so that each run finds the same two offers, one for each of
            // two kinds of payment. The road buys from the row at index 0 both times, and the
            // second purchase is confirmed with ok first.
            trade.holdings =
            [
                new() { slot_id = 91, type = 2, item_id = 3, item_count = 700, pay_type = 2, pay_count = 1000, discount = 20 },
                new() { slot_id = 92, type = 1, item_id = shield, item_count = 2, pay_type = 1, pay_count = 100, discount = 60 },
            ];
        }, game =>
        {
            game.TapBalloon(BUILDING_LIST.TRADINGPOST).Play(1);
            PlanetUtil.MoveBuilding((long)BUILDING_LIST.TRADINGPOST);
            var list = game.Tap("TRADE").Find<TradeList>();
            game.Tap(list.tradeItemList[0].btnBuy).Play(1).Tap(list.tradeItemList[0].btnBuy).Tap("ok").Play(1).Tap("ok");
            game.Tap(list.btnRenew).Play(1).Tap(list.btnRenew).Tap("ok").Play(1);
        }, Also: ["trade"]),
        new("bookmarks", _ => { }, game =>
        {
            game.OpenMap();
            // Both tiles are taken before the first jump, so that later steps use the same places
            // wherever the map has moved. The bookmarks then lie on known tiles, and one is
            // renamed and one deleted.
            var (home, prey) = (WorldUtil.MyWorldNo(), game.NearestNpc());
            game.JumpTo(prey).Tap("hud_bookmark_add").Tap("bookmark_save");
            game.JumpTo(home).Tap("hud_bookmark_add").Tap("bookmark_save");
            game.Tap("hud_bookmarks").Tap("glyph_edit");
            var form = game.Find<Bookmark>().modifyForm;
            form.input.Value = "Prey";
            // The search for Enemy is limited to the form, as the same word can stand elsewhere on
            // the screen. The form's text was set just before, so name and kind are saved by one
            // request.
            game.Tap("Enemy", within: form).Tap("bookmark_save").Play(1);
            game.Tap("glyph_delete").Tap("bookmark_delete_ok").Play(1).Esc();
        }, Also: ["bookmark"]),
        new("fleet sped up and recalled", player =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400;
            // One speed-up is in stock and no recall beacon is. So the first speed-up comes from
            // the stock, the next is bought, and the recall is paid in crystals: three requests,
            // each of which would cost something more if it were done twice.
            player.AddItem(FleetSpeedUp_Popup._25SpeedUp, 1);
            player.Items.holdings.RemoveAll(item => item.id == RecallBeacon);
            player.Crystals = 2_000;
        }, game =>
        {
            var field = game.OpenMap().NearestField();
            game.TapTile(field).Tap("map_collect").Tap("fleet_setup_launch").Play(2);
            // Hurry lets time run until the speed-up window has closed by itself. Tapping the
            // fleet before that would meet the window instead of the fleet's row, and the recall
            // would not be reached.
            game.Tap("ShipMove0").Play(1).Tap("armada_speed_up").Tap("fleet_speedup_use").Settle().Tap("fleet_speedup_buy").Settle()
                .Hurry(() => !game.IsOpen<FleetSpeedUp_Popup>());
            game.Tap("ShipMove0").Play(1).Tap("armada_recall").Tap(game.Find<CommonMsgPopup>().btnPayment).Play(2);
        }, Also: ["ship", "fleet"]),
        // A fleet that gathers from a field until its holds are full, and brings the load home.
        new("field gathered", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 100, game =>
        {
            var field = game.OpenMap().NearestField();
            game.TapTile(field).Tap("map_collect").Tap("fleet_setup_auto").Play(1).Tap("fleet_setup_launch").Play(2);
            // Three legs are allowed for: the way out, the gathering and the way home. The loop
            // stops as soon as the server has no fleet out. A fleet still out after the third is
            // reported as a failure of its own, which says more than a difference in the ship and
            // fleet sections would.
            for (var leg = 0; leg < 3 && game.Player.Fleet.sallys.Count > 0; leg++) game.FinishLeg();
            if (game.Player.Fleet.sallys.Count > 0) throw game.Failure("The fleet never came home from the field.");
            game.CloseMap().Play(1);
        }, Also: ["ship", "fleet"]),
        // A roaming enemy fleet struck and beaten, which pays experience, stamina and the first kill's mail, and the fleet
        // home.
        new("roaming fleet beaten", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400, game =>
        {
            var npc = game.OpenMap().NearestNpc();
            game.TapTile(npc).Tap("map_attack").Tap("fleet_setup_auto").Play(1).Tap("fleet_setup_launch").Play(2);
            // The same loop as for a gathered field, with fewer legs needed, since the fleet
            // fights where it arrives. FinishLeg is called while the server still lists a fleet,
            // so an early return home ends the loop without waiting for a leg that doesn't exist.
            for (var leg = 0; leg < 3 && game.Player.Fleet.sallys.Count > 0; leg++) game.FinishLeg();
            if (game.Player.Fleet.sallys.Count > 0) throw game.Failure("The fleet never came home from the battle.");
            game.CloseMap().Play(1);
        }, Also: ["ship", "fleet", "record"]),
        // The last free search, then one for crystals.
        new("radar searches", player =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            // Spends all the free searches but one: with a total of 5 and a buff of 2, search_use
            // becomes 5 + 2 - 1 = 6. The first tap takes the last free search and the second has
            // to be paid for.
            player.Radar.search_use = player.Radar.search_total + (long)player.Radar.search_count_buff - 1;
            player.Crystals = 500;
        }, game =>
        {
            var search = game.OpenMap().Tap("hud_search").Find<Search_Popup>();
            game.Tap(search.freeSearch).RestCamera().Tap(search.cashSearch).RestCamera().Play(1);
        }, Also: ["radar"]),
        new("relocation", player =>
        {
            player.Items.holdings.RemoveAll(item => item.id == ItemIds.ChosenMove);
            // The crystals are exactly the price of one move, and none is in stock. A purchase
            // done twice could not be paid for, and a purchase undone would leave the price
            // behind.
            player.Crystals = player.Tables.GetItemProductDTO(ItemIds.ChosenMove)!.finalPrice;
        }, game =>
        {
            // A free tile is looked for near the nearest enemy, so the planet moves to a place
            // that is found by rule and known to both the tap and the comparison of planet_no. The
            // panel of the planet is hidden during the move, which is why the road waits for it to
            // be active again.
            var free = RelocationTests.FreeTileNear(game.OpenMap().NearestNpc());
            game.JumpTo(free).TapTile(free).Tap("map_move_here").Tap("relocate").Play(4)
                .Until(() => Planet_Panel.instance.Object.Active, what: "the planet at its new place").Play(1);
        }),
        new("portrait", _ => { }, game =>
        {
            game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Button>()!).Tap("profile_change_portrait");
            var next = game.Find<PortraitPopup>().grid.Object.Child((int)game.User.nation.picture).Require<Button>();
            game.Tap(next).Tap("portrait_change").Tap("ok").Play(1);
        }),
        new("options", _ => { }, game =>
        {
            game.OpenSettings().Tap("push_option");
            var slot = game.Find<GameOptionPushSlot>(slot => slot.tab == PushManager.PUSH_TAB.RESOURCE);
            // The switch is thrown and thrown back, and the Settle between them lets the first
            // change finish. The setting should end where it began, so one change lost or repeated
            // would leave the opposite value in the setting section.
            game.Tap(slot.slider).Settle().Tap(slot.slider).Settle();
        }),
        // A new day's first start hands out the attendance gift and its VIP points by itself.
        new("attendance", _ => { }, game => game.Skip(days: 1).Restart().Play(2), Also: ["event_state"]),
        new("flagship upgrades", player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            (player.Resources, player.Crystals) = (new(5_000_000, 5_000_000, 5_000_000, 5_000_000), 50_000);
            for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
            player.AddFlagship(SecondFlagship);
            // The road needs two ships. The first is half destroyed, so that there is something to
            // repair; it then gets experience from two items and is promoted. The second was added
            // ready-made and is sold at the end.
            player.Flagship(FleetIds.FirstFlagship).ship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY;
            player.AddItem(ItemIds.FlagshipExp(4), 3);
        }, game =>
        {
            game.OpenFlagships().Tap(game.Card(FleetIds.FirstFlagship).bottomAvailableRepairObject);
            game.Tap(game.Find<FlagShipFixPopup>()._btnRepairImmediately).Ok().Settle();
            var info = game.TapCard(FleetIds.FirstFlagship).Find<FlagShipInfoPopup>();
            game.Tap(info.btnUseExpItemObject).Pick(ItemIds.FlagshipExp(4)).UseAmount("2").Settle().Esc();
            game.Tap(info.btnPromotionObject).Tap(game.Find<FlagShipPromotionPopup>()._promoteButton).Settle();
            game.Esc().TapCard(SecondFlagship).Tap(game.Find<FlagShipInfoPopup>().btnSellObject).Ok().Settle();
        }),
        new("clan storage and shield", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            (player.Gold, player.Metal, player.Cosment) = (60_000, 60_000, 20_000);
            player.AddItem(ItemIds.BaseShield, 1);
        }, game =>
        {
            var clanNo = game.Player.Nation.clan_no;
            var base_ = game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.planet_no);
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_storage").Settle();
            var storage = game.Find<ClanStorage>();
            // A quarter goes into the storage and half of what can be taken comes out again, so
            // something stays behind and both directions leave a trace. The Settle after each
            // slider lets the page take up the new value before the button sends it.
            storage.sliderKeep[0].Value = 0.25f;
            game.Settle().Tap(storage.btnKeep).Settle();
            game.TapTile(base_).Tap("map_storage").Settle().Tap(storage.tabCollect.Object).Settle();
            storage.sliderCollect[0].Value = 0.5f;
            game.Settle().Tap(storage.btnCollect).Settle();
            // The shield comes last and shares its comparison with the storage. Kept is called
            // with create: false, so looking at the storage doesn't make an entry in it. The
            // shield is compared by whether it still runs and not by its end, since a retried
            // request moves that end by a second or two.
            game.TapTile(base_).Tap("map_manage").Tap("map_shield").Settle().Tap(game.Find<ClanShieldPopup>().slots[0].btnUse).Settle();
        }, game => (game.Player.Nation.clan_no, game.UserNo) is var (clanNo, userNo)
            ? game.Server.Transact(world => Json.Write(Clan.Find(world, clanNo)?.Kept(world, userNo, create: false)?.Slot)) : "",
            Shown: game => (ClanModel.instance.vorholdDTO is var held
                    ? $"{Json.Write(held?.storage)}:{held?.protect_attack_t_end > Common.GetNowTime()}" : "",
                OfMyClan(game, (world, clan) =>
                    $"{Json.Write(clan.Kept(world, game.UserNo, create: false)?.Slot)}:{clan.Base.protect_attack_t_end > world.Now}"))),
        new("clan base scanner and withdrawal", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            // Energy for two scans, so that the one run leaves some, which a double charge would take.
            clan.Base.scan_energy = 2 * player.Tables.alien.data.Find(row => row.id == Clan.ScannerAlien)!.scan_energy;
            player.AddItem(ItemIds.BaseRecall, 1);
        }, game =>
        {
            var clanNo = game.Player.Nation.clan_no;
            var base_ = game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.planet_no);
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_scanner").Settle()
                .Tap(game.Find<DimensionEnergyPopup>().btnRunScanner).Settle();
            // The scan is followed by the withdrawal, so the end of the road has no base on the
            // map. Elsewhere keeps the tile, the energy left and whether raid_no is above 0. The
            // raid's own number stays out of the text, so where the aliens appear may differ
            // between runs without failing the comparison.
            game.Tap(game.Find<AlienSelectPopup>().scrollViewList[0].btnSelect).Play(3);
            game.TapTile(base_).Tap("map_manage").Tap("map_withdraw").Settle().Tap(game.Find<CommonMsgPopup>().btnOk).Play(3);
        }, game => game.Player.Nation.clan_no is var clanNo
            ? game.Server.Transact(world => Clan.Find(world, clanNo) is { } clan
                ? $"{clan.Base.planet_no}:{clan.Base.scan_energy}:{clan.Base.raid_no > 0}" : "")
            : "",
            Shown: game => ($"{ClanModel.instance.GetVorholdNo()}:{ClanModel.instance.vorholdDTO?.scan_energy}",
                game.Player.Nation.clan_no is var clanNo
                    ? game.Server.Transact(world => Clan.Find(world, clanNo) is { } clan ? $"{clan.Base.planet_no}:{clan.Base.scan_energy}" : "")
                    : "")),
        // The aliens that the clan base's scanner calls up, struck by the player's own fleet: the fleet home and the report
        // read. The battle's record the client reads again only as the fleet comes home, so a game killed while the fleet
        // was out may be behind in it until then.
        new("scanned aliens struck", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            // Energy for exactly one scan, taken from the row of the scanner's alien in the table.
            // The two-scan road above shows a double charge by what is left; here the scan is just
            // the way to the aliens.
            clan.Base.scan_energy = player.Tables.alien.data.Find(row => row.id == Clan.ScannerAlien)!.scan_energy;
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400;
        }, game =>
        {
            var base_ = long.Parse(OfMyClan(game, (_, clan) => $"{clan.Base.planet_no}"));
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_scanner").Settle()
                .Tap(game.Find<DimensionEnergyPopup>().btnRunScanner).Settle();
            game.Tap(game.Find<AlienSelectPopup>().scrollViewList[0].btnSelect).Play(3);
            // raid_no is the tile on which the scanned aliens stand. It can be read once the
            // choice has been made and the server has called them up. OfMyClan hands out text, and
            // the empty text it gives for a missing clan would make Parse fail right here.
            var aliens = long.Parse(OfMyClan(game, (_, clan) => $"{clan.Base.raid_no}"));
            game.JumpTo(aliens).TapTile(aliens).Tap("map_attack").Tap("fleet_setup_auto").Play(1).Tap("fleet_setup_launch").Play(2);
            for (var leg = 0; leg < 3 && game.Player.Fleet.sallys.Count > 0; leg++) game.FinishLeg();
            // The fleet is home before this line, but the report may come a moment later, so the
            // road waits for it. Last takes the newest of the assaults' reports, and Until returns
            // the game, which lets the search for it follow in the same chain.
            var report = game.Until(() => game.Player.Posts().Any(IsAssault), what: "the assault's report").Player.Posts().Last(IsAssault);
            game.CloseMap().MailTab(PostCategory.Report).OpenPost(report.no);
        }, game => OfMyClan(game, (_, clan) => $"{clan.Base.raid_no}:{clan.Base.best_record}"), Also: ["ship", "fleet"]),
        // Half the trading post's load of gold to a mate, which arrives within the half hour.
        new("clan resources sent", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.TRADINGPOST, 1);
            // The mates' own rallies would bring their plunder home while the resources travel.
            OwnClan.Found(player).MatesRallied = long.MaxValue / 2;
            (player.Gold, player.Metal) = (50_000, 50_000);
        }, game =>
        {
            var mate = MateInClan(game).PlanetNo;
            game.OpenMap().JumpTo(mate).TapTile(mate).Tap("map_send_resources").Settle();
            // Half of the slider's range is sent, and the Settle after it lets the window take up
            // the amount. Elsewhere then writes the gold of the sender and of the first other
            // member side by side: a load taken twice shows in the one, a load delivered twice in
            // the other.
            game.Find<ClanSupportResource>().slider[0].Value = 0.5f;
            game.Settle().Tap("clan_support_send").Settle().Skip(minutes: 30).Play(2);
        }, game => OfMyClan(game, (world, clan) =>
            $"{world.Player(game.UserNo).Gold}:{world.Player(clan.Joined.First(member => member.UserNo != game.UserNo).UserNo).Gold}")),
        // A fleet sent to a mate's rally and called back from it for crystals, while another mate's rally gathers.
        new("clan rallies joined and left", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var clan = OwnClan.Found(player);
            ClanRallyTests.Arm(player, clan);
            player.Nation.crystal = 1_000;
            player.Items.holdings.RemoveAll(item => item.id == ItemIds.FleetRecall);
            var target = ClanRallyTests.Stranger(player).Nation.planet_no;
            foreach (var mate in ClanRallyTests.Mates(player, clan).Take(2))
                Voyage.OpenRally(mate, FleetOrder.Everything(mate, target), ClanRallyTests.TwentyMinutes);
        }, game =>
        {
            // The pattern is var me matches whatever it is given, so it just names the player
            // inside the expression, and the branch after the colon isn't reached. Mates lists the
            // mates by the same rule as in the setup, where the first two of them opened rallies,
            // so leaders[0] has one to join.
            var leaders = game.Server.Transact(world => world.Player(game.UserNo) is var me
                ? ClanRallyTests.Mates(me, Clan.Find(world, me.Nation.clan_no)!).Select(mate => mate.UserNo).ToList() : []);
            game.Tap(RallyOf(game, leaders[0]).btnJoin).Settle();
            var sent = ClanRallyTests.JoinWith(game, 20);
            var left = RallyOf(game, leaders[0]);
            // The rows of a rally are keyed by the user's number and the fleet's slot written one
            // after the other: user 12 with slot 3 is "123". The fleet's row comes with a later
            // answer than the popup, so the road waits for the key before it taps the row's return
            // button.
            game.Until(() => left.listView.ContainsKey($"{game.UserNo}{sent.slot_id}"), what: "the fleet in the rally");
            game.Tap(left.listView[$"{game.UserNo}{sent.slot_id}"].goReturn).Tap(game.Find<CommonMsgPopup>().btnPayment).Settle();
        }, MatesRallies, Also: ["ship", "fleet"]),
        // Frigates sent to guard a mate's planet, and called back once they stand there.
        new("clan guards", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 50;
        }, game =>
        {
            var mate = MateInClan(game).PlanetNo;
            var guards = game.OpenMap().JumpTo(mate).TapTile(mate).Tap("map_reinforce").Settle().Find<ClanSupportShip>();
            // Whether guards can be sent is known once the server has answered, so the button
            // appears after the window does. Waiting for it keeps a retried answer, which comes
            // later, from failing the tap.
            game.Until(() => guards.btnSupportShip.Object.Active, what: "the offer to guard the mate").Tap(guards.btnSupportShip).Settle();
            var setup = game.Find<Fleet_Popup>();
            // Twenty of the fifty frigates are typed into the first row, and Enter takes the
            // number over. The half hour that follows is for the flight, so that the fleet stands
            // at the mate's planet when the window is opened again and its one row can be called
            // back.
            game.Type("20", setup.Object.GetAllInChildren<FleetDragScrollViewItem>().First().inputQuantity).Enter()
                .Tap(setup.btnSally).Settle().Skip(minutes: 30).Play(3);
            guards = game.JumpTo(mate).TapTile(mate).Tap("map_reinforce").Settle().Find<ClanSupportShip>();
            game.Until(() => guards.listSlot.Count == 1, what: "the fleet guarding the mate").Tap(guards.listSlot[0].btnReturnShip).Settle();
        }, game => OfMyClan(game, (world, clan) => string.Join(",", Voyage.Guards(world, clan.No,
            clan.Joined.First(member => member.UserNo != game.UserNo).PlanetNo).Select(guard => $"{guard.IsStationed}"))),
            Also: ["ship", "fleet"]),
        new("clan income shared", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            (clan.Info.gold, clan.Info.metal) = (10_000, 4_000);
            // Contributions of 300 and 100 give the two members unequal claims, and the slider
            // stands at 0.257, which is no round share. Together they make a wrong or repeated
            // payment visible: Elsewhere lists what the clan has left and the gold of each member,
            // while Shown compares just the clan's own stock.
            clan.Member(player.UserNo)!.Contribution = 300;
            clan.Joined.First(member => member.UserNo != player.UserNo).Contribution = 100;
        }, game =>
        {
            game.OpenClan().Tap("clan_manage").Tap("clan_manage_resource").Settle().Tap("clan_income_share").Settle();
            var page = game.Find<ClanForceResource>();
            page.barDivide.Value = 0.257f;
            game.Settle().Tap(page.btnDivide).Settle();
        }, game => game.Player.Nation.clan_no is var clanNo ? game.Server.Transact(world => Clan.Find(world, clanNo) is { } clan
            ? $"{clan.Info.gold}:{clan.Info.metal}:" + string.Join(",", clan.Joined.Select(member => world.Player(member.UserNo).Gold))
            : "") : "",
            Shown: game => (ClanModel.instance.myClanInfo?.clan is var clan ? $"{clan?.gold}:{clan?.metal}" : "",
                OfMyClan(game, (_, clan) => $"{clan.Info.gold}:{clan.Info.metal}"))),
        new("refinery", player =>
        {
            player.SetLevel(BUILDING_LIST.COSMENTREFINERY, 1);
            (player.Resources, player.Crystals) = (new(Gold: 50_000, Cosment: 1_250), 1_000);
        }, game =>
        {
            // The refinery runs three times: a batch stopped after sixty seconds, one refined at
            // once, and one left alone for three minutes, so that the last tap on the building
            // collects it. Each ends before the next begins, since the building works on one
            // batch.
            game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("Refine cosment").Tap("btnNormal").Skip(seconds: 60);
            game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("Stop refining").Tap("Refine now").Play(1);
            game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("Refine cosment").Tap("btnNormal").Skip(minutes: 3);
            game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Play(1);
        }),
        new("items used", player =>
        {
            // The holdings are emptied first, so that what is used is exactly what is listed here,
            // with as many keys as there are vaults. The end of the shield is not among the
            // nation's fields in the standing, so Shown compares it.
            player.Items.holdings.Clear();
            foreach (var (id, count) in (ValueTuple<long, long>[])[(ItemIds.Crystals(1), 2), (ItemIds.Shield, 1),
                (ItemIds.BuildQueue, 1), (ItemIds.StarterCrate, 1), (ItemIds.SealedVault, 2), (ItemIds.VaultKey, 2)])
                player.AddItem(id, count);
        }, game =>
        {
            game.UseItem(ItemIds.Crystals(1)).UseAmount().UseItem(ItemIds.Shield).Ok();
            game.UseItem(ItemIds.BuildQueue).UseItem(ItemIds.StarterCrate).Ok();
            game.UseItem(ItemIds.SealedVault).UseAmount().Ok();
        }, Shown: game => ($"{game.User.nation.protect_attack_t_end}", $"{game.Player.Nation.protect_attack_t_end}")),
        // Levels reached by the commander's experience, whose reward items the client adds by itself, one of them used at
        // once; then a recruit enlisted and the fleet's guns boosted from the inventory.
        new("commander levels, recruit and boost", player =>
        {
            player.Items.holdings.RemoveAll(slot => slot.id is ItemIds.Recruit or ItemIds.AttackBoost || slot.id == ItemIds.Gold(1));
            foreach (var (id, count) in (ValueTuple<long, long>[])[(ItemIds.CommanderExp(2), 3), (ItemIds.Recruit, 1), (ItemIds.AttackBoost, 1)])
                player.AddItem(id, count);
        }, game =>
        {
            // One experience item is used, then two at once. Whether a level is reached, and its
            // message shown, depends on the tables, so ok is tapped after each just when it is
            // there.
            game.UseItem(ItemIds.CommanderExp(2)).UseAmount("1").Settle();
            if (game.CanTap("ok")) game.Tap("ok");
            // This gold was taken out of the holdings in the setup and is not given there, so it
            // can come from the level's reward alone. The client books that reward by itself; if
            // the server had not booked the same, this use would be refused or the two lists of
            // items would differ.
            game.UseItem(ItemIds.Gold(1)).UseAmount("1").Settle();
            game.UseItem(ItemIds.CommanderExp(2)).UseAmount("2").Settle();
            if (game.CanTap("ok")) game.Tap("ok");
            game.UseItem(ItemIds.Recruit).Ok().Find<RecruitHeroCmp>();
            game.Tap("ok").UseItem(ItemIds.AttackBoost).Ok().Settle();
        }, Also: ["fleet", "policy"], Shown: game => ($"{game.User.nation.level}", $"{game.Player.Nation.level}")),
        // The storage's protection put on one resource and stopped, which starts its recharge.
        new("resources protected", _ => { }, game =>
        {
            game.TapBuilding(BUILDING_LIST.RESOURCESTORAGE).Tap("Protection").Tap("Protect", index: 1).Play(1).Esc();
            game.TapBuilding(BUILDING_LIST.RESOURCESTORAGE).Tap("PERFECT_DEFENSE").Tap("cancel").Play(1);
        }),
        new("tron upgrade", player =>
        {
            RoboticsVerbs.WithWorks(player);
            player.AddTron(RoboticsVerbs.Sentinel1);
            player.AddItem(RoboticsVerbs.Tuning, 20);
        }, game =>
        {
            var works = game.OpenWorks();
            var info = game.Tap(works.tabTronList).TapTron(game.User.tron.trons[0].slot_id).Find<TronInfoSubPopup>();
            var upgrade = game.Tap(info.btnUpgrade!).Find<RoboticsUpgrade>();
            // Two tries are made, and the road doesn't ask whether they succeed. The tron section
            // is compared with the good run's, level included, so the server's dice must fall the
            // same way in each run, and a retried request must not throw them again.
            game.Tap(upgrade.btnUpgrade).Play(1);
            game.Tap(game.Find<RoboticsUpgradeResult>().btnUpgrade).Tap(upgrade.btnUpgrade).Play(1);
            game.Tap(game.Find<RoboticsUpgradeResult>().btnCancel).Esc();
        }),
        new("shipyard orders", player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            player.SetLevel(BUILDING_LIST.FLEETPRESET, 5);
            (player.Resources, player.Crystals) = (new(50_000, 50_000), 1000);
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 0;
        }, game =>
        {
            ShipLine(game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"), SHIP_TYPE.FRIGATE)
                .Type("10", game.Find<ShipProductionSelect>().input).Enter();
            // Three ways for an order to end: ten frigates made at once, a further order of
            // frigates finished for crystals, and an order of cruisers cancelled. With no frigates
            // ready at the start, the ready_quantity at the end is the number made.
            game.Tap("instant_product_ship").Ok().Tap("start_ship_product");
            ShipLine(game, SHIP_TYPE.FRIGATE).Tap("Finish now").Ok().Play(0.5f);
            ShipLine(game, SHIP_TYPE.CRUISER).Tap("start_ship_product");
            ShipLine(game, SHIP_TYPE.CRUISER).Tap("Cancel order").Play(0.5f);
        }, Also: ["ship"]),
        // A repair within the gold at hand, collected when it is done, and the rest repaired at once for crystals.
        new("ship repairs", player =>
        {
            // There is gold for seven repairs at the table's price, while thirteen frigates and
            // two cruisers are damaged. So the gold can't cover everything, and the first repair
            // leaves ships over for the second, which is paid in crystals.
            player.SetLevel(BUILDING_LIST.FLEETREPAIR, 1);
            (player.Stack(SHIP_TYPE.FRIGATE).damage_quantity, player.Stack(SHIP_TYPE.CRUISER).damage_quantity) = (13, 2);
            (player.Gold, player.Crystals) = (7 * player.Tables.GetShipLevelInfo(101, 1)!.repair_gold, 1_000);
        }, game =>
        {
            // The dock proposes what the gold covers; Max asks for every ship, which the gold doesn't cover, and again for the
            // proposal.
            game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR").Tap("Max").Tap("Max").Tap("repair_begin").Play(1);
            game.Skip(minutes: 5).TapBuilding(BUILDING_LIST.FLEETREPAIR).Settle();
            game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR").Tap("Max").Tap("repair_at_once").Play(1);
        }, Also: ["ship", "record"]),
        new("construction jobs", player =>
        {
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.RESOURCESTORAGE,
                         BUILDING_LIST.RESEARCHINSTITUTE, BUILDING_LIST.FLEETPRESET])
                player.SetLevel(id, 5);
            player.GainExp(500_000);
            (player.Gold, player.Metal, player.Crystals) = (10_000, 10_000, 500);
        }, game =>
        {
            // The headquarters are finished at once, the storage's upgrade is cancelled and the
            // dock's is bought outright. Each of them is over before the next starts, so a single
            // building queue is enough for the road.
            game.OpenUpgrade(BUILDING_LIST.HEADQUARTERS).Tap("btnBuild");
            PlanetUtil.MoveBuilding((long)BUILDING_LIST.HEADQUARTERS);
            game.Tap("IMMEDIATELY").Tap("ok").Play(1);
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            game.TapBuilding(BUILDING_LIST.RESOURCESTORAGE).Tap("bl_cancel_work").Tap("ok").Play(1);
            game.OpenUpgrade(BUILDING_LIST.FLEETPRESET).Tap("btnCash").Ok().Play(2);
        }),
        new("clan expeditions", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
            // The order of evaluation matters in this chained assignment. C# evaluates AddHero(id)
            // on the left first, then holdings[^1], and assigns last; so by the time ^1 is looked
            // up the hero has been added, and both stats of the same new hero become 400.
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id).total_stat1 = player.Heroes.holdings[^1].total_stat2 = 400;
            player.Crystals = 1_000;
        }, game =>
        {
            game.OpenClan().Tap("clan_expedition").Settle();
            game.SendOnExpedition();
            game.SendOnExpedition();
            // Of the rows on show this is one that the player already takes part in, known by the
            // client's having a hero slot for its expIdx. Opening it again leads to the popup with
            // btnCancel. With two expeditions sent, another is left to be collected after the two
            // hours.
            var joined = game.Find<ClanExploration_PrepartionSlot>(row => row.Object.Active
                && UserDataModel.instance.GetExpHeroSlot(row.expIdx) != null);
            game.Tap("fed_explore_join", within: joined).Settle().Tap(game.Find<ClanExploration_DispatchPopup>().btnCancel).Settle();
            game.Skip(hours: 2).Play(1).GoBack(new Random(1)).OpenClan().Tap("clan_expedition").Settle()
                .Tap("fed_explore_tab_dispatched").Settle();
            game.Tap("fed_explore_collect", within: game.Find<ClanExploration_DispatchSlot>(row => row.Object.Active)).Settle()
                .Find<SuccessReward_Popup>();
        }, game => game.Player.Nation.clan_no is var clanNo
            ? game.Server.Transact(world => Json.Parse(Json.Write(Clan.Find(world, clanNo)?.Expeditions.Select(run => run.Info))) ?? "")
            : "",
            Shown: game => ($"{ClanModel.instance.GetMyClanMemberDTO(game.UserNo)?.expedition_idx}",
                OfMyClan(game, (_, clan) => $"{clan.Member(game.UserNo)?.ExpeditionIdx}"))),
        new("minister", player =>
        {
            player.SetLevel(BUILDING_LIST.ACADEMY, 1);
            foreach (var id in (long[])[3, 9]) player.AddHero(id);
        }, game =>
        {
            // The three appointments build on each other: Orrin goes to the headquarters, then to
            // the mine, which takes him from his first post, and Mira fills the place he left. At
            // the end the mine has Orrin and the headquarters Mira. A hero who already has a post
            // may raise a question, which is answered if it comes up.
            foreach (var (building, hero) in ((BUILDING_LIST, string)[])[(BUILDING_LIST.HEADQUARTERS, "Orrin Vale"),
                         (BUILDING_LIST.METALMINE, "Orrin Vale"), (BUILDING_LIST.HEADQUARTERS, "Mira Okonde")])
            {
                game.TapBuilding(building).Tap("Minister").Tap("btnSelect", within: game.Find<SelectBatchHero>().scrollView
                    .GetListObject<SelectBatchHeroItem>().First(row => row.lbl_heroName!.Label.Text == hero));
                if (game.IsOpen<CommonMsgPopup>()) game.Tap("OK");
                game.Tap("Close").Play(1).Esc();
            }
        }, Also: ["building"]),
        // A finished build collected from its card, another build cancelled and made at once, and a repair begun, finished
        // for crystals and collected with a tap on the dock.
        new("flagship jobs", player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            (player.Resources, player.Crystals) = (new(5_000_000, 5_000_000, 5_000_000, 5_000_000), 50_000);
            for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
            // The build is put in progress directly and ends 600 seconds from now. The road skips
            // ten minutes, which are those 600 seconds, so the build is finished when the card is
            // tapped and the tap collects it.
            var built = player.Flagships.GetFlagshipSlot(SecondFlagship)!;
            (built.ship_status, built.status_start, built.status_end) = ((long)FLAGSHIP_STATUS.PRODUCING, player.Now, player.Now + 600);
            player.Flagship(FleetIds.FirstFlagship).ship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY;
        }, game =>
        {
            game.OpenFlagships().Skip(minutes: 10).Play(1).TapCard(SecondFlagship).Play(1);
            // This popup is used again two steps below: once the build is cancelled, the card
            // leads back to it, and the same ship is then built at once. Settle stands before each
            // new tap on the card, because the popup that opens depends on the ship's state.
            var info = game.TapCard(ThirdFlagship).Find<FlagShipInfoPopup>();
            game.Tap(info.btnProduceObject).Tap(game.Find<FlagShipFixPopup>()._btnProduce).Settle();
            game.TapCard(ThirdFlagship).Tap(game.Find<FlagShipProducingPopup>().btnCancelObject).Ok().Settle();
            game.TapCard(ThirdFlagship).Tap(info.btnProduceObject).Tap(game.Find<FlagShipFixPopup>()._btnProduceImmediately).Ok()
                .Settle();
            game.Tap(game.Card(FleetIds.FirstFlagship).bottomAvailableRepairObject).Tap(game.Find<FlagShipFixPopup>()._btnRepair)
                .Settle();
            game.TapCard(FleetIds.FirstFlagship).Tap(game.Find<FlagShipProducingPopup>().btnSpeedUpObject).UseAmount().Settle();
            game.GoBack(new Random(1)).TapBuilding(BUILDING_LIST.FLAGSHIPFACTORY).Settle();
        }),
        // A merge and a tron ordered, the tron cancelled and ordered again, then each finished at once: the merge in the works,
        // the tron from the works' own buttons on the planet.
        new("robotics finished now", RoboticsVerbs.WithPartsToMergeAndAssemble, game =>
        {
            var works = game.OpenWorks();
            // The merge is the first order and the tron the second, so orders[1] below is the
            // tron. It is cancelled and ordered again; after btnCrystal has finished the merge,
            // the tron is what the building is working on when IMMEDIATELY is tapped on the
            // planet.
            game.Tap(works.tabMerge).TapPart(RoboticsVerbs.Core1).Tap(game.Find<MergePartSubPopup>().btnMerge).Play(1);
            var assemble = game.Tap(works.tabTronProduce).TapTron(RoboticsVerbs.Sentinel1).Find<ProduceTronSubPopup>();
            game.Tap(assemble.btnPrd).Play(1);
            game.Tap(game.Find<TronOrderItem>(cell => cell.slotID == game.User.tron.orders[1].slot_id).btnCancel!).Play(1);
            game.TapTron(RoboticsVerbs.Sentinel1).Tap(assemble.btnPrd).Play(1);
            game.Tap(works.currentOrderItem).Tap(game.Find<RoboticsWorking>().btnCrystal).Play(1);
            game.GoBack(new Random(1)).TapBuilding(BUILDING_LIST.ROBOTICS).Tap("IMMEDIATELY").Ok().Play(1);
        }),
        // A rally opened and called off, then a mate's rally joined and the fleet on its way to it hurried.
        new("clan rallies opened and hurried", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var clan = OwnClan.Found(player);
            ClanRallyTests.Arm(player, clan);
            player.AddItem(FleetSpeedUp_Popup._25SpeedUp, 1);
            var mate = ClanRallyTests.Mates(player, clan).First();
            Voyage.OpenRally(mate, FleetOrder.Everything(mate, ClanRallyTests.Stranger(player).Nation.planet_no),
                ClanRallyTests.TwentyMinutes);
        }, game =>
        {
            // Both numbers come from one Transact, and so from the same state of the world. First
            // picks the leader by the same rule as in the setup, where that mate's rally was
            // opened, and Stranger gives the same target.
            var (enemy, leader) = game.Server.Transact(world => world.Player(game.UserNo) is var me
                ? (ClanRallyTests.Stranger(me).Nation.planet_no,
                    ClanRallyTests.Mates(me, Clan.Find(world, me.Nation.clan_no)!).First().UserNo) : default);
            game.OpenMap().TapTile(enemy).Tap("map_rally").Settle().Tap("Btn1_btn").Settle()
                .Tap(game.Find<Fleet_Popup>().btnSally).Settle();
            game.Tap(game.Find<AssembleDetail>().btnCancel).Settle().CloseMap();
            game.Tap(RallyOf(game, leader).btnJoin).Settle();
            var sent = ClanRallyTests.JoinWith(game, 20);
            var detail = RallyOf(game, leader);
            game.Until(() => detail.listView.ContainsKey($"{game.UserNo}{sent.slot_id}"), what: "the fleet in the rally");
            // goSpeedUp leads from the rally's window to the map, so UntilMap has to wait for the
            // change of scene before the speed-up can be tapped there.
            game.Tap(detail.listView[$"{game.UserNo}{sent.slot_id}"].goSpeedUp).UntilMap().Tap("fleet_speedup_use").Settle();
        }, MatesRallies, Also: ["ship", "fleet"]),
        // A fleet sent to a mate's rally, which sets out, fights and comes home while the game is closed; its report read.
        new("clan rally fought while away", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var clan = OwnClan.Found(player);
            ClanRallyTests.Arm(player, clan);
            var mate = ClanRallyTests.Mates(player, clan).First();
            Voyage.OpenRally(mate, FleetOrder.Everything(mate, ClanRallyTests.Stranger(player).Nation.planet_no),
                ClanRallyTests.TwentyMinutes);
        }, game =>
        {
            var leader = game.Server.Transact(world => world.Player(game.UserNo) is var me
                ? ClanRallyTests.Mates(me, Clan.Find(world, me.Nation.clan_no)!).First().UserNo : 0);
            game.Tap(RallyOf(game, leader).btnJoin).Settle();
            ClanRallyTests.JoinWith(game, 20);
            // The rally gathers for twenty minutes, and two hours leave time for the flight, the
            // battle and the way home. The clock moves while the game is closed, so the client
            // sees none of it happen and has to learn the outcome from the server when it starts.
            game.Esc().Relaunch(meanwhile: () => game.Time.Advance(TimeSpan.FromHours(2).TotalSeconds)).PassTitle().UntilHome().Play(2);
            var report = game.Until(() => game.Player.Posts().Any(ClanRallyTests.IsRallyReport), what: "the rally's report")
                .Player.Posts().Last(ClanRallyTests.IsRallyReport);
            // A joiner may watch the battle again, though its record is kept under the leader's name.
            game.MailTab(PostCategory.Report).OpenPost(report.no).Tap("post_replay")
                .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
                .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "the end of the replay")
                .Hurry(() => App.instance.Mode is App.SceneMode.WORLD or App.SceneMode.MYPLANET && !App.instance.IsChangingScene,
                    what: "the way back").Settle();
        }, MatesRallies, Also: ["ship", "fleet"]),
        // A batch hurried by an item and stopped, another refined to its end and collected with a tap, and one for crystals.
        new("dark matter plant", player =>
        {
            player.SetLevel(BUILDING_LIST.DARKREFINERY, 1);
            (player.Resources, player.Crystals) = (new(Gold: 50_000, Dark: 2_500), 1_000);
            player.AddItem(ItemIds.SpeedUp(1), 2);
        }, game =>
        {
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").Tap("btnNormal").Skip(seconds: 60);
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("ACCELERATE").UseAmount().Settle().Esc();
            // A stopped batch gives back what it has refined by the second; it stops at its own moment, which a retried
            // request before it would otherwise put off into the next second.
            var started = game.Player.Building(BUILDING_LIST.DARKREFINERY).status_start_time;
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_CANCEL")
                .Until(() => game.Time.GetUtcNow().ToUnixTimeMilliseconds() >= (started + 70) * 1000 + 500).Tap("btnCancel").Play(1);
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").Tap("btnNormal").Skip(hours: 1);
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Play(1);
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").Tap("btnCash").Play(1);
        }),
        new("trading post's clan tab", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
            // The level at which the clan's tab opens is read from the constants, so the road goes
            // on working if the tables change. Contribution is set before the two purchases, since
            // the nation's contribution is compared afterwards.
            player.SetLevel(BUILDING_LIST.TRADINGPOST, player.Tables.systemConst.CLANSHOP_OPEN_TRADINGPOST_LEVEL);
            player.Nation.contribution = 5_000;
        }, game =>
        {
            PlanetUtil.MoveBuilding((long)BUILDING_LIST.TRADINGPOST);
            var list = game.Tap("TRADE").Find<TradeList>();
            game.Tap(list.tabClan).Settle();
            foreach (var row in (int[])[0, 1]) game.Tap(list.clanItemList[row].btnBuy).Tap(game.Find<CommonMsgPopup>().btnOk).Settle();
        }),
        // A neighbouring clan's invitation accepted from the mail and its gift taken, the clan left and another founded.
        new("clan invitation, leaving and founding", player => player.SetLevel(BUILDING_LIST.EMBASSY, 1), game =>
        {
            // The invitation is sent by the server as time passes, and twenty-one minutes are
            // skipped for it. Single demands exactly one, so an invitation sent twice would stop
            // the road here.
            var invitation = game.Skip(minutes: 21).Play(1)
                .Until(() => game.Player.Posts().Any(post => post.type == (long)PostSystemMessageType.InviteClan), what: "the invitation")
                .Player.Posts().Single(post => post.type == (long)PostSystemMessageType.InviteClan);
            game.MailTab(PostCategory.SystemMessage).OpenPost(invitation.no).Tap("post_invite_accept").Settle().GoBack(new Random(1));
            game.OpenClan().Tap(game.Find<ClanJoinReward>().btnOk).Tap("clan_manage").Tap(game.Find<ClanManage>().btnLeave).Ok()
                .Settle();
            game.OpenClan();
            if (game.CanTap("ok")) game.Tap("ok");
            game.Tap(game.Find<ClanList>().btnCreate).Founded("Star Forge", "SFG").Settle();
        }, game => game.Server.Transact(world => world.Player(game.UserNo) is var me
            ? string.Join(",", Society.Clans(world, me.Zone).Where(clan => clan.Member(me.UserNo) != null)
                .Select(clan => $"{clan.Info.name}:{clan.GradeOf(me.UserNo)}").Order()) : ""),
            Shown: game => ($"{ClanModel.instance.myClanInfo?.clan?.name}:{game.User.nation.clan_join_status}",
                $"{OfMyClan(game, (_, clan) => clan.Info.name)}:{game.Player.Nation.clan_join_status}")),
        // Every finished daily mission claimed with one tap, then the week's bonus, then every finished main mission.
        new("missions claimed all", player =>
        {
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000);
            player.Did(DeedKind.Build, amount: 3);
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2);
            player.Did(DeedKind.Build, (long)BUILDING_LIST.HEADQUARTERS, level: 2);
        }, game =>
        {
            game.OpenMissions().Tap("mission_receive_all").Play(1);
            if (game.CanTap("ok")) game.Tap("ok");
            // Filling the week's bonus would take days, so its steps are set on the server while
            // the game runs. Count and status must fit each other: with current at 10, a step
            // whose target is 5 becomes COMPLETE, and one whose target is 20 stays in PROCESS.
            game.Change(player =>
            {
                foreach (var step in player.Missions.GetMissionsByType(MISSION_TYPE.BONUS_WEEK))
                    (step.current, step.status) = (10, (long)(step.target <= 10 ? MISSION_STATUS.COMPLETE : MISSION_STATUS.PROCESS));
            });
            game.Tap("WeeklyReward").Play(1).Tap("ok").Tap("mission_tab_normal").Tap("mission_receive_all").Play(1);
            if (game.CanTap("ok")) game.Tap("ok");
        }, Also: ["mission"]),
        // A preset filled and saved at the dock, then the home defence given a captain, a flagship and a formation.
        new("fleet preset and home defence", player =>
        {
            foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER]) player.Stack(type).ready_quantity = 400;
            player.SetLevel(BUILDING_LIST.FLEETPRESET, 1);
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 1);
            player.AddFlagship(FleetIds.FirstFlagship);
            player.AddHero(2);
            player.SetResearch(ResearchIds.Formation(2), 1);
        }, game =>
        {
            // Auto fill changes the form, and the five frames let the numbers reach it before Save
            // reads them. The preset is sent once, and the way back to the planet leads to the
            // second task at the same building.
            game.TapBuilding(BUILDING_LIST.FLEETPRESET).Tap("FLEET_MANAGE").Settle().Tap("Auto fill").Frames(5).Tap("Save").Settle()
                .GoBack(new Random(1));
            game.TapBuilding(BUILDING_LIST.FLEETPRESET).Tap("FLEET_DEFENSE_SET").Settle().Tap("btnHero").Tap("Appoint").Tap("btnFlagship");
            // The card is chosen by the ship's id and not by its place in the list, so other
            // flagships in the list don't matter. The formation below is chosen the same way, by
            // the id 2 whose research the setup granted.
            game.Tap(game.Find<FlagShipSelect>().Object.GetAllInChildren<FlagShipSelectDragScrollView>()
                .First(card => card.ShipSlot.ship_id == FleetIds.FirstFlagship).btnSelectObject);
            game.Tap("btnFormation").Tap<FleetFormation_Slot>(slot => slot.FormationInfo.id == 2)
                .Tap(game.Find<Fleet_Popup>().btnDefenseSave).Settle();
        }, Also: ["fleet"]),
        // A neighbour scouted, whose report comes by mail as the scout comes home.
        new("scouting", player => player.SetLevel(BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout()), game =>
        {
            var neighbour = game.OpenMap().NearestNeighbour();
            // Ten minutes cover the flight there and back. The road then waits for the client's
            // own list of fleets to be empty, as the server may know of the return before the
            // client does; a comparison made in between would find the fleet on one side.
            game.TapTile(neighbour).Tap("map_scout").Tap("map_send_scout").Play(1).Skip(minutes: 10).Play(2)
                .Until(() => game.User.fleet.sallys.Count == 0, what: "the scout at home").Settle().CloseMap().Play(1);
        }, Also: ["fleet"]),
        // An upgrade that asks the clan for help, which the simulated mates give within minutes, shortening it.
        new("clan help received", player =>
        {
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.EMBASSY]) player.SetLevel(id, 10);
            player.SetLevel(BUILDING_LIST.RESOURCESTORAGE, 9);
            player.GainExp(500_000);
            (player.Gold, player.Metal) = (500_000, 500_000);
            OwnClan.Found(player);
        }, game =>
        {
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            // The four minutes are for the mates' help, which shortens the upgrade. What it took
            // off lies in the building's times: they are compared between client and server, but
            // Steady removes them before the run is held against the good one.
            game.Skip(minutes: 4).Play(2).Settle();
        }),
        // Work left running while the game was closed for two days, which the server catches up with on the return: the
        // research is found done, the finished upgrade and the producers' fill are collected, and the new days' gifts given.
        new("back after two days away", player =>
        {
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.RESEARCHINSTITUTE]) player.SetLevel(id, 10);
            player.SetLevel(BUILDING_LIST.RESOURCESTORAGE, 5);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(100_000, 100_000, 100_000, 100_000), 500);
        }, game =>
        {
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            game.OpenResearch().OpenTree(1).TapTopic(ResearchIds.Gunnery).Tap("btnRsNormal").Play(1).GoBack(new Random(1));
            game.Relaunch(meanwhile: () => game.Time.Advance(TimeSpan.FromDays(2).TotalSeconds)).PassTitle().UntilHome().Play(2);
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.RESOURCESTORAGE, BUILDING_LIST.RESIDENCE, BUILDING_LIST.METALMINE])
                game.TapBuilding(id).Play(1).Settle();
        }, Also: ["event_state"]),
        // The leader's settings: the clan's description, its rule for joining and its flag; then a notice written and made
        // the main one.
        new("clan settings and notices", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        }, game =>
        {
            var settings = game.OpenClan().Tap("clan_settings").Find<ClanSetting>();
            game.Tap("clan_settings_info").Type("We build and we fly.", settings.ci_input).Tap("clan_settings_save").Settle();
            game.Tap("clan_settings_join").Tap("clan_join_rule_free").Tap("clan_settings_save").Settle();
            // The index 1 takes the second button of that name, which is the flag's. Without an
            // index the first one is tapped, as the road that renames the clan does for the
            // language.
            game.Tap("clan_settings_language").Tap("clan_settings_change", 1).Tap(settings.cl_listFlagSlot[2])
                .Tap("clan_settings_save").Settle().GoBack(new Random(1));
            game.OpenClan().Tap("clan_notices").Tap("clan_notice_write");
            var write = game.Find<SubPopupNoticeWrite>();
            game.Type("Rally at nine", write.inputTitle).Type("Bring two fleets.", write.inputContent).Tap(write.btnWrite).Settle();
            game.Tap<ClanNoticeListItem>().Tap(game.Find<ClanNoticeListItem>().btnMain).Settle();
        }, game => OfMyClan(game, (_, clan) => $"{clan.Info.message}:{clan.Info.open}:{clan.Info.nation_flag}:"
            + string.Join(",", clan.Notices.Select(notice => $"{notice.subject}:{notice.content}:{notice.main}"))),
            // The main notice is read as the lobby opens.
            Shown: game => (ClanModel.instance.myClanInfo?.clan is { } mine ? $"{mine.message}:{mine.open}:{mine.nation_flag}" : "",
                OfMyClan(game, (_, clan) => $"{clan.Info.message}:{clan.Info.open}:{clan.Info.nation_flag}"))),
        // A recruit promoted and another expelled, then the lead handed to the deputy.
        new("clan members ranked, expelled and handed the lead", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = Clan.Found(player, "Star Forge", "SFG", "eng", "01010101")!;
            var loners = Society.Unattached(player.World, player.Zone).Where(other => other.IsSimulated).Take(3).ToList();
            // One loner is admitted as deputy and two as plain recruits. The first tap on a row of
            // grade 1 promotes one of them, which leaves a single row of that grade, so the second
            // tap expels the other. The deputy is found by grade 7 under the G4 heading and is
            // given the lead.
            clan.Admit(loners[0], Shared.Clan.CLANMEMBER_GRADE.G4);
            foreach (var recruit in loners.Skip(1)) clan.Admit(recruit);
            player.Nation.clan_join_status = 2;
        }, game =>
        {
            game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G1))
                .Tap<ClanUserSlot>(row => row.data?.grade == 1).Tap(game.Find<ClanMemberSelect>().btnUp).Settle();
            game.Tap<ClanUserSlot>(row => row.data?.grade == 1).Tap(game.Find<ClanMemberSelect>().btnKick).Ok().Settle();
            game.Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G4)).Tap<ClanUserSlot>(row => row.data?.grade == 7)
                .Tap(game.Find<ClanMemberSelect>().btnAdmin).Ok().Settle();
        }, game => OfMyClan(game, (_, clan) => Grades(clan.Members.Select(member => (member.UserNo, member.Grade)))),
            Shown: game => (Grades(ClanModel.instance.myClanInfo?.member.Values.Select(member => (member.user_no, (int)member.grade)) ?? []),
                OfMyClan(game, (_, clan) => Grades(clan.Members.Select(member => (member.UserNo, member.Grade)))))),
        // One application refused and another accepted, the new member expelled again, and the clan of one disbanded.
        new("clan applications answered and the clan disbanded", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = Clan.Found(player, "Star Forge", "SFG", "eng", "01010101")!;
            foreach (var applicant in Society.Unattached(player.World, player.Zone).Where(other => other.IsSimulated).Take(2).ToList())
                clan.Apply(applicant);
            player.Nation.clan_join_status = 2;
        }, game =>
        {
            game.OpenClan().Tap("clan_members").Tap<ClanUserSlot>(row => row.data?.grade == 0)
                .Tap(game.Find<ClanMemberSelect>().btnRejection).Settle();
            // Two applied and stand at grade 0. One is refused, so the row found here is the
            // other. Accepted, he moves to grade 1, where he is found again and expelled, which
            // leaves the leader alone and the clan ready to be disbanded. Elsewhere looks for a
            // clan of that name, and gives an empty text when none is left.
            game.Tap<ClanUserSlot>(row => row.data?.grade == 0).Tap(game.Find<ClanMemberSelect>().btnAccept).Settle();
            game.Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.grade == 1)
                .Tap(game.Find<ClanMemberSelect>().btnKick).Ok().Settle().GoBack(new Random(1));
            game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnDisband).Ok().Settle();
        }, game => game.Server.Transact(world => string.Join(",", Society.Clans(world, world.Player(game.UserNo).Zone)
            .Where(clan => clan.Info.name == "Star Forge").Select(clan => Grades(clan.Members.Select(member => (member.UserNo, member.Grade)))))),
            Shown: game => ($"{game.User.nation.clan_no}:{ClanModel.instance.myClanInfo?.clan?.clan_no ?? 0}",
                $"{game.Player.Nation.clan_no}:{game.Player.Nation.clan_no}")),
        // The clan's base dragged by its leader to a free tile near his planet, and placed there.
        new("clan base placed", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player).ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
        }, game =>
        {
            game.OpenClan().Tap("clan_base_build").UntilMap().Until(() => WorldPlanetMoveControl.instance.Object.Active).Play(1);
            var control = WorldPlanetMoveControl.instance;
            long tile = ClanBaseTests.FreeTileNear(WorldUtil.MyWorldNo());
            // A drag may fall short of the tile, so up to three are made, each measured anew from
            // where the base is now. The loop ends when curNo is the wanted tile. RestCamera lets
            // the map come to rest first, as the pixels of both tiles depend on where the camera
            // stands.
            for (var drags = 0; drags < 3 && control.curNo != tile; drags++)
            {
                var (from, to) = (ClanBaseTests.Pixel(control.curNo), ClanBaseTests.Pixel(tile));
                game.Drag(from, to - from).RestCamera();
            }
            game.Tap("relocate_build_base").Play(3).Until(() => ClanModel.instance.GetVorholdNo() > 0, what: "the base placed");
        }, game => OfMyClan(game, (_, clan) => $"{clan.Base.planet_no}"),
            Shown: game => ($"{ClanModel.instance.GetVorholdNo()}", OfMyClan(game, (_, clan) => $"{clan.Base.planet_no}"))),
        // A damaged clan base whose repair is begun from the map.
        new("clan base repaired", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            var tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
            clan.PlaceBase(player, tile);
            // The damage is entered twice, in the clan's base and in the galaxy's entry for the
            // tile. The latter takes one number made of both values: with a max_hp of 1,000 and
            // 500 left it is 1,000 * 10 + 500 = 10,500.
            clan.Base.current_hp = clan.Base.max_hp / 2;
            player.Galaxy.VorholdAt(tile)!.hp = clan.Base.max_hp * 10 + clan.Base.current_hp;
        }, game =>
        {
            var clanNo = game.Player.Nation.clan_no;
            var base_ = game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.planet_no);
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_manage").Tap("map_repair").Settle();
        }, game => OfMyClan(game, (_, clan) => $"{clan.Base.status}:{clan.Base.current_hp}"),
            Shown: game => ($"{ClanModel.instance.vorholdDTO?.status}", OfMyClan(game, (_, clan) => $"{clan.Base.status}"))),
        // The nation moved to another server for a pass, from the list of servers.
        new("server move", _ => { }, game =>
        {
            UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
            // The row is chosen by its zone's number. The zone is not among the nation's fields in
            // the standing, so the road hands it over itself: as Elsewhere for the comparison with
            // the good run, and as Shown against the zone that the client's login names.
            game.Tap("Servers").Tap("Show as list").Tap(game.Find<ServerListItem>(row => row.zoneNo == 2).btn);
            game.Tap("OK").Play(4);
        }, game => game.Player.Zone, Shown: game => ($"{ServerConnecter.instance.login?.playzone_no}", $"{game.Player.Zone}")),
        // The boards only read, and each must still show once its answer came on the second try.
        new("rankings", player =>
        {
            player.Nation.fame = 2_000;
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        }, game =>
        {
            game.OpenProfile().Tap("profile_ranking").Find<RankingList>();
            game.Tap(game.Find<RankingListItem>(row => row.rankingType == RANKING_TYPE.NATION_POWER && row.Object.Active));
            game.Find<RankingBoard>();
            game.GoBack(new Random(1)).OpenClan().Tap("clan_ranking").Settle().Find<ClanRanking>();
            game.GoBack(new Random(1)).OpenEvents().OpenEvent(Hunt).Tap("event_rank_open").Settle()
                .Until(() => game.Find<EventPopup>().pageRank.Object.Active, what: "the event's ranking");
        }),
        // A minister whose work has earned him a level has it booked as soon as the game sees it, and again as the roster
        // opens.
        new("minister's experience", player =>
        {
            HeroVerbs.WithAcademy(player);
            // An appointment is held on both sides, and all of it must be set for the two to fit:
            // the hero's using_idx is the building's id, the building's hero_slot_id is the hero,
            // and assign_exp_stime says since when his experience has been counting.
            var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
            var post = player.Building(BUILDING_LIST.HEADQUARTERS);
            (orrin.using_idx, post.hero_slot_id, post.assign_exp_stime) = (post.building_id, orrin.slot_id, player.Now);
        }, game =>
        {
            game.Skip(days: 1).Until(game.IsOpen<HeroLevelUpPopup>, seconds: 60, what: "the minister's level").Tap("ok");
            game.Skip(days: 1).OpenRoster();
        }, Also: ["building"]),
        // The fleets' short reports read from the planet, then a neighbour attacked, and its battle report opened from the
        // mail and its replay watched to the end.
        new("battle report and its replay", player =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400;
            player.FileReport(FleetReport.Fight, new FleetReport { win = true, get_exp = 120 });
        }, game =>
        {
            game.Tap("hud_report").Settle().Find<FleetSimpleReport_Popup>();
            game.Esc().OpenMap().SendFleet(game.NearestNeighbour()).FinishLeg();
            var post = game.Until(() => game.Player.Posts().Any(IsBattle), what: "the battle report").Player.Posts().Single(IsBattle);
            game.CloseMap().MailTab(PostCategory.Report).OpenPost(post.no).Tap("post_replay")
                .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
                .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "the end of the replay")
                .Hurry(() => App.instance.Mode is App.SceneMode.WORLD or App.SceneMode.MYPLANET && !App.instance.IsChangingScene,
                    what: "the way back").Settle();
            // Assert.Subset takes the larger set first, so both commands must be among those that
            // the road sent. Without this, a replay shown without asking the server would let the
            // road pass, though none of its runs had lost such a request.
            Assert.Subset(game.Wire.Commands.ToHashSet(), new HashSet<long> { 11001, 11002 });
        }, Also: ["fleet"]),
        new("account linked", _ => { }, game =>
        {
            UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
            game.Settle().Tap(TermModel.instance.getTerm("account_link")).Tap(TermModel.instance.getTerm("account_link_button"))
                .Play(1.5).Settle().See("@local");
        },
            // The platform names the player anew in each game, so only whether both sides hold the same name is compared.
            Shown: game => game.Server.Transact(world => world.Store.Find<Server.Account>(game.UserNo)!.GoogleId) is var linked
                && ServerConnecter.instance.login?.google_id is var known && known == linked && linked != ""
                    ? ("linked", "linked") : ($"{known}", linked)),
        // An upgrade, an order of ships and a repair each hurried by an item, then two finished orders collected with one
        // tap on the shipyard.
        new("work hurried by items", player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 10);
            player.SetLevel(BUILDING_LIST.RESOURCESTORAGE, 9);
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            player.SetLevel(BUILDING_LIST.FLEETREPAIR, 1);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(500_000, 500_000), 500);
            player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 30;
            player.AddItem(ItemIds.SpeedUp(1), 10);
        }, game =>
        {
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            game.TapBuilding(BUILDING_LIST.RESOURCESTORAGE).Tap("ACCELERATE").HurriedByOne();
            ShipLine(game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"), SHIP_TYPE.FRIGATE)
                .Type("10", game.Find<ShipProductionSelect>().input).Enter().Tap("start_ship_product");
            ShipLine(game, SHIP_TYPE.FRIGATE).Tap("speedup").HurriedByOne();
            // The order of cruisers is left to run out by itself, while the frigates were hurried
            // by an item. After the hour both are done, and the one tap on the shipyard collects
            // them together.
            ShipLine(game, SHIP_TYPE.CRUISER).Tap("start_ship_product").Play(0.5f).GoBack(new Random(1));
            game.Skip(hours: 1).Play(1).TapBuilding(BUILDING_LIST.FLEETFACTORY).Play(1);
            game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR").Tap("repair_begin").Play(1);
            game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("ACCELERATE").HurriedByOne();
        }, Also: ["ship"]),
        // The same jobs hurried by crystals, which the speed-up popup proposes when no item fits, and a flagship's
        // production, whose request alone counts the crystals where the others count items; then that flagship finished
        // now from its card, and the repair of another by the dock's own button.
        new("work hurried by crystals", player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 10);
            player.SetLevel(BUILDING_LIST.RESOURCESTORAGE, 9);
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 10);
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(5_000_000, 5_000_000, 5_000_000, 5_000_000), 500);
            player.SetResearch(ResearchIds.Gunnery, 4);
            // The ids are compared by their thousands, so whatever shares a thousand with
            // SpeedUp(1) is removed. With none of those left the popup has no item to propose and
            // turns to crystals.
            player.Items.holdings.RemoveAll(slot => slot.id / 1_000 == ItemIds.SpeedUp(1) / 1_000);
            // The build and the repair each have 600 seconds to go. The road skips one minute on
            // its way to them, so both are still running when the one is hurried and finished from
            // its card and the other finished from the dock.
            var built = player.Flagships.GetFlagshipSlot(SecondFlagship)!;
            (built.ship_status, built.status_start, built.status_end) = ((long)FLAGSHIP_STATUS.PRODUCING, player.Now, player.Now + 600);
            var mended = player.Flagship(FleetIds.FirstFlagship);
            (mended.ship_status, mended.status_start, mended.status_end) = ((long)FLAGSHIP_STATUS.REPAIRING, player.Now, player.Now + 600);
        }, game =>
        {
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            game.TapBuilding(BUILDING_LIST.RESOURCESTORAGE).Tap("ACCELERATE").HurriedByOne();
            ShipLine(game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"), SHIP_TYPE.FRIGATE)
                .Type("10", game.Find<ShipProductionSelect>().input).Enter().Tap("start_ship_product");
            ShipLine(game, SHIP_TYPE.FRIGATE).Tap("speedup").HurriedByOne().GoBack(new Random(1));
            game.Skip(minutes: 1).Play(1).TapBuilding(BUILDING_LIST.FLEETFACTORY).Play(1);
            game.OpenResearch().OpenTree(1).TapTopic(ResearchIds.Gunnery).Tap("btnRsNormal").Play(1);
            game.TapTopic(ResearchIds.Gunnery).Tap("speedup").HurriedByOne().GoBack(new Random(1));
            var producing = game.OpenFlagships().TapCard(SecondFlagship).Find<FlagShipProducingPopup>();
            game.Tap(producing.btnSpeedUpObject).HurriedByOne().Tap(producing._immediatelyButton).Ok().Settle();
            game.GoBack(new Random(1)).TapBuilding(BUILDING_LIST.FLAGSHIPFACTORY).Tap("IMMEDIATELY").Ok().Play(1);
        }, Also: ["ship"]),
        // A construction that outlasts the bought second queue, whose offer to extend it buys the extension as it is used.
        new("build queue bought as used", player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 10);
            player.SetLevel(BUILDING_LIST.RESOURCESTORAGE, 9);
            player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 9);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(500_000, 500_000), 1_000);
            player.Items.holdings.RemoveAll(slot => slot.id == ItemIds.BuildQueue);
            // The bought queue has a minute left, less than the institute's upgrade takes. The
            // storage's upgrade occupies the first queue, so the second upgrade has to go into the
            // bought one, and the attempt leads to the offer to extend it. Once extended, the same
            // upgrade is started again without a question.
            player.Buildings.item_slot_end_time = player.Now + 60;
        }, game =>
        {
            game.OpenUpgrade(BUILDING_LIST.RESOURCESTORAGE).Tap("btnBuild").Play(1);
            game.OpenUpgrade(BUILDING_LIST.RESEARCHINSTITUTE).Tap("btnBuild").Ok();
            game.Pick(ItemIds.BuildQueue).UseAmount().Ok().Play(1).Esc();
            game.OpenUpgrade(BUILDING_LIST.RESEARCHINSTITUTE).Tap("btnBuild").Play(1);
        }),
        // The clan base's shield and its withdrawal, each bought for crystals as it is used, without the items.
        new("clan base shielded and withdrawn for crystals", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            player.Items.holdings.RemoveAll(slot => slot.id is ItemIds.BaseShield or ItemIds.BaseRecall);
            player.Crystals = 5_000;
        }, game =>
        {
            var clanNo = game.Player.Nation.clan_no;
            var base_ = game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.planet_no);
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_manage").Tap("map_shield").Settle()
                .Tap(game.Find<ClanShieldPopup>().slots[0].btnUse).Settle();
            // With the base gone there is no tile to name. Shown therefore writes 0 for the server
            // when HasBase is false, to be held against the client's GetVorholdNo, while Elsewhere
            // keeps HasBase and the server's planet_no as they are.
            game.TapTile(base_).Tap("map_manage").Tap("map_withdraw").Settle().Tap(game.Find<CommonMsgPopup>().btnOk).Play(3);
        }, game => OfMyClan(game, (_, clan) => $"{clan.HasBase}:{clan.Base.planet_no}"),
            Shown: game => ($"{ClanModel.instance.GetVorholdNo()}", OfMyClan(game, (_, clan) => clan.HasBase ? $"{clan.Base.planet_no}" : "0"))),
        // The leader renames the clan, then renames it and changes its tag at once, changes its language, recommends a
        // research to the members and invites a neighbour.
        new("clan renamed, recommended and inviting", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.Crystals = 3_000;
            // The research is opened for the clan in the setup, so that there is a row to
            // recommend. The recommendation is read back on both sides as is_recommend of the same
            // slot.
            OwnClan.Found(player).Open(player.Tables.clanResearch.data.First(row => row.id == ClanBlueprints));
        }, game =>
        {
            var settings = game.OpenClan().Tap("clan_settings").Find<ClanSetting>();
            game.Type("Star Forge", settings.cn_input).Tap(settings.cn_btnCheck).Settle().Tap(settings.cn_btnSave).Settle();
            // Name and tag are each checked on their own, with a Settle for each answer, and then
            // saved together by one btnSave. The first renaming above saved the name alone, so
            // both forms of that request are on the road.
            game.Type("Iron Forge", settings.cn_input).Tap(settings.cn_btnCheck).Settle()
                .Type("IFG", settings.cn_inputSimple).Tap(settings.cn_btnCheckSimple).Settle().Tap(settings.cn_btnSave).Settle();
            game.Tap("clan_settings_language").Tap("clan_settings_change").Tap(settings.cl_listLanguageSlot[0])
                .Tap("clan_settings_save").Settle().GoBack(new Random(1));
            var page = game.OpenClan().Tap("clan_research").Settle().Find<ClanResearch>();
            game.Tap(ClanResearchRow(game)).Settle().Tap(page.btnRecommend).Settle().GoBack(new Random(1));
            var invite = game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnInvite).Find<ClanInvitePopup>();
            game.Until(() => invite.userDatas.Count > 0, what: "the players to invite").Tap<ClanInviteListItem>().Settle();
        }, game => OfMyClan(game, (world, clan) => $"{clan.Info.name}:{clan.Label(world).index_name}:{clan.Info.language}:"
            + $"{clan.ResearchSlot(ClanBlueprints)?.is_recommend}:{clan.Invited.Count}"),
            Shown: game => (ClanModel.instance.myClanInfo?.clan is { } mine
                    ? $"{mine.name}:{mine.index_name}:{mine.language}:{ClanModel.instance.researchSlot.Find(slot => slot.research_id == ClanBlueprints)?.is_recommend}"
                    : "",
                OfMyClan(game, (world, clan) => $"{clan.Info.name}:{clan.Label(world).index_name}:{clan.Info.language}:"
                    + $"{clan.ResearchSlot(ClanBlueprints)?.is_recommend}"))),
        // An alien outpost attacked from the galaxy's overview, its battle fought to the end.
        new("outpost attacked", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400, game =>
        {
            game.OpenMap().OpenGalaxyView().TapOutpost().Tap("map_attack").Tap("Auto fill").Tap("fleet_setup_launch");
            game.UntilResult().Tap("OK").UntilBackOnMap().CloseMap();
        }, Also: ["ship", "fleet", "alien", "record"]),
        // A bounty found with the item, hunted and its battle fought to the end.
        new("bounty hunted", player =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400;
            player.AddItem(ItemIds.BountySearch, 1);
        }, game =>
        {
            game.UseItem(ItemIds.BountySearch).OpenGalaxyView().TapBounty().Tap("map_attack").Tap("Auto fill").Tap("fleet_setup_launch");
            game.UntilResult().Tap("OK").UntilBackOnMap().CloseMap();
        }, Also: ["ship", "fleet", "record"]),
        // New buildings: one built in the free window and finished with a tap on its gauge, and one cancelled, which gives
        // its site back, then built at once for crystals.
        new("buildings founded", player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 10);
            player.GainExp(500_000);
            (player.Resources, player.Crystals) = (new(200_000, 200_000, 200_000, 200_000), 2_000);
        }, game =>
        {
            game.TapBuilding(BUILDING_LIST.RADAR).Tap("UPGRADE").Tap("btnBuild").Play(1).TapGauge(BUILDING_LIST.RADAR).Play(1);
            game.TapBuilding(BUILDING_LIST.ROBOTICS).Tap("UPGRADE").Tap("btnBuild").Play(1);
            game.TapBuilding(BUILDING_LIST.ROBOTICS).Tap("bl_cancel_work").Tap("ok").Play(1);
            game.TapBuilding(BUILDING_LIST.ROBOTICS).Tap("UPGRADE").Tap("btnCash").Ok().Play(2);
        }),
        // Only read: the clan's past battles under the radar's, and a player to invite looked for by name, each of which
        // must still show once its answer came on the second try.
        new("radar's history and a player searched", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            OwnClan.Found(player);
        }, game =>
        {
            game.Tap("hud_radar").Settle().Tap("radar_history").Settle()
                .Until(() => !game.CanTap("radar_history"), what: "the past battles").GoBack(new Random(1));
            var invite = game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnInvite).Find<ClanInvitePopup>();
            game.Until(() => invite.userDatas.Count > 0, what: "the players to invite");
            // The name is the last in the proposed list, and there it may have others before it.
            // After the search the pattern demands exactly one entry, not null, with that name; a
            // list left as it was would pass that only by holding a single player.
            string wanted = invite.userDatas[^1].name;
            game.Type(wanted, invite.inputSearch).Tap(invite.btnSearch)
                .Until(() => invite.userDatas is [{ } only] && only.name == wanted, what: "the player looked for");
        }),
        // The item that moves the planet to a place of the server's choosing, used from the inventory on the planet: the
        // game flies to the map and moves it there.
        new("random relocation", player => player.AddItem(ItemIds.RandomMove, 1), game =>
        {
            game.UseItem(ItemIds.RandomMove).UntilMap().Play(4)
                .Until(() => Planet_Panel.instance.Object.Active, what: "the planet at its new place").Play(1).CloseMap();
        }),
        // Every mate's request helped at once from the planet's own button, which goes as the help is given.
        new("clan help from the planet", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        }, game =>
        {
            // The button shows while there are requests of others to help with. Shown checks just
            // that: the client's button is active exactly when the server has an open request by
            // somebody else which this player hasn't helped yet. Elsewhere counts the requests
            // helped.
            game.Until(() => Planet_Panel.instance.rightMenu_ClanHelp.Active, what: "the mates' requests for help").Tap("hud_help")
                .Settle();
        }, game => OfMyClan(game, (_, clan) => $"{clan.Help.Count(request => request.Helpers.Contains(game.UserNo))}"),
            Shown: game => ($"{Planet_Panel.instance.rightMenu_ClanHelp.Active}",
                OfMyClan(game, (world, clan) => $"{clan.OpenHelp(world).Any(request => request.Info.user_no != game.UserNo
                    && !request.Helpers.Contains(game.UserNo))}"))),
        // The hunt's first goal, reached by three raiders beaten, claimed from its track.
        new("hunt's goal", player =>
        {
            for (var raider = 0; raider < 3; raider++) player.Did(DeedKind.DefeatNpc, level: 1);
        }, game =>
        {
            game.OpenEvents().OpenEvent(Hunt).Tap(game.Find<GoalTrackSlot>(slot => slot.id == 1 && slot.Object.Active)).Play(1)
                .Tap("ok");
        }, Also: ["event_state"]),
        // A neighbour's raid on the planet, which overwhelms its frigates and carries off what it can: the defence report
        // read from the mail, and the battle watched again from it.
        new("planet raided", player =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 40;
            (player.Gold, player.Metal) = (40_000, 40_000);
            var raider = ClanRallyTests.Stranger(player);
            raider.Stack(SHIP_TYPE.CRUISER).ready_quantity = 300;
            // The raid is under way before the client starts, so the road has nothing to do but
            // let time pass. An hour brings it to the planet, and Single insists on one report of
            // it. 300 cruisers meet 40 frigates, which leaves the outcome to no luck worth
            // speaking of.
            Voyage.Send(raider, FleetOrder.Everything(raider, player.Nation.planet_no));
        }, game =>
        {
            var post = game.Skip(hours: 1).Play(3).Until(() => game.Player.Posts().Any(IsDefence), what: "the defence report")
                .Player.Posts().Single(IsDefence);
            Watch(game.MailTab(PostCategory.Report).OpenPost(post.no));
        }, Also: ["ship", "fleet", "record"]),
        // Frigates sent to guard the clan's base, which a raid from another clan then strikes: the guard's report read and
        // its battle watched again, and what is left of the guard called back.
        new("clan base guarded", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            var clan = OwnClan.Found(player);
            OwnClan.HandOver(player, clan);
            clan.ResearchSlot(Shared.Clan.ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 50;
        }, game =>
        {
            var base_ = OfMyClan(game, (_, clan) => $"{clan.Base.planet_no}") is var tile ? long.Parse(tile) : 0;
            var guards = game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_reinforce").Settle().Find<ClanSupportShip>();
            game.Until(() => guards.btnSupportShip.Object.Active, what: "the offer to guard the base").Tap(guards.btnSupportShip).Settle();
            var setup = game.Find<Fleet_Popup>();
            game.Type("30", setup.Object.GetAllInChildren<FleetDragScrollViewItem>().First().inputQuantity).Enter()
                .Tap(setup.btnSally).Settle().Skip(minutes: 30).Play(3);
            // The raid is sent from the server's side after the guards have had half an hour to
            // arrive; sent earlier, it might find the base unguarded. The raider leads the first
            // other simulated clan of the zone, so the same one is taken in each run.
            game.Server.Change(world =>
            {
                var raider = world.Player(Society.Clans(world, world.Player(game.UserNo).Zone)
                    .First(other => other.IsSimulated && other.No != world.Player(game.UserNo).Nation.clan_no).Leader.UserNo);
                Voyage.Send(raider, FleetOrder.Everything(raider, base_));
            });
            var post = game.Skip(hours: 1).Play(3).Until(() => game.Player.Posts().Any(IsBaseDefence), what: "the base's defence report")
                .Player.Posts().Last(IsBaseDefence);
            Watch(game.CloseMap().MailTab(PostCategory.Report).OpenPost(post.no));
            // The battle may leave nothing of the guard. Then no fleet is in SUPPORT, there is
            // nobody to call back, and the road ends here. Which of the two it is must be the same
            // in each run, or the number of requests would not match.
            if (!game.Player.Fleet.sallys.Any(fleet => fleet.status == (long)FLEET_STATUS.SUPPORT)) return;
            guards = game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_reinforce").Settle().Find<ClanSupportShip>();
            game.Until(() => guards.listSlot.Count == 1, what: "the fleet guarding the base").Tap(guards.listSlot[0].btnReturnShip).Settle();
        }, game => OfMyClan(game, (world, clan) => $"{clan.Base.current_hp}:" + string.Join(",",
            Voyage.Guards(world, clan.No, clan.Base.planet_no).Select(guard => $"{guard.Owner.UserNo == game.UserNo}:{guard.IsStationed}"))),
            Also: ["ship", "fleet", "record"]),
        // A rally opened on a simulated clan's base beside the planet, which the mates join, and which sets out, strikes the
        // unguarded base and comes home: its report read.
        new("rally on a clan base", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            ClanRallyTests.Arm(player, OwnClan.Found(player));
            ClanVerbs.EnemyBaseNearby(player);
        }, game =>
        {
            var base_ = EnemyBase(game);
            game.OpenMap().JumpTo(base_).TapTile(base_).Tap("map_rally").Settle().Tap($"Btn{ClanRallyTests.TenMinutes}_btn").Settle()
                .Tap(game.Find<Fleet_Popup>().btnSally).Settle().Esc();
            // Eleven minutes go past the ten of gathering, so the rally has set out; the hour
            // after that is for the flight, the battle and the return. Play follows each skip, so
            // that the client takes in the one change before the next.
            var report = game.Skip(minutes: 11).Play(3).Skip(hours: 1).Play(3)
                .Until(() => game.Player.Posts().Any(IsSiege), what: "the rally's report").Player.Posts().Last(IsSiege);
            game.CloseMap().MailTab(PostCategory.Report).OpenPost(report.no);
        }, game => EnemyBase(game) is var tile ? game.Server.Transact(world => BaseAt(game, world, tile).Base.current_hp) : 0,
            Also: ["ship", "fleet", "record"],
            Shown: game => EnemyBase(game) is var tile
                ? ($"{WorldUtil.GetGalaxyVorholdDTO(tile)?.GetHP()}",
                    game.Server.Transact(world => $"{BaseAt(game, world, tile).HitPoints(world)}"))
                : default),
    ];

    /// <summary>
    /// A report has one type for a victory and another for a defeat, and the roads wait for a
    /// report without knowing which it will be. The test holds for both, so a lost battle ends the
    /// wait as a won one does.
    /// </summary>
    static bool IsBattle(PostDTO.PostSlot post) =>
        post.type is (long)PostReportType.PlanetAttackWin or (long)PostReportType.PlanetAttackLose;

    static bool IsDefence(PostDTO.PostSlot post) =>
        post.type is (long)PostReportType.PlanetDefenseWin or (long)PostReportType.PlanetDefenseLose;

    static bool IsSiege(PostDTO.PostSlot post) =>
        post.type is (long)PostReportType.VorholdAttackWin or (long)PostReportType.VorholdAttackLose;

    /// <summary>
    /// An assault on scanned aliens is filed under a single type whatever its outcome, so one
    /// comparison is enough here.
    /// </summary>
    static bool IsAssault(PostDTO.PostSlot post) => post.type == (long)PostReportType.AssaultAttackResult;

    static bool IsBaseDefence(PostDTO.PostSlot post) =>
        post.type is (long)PostReportType.VorholdDefenseWin or (long)PostReportType.VorholdDefenseLose;

    /// <summary>Watches the battle of the report on show again to its end, and comes back.</summary>
    static void Watch(Game game) => game.Tap("post_replay")
        .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
        .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "the end of the replay")
        .Hurry(() => App.instance.Mode is App.SceneMode.WORLD or App.SceneMode.MYPLANET && !App.instance.IsChangingScene,
            what: "the way back").Settle();

    /// <summary>Where the simulated clan's base stands that was moved beside the player's planet.</summary>
    static long EnemyBase(Game game) => game.Server.Transact(world => world.Player(game.UserNo) is var me
        ? Society.Clans(world, me.Zone).Where(clan => clan.IsSimulated && clan.HasBase)
            .MinBy(clan => HexGrid.HexDistance(clan.Base.planet_no, me.Nation.planet_no))!.Base.planet_no : 0);

    /// <summary>The clan whose base stands on <paramref name="tile"/> of the player's zone.</summary>
    static Clan BaseAt(Game game, World world, long tile) => Society.Clans(world, world.Player(game.UserNo).Zone)
        .Single(clan => clan.HasBase && clan.Base.planet_no == tile);

    /// <summary>The members and their grades, in the order of their numbers.</summary>
    static string Grades(IEnumerable<(long UserNo, int Grade)> members) =>
        string.Join(",", members.OrderBy(member => member.UserNo).Select(member => $"{member.UserNo}:{member.Grade}"));

    const long ThirdFlagship = 1105;

    /// <summary>Opens the detail of the rally that <paramref name="leader"/> gathers, from the radar.</summary>
    static AssembleDetail RallyOf(Game game, long leader)
    {
        // The rows are filled from the server's answer, so the list is searched after Settle.
        // Inactive rows are passed over, and the null check on dto covers rows without data.
        // Single fails if the leader has no rally on show or more than one.
        game.Tap("hud_radar").Settle();
        game.Tap(game.Find<AssembleState>().listView.Single(row => row.Object.Active && row.dto?.left.commander == leader)
            .btnClanAttackInfo);
        var detail = game.Find<AssembleDetail>();
        // The window opens before its data has come. Callers go on to look up fleets in listView,
        // so the method waits until the detail is there and then hands the window out.
        game.Until(() => detail.clanAttackInfoDTO != null, what: "the rally's detail");
        return detail;
    }

    /// <summary>Who stands in each of the mates' rallies, as the server has them.</summary>
    static object MatesRallies(Game game) => game.Server.Transact(world => string.Join(",", ClanRallyTests.Mates(
            world.Player(game.UserNo), Clan.Find(world, world.Player(game.UserNo).Nation.clan_no)!)
        .SelectMany(mate => mate.Voyages().Where(voyage => voyage.IsRally))
        .Select(voyage => string.Join("+", voyage.Fleet.rally_fleets.Select(pair => pair[0] == game.UserNo ? "me" : "mate")))
        .Order()));

    const long ClanBlueprints = 102;

    /// <summary>What the server has of the player's clan, read by <paramref name="read"/>; empty without a clan.</summary>
    static string OfMyClan(Game game, Func<World, Clan, string> read) => game.Player.Nation.clan_no is var clanNo and > 0
        ? game.Server.Transact(world => Clan.Find(world, clanNo) is { } clan ? read(world, clan) : "") : "";

    /// <summary>The first of the player's clan mates.</summary>
    static Server.ClanMember MateInClan(Game game) => game.Server.Transact(world =>
        Clan.Find(world, world.Player(game.UserNo).Nation.clan_no)!.Joined.First(member => member.UserNo != game.UserNo));

    /// <summary>
    /// Selects the line of one ship type and returns the game, so that the next tap in a chain,
    /// such as start_ship_product, applies to the line just selected. It must be called again after
    /// another line was chosen.
    /// </summary>
    static Game ShipLine(Game game, SHIP_TYPE type) => game.Tap<ShipProductionSlot>(line => line.shipCategory == type);

    /// <summary>The first simulated neighbour, whom a letter is written to.</summary>
    static string Mate(Game game) => game.Server.Transact(world =>
        Society.Unattached(world, world.Player(game.UserNo).Zone).First(player => player.IsSimulated).Nation.name);

    /// <summary>The first clan research of the fourth tier, which is paid in cosment and dark matter.</summary>
    static int DeepClanResearch(Player player) => player.Tables.clanResearch.data.First(row => row.tier == 4).id;

    /// <summary>
    /// Looks the row up anew at each call, since the page may fill its rows again after an answer.
    /// Rows that are hidden or have no gameDTO are skipped.
    /// </summary>
    static ClanResearchSlot ClanResearchRow(Game game) =>
        game.Find<ClanResearchSlot>(row => row.Object.Active && row.gameDTO?.id == ClanBlueprints);



    /// <summary>
    /// Gives two cases for each road, so a list of ten roads would make twenty. The data holds the
    /// road's name and not the road, because a test runner can show and tell apart a string and an
    /// enum value, which it can't do with delegates.
    /// </summary>
    public static TheoryData<string, Fault> Cases()
    {
        var cases = new TheoryData<string, Fault>();
        foreach (var road in Roads)
            foreach (var fault in (Fault[])[Fault.Dropped, Fault.Down]) cases.Add(road.Name, fault);
        return cases;
    }

    /// <summary>
    /// Each request of the road is lost in turn, before the server heard of it or after it did its work: the player takes
    /// the offer to try again, and the road ends as it does on a good line, with client and server agreed, and nothing that
    /// the server did was done twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AScreensRoadEndsAsOnAGoodLineWhicheverRequestIsLost(string name, Fault fault) => EndsAsOnAGoodLine(name, fault);

    /// <summary>
    /// An answer that arrives garbled, as from a network that wants a sign-in first, or sealed with another key, is no
    /// answer: the request is offered again as a lost one is, and nothing is counted that the server didn't do.
    /// </summary>
    [Theory]
    [InlineData("trading post's clan tab", Fault.Garbage)]
    [InlineData("trading post's clan tab", Fault.WrongKey)]
    [InlineData("dark matter plant", Fault.Garbage)]
    [InlineData("robotics finished now", Fault.WrongKey)]
    [InlineData("clan invitation, leaving and founding", Fault.Garbage)]
    [InlineData("back after two days away", Fault.WrongKey)]
    public void AScreensRoadEndsAsOnAGoodLineWhicheverAnswerIsGarbled(string name, Fault fault) => EndsAsOnAGoodLine(name, fault);

    /// <summary>
    /// The first run is undisturbed and yields two things: the standing that the others must reach,
    /// and the number of requests that can be lost. Run itself checks that client and server agree,
    /// so what is left to compare here is one run with another.
    /// </summary>
    static void EndsAsOnAGoodLine(string name, Fault fault)
    {
        var road = Roads.Single(road => road.Name == name);
        var (expected, requests) = Run(road, lost: null, fault);
        expected = Steady(expected);
        // Without this, a road that sends nothing would go through the loop below zero times and
        // pass without having tested anything.
        Assert.True(requests > 0, $"The road through the {road} sent nothing.");
        // Each pass plays the whole road in a new game with one request lost, numbered from 1. A
        // road of 12 requests is thus played 13 times for each kind of fault, which is the reason
        // for keeping roads short.
        for (var lost = 1; lost <= requests; lost++)
        {
            var standing = Steady(Run(road, lost, fault).Standing);
            Assert.True(standing == expected,
                $"Through the {road}, with request {lost} of {requests} {fault}:\n{Differences(standing, expected)}");
        }
    }

    /// <summary>
    /// The table has several rows for a lesson, so the ids are made distinct. They are listed in
    /// the message of a failed intro, where the lessons saved on this machine stand beside those
    /// the server has.
    /// </summary>
    static IEnumerable<long> Tables() => GameDataModel.instance.tutorial.data.Select(row => row.tutorial_id).Distinct();

    public static TheoryData<string> RoadNames() => [.. Roads.Select(road => road.Name)];

    /// <summary>
    /// The game is killed at moments of the road that dice choose, and as each of the road's requests goes out, its answer
    /// never heard; started again from its data folder, it comes back to the standing that the server has.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoadNames))]
    public void AScreensRoadKilledAnywhereComesBackToTheServersStanding(string name)
    {
        // An undisturbed run measures the road first: the frames at which it begins and ends, and
        // how many requests lie between. Frames before from belong to the arrival on the planet
        // and are left out, so each kill falls within the road itself.
        var road = Roads.Single(road => road.Name == name);
        int from, to, requests;
        using (var game = Game.OnHomePlanet(road.SetUp))
        {
            (from, requests) = (game.FramesPlayed, game.Wire.RequestsSent);
            road.Play(game);
            (to, requests) = (game.FramesPlayed, game.Wire.RequestsSent - requests);
        }

        for (var request = 1; request <= requests; request++)
        {
            using var game = Game.OnHomePlanet(road.SetUp);
            // Packets were sent before the road began, so the count goes on from there: with 40
            // behind it, request 3 is reached at packet 43. When the handler sees that number it
            // names the current frame as the one to be killed at, so the request is out but its
            // answer isn't heard.
            int sent = game.Wire.Packets + request;
            // The Game object lives on after the kill, and its wire with it, so the handler also
            // hears the restarted game. armed lets it act once; without it the first packet of the
            // new start would kill the game again in the middle of its recovery.
            var armed = true;
            game.Wire.Sending += _ =>
            {
                if (!armed || game.Wire.Packets < sent) return;
                (armed, game.KilledAtFrame) = (false, game.FramesPlayed);
            };
            Assert.Throws<Killed>(() => road.Play(game));
            game.PassTitle().UntilHome().Play(2).Settle();
            AgreesAfterAKill(game, road, $"Killed as request {request} of the {road} went out");
        }

        // The fixed seed makes a failure come back at the same frame. The road is cut into three
        // equal parts and one frame is drawn from each: from 100 to 400 the span is 300, and for
        // part 1 a throw of 150 gives 100 + (300 + 150) / 3 = 250, which lies within 200 to 299.
        var dice = new Random(36);
        const int Moments = 3;
        foreach (var moment in Enumerable.Range(0, Moments).Select(part => from + (part * (to - from) + dice.Next(to - from)) / Moments))
        {
            using var game = Game.OnHomePlanet(road.SetUp);
            game.KilledAtFrame = moment;
            Assert.Throws<Killed>(() => road.Play(game));
            game.PassTitle().UntilHome().Play(2).Settle();
            AgreesAfterAKill(game, road, $"Killed at frame {moment} of the {road} ({from} to {to})");
        }
    }

    /// <summary>
    /// A road cut off at a chosen moment has no good run to be held against, since how much of it
    /// was done varies. What can be asked is that both sides agree in the same game, and that
    /// includes the moments, as Steady isn't applied. A road without Shown gives null, which the
    /// pattern doesn't match, so that check is skipped.
    /// </summary>
    static void AgreesAfterAKill(Game game, Road road, string said)
    {
        var (client, server) = (Standing(game, road), Standing(game.Player, road));
        Assert.True(client == server, $"{said}, the client has\n{Differences(client, server)}");
        StaminaAgrees(game, said);
        if (road.Shown?.Invoke(game) is (var shown, var known)) Assert.True(shown == known, $"{said}, the client shows {shown}, not {known}");
    }

    /// <summary>
    /// The stamina that the player has now, which both sides count from the last spending and the points that have come
    /// back since: the stored count alone lags behind on whichever side last touched it earlier.
    /// </summary>
    static void StaminaAgrees(Game game, string said)
    {
        var (client, server) = (game.User.nation.mStamina, game.Player.Nation.StaminaAt(game.Player.Now,
            game.Player.Tables.systemConst.STAMINA_RECOVERY_SECONDS));
        Assert.True(client == server, $"{said}, the client counts {client} stamina, not {server}");
    }

    /// <summary>
    /// The intro is killed at moments that dice choose, from the title to its last lesson, and as each request that it
    /// sends goes out, its answer never heard; started again, it goes on to the real nation, which client and server agree
    /// on, with what the intro gives given once.
    /// </summary>
    [Fact]
    public void AnIntroKilledAnywhereGoesOnToTheRealNation()
    {
        int frames;
        long given;
        var commands = new List<long>();
        // The undisturbed intro gives the measures for the rest: its length in frames, the number
        // of speed-ups that it hands out, and the command of each packet in order. A gift given
        // again after a restart would raise the number of speed-ups, and a gift lost would lower
        // it.
        using (var game = Game.Newcomer().WithTutorial())
        {
            game.Wire.Sending += packet => commands.Add(packet.Get<long>("cc"));
            PlayIntro(game);
            (frames, given) = (game.FramesPlayed, game.Player.ItemCount(ItemIds.SpeedUp(1)));
        }

        var dice = new Random(36);
        const int Moments = 8;
        // Eight frames, one from each eighth of the intro. With 8,000 frames, part 3 and a throw
        // of 4,000 give (3 * 8,000 + 4,000) / 8 = 3,500, between 3,000 and 3,999. Unlike on the
        // roads the count starts at 0, because the intro begins with the title.
        foreach (var moment in Enumerable.Range(0, Moments).Select(part => (part * frames + dice.Next(frames)) / Moments))
        {
            using var game = Game.Newcomer().WithTutorial();
            game.KilledAtFrame = moment;
            GoesOn(game, $"Killed at frame {moment} of {frames} of the intro");
        }

        // A command that the intro sends more than once is killed at each of its sendings, not only at its first.
        Assert.NotEmpty(commands);
        // Both request and sent count from 0, so request 2 is killed at the third sending, which
        // the message calls 3. No flag is needed here: sent goes on rising after the kill and
        // equals request a single time, so the second start is left alone.
        foreach (var (request, command) in commands.Index())
        {
            using var game = Game.Newcomer().WithTutorial();
            var sent = 0;
            game.Wire.Sending += _ =>
            {
                if (sent++ == request) game.KilledAtFrame = game.FramesPlayed;
            };
            GoesOn(game, $"Killed as the intro's request {request + 1} of {commands.Count} ({command}) went out");
        }

        // The first call must end in the kill, and the second, on the same game, starts from the
        // title and plays what is left. Then come the name on both sides, the end of the tutorial,
        // the gift and the whole standing, so the first failure tells how far the recovery got.
        void GoesOn(Game game, string said)
        {
            Assert.Throws<Killed>(() => PlayIntro(game));
            PlayIntro(game);
            Assert.True(game.Player.Nation.name == "Astra" && game.User.nation.name == "Astra", $"{said}, the nation is not Astra");
            Assert.True((false, false) == (TutorialManager.IsRunning, TutorialManager.useDummyRes), $"{said}, the intro never ended");
            Assert.True(given == game.Player.ItemCount(ItemIds.SpeedUp(1)), $"{said}, the intro gave {game.Player.ItemCount(ItemIds.SpeedUp(1))} speed-ups, not {given}; server {string.Join(",", game.Player.Nation.tutorial)}, saved here {string.Join(",", Tables().Where(TutorialManager.IsSave))}");
            var (client, server) = (Standing(game), Standing(game.Player));
            Assert.True(client == server, $"{said}, the client has\n{Differences(client, server)}");
        }
    }

    /// <summary>
    /// The intro killed at moments that dice choose, and started again without the settings and small caches kept on this
    /// machine, which hold how far it came: it goes on to the real nation, with what it gives given once.
    /// </summary>
    [Fact]
    public void AnIntroKilledAndStartedWithoutItsPreferencesGoesOnToTheRealNation()
    {
        int frames;
        long given;
        using (var game = Game.Newcomer().WithTutorial())
        {
            PlayIntro(game);
            (frames, given) = (game.FramesPlayed, game.Player.ItemCount(ItemIds.SpeedUp(1)));
        }

        var dice = new Random(37);
        const int Moments = 4;
        foreach (var moment in Enumerable.Range(0, Moments).Select(part => (part * frames + dice.Next(frames)) / Moments))
        {
            using var game = Game.Newcomer().WithTutorial();
            game.KilledAtFrame = moment;
            // The kill has to have happened before the game is launched again; if the intro ran to
            // its end instead, Assert.Throws fails here and the case is not mistaken for a
            // recovery.
            Assert.Throws<Killed>(() => PlayIntro(game));
            // The file is deleted between the closing and the new start. While the game was
            // running, what it holds in memory could have been written over the deletion.
            game.Relaunch(meanwhile: () => File.Delete(Path.Combine(game.DataFolder, "preferences.json")));
            PlayIntro(game);
            var said = $"Killed at frame {moment} of {frames} of the intro and started without its preferences";
            Assert.True(game.Player.Nation.name == "Astra" && game.User.nation.name == "Astra", $"{said}, the nation is not Astra");
            Assert.True((false, false) == (TutorialManager.IsRunning, TutorialManager.useDummyRes), $"{said}, the intro never ended");
            Assert.True(given == game.Player.ItemCount(ItemIds.SpeedUp(1)), $"{said}, the intro gave {game.Player.ItemCount(ItemIds.SpeedUp(1))} speed-ups, not {given}");
            var (client, server) = (Standing(game), Standing(game.Player));
            Assert.True(client == server, $"{said}, the client has\n{Differences(client, server)}");
        }
    }

    /// <summary>
    /// A machine that played the intro for a nation that the server no longer knows, as when the server's save was lost,
    /// plays it again from the naming for the new one, instead of going on past the naming without a nation.
    /// </summary>
    [Fact]
    public void AnIntroPlayedForANationTheServerLostIsPlayedAgainFromTheNaming()
    {
        string[] stores = ["preferences.json", "credentials.json"];
        var kept = new Dictionary<string, byte[]>();
        using (var first = Game.Newcomer().WithTutorial())
        {
            // The letter gives the first nation something of its own in the client's mailbox. It
            // is fetched, and Storage is flushed, before the files are read; otherwise it might
            // still be in memory alone, and the files would carry nothing of the old nation over.
            PlayIntro(first).Change(player => player.Send(PostCategory.NormalMessage, 1, "Lost letter", title: "Lost letter",
                sender: "Korvane"));
            App.instance.ReqNewPost();
            first.Settle();
            Storage.Flush();
            foreach (var store in stores) kept[store] = File.ReadAllBytes(Path.Combine(first.DataFolder, store));
        }

        using var game = Game.Newcomer().WithTutorial();
        // The second game has a server of its own, which knows nothing of the first nation. Its
        // files are replaced while it is closed, so it starts with the preferences and credentials
        // of a machine that has finished the intro.
        game.Relaunch(meanwhile: () =>
        {
            foreach (var (store, bytes) in kept) File.WriteAllBytes(Path.Combine(game.DataFolder, store), bytes);
        });
        PlayIntro(game).Change(player => player.Send(PostCategory.NormalMessage, 1, "New letter", title: "New letter",
            sender: "Korvane"));
        App.instance.ReqNewPost();
        game.Settle();
        Assert.Equal(("Astra", "Astra"), (game.Player.Nation.name, game.User.nation.name));
        Assert.False(TutorialManager.IsRunning, "The intro never ended.");
        // Exactly one letter may be there, the one sent to the new nation. A mailbox kept from the
        // old nation and carried on would show "Lost letter" beside it.
        Assert.Equal(["New letter"], PostModel.instance.GetPostDic().Values.SelectMany(box => box.holdings).Select(post => post.title));
        var (client, server) = (Standing(game), Standing(game.Player));
        Assert.True(client == server, $"The client has\n{Differences(client, server)}");
    }

    /// <summary>
    /// The intro, from a first start, with the requests lost in turn before the server heard them or after it answered:
    /// every fifth in one run, so that the runs are few. It ends at the real nation, paid once.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Down)]
    public void TheIntroEndsAtTheRealNationWhicheverRequestIsLost(Fault fault)
    {
        // The requests are dealt out over five runs. With 12 of them, run 1 loses 1, 6 and 11, run
        // 2 loses 2, 7 and 12, and run 5 loses 5 and 10. Each is lost in one run, and the lost
        // ones lie far enough apart for the requests between them to come through.
        const int Runs = 5;
        int requests;
        string expected;
        using (var game = Game.Newcomer().WithTutorial())
        {
            PlayIntro(game);
            (requests, expected) = (game.Wire.RequestsSent, Steady(Standing(game)));
        }

        for (var run = 1; run <= Runs; run++)
        {
            using var game = Game.Newcomer().WithTutorial();
            game.TakesRetries = true;
            // Dropped loses the answer after the server has done the work, and the other fault
            // loses the request on its way there. The numbers are added as they are, without an
            // offset as in Run, because the intro is counted from the game's first request.
            var lost = fault == Fault.Dropped ? game.Wire.LosesAnswersTo : game.Wire.LosesRequests;
            for (var request = run; request <= requests; request += Runs) lost.Add(request);
            var losses = $"With requests {string.Join(", ", lost)} {fault}";
            PlayIntro(game);
            MainRoadTests.EachCommandWasDoneOnce(game, losses);
            var (client, server) = (Standing(game), Standing(game.Player));
            Assert.True(client == server, $"{losses}, the client has\n{Differences(client, server)}");
            // Two comparisons with different strictness: client and server above must agree to the
            // letter, while this one, with the undisturbed intro, leaves out the moments, which
            // the retries have shifted.
            Assert.True(Steady(client) == expected, $"{losses}:\n{Differences(Steady(client), expected)}");
        }
    }

    /// <summary>From the title, which a killed game starts at again, through whatever is left of the intro.</summary>
    internal static Game PlayIntro(Game game)
    {
        // A game killed earlier may come back into the intro or, with the naming behind it,
        // straight onto the planet, so either ends the wait. The planet counts once no scene is
        // changing and no loading screen is up; a tap made before that would go nowhere.
        game.PassTitle().Hurry(() => TutorialManager.IsRunning
            || (game.Mode == App.SceneMode.MYPLANET && !App.instance.IsChangingScene && !Loading_Panel.isLoading), what: "the intro");
        game.PlayTutorial("Astra", "intro-played");
        // The first part may end in another scene than the planet, and then the way home is waited
        // for. If the planet is there already, that wait is left out.
        if (game.Mode != App.SceneMode.MYPLANET) game.UntilHome();
        // What is left of the intro after the naming begins on the planet.
        game.Play(3).PlayTutorial("Astra", "intro-played").Play(2).Settle();
        // The server is asked by user number, and null means that it holds no nation for this
        // user. Failing here gives a clear message, where the callers would otherwise stumble over
        // the missing player.
        if (game.Server.Transact(world => world.FindPlayer(game.UserNo)) == null) throw game.Failure("The intro ended without a nation.");
        return game;
    }

    /// <summary>
    /// A mailbox kept on this machine that reads as JSON but not as a mailbox, or that is empty or gone, is fetched again
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"1\":null}")]
    [InlineData("{\"1\":{\"holdings\":[null]}}")]
    [InlineData("{\"1\":{\"holdings\":[{\"no\":1,\"category\":1}]},\"x\":{}}")]
    public void AMailCacheOfTheWrongShapeIsReadAsAbsent(string? damage)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            for (var n = 0; n < 3; n++) player.Send(PostCategory.NormalMessage, 1, $"Letter {n}", title: $"Letter {n}", sender: "Korvane");
        });
        // Opening the mailbox once makes the client fetch the three letters and keep them, so
        // there is a cache to damage. null then stands for a key that is gone, which is a
        // different case from the empty text, and is done by deleting the key.
        game.MailTab(PostCategory.NormalMessage).Esc();
        if (damage == null) Storage.Preferences.DeleteKey(PostModel.CacheKey);
        else Storage.Preferences.SetString(PostModel.CacheKey, damage);
        game.Restart().MailTab(PostCategory.NormalMessage).Screenshot("mail-cache-damaged");
        // Three again means that the whole box was fetched. Had the damaged text been taken for a
        // mailbox, the letters it failed to hold would be missing from the count, or its own
        // entries would have been shown.
        Assert.Equal(3, PostModel.instance.GetPostCount(PostCategory.NormalMessage));
    }

    /// <summary>
    /// A battle record kept for a replay that is cut short, or reads as JSON but holds no battle, is fetched again, and the
    /// replay plays the battle as it was fought.
    /// </summary>
    [Fact]
    public void ADamagedReplayRecordIsFetchedAgainAndReplaysTheBattle()
    {
        using var game = Game.OnHomePlanet(player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400).OpenMap();
        game.SendFleet(game.NearestNeighbour()).FinishLeg();
        var post = game.Until(() => game.Player.Posts().Any(IsBattle), what: "the battle report").Player.Posts().Single(IsBattle);
        // The report supplies two things: the number of the replay, which gives the key that its
        // record is kept under, and who won, which the replayed battle must repeat.
        var report = Json.Read<BattleReportDTO>(post.content!);
        game.CloseMap();
        // The damages go from no text at all and text that breaks off, through JSON without sides
        // or with null for them, to sides whose squads are null or none. The last ones parse
        // without an error, so catching a failed parse would not be enough to notice them.
        string[] damages = ["", "{\"attacker\":", "{}", "{\"attacker\":null,\"defender\":null}",
            "{\"attacker\":{\"squads\":[null]},\"defender\":{\"squads\":[]}}"];
        foreach (var damage in damages)
        {
            // Each pass writes over the record that the pass before fetched and stored, so each
            // one starts from damage and not from a good copy. The report itself stays the same.
            Storage.Preferences.SetString(WebPost.ReplayKey(report.replay), damage);
            game.MailTab(PostCategory.Report).OpenPost(post.no).Tap("post_replay")
                .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
                .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: $"the end of the replay of a record kept as '{damage}'");
            // Reaching the end of a replay isn't enough, since a battle between empty sides would
            // end as well. The winner has to be the one that the report names.
            Assert.Equal(report.win ? BATTLE_RESULT.OFFENSE_WIN : BATTLE_RESULT.DEFENSE_WIN,
                Client.Battle.BattleSimulator.instance.GetBattleResult());
            game.Hurry(() => App.instance.Mode is App.SceneMode.WORLD or App.SceneMode.MYPLANET && !App.instance.IsChangingScene,
                what: "the way back").Settle();
            if (game.Mode == App.SceneMode.WORLD) game.CloseMap();
        }
        // One fetch for each damaged record, so five damages make five. A lower count would mean
        // that a damaged record was played as it was, and a higher one that a record was asked for
        // twice.
        Assert.Equal(damages.Length, game.Wire.Commands.Count(command => command == 11002));
    }

    /// <summary>
    /// Plays a road once in a new game and returns its standing with the number of requests it
    /// sent. With lost null nothing is disturbed, and fault has no effect. Before it returns, it
    /// checks that no command was done twice, that both sides agree, stamina included, and that
    /// what the client shows is what the server has.
    /// </summary>
    static (string Standing, int Requests) Run(Road road, int? lost, Fault fault)
    {
        using var game = Game.OnHomePlanet(road.SetUp);
        game.TakesRetries = true;
        // Requests sent on the way to the planet are not the road's. lost counts from the road's
        // first request, so with 40 sent before, lost 3 means request 43 of the game. The same
        // number is subtracted again in the result.
        int before = game.Wire.RequestsSent;
        // The pattern reads as fault is (Dropped or Down), joined with the test for lost, so a
        // null lost fails the whole condition. Dropped lets the server do the work and loses its
        // answer, and Down loses the request itself. Other faults spoil the answer and go to the
        // branch below.
        if (lost is { } nth && fault is Fault.Dropped or Fault.Down)
            (fault == Fault.Dropped ? game.Wire.LosesAnswersTo : game.Wire.LosesRequests).Add(before + nth);
        else if (lost is { } spoilt)
        {
            // That one answer is spoilt, and only once: its retry and every other request come through.
            var struck = false;
            // The fault is set anew at each sending. RequestsSent doesn't yet count the request
            // that is going out, hence the + 1. The assignment inside the condition marks the blow
            // as struck at the moment it falls, so that a retry, for which the numbers may still
            // match, gets Fault.None and comes through.
            game.Wire.Sending += _ => game.Wire.Fault =
                !struck && game.Wire.RequestsSent + 1 == before + spoilt && (struck = true) ? fault : Fault.None;
        }
        road.Play(game);
        // The script ends with its last tap, whose answer may still be on the way. The comparison
        // has to wait for it, or the client would be found behind the server.
        game.Play(2).Settle();
        var losses = $"Through the {road}, with request {lost} {fault}";
        MainRoadTests.EachCommandWasDoneOnce(game, losses);
        var (client, server) = (Standing(game, road), Standing(game.Player, road));
        Assert.True(client == server, $"{losses}, the client has\n{Differences(client, server)}");
        StaminaAgrees(game, losses);
        // Client and server have been found equal, so the client's text can stand for both. It is
        // opened again to take in what the road adds of its own, under shown and elsewhere, so
        // that those are compared between runs together with the rest.
        var standing = Json.ParseMap(client);
        if (road.Shown?.Invoke(game) is (var shown, var known))
        {
            Assert.True(shown == known, $"{losses}, the client shows {shown}, not {known}");
            standing["shown"] = shown;
        }
        // Elsewhere may return a number, a text or any other object. Written as JSON and read
        // back, it becomes the same plain values as the rest of the standing, which Steady can
        // walk through.
        if (road.Elsewhere?.Invoke(game) is { } elsewhere) standing["elsewhere"] = Json.Parse(Json.Write(elsewhere));
        client = Json.Write(standing);
        return (client, game.Wire.RequestsSent - before);
    }

    /// <summary>The sections that the roads change, as the client knows them.</summary>
    internal static string Standing(Game game, Road? road = null) => Standing(
        name => name == "trade" ? TradeDataModel.instance.trade : typeof(UserDataModel).GetField(name)!.GetValue(game.User),
        PostModel.instance.GetPostDic().Values.SelectMany(box => box.holdings).Select(post => $"{post.no}:{post.confirm}"), road);

    /// <summary>The same, as the server has them.</summary>
    internal static string Standing(Player player, Road? road = null) => Standing(player.Section,
        player.Posts().Select(post => $"{post.no}:{post.confirm}"), road);

    /// <summary>
    /// Each name is both a field of the client's UserDataModel, found by reflection, and a section
    /// of the server's player, so an addition has to exist on both sides. nation, item and posts
    /// are missing here because they are put together by hand, and trade is the one name the client
    /// looks up elsewhere.
    /// </summary>
    static readonly string[] Sections = ["hero", "tron", "flagship", "research", "pay", "setting", "building"];

    /// <summary>
    /// Both sides hand in their own way of reaching a section, and the JSON is built here for both.
    /// So a difference in the text comes from the data and not from two ways of writing it down.
    /// </summary>
    static string Standing(Func<string, object?> section, IEnumerable<string> posts, Road? road)
    {
        var nation = (Shared.UserData.NationDTO)section("nation")!;
        // The nation is given by chosen fields. Stamina is left out on purpose of this list, as
        // its stored count may lag on either side and StaminaAgrees compares it by calculation.
        // Items are reduced to id and count, with empty slots dropped, so an item used up equals
        // one that was never there.
        var standing = new JsonMap
        {
            ["nation"] = Json.ParseMap(Json.Write(new
            {
                nation.gold, nation.metal, nation.crystal, nation.cosment, nation.dark, nation.contribution, nation.clan_no,
                nation.member_grade, nation.vip_level, nation.exp, nation.planet_no, nation.picture, nation.fame,
                nation.invest_cool_time,
            })),
            // What is held, told apart from the order that it happens to be listed in and when it was last touched.
            ["item"] = ((Shared.UserData.ItemDTO)section("item")!).holdings.Where(slot => slot.count != 0).OrderBy(slot => slot.id)
                .Select(slot => $"{slot.id}:{slot.count}").ToList(),
            ["posts"] = posts.Order().ToList(),
        };
        // The sections that a road names in Also are added to the usual ones. They are written and
        // parsed again, which gives maps and lists that belong to the standing, so the removals
        // below don't touch the data of the game.
        foreach (var name in Sections.Concat(road?.Also ?? [])) standing[name] = Json.Parse(Json.Write(section(name)));
        // Who has joined the player's own rally the client learns from the radar and the rally's detail, each fetched as it
        // shows; the fleet's copy of the list is the server's bookkeeping, which a mate joining later doesn't send.
        if (standing.GetValueOrDefault("fleet") is JsonMap { } fleet && fleet.GetValueOrDefault("sallys") is List<object?> sallies)
            foreach (var sally in sallies.OfType<JsonMap>()) sally.Remove("rally_fleets");
        // So is when an event's points last grew, which the client neither hears of nor shows.
        if (standing.GetValueOrDefault("event_state") is JsonMap { } events && events.GetValueOrDefault("points") is List<object?> points)
            foreach (var slot in points.OfType<JsonMap>()) slot.Remove("upTime");
        return Json.Write(standing);
    }

    /// <summary>A standing without the moments that work began or ends at, which the retries put off by a second or two.</summary>
    internal static string Steady(string standing)
    {
        // Takes the text apart, drops the moments at every depth and writes it again.
        // {"gold":5,"work":{"level":2,"status_end":90}} becomes {"gold":5,"work":{"level":2}}. Two
        // standings have to go through this before they are compared with each other.
        return Json.Write(Without(Json.Parse(standing)));

        // Maps and lists are built anew from their cleaned contents, and other values are passed
        // on as they are. A moment is known by its key alone, whatever its value, so a new field
        // that holds a time needs a key that IsMoment recognises, or retried runs will differ in
        // it.
        static object? Without(object? value) => value switch
        {
            JsonMap map => new JsonMap(map.Where(pair => !IsMoment(pair.Key)).Select(pair => KeyValuePair.Create(pair.Key, Without(pair.Value)))),
            List<object?> list => list.ConvertAll(Without),
            _ => value,
        };

        // A building's collect_resource is when its producer was last emptied.
        static bool IsMoment(string key) => key.EndsWith("_time") || key.EndsWith("_end") || key.EndsWith("_start")
            || key.EndsWith("_stime") || key.EndsWith("_ts") || key is "regTime" or "upTime" or "collect_resource";
    }

    /// <summary>The parts of a standing that differ from another's.</summary>
    internal static string Differences(string standing, string other)
    {
        // The parts of the first text are gone through and each is compared, as JSON, with the
        // part of the same name in the second, or with null where there is none. Just the parts
        // that differ are named, with both values, which keeps the message of a failed comparison
        // readable.
        var (mine, theirs) = (Json.ParseMap(standing), Json.ParseMap(other));
        return string.Join("\n", mine.Where(part => Json.Write(part.Value) != Json.Write(theirs.GetValueOrDefault(part.Key)))
            .Select(part => $"{part.Key}: {Json.Write(part.Value)}\n  not {Json.Write(theirs.GetValueOrDefault(part.Key))}"));
    }
}
