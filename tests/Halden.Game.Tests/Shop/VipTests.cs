using Halden.Client;
using Halden.Content;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class VipTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void VipPointsRaiseTheLevelWhoseBenefitsAreAnnouncedAndCounted(SystemLanguage language)
    {
        string suffix = language == SystemLanguage.Korean ? "-ko" : "";
        using var game = Game.OnHomePlanet(player => player.AddItem(ItemIds.VipPoints(2))).Language(language);
        Assert.Equal((1, 0), (game.User.nation.vip_level, game.Player.Buildings.construct_free_time));

        game.UseItem(ItemIds.VipPoints(2)).UseAmount();
        // The ticker keeps the count apart from the item's name, which ends in a number of its own.
        string name = GameDataModel.instance.GetItemInfoById(ItemIds.VipPoints(2))!.nameTxt;
        var ticker = Assert.Single(game.Texts, text => text.Contains(name) && text != name);
        Assert.DoesNotMatch(@"\d \d", ticker);
        var levelUp = game.Esc().Find<VipLevelUp>();
        Assert.False(levelUp.btnOK.Active);
        // Its three lines come half a second apart after a first pause, and the way on half a second after the last.
        game.Play(2.2);
        Assert.False(levelUp.btnOK.Active);
        game.Play(3).Screenshot("vip-level-up" + suffix);
        Assert.Equal(3, levelUp.gridList.Children.Count(line => line.Active));
        Assert.Equal((2, 30), (game.Player.Nation.vip_level, game.Player.Buildings.construct_free_time));

        var info = game.Tap(levelUp.btnMore).Find<VipInfoPopup>();
        game.Play(1).Screenshot("vip-levels" + suffix);
        Assert.Equal((2, true), (info.mPageLev, info.vipInfoItems[1].objPoints.Active));
        // What the next level gives is written as its own text writes it, with the unit, not as a bare number.
        var nextLevel = GameDataModel.instance.vipBenefit.GetDatas(3);
        Assert.All(info.vipInfoItems[1].gridDesc.Children.Select(line => line.Require<VipBenefitLine>().lblNextValue.Label.PlainText),
            amount => Assert.Contains(nextLevel, row => VipInfoListItem.BenefitText(row).EndsWith(" " + amount)
                && amount.Trim('+', '-').Any(letter => !char.IsDigit(letter))));
        game.Tap("Previous").Play(1);
        Assert.False(info.btnPrev.Object.Active);
        for (var level = 2; level <= info.maxLev; level++) game.Tap("Next").Play(0.5);
        game.Screenshot("vip-top" + suffix);
        Assert.Equal((10, false, false), (info.mPageLev, info.btnNext.Object.Active, info.vipInfoItems[9].objPoints.Active));
        Assert.All(info.vipInfoItems[9].gridDesc.Children.Select(line => line.Require<VipBenefitLine>()),
            line => Assert.False(line.lblNextLev.Object.Active));

        game.Esc().Restart();
        Assert.Equal((2, 30), (game.User.nation.vip_level, game.User.building.construct_free_time));
    }

    [Fact]
    public void ARiseOverSeveralLevelsAnnouncesAllThatTheyAdd()
    {
        using var game = Game.OnHomePlanet(player => player.AddItem(ItemIds.VipPoints(3), 3));
        game.UseItem(ItemIds.VipPoints(3)).UseAmount().Esc();
        var levelUp = game.Find<VipLevelUp>();
        game.Play(6).Screenshot("vip-level-up-several");
        long level = game.Player.Nation.vip_level;
        Assert.True(level > 2);
        var benefits = GameDataModel.instance.vipBenefit;
        int added = benefits.GetDatas(level)
            .Count(row => !benefits.GetDatas(1).Exists(old => (old.buff_id, old.type) == (row.buff_id, row.type)));
        Assert.Equal(added, levelUp.gridList.Children.Count(line => line.Active));
        Assert.True(added > 1);
    }

    /// <summary>A level that only raises the benefits already had lists no lines, and says so without a heading over none.</summary>
    [Fact]
    public void ARiseThatAddsNoKindOfBenefitSaysTheBenefitsHaveGrown()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.Nation.vip_point = player.Tables.vipLevel.GetLevelByLv(7)!.start_point - 10;
            player.AddItem(ItemIds.VipPoints(1));
        });
        Assert.Equal(6, game.User.nation.vip_level);
        game.UseItem(ItemIds.VipPoints(1)).UseAmount().Esc();
        var levelUp = game.Find<VipLevelUp>();
        game.Play(3).Screenshot("vip-level-up-grown");
        Assert.Equal((7, 0), (game.Player.Nation.vip_level, levelUp.gridList.Children.Count(line => line.Active)));
        Assert.Equal((true, false), (levelUp.lblVipResult.Object.Active, levelUp.objAdds.Active));
        Assert.True(game.Shows(TermModel.instance.getTerm("msg_vip_level_up")));
    }

    [Fact]
    public void TheFirstLevelHasNoBenefitsToShow()
    {
        using var game = Game.OnHomePlanet();
        var info = game.Tap("Commander").Tap(game.Find<UserProfile>().lblVipLev).Find<VipInfoPopup>();
        Assert.Equal(1, info.mPageLev);
        // The level beside the package shop's tabs leads there too.
        game.Esc().Esc().OpenPackageShop().Tap("btnVip").Find<VipInfoPopup>();
        Assert.Equal(TermModel.instance.getTerm("vip_none_eff"),
            info.vipInfoItems[0].gridDesc.Children.First().Require<VipBenefitLine>().lblDesc.Label.Text);

        // A level below the first, which no table has, opens the first page.
        game.Esc().Esc();
        game.User.nation.vip_level = 0;
        UIManager.Instance.ShowUI(UI_NAME.VIPInfoPopup);
        game.Play(1);
        Assert.Equal((1, false), (info.mPageLev, info.btnPrev.Object.Active));

        // At the top level there is no next one to count the points towards.
        game.Esc();
        game.User.nation.vip_level = info.maxLev;
        UIManager.Instance.ShowUI(UI_NAME.VIPInfoPopup);
        game.Play(1).Screenshot("vip-top-reached");
        var top = info.vipInfoItems[^1];
        Assert.Equal((true, "vip_points_top", 1f), (top.objPoints.Active, top.lblPoints.Term, top.progVipPt.Value));
    }
}
