using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class HeroInfoTests
{
    const string Mira = "Mira Okonde", Orrin = "Orrin Vale";

    static void Trained(Player player)
    {
        HeroVerbs.WithAcademy(player);
        var mira = player.Heroes.holdings.Single(hero => hero.name == "hero_name_3");
        (mira.level, mira.exp) = (3, player.Tables.heroLevel.GetLevel(3)!.start_exp);
        player.AddItem(HeroVerbs.SkillItem, 10);
        player.AddItem(23001, 5);
    }

    [Fact]
    public void AHeroIsLockedUnlockedTrainedAndDismissedAsLeftAfterARestart()
    {
        using var game = Game.OnHomePlanet(Trained);
        game.OpenRoster();
        var info = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        game.Screenshot("hero-info");
        game.Tap(info.btnLock).Play(1);
        Assert.Equal((1, false), (game.Player.Hero(info.slotId).is_lock, info.btnDelete.Object.Active));
        game.Screenshot("hero-info-locked");
        var (locked, roster) = (info.slotId, game.GoBack(new Random(1)).Language(SystemLanguage.Korean).OpenRoster());
        game.Tap(roster.viewHeros.GetListObject<ManageHeroListItem>().First(row => row.slot_Id == locked))
            .Screenshot("hero-info-locked-ko").GoBack(new Random(1)).Language(SystemLanguage.English).OpenRoster();
        info = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        game.Tap(info.btnLock).Play(1);
        Assert.Equal((0, true), (game.Player.Hero(info.slotId).is_lock, info.btnDelete.Object.Active));

        long exp = game.Hero(Mira).exp;
        game.Tap(info.btnExpUp).Find<CommonItemSelect>();
        // Only the rows that buy before they use cost crystals, and those are gold.
        Assert.All(Scenes.FindAll<CommonItemSelect_Item>(),
            row => Assert.Equal(row.lblBuyUse.Active ? Theme.Gold : null, row.btnUse.NormalColor));
        game.Screenshot("hero-exp-items").Pick(23001).UseAmount().Play(1);
        if (game.IsOpen<CommonItemSelect>()) game.Tap("Close");
        Assert.True(game.Player.Hero(info.slotId).exp > exp);

        game.Tap("Close");
        game.Tap(game.RosterRow(Orrin)).Tap("dismiss_hero").Screenshot("hero-dismiss").Tap("ok").Play(1);
        Assert.False(game.IsOpen<HeroInfoPopup>());
        var mira = game.Hero(Mira).slot_id;
        game.Language(SystemLanguage.Korean).Restart();
        Assert.DoesNotContain(game.User.hero.holdings, hero => hero.GetName() == Orrin);
        Assert.Equal(0, game.User.GetHeroSlot(mira)!.is_lock);

        game.OpenRoster();
        info = game.Tap<ManageHeroListItem>(row => row.slot_Id == mira).Find<HeroInfoPopup>();
        game.Screenshot("hero-info-ko").Tap(info.btnExpUp).Find<CommonItemSelect>();
        game.Screenshot("hero-exp-items-ko");
    }

    /// <summary>The information of a hero on the roster shows his experience, also after it showed a veteran on offer.</summary>
    [Fact]
    public void AnOwnedHerosExperienceShowsAfterAVeteransInformation()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        var academy = game.OpenRecruiting();
        game.Tap(academy.tabRecruit).Tap(academy.pageRecuit.items[0].btnScoutCrystal).Tap("ok").Tap("ok");
        var info = game.Tap(academy.pageRecuit.items[0].heroInfo.Object).Find<HeroInfoPopup>();
        Assert.Equal((0, false), (info.slotId, info.heroInfo.objExp!.ActiveInHierarchy));
        game.Tap("Close").Tap(academy.tabManage).Tap(game.RosterRow(Mira));
        Assert.True(info.heroInfo.objExp.ActiveInHierarchy && info.heroInfo.prog_Exp!.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Books enough to pass the top level: the picker proposes as many as it takes to get there, and the preview says the
    /// top with the experience that counts instead of a span of nothing and experience that would be lost.
    /// </summary>
    [Fact]
    public void ExperienceThatReachesTheTopLevelIsPreviewedAsTheGainThatCounts()
    {
        const long Book = 23004;
        long top = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            top = player.Tables.heroLevel.GetLevel(player.Tables.heroTier.GetData(1)!.max_level)!.start_exp;
            player.AddItem(Book, 7);
        });
        game.OpenRoster();
        var info = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        long mira = info.slotId;
        game.Tap(info.btnExpUp).Find<CommonItemSelect>();
        game.Pick(Book);
        var popup = game.Find<UseItemPopup>();
        long books = (top + 9_999) / 10_000;
        Assert.Equal((books, books), (popup.maxAble, popup.mSelectCount));
        Assert.Equal(("Lv. 10(+9)", $"MAX (+{top:N0})"), (popup.lblTarget.Label.Text, popup.lblValue.Label.Text));
        Assert.Equal((0f, 1f), (popup.progBefore.Value, popup.progAfter.Value));
        game.Screenshot("hero-exp-top");

        game.Type($"{books - 1}", popup.inputCount).Enter();
        Assert.DoesNotContain("MAX", popup.lblValue.Label.Text);
        game.Language(SystemLanguage.Korean).Restart().OpenRoster();
        info = game.Tap<ManageHeroListItem>(row => row.slot_Id == mira).Find<HeroInfoPopup>();
        game.Tap(info.btnExpUp).Find<CommonItemSelect>();
        game.Pick(Book).Screenshot("hero-exp-top-ko");
    }

    /// <summary>
    /// A veteran hired and taken to the top with books bought in the information that his welcome leads to: the books'
    /// picker closes, the information then says so instead of an experience of nothing out of nothing, and his row in
    /// the roster beneath shows his new level and power.
    /// </summary>
    [Fact]
    public void AHeroTakenToTheTopLevelShowsItInHisInformationAndHisRow()
    {
        const long Book = 23004;
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            player.Crystals = 50_000;
        });
        var academy = game.OpenRecruiting();
        game.Tap(academy.tabRecruit).Tap(academy.pageRecuit.items[0].btnScoutCrystal).Tap("ok");
        game.Tap(game.Find<RecruitHeroCmp>().btnMore);
        var info = game.Find<HeroInfoPopup>();
        long slot = info.slotId;
        game.Tap(info.btnExpUp).Find<CommonItemSelect>();
        game.Pick(Book).UseAmount().Ok().Find<HeroLevelUpPopup>();
        game.Ok().Until(() => !game.IsOpen<HeroLevelUpPopup>());
        // The books have nothing left to give: their picker has closed, back to the information.
        Assert.False(game.IsOpen<CommonItemSelect>());
        var hero = game.User.GetHeroSlot(slot)!;
        Assert.True(hero.IsMaxLev());
        Assert.Equal(("MAX", 1f), (info.heroInfo.lbl_expValue!.Text, info.heroInfo.prog_Exp!.Value));
        game.Screenshot("hero-info-top").Tap("Close").Tap(academy.tabManage);

        var row = game.Find<ManageHeroListItem>(item => item.slot_Id == slot);
        long power = hero.base_power + hero.skill_power;
        Assert.True(power >= 1_000, $"a power of {power} shows no separator");
        Assert.Equal(($"Lv.{hero.level}", $"{power:N0}"), (row.heroInfo.lbl_heroLevel!.Label.Text.Split(' ')[^1], row.lbl_Power.Text));
    }

    [Fact]
    public void ASkillRisesToItsHerosLevelAndThenShowsItsPeak()
    {
        using var game = Game.OnHomePlanet(Trained);
        game.OpenRoster();
        var info = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        var row = info.item_skills[0];
        Assert.True(row.objReady.Active);
        var levelUp = game.Tap(row.btnLevelUp).Find<HeroSkillLevelUp>();
        game.Screenshot("skill-level-up").Tap(levelUp.btnLevelInfo).Screenshot("skill-levels").Tap("Close");
        game.Tap(levelUp.btnLevelUp).Play(1);
        Assert.Equal(2, game.Hero(Mira).skills[0].skill_lv);
        game.Tap(levelUp.btnLevelUp).Find<SkillMaxLevelup>();
        game.Screenshot("skill-max");
        game.Tap("ok").Play(1);
        Assert.True(row.objMaxLev.Active);
        Assert.False(row.btnLevelUp.Object.Active);
        game.Restart();
        Assert.Equal((3, 8), (game.Hero(Mira).skills[0].skill_lv, game.User.item.GetItemCount(HeroVerbs.SkillItem)));
    }

    /// <summary>The picker's hero leads to his information, whose own button seats him; the picker dismisses him again.</summary>
    [Fact]
    public void AMinisterIsAppointedFromHisInformationAndDismissed()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("Minister");
        var row = game.Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>()
            .First(item => item.heroSlotID == game.Hero(Orrin).slot_id);
        var info = game.Tap(row.imgHero!).Find<HeroInfoPopup>();
        game.Screenshot("hero-info-picked").Tap(info.btnCustom).Play(1);
        Assert.Equal((long)BUILDING_LIST.HEADQUARTERS, game.Player.Hero(row.heroSlotID).using_idx);
        game.Tap("Close").Play(1).Esc();

        long orrin = row.heroSlotID;
        game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("Minister").Tap("Dismiss").Play(1);
        Assert.Equal(0, game.Player.Hero(orrin).using_idx);
        Assert.Equal(0, game.Restart().Hero(Orrin).using_idx);
    }

    [Fact]
    public void AMinistersInformationLeadsToHisBuildingAndATronIsTakenOff()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
            var post = player.Building(BUILDING_LIST.HEADQUARTERS);
            (orrin.using_idx, post.hero_slot_id, post.assign_exp_stime) = (post.building_id, orrin.slot_id, player.Now);
            orrin.tron_slot_id = 1;
            player.Trons.trons.Add(new() { slot_id = 1, tron_id = 101, hero_slot_id = orrin.slot_id });
        });
        game.OpenRoster();
        var info = game.Tap(game.RosterRow(Orrin)).Find<HeroInfoPopup>();
        // The tron's card and the words that say there is none share a place: one shows at a time.
        Assert.Equal((false, true), (info.objNoTron.Active, info.tronInfo.Object.Active));
        game.Screenshot("hero-info-minister").Tap(info.btnTronOff).Play(1);
        Assert.Equal((0, 0L), (game.Player.Trons.GetSlot(1)!.hero_slot_id, game.Player.Hero(info.slotId).tron_slot_id));
        Assert.Equal((true, false), (info.objNoTron.Active, info.tronInfo.Object.Active));

        game.Tap(info.btnDelete).See(TermModel.instance.getTerm("msg_admin_fire_limit")).Tap("ok");
        game.Tap(info.btnGoBuilding).Play(1);
        Assert.False(game.IsOpen<AcademyHero>());
        Assert.True(game.IsOpen<BuildingPopup>());
        var (orrin, roster) = (info.slotId, game.GoBack(new Random(1)).Language(SystemLanguage.Korean).OpenRoster());
        game.Tap(roster.viewHeros.GetListObject<ManageHeroListItem>().First(row => row.slot_Id == orrin))
            .Screenshot("hero-info-minister-ko");
    }

    /// <summary>
    /// In a 4:3 window, in either language, the card with its tron stands beside the skills as high as they are, and
    /// neither column leaves an empty band under it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AHerosCardAndTronStandBesideHisSkillsAsHighAsThey(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
            orrin.tron_slot_id = 1;
            player.Trons.trons.Add(new() { slot_id = 1, tron_id = 101, hero_slot_id = orrin.slot_id });
        }).Language(language);
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (1024, 768);
        var orrin = game.Hero(TermModel.instance.getTerm("hero_name_9")).slot_id;
        game.OpenRoster();
        var info = game.Tap<ManageHeroListItem>(row => row.slot_Id == orrin).Find<HeroInfoPopup>();
        game.Screenshot($"hero-info-4x3-{language}");
        // The card's column ends with the tron's well, the other with the last skill.
        var (tron, skill) = (Game.OnScreen(info.objNoTron.Parent!.Parent!), Game.OnScreen(info.item_skills[^1].Object));
        // Window pixels rise from the bottom: each rectangle's Y is its lower edge.
        Assert.True(tron.Right <= skill.X && Math.Abs(tron.Y - skill.Y) < Halden.Engine.Screen.Height / 12f,
            $"the tron's well lies at {tron}, the last skill at {skill}");
    }

    /// <summary>
    /// In the dock, putting every screen away would leave the dock with nothing on it: the way to the building goes home first.
    /// </summary>
    [Fact]
    public void AMinistersWayToHisBuildingFromTheDockLeadsHome()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            HeroVerbs.WithAcademy(player);
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            var orrin = player.Heroes.holdings.Single(hero => hero.name == "hero_name_9");
            var post = player.Building(BUILDING_LIST.HEADQUARTERS);
            (orrin.using_idx, post.hero_slot_id, post.assign_exp_stime) = (post.building_id, orrin.slot_id, player.Now);
        });
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT").Settle();
        var info = HeroInfoPopup.Open(game.User.hero.holdings.Single(hero => hero.name == "hero_name_9"));
        game.Settle().Tap(info.btnGoBuilding).Until(() => game.IsOpen<BuildingPopup>(), what: "the minister's building");
        Assert.Equal((App.SceneMode.MYPLANET, (long)BUILDING_LIST.HEADQUARTERS),
            (App.instance.Mode, game.Find<BuildingPopup>().building_id));
    }

    /// <summary>What a tron adds to a skill shows on both sides of the step, so the step shows a gain.</summary>
    [Fact]
    public void ARaisedSkillShowsTheLevelItWillHaveWithItsTronsShare()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Trained(player);
            player.Heroes.holdings.Single(hero => hero.name == "hero_name_3").skills[0].skill_lv_inc = 1;
        });
        game.OpenRoster();
        var info = game.Tap(game.RosterRow(Mira)).Find<HeroInfoPopup>();
        var levelUp = game.Tap(info.item_skills[0].btnLevelUp).Find<HeroSkillLevelUp>();
        Assert.Equal(("Master Builder  Lv.2", "Master Builder  Lv.3"),
            (levelUp.beforeSkill.lblName.Label.Text, levelUp.afterSkill.lblName.Label.Text));
    }

    /// <summary>The fleet set-up's hero leads through the picker to his information, whose button makes him the commander.</summary>
    [Fact]
    public void AFleetsCommanderIsChosenFromHisInformation()
    {
        using var game = Game.OnHomePlanet(HeroVerbs.WithAcademy);
        Fleet_Popup.Open(FleetPurpose.DefenseSetting, 0);
        var popup = game.Settle().Find<Fleet_Popup>();
        game.Tap("btnHero");
        var row = game.Find<SelectBatchHero>().scrollView.GetListObject<SelectBatchHeroItem>()
            .First(item => item.heroSlotID == game.Hero(Orrin).slot_id);
        var info = game.Tap(row.imgHero!).Find<HeroInfoPopup>();
        game.Tap(info.btnCustom).Play(1);
        Assert.True(popup.Object.Active);
        Assert.Contains(Orrin, popup.heroPanel.lpSelectedHero.Label.Text);
        Assert.False(game.IsOpen<SelectBatchHero>() || game.IsOpen<HeroInfoPopup>());
    }
}
