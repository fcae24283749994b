using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class DialogTests : InterfaceTest
{
    readonly List<string> calls = [];

    public DialogTests() => Baked.MountTables();

    static CommonMsgPopup Dialog => Manager.GetUI<CommonMsgPopup>(UI_NAME.CommonMsgPopup);
    static List<string> Toasts => [.. Manager.Object.GetAllInChildren<TickerSlot>().Select(slot => slot.label.Text)];

    Callback Note(string call) => () => calls.Add(call);

    [Fact]
    public void AQuestionRunsOnlyTheAnswerThatWasTappedAndCloses()
    {
        MessageUtil.OkCancelMessage("msg_session_off", Note("ok"), Note("cancel"));
        Look("dialog-question");
        Tap(Dialog.btnCancel.Object);
        Common_Msg_Checker.ShowErrorPopup(110, 0, 0, Note("error"));
        Look("dialog-error");
        Assert.EndsWith("(error_code : 110)", Dialog.lblMsg.Label.Text);
        Tap(Dialog.btnCorfim.Object);
        Assert.Equal(["cancel", "error"], calls);
        Assert.False(Dialog.Object.Active);
    }

    [Fact]
    public void APurchaseRunsOnlyWhenItCanBePaidAndAShortageNamesWhatIsShort()
    {
        UserDataModel.instance.nation.crystal = 50;
        CommonMsgPopup.ShowCostCrystal(50, Note("paid"));
        Look("dialog-crystals");
        Tap(Dialog.btnOk.Object);
        CommonMsgPopup.ShowCostCrystal(51, Note("too dear"));
        Assert.Equal(TermModel.instance.getTerm("msg_not enough_crystal"), Dialog.lblMsg.Label.Text);

        Dialog.ShowBuyPopup(0, 73001, 2, (long)RESOURCE_TYPE.GOLD, 9_000_000, Note("no gold"), null);
        Look("dialog-buy");
        Tap(Dialog.btnOk.Object);
        Seconds(5);
        Assert.Contains(Manager.Object.GetAllInChildren<Label>(), label =>
            label.Text == TermModel.instance.getTerm("msg_low_resource"));
        Assert.Equal(["paid"], calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100_000, true)]
    public void AnItemThatIsNotHeldIsPaidForInCrystals(long crystals, bool paid)
    {
        UserDataModel.instance.nation.crystal = crystals;
        CommonMsgPopup.ShowPayment(TermModel.instance.getItemDesc(72001), 72001, Note("paid"));
        Look($"dialog-payment-{crystals}");
        Tap(Dialog.btnPayment.Object);
        Assert.Equal(paid, calls.Contains("paid"));
    }

    [Fact]
    public void TheIconPopupsHideBeforeTheyCallBack()
    {
        var popup = Manager.GetUI<Common_Icon_Popup>(UI_NAME.Common_Icon_Popup);
        popup.ShowOKCancelPopup("Exchange", ResourceUtil.GetItemIco(82001), "Fleet recall", "Buy one?",
            () => calls.Add($"{popup.Object.Active}"), null, RESOURCE_TYPE.GOLD, 250);
        Look("dialog-icon");
        Tap(popup.obj2BtnOk_Payment);

        var card = Manager.GetUI<Common_IconInfo_Popup>(UI_NAME.Common_IconInfo_Popup);
        card.Clear();
        (card.lblTitle.Text, card.lblIcoName.Text, card.lblDesc.Text) =
            ("Item", "Fleet recall", TermModel.instance.getItemDesc(82001));
        (card.texIco.Texture, card.cbOK) = (ResourceUtil.GetItemIco(82001), () => calls.Add($"{card.Object.Active}"));
        card.SetTwoButton();
        card.Show();
        Look("dialog-info");
        Tap(card.objTwoBtnConfirm);
        Assert.Equal(["False", "False"], calls);

        // As an exchange tells what it gave: the item's icon takes the picture's place.
        App.instance.SetLanguage(SystemLanguage.Korean);
        popup.ShowOKItemPopup(TermModel.instance.getTerm("post_firstkill_reward"), 82001, TermModel.instance.getItemName(82001), null);
        Assert.Equal((true, false), (popup.itemIcon.Object.Active, popup.obj2BtnCancel.Active));
        Look("dialog-icon-item-ko");
    }

    [Fact]
    public void APaymentSpendsOneHeldItemOrElseNamesItsPriceInCrystals()
    {
        var item = Halden.Content.ItemIds.BountySearch;
        var price = GameDataModel.instance.GetItemProductDTO(item)!.finalPrice;
        UserDataModel.instance.nation.crystal = price - 1;
        Dialog.ShowPaymentPopup("msg", item, Note("paid"), Note("kept"));
        Look("dialog-payment-short");
        Assert.Equal(($"X {Common.GetCommaFormat(price)}", false), (Dialog.lblPaymentValue.Text, Dialog.btnPayment.IsEnabled));
        Tap(Dialog.btnCancel.Object);
        UserDataModel.instance.item.addItemSlot(item, 2);
        Dialog.ShowPaymentPopup("msg", item, Note("paid"), Note("kept"));
        Look("dialog-payment");
        Assert.Equal(("X 1", true), (Dialog.lblPaymentValue.Text, Dialog.btnPayment.IsEnabled));
        Tap(Dialog.btnPayment.Object);
        Assert.Equal(["kept", "paid"], calls);
    }

    [Fact]
    public void RewardsOfOneItemShareARowAndATapOnAnIconNamesIt()
    {
        var popup = Manager.GetUI<MultipleRewardGet>(UI_NAME.MultipleRewardGet);
        popup.objSample.icon.isShowTooltip = true;
        popup.InitSetting([new() { id = 73001, count = 10 }, new() { id = 2, count = 1500 }, new() { id = 73001, count = 5 }],
            "Rewards");
        popup.Show();
        Seconds(0.5);
        var rows = popup.gridItems.Object.GetAllInChildren<SimpleItemInfo>();
        Assert.Equal(["x 15", "x 1,500"], rows.Select(row => row.lblCount!.Label.Text));

        // Held, the icon darkens as a pressed button does; let go, it takes its own colour back and names the item.
        Input.Position = Pointer.ScreenPointOf(rows[0].icon.Object);
        Input.SetHeld(true);
        Frames();
        Assert.True(rows[0].icon.ico.DrawnColor.R < 0.9f, $"held, the icon is drawn {rows[0].icon.ico.DrawnColor}");
        Input.SetHeld(false);
        Frames(2);
        Look("reward-list-tooltip");
        Assert.Equal(rows[0].icon.ico.Color.WithAlpha(1), rows[0].icon.ico.DrawnColor);
        Assert.True(Manager.IsActive(UI_NAME.Tooltip_Panel));
        // The box stands beside the icon, over neither it nor the name that it repeats.
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        Assert.DoesNotContain(new[] { rows[0].icon.Object, rows[0].lblName!.Object },
            part => part.Require<Widget>().RectIn(Manager.Object).Overlaps(box));
        Seconds(2);
        Assert.False(Manager.IsActive(UI_NAME.Tooltip_Panel));
    }

    /// <summary>
    /// A tap on a tooltip puts it away and goes no further, to a button that it stands over; a tap beside it puts it away
    /// too and presses what it lands on.
    /// </summary>
    [Fact]
    public void ATapOnATooltipPutsItAwayWithoutPressingTheButtonUnderIt()
    {
        var control = Ui.Item(out _, 64);
        var under = Ui.Primary("ok", () => calls.Add("under"));
        var beside = Ui.Primary("cancel", () => calls.Add("beside"));
        foreach (var piece in (SceneObject[])[control, under, beside]) piece.SetParent(Manager.Object, keepWorldPose: false);
        ToolTipPanel.ShowToolTip(control, "Gold", "Pays for buildings and research.", 5);
        Frames(2);
        var tooltip = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel);
        under.LocalPosition = tooltip.widget.RectIn(Manager.Object).Centre.WithZ(under.LocalPosition.Z);
        beside.LocalPosition = new(0, -250, 0);
        Frames(2);
        var box = tooltip.widget.RectIn(Manager.Object);
        Assert.True(under.Require<Widget>().RectIn(Manager.Object).Contains(box.Centre), $"The button is not under the box at {box}.");
        Tap(tooltip.widget.Object);
        Assert.False(tooltip.Object.Active);
        ToolTipPanel.ShowToolTip(control, "Gold", "Pays for buildings and research.", 5);
        Frames(2);
        Tap(beside);
        Assert.False(tooltip.Object.Active);
        Assert.Equal(["beside"], calls);
    }

    /// <summary>A tooltip opens above its control, clear of it, and below it only where the screen's top would cut it.</summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(320, false)]
    public void ATooltipStandsAboveItsControlUnlessTheTopWouldCutIt(float height, bool above)
    {
        var control = Ui.Item(out _, 64);
        control.SetParent(Manager.Object, keepWorldPose: false);
        control.LocalPosition = new(0, height, 0);
        ToolTipPanel.ShowToolTip(control, "Gold", null, 5);
        Frames(2);
        var (box, rect) = (Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object),
            control.Require<Widget>().RectIn(Manager.Object));
        Assert.Equal((above, false), (box.Centre.Y > rect.Centre.Y, box.Overlaps(rect)));
        Assert.True(box.Top <= Screen.Height / 2f, $"the box reaches {box.Top}");
    }

    /// <summary>
    /// A tooltip keeps off the words round its control where the screen has room: over the middle of a row of icons under
    /// a heading, as the spoils of a battle are, it stands above beyond the icon rather than over the heading, a little off
    /// the row.
    /// </summary>
    [Fact]
    public void ATooltipKeepsOffTheHeadingAboveItsRow()
    {
        var icons = Enumerable.Range(0, 3).Select(slot => Ui.Item(out _, 64)).ToArray();
        var heading = Ui.Heading("battle_reward_title");
        var shelf = Ui.Column(heading.Centred(), Ui.Row(icons).Gap(24)).Gap(8).Width(400);
        shelf.SetParent(Manager.Object, keepWorldPose: false);
        Frames(2);
        ToolTipPanel.ShowToolTip(icons[1], "1,000 Flagship EXP", null, 5);
        Frames(2);
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        var words = heading.Require<Label>() is var label ? label.RectIn(Manager.Object, label.PrintedRect) : default;
        var row = icons.Select(icon => icon.Require<Widget>().RectIn(Manager.Object)).ToArray();
        Assert.False(box.Overlaps(words), $"The box at {box} covers the heading at {words}.");
        Assert.DoesNotContain(row, box.Overlaps);
        Assert.True(box.Y >= row[1].Top + 4, $"The box at {box} touches the icon at {row[1]}.");
    }

    /// <summary>
    /// A tooltip over a row of cells that leaves it no empty place, as the days of an attendance calendar, stands above
    /// its icon over its own day's number rather than over a neighbour's words or its own gift's count below the icon.
    /// </summary>
    [Fact]
    public void ATooltipWithNoEmptyPlaceKeepsOffTheNeighboursAndTheCountBelow()
    {
        static SceneObject Text(string text) => Ui.Text().Small().Centred().Set<Label>(label => label.Text = text);
        SceneObject Day(int number, out SceneObject icon, out SceneObject count) =>
            Ui.Column(Text($"Day {number}"), icon = Ui.Item(out _, 64, count: false), count = Text("1"))
                .Gap(4).Middle().Back("plate", Theme.Row).Size(104, 132);
        var days = new (SceneObject Icon, SceneObject Count)[3];
        var week = Ui.Row(Enumerable.Range(0, 3).Select(day => Day(day + 1, out days[day].Icon, out days[day].Count))).Gap(8);
        week.SetParent(Manager.Object, keepWorldPose: false);
        Frames(2);
        ToolTipPanel.ShowToolTip(days[1].Icon, "Veteran's Contract", null, 5);
        Frames(2);
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        Rect Words(SceneObject text) => text.Require<Label>() is var label ? label.RectIn(Manager.Object, label.PrintedRect) : default;
        var others = week.GetAllInChildren<Label>().Select(label => label.Object)
            .Where(text => !text.IsUnder(week.Child(1))).Append(days[1].Count).Select(Words).ToList();
        Assert.DoesNotContain(others, box.Overlaps);
        Assert.True(box.Y >= days[1].Icon.Require<Widget>().RectIn(Manager.Object).Top, $"The box at {box} is not above the icon.");
    }

    /// <summary>A tooltip on the first day of such a row keeps off the card of a list beside it, which it would read as part of.</summary>
    [Fact]
    public void ATooltipKeepsOffTheCardOfAListBeside()
    {
        var icons = new SceneObject[2];
        var days = Enumerable.Range(0, 2).Select(day => Ui.Column(Ui.Text().Small().Centred().Set<Label>(label => label.Text = $"Day {day + 1}"),
            icons[day] = Ui.Item(out _, 64, count: false)).Gap(4).Middle().Back("plate", Theme.Row).Size(104, 110));
        var card = Ui.Row().Back("plate", Theme.Row).Size(300, 240);
        Ui.Row(card, Ui.Row(days).Gap(8)).Gap(16).SetParent(Manager.Object, keepWorldPose: false);
        Frames(2);
        ToolTipPanel.ShowToolTip(icons[0], "Veteran's Contract", null, 5);
        Frames(2);
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        var plate = card.Require<Widget>().RectIn(Manager.Object);
        Assert.False(box.Overlaps(plate), $"The box at {box} stands on the card at {plate}.");
    }

    /// <summary>
    /// A tooltip keeps to its control's card where the card is wide enough: under a skill left of a card's middle, as a
    /// veteran's in the academy is, it stands below, shifted to lie within the card, rather than reach onto the card beside
    /// or over the name above.
    /// </summary>
    [Fact]
    public void ATooltipKeepsToItsCardBesideAnother()
    {
        var skills = new SceneObject[3];
        SceneObject Card(int card) => Ui.Column(Ui.Text().Centred().Set<Label>(label => label.Text = $"Veteran {card}"),
                Ui.Row(skills[card] = Ui.Item(out _, 48, count: false), Ui.Item(out _, 48, count: false)).Gap(8).Middle(),
                Ui.Stack().Height(90))
            .Gap(8).Middle().Pad(16).Back("plate", Theme.Row).Width(340);
        var cards = Ui.Row(Enumerable.Range(0, 3).Select(Card)).Gap(8);
        cards.SetParent(Manager.Object, keepWorldPose: false);
        Frames(2);
        ToolTipPanel.ShowToolTip(skills[1], "Full Broadside Lv.5", "For 6 s, all allied squads deal 37.5% more damage.", 5);
        Frames(2);
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        var card = cards.Child(1).Require<Widget>().RectIn(Manager.Object);
        Assert.True(box.X >= card.X && box.Right <= card.Right, $"The box at {box} reaches out of its card at {card}.");
        Assert.True(box.Top <= skills[1].Require<Widget>().RectIn(Manager.Object).Y, $"The box at {box} is not below the skill.");
    }

    /// <summary>
    /// A tooltip on the reward of a row whose words fill the room above it and whose neighbours leave none below, as an
    /// event's goal beside the list of events is, stands beside the icon where the row is empty, rather than over the
    /// row's words, the next row or the list.
    /// </summary>
    [Fact]
    public void ATooltipStandsBesideItsIconWhereAboveAndBelowAreTaken()
    {
        var icons = new SceneObject[3];
        var rows = Ui.Column(Enumerable.Range(0, 3).Select(row => Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Text = $"Reach {10 * (row + 1)} build points (30 / {10 * (row + 1)})"),
                icons[row] = Ui.Item(out _, 48, count: false).Align(Pivot.Left))
            .Gap(6).Pad(12).Back("plate", Theme.Row).Width(600))).Gap(8);
        Ui.Row(Ui.Row().Back("plate", Theme.Row).Size(300, 320), rows).Gap(16).SetParent(Manager.Object, keepWorldPose: false);
        Frames(2);
        ToolTipPanel.ShowToolTip(icons[1], "Speed-up (5m)", null, 5);
        Frames(2);
        var box = Manager.GetUI<ToolTipPanel>(UI_NAME.Tooltip_Panel).widget.RectIn(Manager.Object);
        var words = rows.GetAllInChildren<Label>().Where(label => !label.Object.IsUnder(icons[1]))
            .Select(label => label.RectIn(Manager.Object, label.PrintedRect));
        Assert.True(!words.Any(box.Overlaps), $"The box at {box} covers the words at {string.Join(", ", words.Where(box.Overlaps))}.");
        Assert.DoesNotContain(new[] { rows.Child(0), rows.Child(2) }, row => row.Require<Widget>().RectIn(Manager.Object).Overlaps(box));
    }

    /// <summary>
    /// A popup's first opening is drawn from the frame after the one that made it, and its window springs in from there; once
    /// made, it opens again in the frame that shows it.
    /// </summary>
    [Fact]
    public void APopupMadeInAFrameIsDrawnAndSpringsInFromTheNextFrame()
    {
        var drawn = new List<(bool Held, float Alpha)>();
        MultipleRewardGet? popup = null;
        Loop.Render = () =>
        {
            var frame = popup!.Object.GetInChildren<PopupWindow>()!.Frame;
            drawn.Add((frame.Panel!.IsHeldBack, frame.Alpha));
        };
        Loop.Inbox.Enqueue(() =>
        {
            popup = Manager.GetUI<MultipleRewardGet>(UI_NAME.MultipleRewardGet);
            popup.InitSetting([new() { id = 73001, count = 10 }], "Rewards");
            popup.Show();
        });
        Frames(2);
        popup!.Hide();
        popup.Show();
        Frames();

        var firstStep = Curve.EaseOut.Evaluate((float)FrameTime / 0.12f);
        Assert.Equal([true, false, false], drawn.Select(frame => frame.Held));
        Assert.Equal([0, firstStep, firstStep], drawn.Select(frame => frame.Alpha), (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Fact]
    public void ToastsOverwriteTheOldestLineWhenAllAreBusyAndThenFade()
    {
        foreach (var text in (string[])["Gold collected", "The fleet is on its way", "Upgrade finished", "Ships are ready"])
            MessageUtil.TickerMessageWithoutTerm(text);
        EventManager.Notify(new PlanetShowTicker("later", 5f));
        NoticeMessage.instance!.SetText("Maintenance from 02:00 to 04:00", Common.GetNowTime() + 3);
        Seconds(0.3);
        Look("toasts");
        Assert.Equal(["Ships are ready", "The fleet is on its way", "Upgrade finished"], Toasts);
        Seconds(4.5);
        Assert.Equal(["later"], Toasts);
        Assert.False(NoticeMessage.instance.banner.Active);
    }

    [Fact]
    public void ALaterMaintenanceNoticeReplacesTheEarlierAndGoesAtItsOwnEnd()
    {
        var notice = NoticeMessage.instance!;
        long now = Common.GetNowTime();
        notice.SetText("Maintenance soon", now + 2);
        notice.SetText("Maintenance later", now + 5);
        Seconds(3.5);
        Assert.True(notice.banner.Active, "The earlier notice's end took the later one away.");
        Assert.Equal("Maintenance later", notice.lblText.Text);
        Seconds(3);
        Assert.False(notice.banner.Active);
    }

    [Fact]
    public void TheHudTickerStartsATextEachHalfSecondAndKeepsTheRestWaitingForAFreeLine()
    {
        var ticker = SceneObject.Build(out TickerPanel _).Instantiate().Require<TickerPanel>();
        Frames();
        foreach (var text in (string[])["first", "second", "third"]) EventManager.Notify(new PlanetShowFirstKill(text));
        List<string> Shown() => [.. ticker.tickerSlots.Where(slot => !slot.IsAvailable).Select(slot => slot.label.Text)];

        // A line stays 3 seconds and takes 0.2 more to go; the third text waits for the first line to be free.
        (double At, string[] Lines)[] expected =
        [
            (0.3, []), (0.7, ["first"]), (1.2, ["first", "second"]), (3.6, ["first", "second"]), (3.85, ["second"]),
            (4.15, ["third", "second"]), (4.5, ["third"]), (7.5, []),
        ];
        var now = 0.0;
        foreach (var (at, lines) in expected)
        {
            Seconds(at - now);
            now = at;
            Assert.True(lines.SequenceEqual(Shown()), $"At {at} s: {string.Join(", ", Shown())}");
        }
    }

    [Fact]
    public void AToastPostedAgainWhileItShowsKeepsItsLineAndStartsItsTimeAgain()
    {
        MessageUtil.TickerMessageWithoutTerm("2 to 14 characters.");
        Seconds(2);
        MessageUtil.TickerMessageWithoutTerm("2 to 14 characters.");
        EventManager.Notify(new PlanetShowTicker("2 to 14 characters.", 0.5f));
        MessageUtil.TickerMessageWithoutTerm("Bought 700 Metal.");
        Seconds(2);
        Assert.Equal(["2 to 14 characters.", "Bought 700 Metal."], Toasts);
    }

    [Fact]
    public void ToastsInTheLanguageJustLeftGoWhenItChangesInPlace()
    {
        MessageUtil.TickerMessageWithoutTerm("Bought Monthly Pass.");
        EventManager.Notify(new PlanetShowTicker("Reward collected.", 1f));
        Seconds(0.3);
        App.instance.SetLanguage(SystemLanguage.Korean);
        Seconds(2);
        Assert.Empty(Toasts);
        MessageUtil.TickerMessageWithoutTerm("월간 패스를 구매했습니다.");
        Seconds(0.3);
        Assert.Equal(["월간 패스를 구매했습니다."], Toasts);
    }

    [Fact]
    public void QueuedToastsComeATenthOfASecondApart()
    {
        Seconds(0.5);
        for (var i = 1; i <= 11; i++) MessageUtil.TickerMessageWithoutTerm($"toast {i}");
        Seconds(0.95);
        Assert.DoesNotContain("toast 11", Toasts);
        Seconds(0.1);
        Assert.Contains("toast 11", Toasts);
    }

    [Theory]
    [InlineData(1280, 720, 640, 2)]     // too low above for two lines: side by side
    [InlineData(1280, 720, 400, 3)]
    [InlineData(1024, 768, 640, 3)]
    [InlineData(2520, 1080, 640, 3)]
    public void ToastsCoverNoPopup(int width, int height, int frameHeight, int toasts)
    {
        (Screen.Width, Screen.Height) = (width, height);
        var popup = Ui.Popup(Ui.Stack().Size(1160, frameHeight));
        popup.SetParent(Manager.PopupPanel, keepWorldPose: false);
        var frame = popup.Require<PopupWindow>().Frame;
        foreach (var text in ((string[])["Bought 700 Metal.", "Bought Double Shifts (8h) x 2.", "The minister has taken office."])[..toasts])
            MessageUtil.TickerMessageWithoutTerm(text);
        Look($"toasts-over-popup-{width}x{height}-{frameHeight}");

        var screen = UiRoot.ScreenRect;
        var lines = Manager.Object.GetAllInChildren<TickerSlot>().Where(slot => slot.Object.Active)
            .Select(slot => slot.Object.Require<Widget>().RectIn(Manager.Object)).ToList();
        Assert.Equal(toasts, lines.Count);
        foreach (var (index, line) in lines.Index())
        {
            Assert.False(line.Overlaps(frame.RectIn(Manager.Object)), $"line {index} {line} covers the popup");
            Assert.True(screen.Contains(line.Min) && screen.Contains(line.Max), $"line {index} {line} leaves {screen}");
            Assert.DoesNotContain(lines[(index + 1)..], other => other.Overlaps(line));
        }
    }

    // Windows as x, y, width and height: one that fills the screen, the same with a page below its title bar, the same
    // with a dialog in the middle. A wider window's bands beside the scene are empty while such windows hide the HUD, and
    // the lines stay in a title bar rather than stand out there by themselves.
    [Theory]
    [InlineData(2, new[] { 0, 0, 1200, 680 })]
    [InlineData(2, new[] { 0, 0, 1200, 680, 107, -29, 966, 572 })]
    [InlineData(3, new[] { 0, 0, 1200, 680, 0, 0, 600, 300 })]
    [InlineData(1, new[] { 0, 0, 1160, 660, 0, 10, 860, 600 }, 2520, 1080)]
    [InlineData(3, new[] { 0, 0, 1200, 680, 0, 0, 600, 300 }, 2520, 1080)]
    public void ToastsOverWindowsThatFillTheScreenLieInATitleBarClearOfItsTitleAndButton(int toasts, int[] windows,
        int width = 1280, int height = 720)
    {
        (Screen.Width, Screen.Height) = (width, height);
        var frames = windows.Chunk(4).Select(window =>
        {
            var frame = Ui.Frame(new Ui.Caption(Ui.Literal("Guarding fleets").Capitals(26)), Ui.Stack(), null, () => { },
                window[2], window[3]);
            Ui.Popup(frame.Pin(Pivot.Center, window[0], window[1])).SetParent(Manager.PopupPanel, keepWorldPose: false);
            return frame;
        }).ToList();
        string[] texts = ["First helped: Galova. Requests helped: 1.", "Bought 700 Metal.", "The minister has taken office."];
        foreach (var text in texts[..toasts])
            MessageUtil.TickerMessageWithoutTerm(text);
        Look($"toasts-over-full-windows-{windows.Length / 4}-{toasts}-{width}x{height}");

        var space = Manager.Object;
        var lines = Manager.Object.GetAllInChildren<TickerSlot>().Where(slot => slot.Object.Active)
            .Select(slot => slot.Object.Require<Widget>().RectIn(space)).ToList();
        var bars = frames.Select(frame => frame.Child(0).Require<Widget>().RectIn(space)).ToList();
        // What the title bars show: their titles as far as they are printed, and their close buttons.
        var marks = frames.SelectMany(frame => frame.Child(0).GetAllInChildren<Widget>().Where(mark => mark.Object != frame.Child(0)))
            .Select(mark => mark is Label label ? label.RectIn(space, label.PrintedRect) : mark.RectIn(space)).ToList();
        Assert.Equal(toasts, lines.Count);
        foreach (var (index, line) in lines.Index())
        {
            Assert.Contains(bars, bar => Rect.Between(Vector2.Max(bar.Min, line.Min), Vector2.Min(bar.Max, line.Max)) == line);
            Assert.DoesNotContain(marks, mark => mark.Overlaps(line));
            Assert.DoesNotContain(lines[(index + 1)..], other => other.Overlaps(line));
        }
    }

    /// <summary>
    /// The waiting overlay goes up the moment a request goes out, as one that a clan's news sends by itself may while the
    /// player holds a button: the tap still lands while nobody sees the overlay, and not once its spinner shows.
    /// </summary>
    [Fact]
    public void APressHeldAsTheWaitingOverlayComesUpStillTapsUntilItsSpinnerShows()
    {
        var overlay = Manager.GetUI<Logo_Panel>(UI_NAME.Logo_Panel);
        foreach (var (answer, held) in (ValueTuple<string, double>[])[("soon", 0.3), ("late", 2)])
        {
            var dialog = CommonMsgPopup.ShowMsg(answer, Note(answer))!;
            Seconds(0.5);
            Input.Position = Pointer.ScreenPointOf(dialog.btnCorfim.Object);
            Input.SetHeld(true);
            Frames();
            overlay.Show(1.5f);
            Seconds(held);
            Input.SetHeld(false);
            Frames(2);
            overlay.Hide();
        }
        Assert.Equal(["soon"], calls);
        // A press begun on the overlay is its own.
        overlay.Show(1.5f);
        Tap(Dialog.btnCorfim.Object);
        Assert.Equal(["soon"], calls);
    }

    /// <summary>A wait that ends before its delay never shows the spinner, and a wait begun anew waits its whole delay again.</summary>
    [Fact]
    public void TheWaitingSpinnerShowsOnlyAFullDelayAfterTheLatestWaitBegan()
    {
        var overlay = Manager.GetUI<Logo_Panel>(UI_NAME.Logo_Panel);
        overlay.Show(1.5f);
        Seconds(1.2);
        overlay.Hide();
        Seconds(1);
        Assert.False(overlay.Object.Active || overlay.objLoading.Active);

        overlay.Show(1.5f);
        Seconds(1);
        overlay.Show(1.5f);
        Seconds(1.2);
        Assert.Equal((true, false), (overlay.Object.Active, overlay.objLoading.Active));
        Seconds(0.5);
        Assert.True(overlay.objLoading.Active);
        overlay.Hide();
    }

    [Fact]
    public void ReservedPopupsWaitTheirTurnAndOneThatIsDestroyedIsDropped()
    {
        App.instance.Mode = App.SceneMode.WORLD;
        CommonMsgPopup.ShowMsg("first");
        Manager.AddResevePopup(UI_NAME.PreventInput);
        Manager.AddResevePopup(UI_NAME.PreventInput);
        Manager.AddResevePopup(UI_NAME.Common_IconInfo_Popup);
        Frames(3);
        Assert.False(Manager.IsActive(UI_NAME.PreventInput));
        Dialog.Hide();
        Frames(3);
        Assert.Equal((true, false), (Manager.IsActive(UI_NAME.PreventInput), Manager.IsActive(UI_NAME.Common_IconInfo_Popup)));
        EventManager.Notify(EventEnum.GalaxyPlanetMoveEnd);
        Frames(3);
        Assert.True(Manager.IsActive(UI_NAME.Common_IconInfo_Popup));
    }
}
