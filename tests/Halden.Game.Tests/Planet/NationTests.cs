/*
 * Plays the home planet's screens by tapping them, to check policies, the nation's power and
 * bonuses, the commander's boosts and what a headquarters minister says. Each test starts with
 * Game.OnHomePlanet, whose callback, where there is one, arranges the player before the first tap,
 * and then chains taps, waits and text checks on the returned game. Where numbers matter,
 * game.Player is compared with game.User, so that what the screens work from agrees with the
 * player's own record. Screens stack: each Esc goes back one, so the count and order of Esc calls
 * decide what the next tap can find.
 */
using Halden.Client;
using Halden.Engine;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class NationTests
{
    /// <summary>
    /// Also used after the switch to Korean, so POLICY has to find its button in both languages.
    /// </summary>
    static Game OpenPolicies(Game game) => game.TapBuilding(HEADQUARTERS).Tap("POLICY");

    [Fact]
    public void APathIsChosenAndItsPoliciesAdoptedKeptAndReset()
    {
        // Four points cover the first two policies but not a third: Fair Taxes costs 1 and Savings
        // Banks 2, which leaves 1, too few for Ore Reserves.
        using var game = Game.OnHomePlanet(player => (player.Policy.policy_point, player.Crystals) = (4, 5_000));
        OpenPolicies(game).Screenshot("policy_unchosen").Tap("PolicyTab3").See("commander level 10").Tap("ok");
        // Leaving the confirmation with Esc must choose nothing; the next line has to find
        // policy_select still on offer.
        game.Tap("Fair Taxes").Screenshot("policy_choice").Tap("policy_select").Screenshot("policy_confirm").Esc();
        game.Tap("policy_select").Tap("enforce_policy");
        game.Tap("Savings Banks").See("Adopt Fair Taxes first").Tap("ok");
        game.Tap("Fair Taxes").See("Policy points held / needed : 4/1").Screenshot("policy_offer").Tap("Adopt").Tap("Savings Banks").Tap("Adopt");
        game.Tap("Ore Reserves").See("Not enough policy points").Tap("ok").Screenshot("policy_adopted");
        Assert.Equal((1, 1), (game.User.policy.policy_point, game.Player.Policy.policy_point));
        Assert.Equal(game.Player.Nation.power, game.User.nation.power);

        game.Esc().Restart();
        // Read after a restart, so the two adoptions must have been kept outside the running
        // screens.
        Assert.Equal([101, 102], game.User.GetPolicyIdList(1) ?? []);
        game.Tap("Commander").Tap("glyph_info").See("Construction speed +1.5%").Screenshot("nation_info").Esc().Esc();
        game.Language(SystemLanguage.Korean).Tap("Commander").Tap("glyph_info").See("건설 속도 +1.5%").Screenshot("nation_info-ko")
            .Esc().Esc();
        game.Tap("Commander").Tap("profile_boosts").Screenshot("planet_buffs-ko").Esc().Esc();
        OpenPolicies(game).Screenshot("policy_korean").Tap("광업 특허").Screenshot("policy_offer-ko").Esc();
        game.Tap("policy_reset");
        // The button is reached through the popup's field, so the tap does not hang on its Korean
        // label.
        game.Tap(game.Find<CommonMsgPopup>().btnOk).See("노선 선택");
        game.Tap("공정 과세").Tap("policy_select").Screenshot("policy_confirm-ko").Esc();
        // The path is only looked at again and not confirmed, so the points stand at the full 4,
        // the 3 spent having come back.
        Assert.Equal((4, true), (game.User.policy.policy_point, game.User.IsPolicyReset()));
    }

    [Fact]
    public void ThePowerRowsAddUpToTheTotalWithFlagshipsAndDamagedShips()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            // Flagships and damaged or repairing frigates are set up together, because each could
            // make the rows and the total disagree.
            player.AddFlagship(1101);
            (player.Stack(Halden.Shared.Constant.SHIP_TYPE.FRIGATE).damage_quantity,
                player.Stack(Halden.Shared.Constant.SHIP_TYPE.FRIGATE).repair_quantity) = (4, 2);
        });
        game.Tap("Commander").Tap("glyph_info").Screenshot("nation_power");
        // Only rows on display count. The separators are stripped before parsing, "1,234" becoming
        // 1234, and two rows of one name would throw.
        var rows = game.Find<NationInfo>().powerSlots.Where(row => row.Object.ActiveInHierarchy)
            .ToDictionary(row => row.lblName.PlainText, row => long.Parse(row.lblValue.PlainText.Replace(",", "")));
        // Without this the sum could match while the flagship added nothing.
        Assert.NotEqual(0, rows["Flagships"]);
        Assert.Equal(game.Player.Nation.power, rows.Values.Sum());
        Assert.Equal(game.Player.Nation.power, game.User.nation.power);
    }

    [Fact]
    public void ABonusSectionFoldsOverAMomentWithTheOnesBelowFollowingAndIsOpenAgainWhenThePopupIs()
    {
        using var game = Game.OnHomePlanet();
        game.Tap("Commander").Tap("glyph_info");
        var popup = game.Find<NationInfo>();
        var (section, below) = (popup.buffSlots[0], popup.buffSlots[1].Object);
        // Reads the position afresh at each call; it grows as the section below moves up.
        float Top() => below.Position.Y;
        var open = Top();

        // Two frames must land inside the movement: a fold done at once would make midway equal
        // the end and fail the strict comparison below.
        game.Poke(section.lblTitle.Object).Frames(2);
        var midway = Top();
        game.Play(0.5).Screenshot("nation_buffs_folded");
        Assert.True(open < midway && midway < Top(), $"{open}, {midway}, {Top()}");
        Assert.Equal((false, true), (section.gridList.ActiveInHierarchy, section.chevron.FlipY));

        game.Tap(section.lblTitle).Play(0.5);
        Assert.Equal((open, true, false), (Top(), section.gridList.ActiveInHierarchy, section.chevron.FlipY));
        // Closed while folded. The references taken before are read again, so this relies on the
        // popup reusing its objects.
        game.Tap(section.lblTitle).Play(0.5).Esc().Tap("glyph_info");
        Assert.Equal((open, true), (Top(), section.gridList.ActiveInHierarchy));
    }

    [Fact]
    public void ABoostCountsDownAndItsButtonLeadsToTheInventoryAndBack()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            (player.Fleet.attack_up_t, player.Fleet.attack_up_t_end) = (20, player.Now + 600);
            player.AddItem(Content.ItemIds.AttackBoost);
            (player.Buildings.storage_defense_type, player.Buildings.storage_defense_end) = (2, player.Now + 6_000);
        });
        game.Tap("Commander").Tap("profile_boosts").See("Fleet damage +20%").Screenshot("planet_buffs");
        // Rows are picked by position below, so a new order of boosts would change what items[2]
        // and items[8] mean.
        var popup = game.Find<PlanetBuff_Popup>();
        game.Tap("Change", within: popup.items[2]).Find<Inventory_Popup>();
        // Eleven minutes outlast the attack boost's 600 seconds, so its row returns to its
        // description, while the storage protection's 6,000 seconds still run and can be ended by
        // hand.
        game.Esc().Skip(minutes: 11).See("Raises your fleet damage");
        game.Tap("Change", within: popup.items[8]).See("End the protection").Tap("ok").See("Hides one resource");
        game.Tap("Activate", within: popup.items[8]).Find<ResourceDefense>();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShieldIsActivatedFromTheInventoryOrFoundInTheShop(long shields)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            // Clears any shields the player starts with, so that the count is exactly the case's.
            player.Items.holdings.RemoveAll(slot => slot.id == Content.ItemIds.Shield);
            if (shields > 0) player.AddItem(Content.ItemIds.Shield, shields);
        });
        game.Tap("Commander").Tap("profile_boosts");
        var popup = game.Find<PlanetBuff_Popup>();
        // The enum counts from 1 and the list from 0, hence the minus one.
        game.Tap("Activate", within: popup.items[(int)Planet_Buff.protect_planet - 1]).Play(1);
        Assert.Equal((shields > 0, shields == 0), (game.IsOpen<Inventory_Popup>(), game.IsOpen<ShopMain>()));
        // Either way the list of boosts comes back, to activate what was found.
        game.Esc().Play(1);
        Assert.Equal(popup.Object, UIManager.Instance.GetTopPopup()?.Object);
    }

    [Fact]
    public void AMinisterSpeaksAndGetsThroughAWordLongerThanTheBox()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            var post = player.Building(HEADQUARTERS);
            (post.hero_slot_id, post.assign_exp_stime) = (player.Heroes.holdings[0].slot_id, player.Now);
        });
        var dialog = game.TapBuilding(HEADQUARTERS).Find<BuildingPopup>().heroDialog;
        dialog.ShowDialog(game.Site(HEADQUARTERS).GetData());
        game.See("left to spend?").Screenshot("minister_dialog");
        // Replaces the text still to come, so the next tap goes on to a word of 120 letters with
        // no space to break at.
        dialog.remainDialog = "Well " + new string('w', 120) + " done";
        game.Tap(dialog);
        // Six pages at most, so a dialog stuck on the long word fails at the check below instead
        // of looping for ever.
        for (var page = 0; page < 6 && !game.Shows("done"); page++) game.Until(() => !dialog.isDuringPlay).Tap(dialog).Play(3);
        game.See("done").Until(() => !dialog.Object.Active);
    }

    /// <summary>
    /// A minister says the line of the moment where the building has one: a rally against the clan's enemy, an idle building,
    /// one of the first visits; and a common line otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "dialog_101_idle")]
    [InlineData(false, true, 2, "dialog_welcome")]
    [InlineData(false, true, 3, "dialog_101")]
    [InlineData(true, false, 0, "dialog_rally")]
    public void AMinisterSaysTheLineOfTheMoment(bool rally, bool busy, int visits, string line)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            var post = player.Building(HEADQUARTERS);
            (post.hero_slot_id, post.assign_exp_stime) = (player.Heroes.holdings[0].slot_id, player.Now);
        });
        var dialog = game.TapBuilding(HEADQUARTERS).Find<BuildingPopup>().heroDialog;
        // Set after the building is opened, so ShowDialog meets this case's count. Two visits
        // still bring the welcome and three do not; an idle building goes before the welcome, and
        // a rally before both.
        GameDataModel.instance.dialog.visitCount[(long)HEADQUARTERS] = visits;
        if (rally)
        {
            // The rally counts as the clan's own through the matching number, 77 on both sides.
            game.User.nation.clan_no = 77;
            game.User.radar.holdings.Add(new() { left = { type = 5, commander_clan = 77 } });
        }
        var seat = game.Site(HEADQUARTERS).GetData();
        // A separate slot carries the status, so the real building need not be upgrading.
        dialog.ShowDialog(new()
        {
            building_id = seat.building_id, hero_slot_id = seat.hero_slot_id,
            building_status = busy ? Halden.Shared.UserData.BuildingSlotDTO.Upgrading : 0,
        });
        Assert.Equal((TermModel.instance.getTerm(line), line == "dialog_welcome"), (dialog.remainDialog, dialog.blind.Active));
        if (rally) (game.User.nation.clan_no, game.User.radar.holdings) = (0, []);
    }

    /// <summary>A line longer than the box goes on, page after page, from the word that the box cut, so that none is lost.</summary>
    [Fact]
    public void AMinistersLongLineLosesNoWordBetweenItsPages()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            var post = player.Building(HEADQUARTERS);
            (post.hero_slot_id, post.assign_exp_stime) = (player.Heroes.holdings[0].slot_id, player.Now);
        }).Language(SystemLanguage.Korean);
        var dialog = game.TapBuilding(HEADQUARTERS).Find<BuildingPopup>().heroDialog;
        dialog.ShowDialog(game.Site(HEADQUARTERS).GetData());
        game.See("남은 정책 포인트가 있습니까?").Screenshot("minister_dialog-ko");

        // Numbered phrases of two words each, 60 words in all, so a lost, repeated or misplaced
        // word shows in the comparison.
        string[] words = [.. Enumerable.Range(1, 30).Select(i => $"{i}번째 함대가")];
        words = [.. words.SelectMany(word => word.Split(' '))];
        dialog.remainDialog = string.Join(' ', words);
        List<string> whole = [];
        // Starts from the minister's own line, already on display, which is waited past and not
        // collected.
        for (string page = dialog.lblTxt.Text; whole.Count < words.Length;)
        {
            // Both conditions are needed: the text already differs while a page is being typed,
            // and the old page may still stand just after the tap.
            game.Tap(dialog).Until(() => !dialog.isDuringPlay && dialog.lblTxt.Text != page, what: "the next page");
            if (whole.Count == 0) game.Screenshot("minister_dialog_page-ko");
            page = dialog.lblTxt.Text;
            // The word at the end of a page that goes on is cut; it begins the next one.
            var shown = dialog.remainDialog == "" ? page : page[..page.LastIndexOf(' ')];
            // A page that goes on must hold a space, or the cut above throws.
            whole.AddRange(shown.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        Assert.Equal(words, whole);
    }
}
