/*
 * Runs a whole game, server and client together, and checks the commander's profile, the choice of
 * portraits and the celebration of new levels. The callback given to Game.OnHomePlanet or
 * Game.Change sets up the server's player; taps then drive the client's screens, and Settle and
 * Play let replies and movements run before anything is read. game.Player and game.Server read the
 * server's side, while game.User and the client's static instances read the client's, so several
 * tests compare the two to show that both count alike. Values known only inside a callback are
 * carried out in captured locals.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

public class ProfileTests
{
    /// <summary>A profile asked for while another player's is still on its way shows the player asked for last.</summary>
    [Fact]
    public void AnotherPlayersProfileAskedForRightAfterAnOthersShowsThatPlayer()
    {
        (long No, string Name)[] others = [];
        // Picks two other players from the planet's surroundings on the server, leaving out the
        // player's own, and keeps the nation names there, since the final check needs a name that
        // didn't come through the client.
        using var game = Game.OnHomePlanet(player => others = [.. Society.Unattached(player.World, player.Zone)
            .Where(other => other.UserNo != player.UserNo).Take(2)
            .Select(other => (other.UserNo, player.World.Player(other.UserNo).Nation.name))]).Play(2);
        // Both requests go out with no Settle between them, so the second is made before the first
        // has been waited for.
        foreach (var (no, _) in others) WebNation.instance.ReqInquireUser(no);
        // The popup is looked up once replies have settled, and play then goes on so that a late
        // first reply would have the time to overwrite the name.
        var profile = game.Settle().Find<UserProfile>();
        game.Play(2);
        Assert.Equal(others[1].Name, profile.lblName.Text);
    }

    /// <summary>
    /// A changed portrait costs its price once, on the server and on the client alike, and shows in
    /// the HUD at once; until another portrait is chosen the change can't be pressed.
    /// </summary>
    [Fact]
    public void APortraitIsChangedForItsPriceAndOnlyToAnother()
    {
        // 5400 seconds give the profile a protection that still has an hour and a half to run.
        using var game = Game.OnHomePlanet(player => player.Nation.protect_attack_t_end = player.Now + 5400).Play(2);
        // The balance to expect is worked out before anything is bought, so that both sides are
        // later held against the same number.
        var crystals = game.User.nation.crystal - Constant.systemConst.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL;
        // The clan exists only in the client's model: its entry and the nation's clan_no must
        // carry the same number, 12, for the profile to find the name OWN.
        ClanModel.instance.AddClanSimpleListDTO(new() { clan_no = 12, index_name = "OWN", emblem = "03010302" });
        game.User.nation.clan_no = 12;
        // The picture itself takes no tap here; the button is looked up among its parents.
        game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Engine.Button>()!).See("OWN").Screenshot("profile");

        var strip = game.Tap("profile_change_portrait").Screenshot("portraits").Find<PortraitPopup>();
        Assert.False(strip.btnChange.IsEnabled);
        // The bar follows the strip from the first portrait in the frame to the last.
        var (view, entries) = (strip.scrollView, strip.grid.Object.Children.Where(entry => entry.Active).ToList());
        // The strip opens at its start, with the first portrait in the frame and the bar at 0.
        Assert.Equal((0, entries[0]), (view.HorizontalBar!.Value, strip.centring.CentredObject));
        // A tap on a portrait also scrolls it into the frame, so a moment is played before the bar
        // and the position are read.
        game.Tap(entries[^1].Require<Engine.Button>()).Play(1).Screenshot("portraits-last");
        Assert.Equal(1, view.HorizontalBar.Value, 0.01);
        // The last argument is a number of decimals here, unlike the tolerance of 0.01 above: the
        // portrait's middle must meet the screen's to two places.
        Assert.Equal(Screen.Width / 2f, Pointer.ScreenPointOf(entries[^1]).X, 2);
        game.Tap(entries[0].Require<Engine.Button>()).Play(1);
        var next = game.User.nation.picture + 1;
        // Portraits count from 1 and the grid's children from 0, so portrait n is child n - 1: a
        // nation with portrait 1 takes portrait 2, which is child 1.
        game.Tap(strip.grid.Object.Child((int)next - 1).Require<Engine.Button>()).Screenshot("portraits-next");
        game.Tap("portrait_change").Tap("ok");
        // The server's side comes first, then the client's; a price taken twice or on one side
        // only would fail one of the two.
        Assert.Equal((next, crystals), (game.Player.Nation.picture, game.Player.Nation.crystal));
        Assert.Equal((next, crystals), (game.User.nation.picture, game.User.nation.crystal));
        // Same asks for the very texture object, so the HUD must have taken up the new portrait
        // without a restart.
        Assert.Same(ResourceUtil.GetUserIco(next), Planet_Panel.instance.imgUser.Texture);
        Assert.False(game.IsOpen<PortraitPopup>());
        // Starting again in Korean only walks through both popups for their pictures; nothing is
        // compared afterwards.
        game.Language(SystemLanguage.Korean).Restart().OpenProfile().Screenshot("profile-own-ko")
            .Tap("profile_change_portrait").Screenshot("portraits-ko");
    }

    /// <summary>A crystal short of the price, the change only says so: nothing is sent, and portrait and crystals stay.</summary>
    [Fact]
    public void APortraitThatTheCrystalsDontCoverIsNotAskedFor()
    {
        // Both are filled by the callback below, as the price stands in the server's tables and
        // the portrait in its player.
        long price = 0, picture = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            // One crystal below the price is the nearest balance that must be refused.
            price = player.Tables.systemConst.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL;
            (player.Nation.crystal, picture) = (price - 1, player.Nation.picture);
        }).Play(2);
        var strip = game.OpenProfile().Tap("profile_change_portrait").Find<PortraitPopup>();
        // As portrait n is child n - 1, the child at the present portrait's own number is the one
        // after it, which makes it a real change.
        game.Tap(strip.grid.Object.Child((int)picture).Require<Engine.Button>()).Play(1).Tap("portrait_change")
            .See("You don't have enough crystals.").Screenshot("portraits-short");
        // The wire is counted as well as the balance, because a request that the server refused
        // would leave the same crystals and portrait behind.
        Assert.Equal(0, game.Wire.Commands.Count(cc => cc == 1020));
        Assert.Equal((picture, price - 1), (game.Player.Nation.picture, game.Player.Nation.crystal));
    }

    /// <summary>
    /// The icon of the storage's protection opens the popup of boosts; looking that popup up at the
    /// end is the check.
    /// </summary>
    [Fact]
    public void TheNationsProtectionsLeadToTheBoostsThatStartThem()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var profile = game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Engine.Button>()!).Find<UserProfile>();
        game.Tap(profile.activeStorageDefense).Find<PlanetBuff_Popup>();
    }

    /// <summary>
    /// Stamina that is short tells how long it takes to fill, and full tells nothing; a protection blinks through its last hour,
    /// stands at half strength before it, and without time left says it is off.
    /// </summary>
    [Fact]
    public void TheProfileCountsDownTheStaminaAndTheProtections()
    {
        // Stands below the nation's maximum, so that there is a time to count down.
        const long Short = 40;
        using var game = Game.OnHomePlanet(player =>
        {
            // The three protections take one case each: 30 minutes left lies within the last hour,
            // 90 minutes lies before it, and an end one second ago is over.
            var nation = player.Nation;
            (nation.stamina, nation.stamina_recovery_time) = (Short, player.Now + 60);
            (nation.protect_attack_t_end, nation.obstruct_scout_t_end) = (player.Now + 30 * 60, player.Now + 90 * 60);
            player.Buildings.storage_defense_end = player.Now - 1;
        });
        var profile = game.OpenProfile().Screenshot("profile-protections").Find<UserProfile>();
        var (server, interval) = (game.Player, game.Player.Nation.StaminaInterval(game.Server.Tables.systemConst.STAMINA_RECOVERY_SECONDS));
        // The next point comes at stamina_recovery_time and each further one an interval later,
        // hence the 1 taken off. With a maximum of 100, an interval of 300 and the next point 60
        // seconds off, 59 * 300 + 60 makes 17,760 seconds.
        var toFull = (server.Nation.stamina_max - 1 - Short) * interval + server.Nation.stamina_recovery_time - server.Now;
        // Range(-3, 7) runs from -3 to 3, which lets the label be up to three seconds away from
        // the server's clock as read here.
        var waited = Enumerable.Range(-3, 7).Select(second => Common.GetTimerFormat(toFull + second));
        Assert.Contains(profile.lblSteminaTime.Text, waited);
        Assert.All([profile.activeShield, profile.activeObstructScout], icon => Assert.True(icon.glow.Object.Active));
        // Both icons glow, but only the one with 30 minutes left blinks.
        Assert.Equal((true, false), (profile.activeShield.blink.Enabled, profile.activeObstructScout.blink.Enabled));
        Assert.Equal(0.5f, profile.activeObstructScout.glow.Alpha);
        Assert.False(profile.activeStorageDefense.glow.Object.Active);
        Assert.Equal("Off", profile.activeStorageDefense.timeLabel.Text);

        // The profile is closed before the change and opened again after it, so the empty label is
        // that of a new opening.
        game.Esc().Change(player => player.Nation.stamina = player.Nation.stamina_max);
        profile = game.OpenProfile().Find<UserProfile>();
        Assert.Equal("", profile.lblSteminaTime.Text);
    }

    /// <summary>The profile's experience reads against the next level's start, and at the top level, on a full bar, MAX.</summary>
    [Fact]
    public void TheProfileShowsTheExperienceToTheNextLevelOrThatTheTopIsReached()
    {
        long top = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            var levels = player.Tables.nationLevel.data;
            // The top is the highest level in the table, so the test holds when levels are added.
            // One point short of its start, the nation is still a level below.
            top = levels.Max(row => row.lv);
            (player.Nation.level, player.Nation.exp) = (top - 1, player.Tables.GetNationStartExpByLevel(top) - 1);
        });
        var profile = game.OpenProfile().Find<UserProfile>();
        var next = game.Server.Tables.GetNationStartExpByLevel(top);
        // If the top level began at 1,000, the label would read 999 / 1,000.
        Assert.Equal($"{next - 1:N0} / {next:N0}", profile.lblExp.Label.PlainText);
        Assert.InRange(profile.progExp.Value, 0.99f, 1);
        // Experience beyond the top level's start must neither show as a number nor push the bar
        // past 1.
        game.Esc().Change(player => (player.Nation.level, player.Nation.exp) = (top, next + 5_000));
        profile = game.OpenProfile().Screenshot("profile-top-level").Find<UserProfile>();
        Assert.Equal(("MAX", 1f), (profile.lblExp.Label.PlainText, profile.progExp.Value));
    }

    /// <summary>
    /// The strip offers the same portraits whether or not the client has the table's number of them
    /// yet, and the form takes the one chosen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewCommanderChoosesAPortrait(bool tablesHaveCome)
    {
        using var game = Game.OnHomePlanet().Play(2);
        // Read before it may be set to 0 below, since the count of entries is checked against the
        // real number in both cases.
        long max = Constant.systemConst.COMMANDER_PICTURE_MAX;
        if (!tablesHaveCome) Constant.systemConst.COMMANDER_PICTURE_MAX = 0;
        var form = UIManager.Instance.GetUI<Tutorial_Input_User_Info>(UI_NAME.Tutorial_Input_User_Info);
        form.Show(byTutorial: false);
        var strip = game.Tap(form.btnPicture).Find<PortraitPopup>();
        // One entry fewer than the constant is offered: 11 would give 10.
        Assert.Equal(max - 1, strip.grid.Object.Children.Count(entry => entry.Active));
        // Child 2 is the third entry, hence portrait 3 in the form.
        game.Tap(strip.grid.Object.Child(2).Require<Engine.Button>()).Tap(strip.btnOk);
        Assert.Equal(3, form.pictureID);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Commander level up", "level-up")]
    [InlineData(SystemLanguage.Korean, "사령관 레벨 업", "level-up-ko")]
    public void ANewLevelIsCelebratedOnceWithItsRewards(SystemLanguage language, string title, string picture)
    {
        // The language is changed at the title, so the home screen and the popup are built in it.
        using var game = Game.Returning().UntilTitle().Language(language).PassTitle().UntilHome().Play(2);
        game.Change(player => player.GainExp(player.Tables.GetNationStartExpByLevel(2)));
        var popup = game.See(title, "+1").Screenshot(picture).Find<UserLevelUpPopup>();
        // Compared as sequences, so the icons must also stand in the order of the table's rows.
        Assert.Equal(GameDataModel.instance.nationLevelReward.data.Where(row => row.lv == 2).Select(row => row.item_id),
            popup.gridReward.GetAllInChildren<ItemIcon>().Select(icon => icon.id));
        // A reward's name stands clear of the policy card above the rewards.
        game.Tap(popup.gridReward.GetAllInChildren<ItemIcon>()[0]).Screenshot(picture + "-reward");
        // Both rectangles are measured against the popup, as an overlap means something only
        // within one set of coordinates.
        var (box, card) = (game.Find<ToolTipPanel>().widget.RectIn(popup.Object),
            popup.lblPolicy.Object.Parent!.Require<Widget>().RectIn(popup.Object));
        Assert.False(box.Overlaps(card), $"The reward's name at {box} covers the policy card at {card}.");
        Assert.False(game.Tap("ok").Play(3).IsOpen<UserLevelUpPopup>());
        // The reload brought the new level's rewards along, so the celebration adds none of its own.
        var rewards = GameDataModel.instance.nationLevelReward.data.Where(row => row.lv == 2).Select(row => row.item_id).ToList();
        // Joining the counts into one text makes a failure show each item's number on both sides.
        Assert.Equal((string.Join(", ", rewards.ConvertAll(game.Player.ItemCount)), game.Player.Policy.policy_point),
            (string.Join(", ", rewards.ConvertAll(game.User.item.GetItemCount)), game.User.policy.policy_point));
    }

    /// <summary>Two levels reached at once are celebrated together, with the policy points and items of both.</summary>
    [Fact]
    public void LevelsReachedAtOnceAreCelebratedWithAllTheyBring()
    {
        using var game = Game.OnHomePlanet().Play(2);
        // The start of level 3 is gained in one go, so level 2 is passed without a celebration of
        // its own.
        game.Change(player => player.GainExp(player.Tables.GetNationStartExpByLevel(3)));
        var popup = game.See("Commander level up", "Lv.3", "+2").Screenshot("level-up-two").Find<UserLevelUpPopup>();
        // Quantities of an item that both levels bring are added up, in the order in which items
        // first appear: 5 of item 7 at level 2 and 3 at level 3 read 7: 8.
        var brought = GameDataModel.instance.nationLevelReward.data.Where(row => row.lv is 2 or 3)
            .GroupBy(row => row.item_id, row => row.item_qty).Select(reward => $"{reward.Key}: {reward.Sum()}");
        Assert.Equal(brought, popup.gridReward.GetAllInChildren<ItemIcon>().Select(icon => $"{icon.id}: {icon.lblCount!.Label.Text}"));
    }

    /// <summary>
    /// A power toast played while the level-up popup is open stays wholly above or below its
    /// window.
    /// </summary>
    [Fact]
    public void ThePowerToastKeepsOffTheLevelUpPopup()
    {
        using var game = Game.OnHomePlanet().Play(2);
        game.Change(player => player.GainExp(player.Tables.GetNationStartExpByLevel(2)));
        var popup = game.See("Commander level up").Find<UserLevelUpPopup>();
        PowerPanel.instanse!.Play(1_000, 2_000);
        game.Play(0.6).Screenshot("level-up-power");
        var (toast, hud) = (PowerPanel.instanse!.tweenPos.Object, Planet_Panel.instance.Object);
        // Without this, a toast that was already gone would pass the comparison below.
        Assert.True(toast.ActiveInHierarchy);
        var (shown, window) = (toast.GetInChildren<Widget>()!.RectIn(hud), popup.Object.GetInChildren<PopupWindow>()!.Frame.RectIn(hud));
        // Only height counts: a toast from 300 to 360 clears a window from -250 to 250, and edges
        // that touch are allowed.
        Assert.True(shown.Min.Y >= window.Max.Y || shown.Max.Y <= window.Min.Y, $"The toast at {shown} covers the popup at {window}.");
    }

    /// <summary>
    /// The client adds a new level's items itself, so a reply that reaches the level sends its slots without them:
    /// here a gift of experience that comes with one of those very items.
    /// </summary>
    [Fact]
    public void ALevelReachedByAGiftIsPaidItsItemsOnceOnEachSide()
    {
        var rewards = new List<long>();
        long post = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            rewards = player.Tables.nationLevelReward.data.Where(row => row.lv == 2).Select(row => row.item_id).ToList();
            // The first attachment is the experience at which level 2 starts, the second one more
            // of rewards[0], so that item is due twice: from the level and from the gift.
            post = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 1 },
                [new() { id = 0, type = 6, count = player.Tables.GetNationStartExpByLevel(2) }, new() { id = rewards[0], type = 9, count = 1 }]).no;
        });
        game.MailTab(PostCategory.SystemMessage).OpenPost(post).Tap("post_collect").Settle().Play(3);
        // Makes sure that the level was reached, as equal counts alone would also hold if nothing
        // had been collected.
        Assert.Equal(2, game.Player.Nation.level);
        Assert.Equal(string.Join(", ", rewards.ConvertAll(game.Player.ItemCount)),
            string.Join(", ", rewards.ConvertAll(game.User.item.GetItemCount)));
    }

    /// <summary>
    /// A level's items, which the client adds itself, are in the totals of every later reply: one that comes before the HUD
    /// has greeted the level must not have them added over it.
    /// </summary>
    [Fact]
    public void ALevelsItemsAreAddedOnceThoughTheNextReplySendsTheirTotal()
    {
        var rewards = new List<long>();
        long exp = 0, gift = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            rewards = player.Tables.nationLevelReward.data.Where(row => row.lv == 2).Select(row => row.item_id).ToList();
            var kill = new FirstKillDTO { npc_level = 1 };
            // The experience and the item go in separate mails, so that they are collected by two
            // requests.
            exp = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, kill,
                [new() { id = 0, type = 6, count = player.Tables.GetNationStartExpByLevel(2) }]).no;
            gift = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, kill,
                [new() { id = rewards[0], type = 9, count = 1 }]).no;
        });
        // The second request leaves from the first one's callback, with no play in between that
        // would let the HUD greet the level.
        WebPost.instance.ReqGetAllRewards([exp], () => WebPost.instance.ReqGetAllRewards([gift]));
        game.Settle().Play(3);
        Assert.Equal(2, game.Player.Nation.level);
        // Level items added on top of the second reply's total would leave the client with more
        // than the server.
        Assert.Equal(string.Join(", ", rewards.ConvertAll(game.Player.ItemCount)),
            string.Join(", ", rewards.ConvertAll(game.User.item.GetItemCount)));
    }
}
