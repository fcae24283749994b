/*
 * Builds the themed pieces under the popup panel and checks how they look, lie and answer taps.
 * Tests that need a full window go through Open, which instantiates a Gallery, fills its list and
 * lets half a second pass before the window is measured, tapped or handed to Look. The others
 * build just what they need: a screen of styled labels and plates, an outlet view, a log listener,
 * or two objects to copy a look between. A test that varies the language or window size sets it
 * before it builds anything.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class ThemeTests : InterfaceTest
{
    /// <summary>
    /// One window that holds many kinds of piece at once, with sample values in place of game data.
    /// Its fields stay null until Layout runs and assigns them as it builds the tree.
    /// </summary>
    sealed class Gallery : UIBase
    {
        public Grid Rows = null!;
        public SceneObject Sample = null!, First = null!, Second = null!;
        public Button Locked = null!;

        /// <summary>
        /// Returns the piece it was given, so a text can be filled in without breaking the nested
        /// layout expression.
        /// </summary>
        static SceneObject Filled(SceneObject piece, string text) => piece.Set<Label>(label => label.Text = text);

        static void Ignore() { }

        /// <summary>
        /// The whole window is one expression. Where a piece hands out its label through an out
        /// variable, a Set&lt;Box&gt; that ignores its box is there to run an assignment at that
        /// point, as for the power text and the colour of the missing cosment. The out variable has
        /// to be set by the call before it.
        /// </summary>
        protected override SceneObject Layout() => Ui.Window(this, "notice", width: 1100, height: 660,
            body: Ui.Column(
                Ui.Tabs(Ui.Tab("gold"), Ui.Tab("metal"), Ui.Tab("cosment")),
                Ui.Row(
                    Ui.Column(
                        First = Ui.Paragraph("msg_confirm_instant_complete").Muted(),
                        Second = Ui.Fact("power", out var power, "glyph_power")
                            .Set<Box>(_ => power.Text = "1,800 [5BE3B0]+360[-]"),
                        Ui.Gauge(out _).Set<Bar>(bar => bar.Value = 0.6f),
                        Ui.Quantity(out _, null, Ignore, Ignore, Ui.Literal("40")).Set<Slider>(slider => slider.Value = 0.4f),
                        Ui.Input(out _, "none"),
                        Ui.Check("weapon_type").Set<Toggle>(toggle => toggle.SetSilently(true)),
                        Ui.Row(Ui.MenuButton("glyph_mail", "notice").With(Filled(Ui.Badge(), "3")), Ui.IconButton("glyph_search"),
                            Filled(Ui.Amount("crystal", out _), "1,250").Pad(12, 0).Height(36).Glass())).Width(320),
                    Ui.Column(
                        Ui.Heading("battle_power"),
                        Filled(Ui.CostRow("gold", out _, Ui.Tick()), "12,400"),
                        Filled(Ui.CostRow("cosment", out var missing, Ui.Primary("ok").Compact()), "5,000")
                            .Set<Box>(_ => missing.Color = Theme.Bad),
                        Ui.Well(Ui.Empty("msg_low_resource").Set<Box>(box => box.SetActive(true))).Grow()).Grow(),
                    Ui.ScrollList(out Rows, Sample = Ui.Card(Ui.Icon("glyph_ship", 36, Theme.Accent),
                        Ui.Column(Ui.Text("weapon_type_1"), Ui.Text("weapon_range").Small().Muted()).Gap(0).Grow(),
                        Ui.Secondary("ok").Compact())).Grow()).Gap(24).Grow()).Gap(16),
            footer:
            [
                Ui.Danger("cancel"), Ui.Secondary("close"),
                Ui.Premium("ok", null, Filled(Ui.Price(out _), "84")),
                Ui.Primary("ok", null, Filled(Ui.Duration(out _), "12:30")).As(out Locked), Ui.Primary("ok"),
            ]);
    }

    /// <summary>
    /// Each call adds another window to the popup panel, so a test may hold two at once. The
    /// Gallery it returns is taken from the instantiated object, not from the one Build hands out.
    /// </summary>
    Gallery Open()
    {
        var gallery = SceneObject.Build(out Gallery _).Instantiate(Manager.PopupPanel).Require<Gallery>();
        // Each copy is switched on explicitly, so it shows whatever state the sample row itself is
        // in.
        for (var i = 0; i < 12; i++) gallery.Sample.Instantiate(gallery.Rows.Object).SetActive(true);
        // Puts the disabled look beside the enabled one: the footer's last button has the same
        // caption and stays enabled.
        gallery.Locked.IsEnabled = false;
        Seconds(0.5);
        return gallery;
    }

    [Theory]
    [InlineData(SystemLanguage.English, 1280, 720)]
    [InlineData(SystemLanguage.Korean, 1280, 720)]
    [InlineData(SystemLanguage.English, 2560, 1440)]
    [InlineData(SystemLanguage.Korean, 2560, 1440)]
    public void EveryPieceHoldsItsText(SystemLanguage language, int width, int height)
    {
        (Screen.Width, Screen.Height) = (width, height);
        App.instance.SetLanguage(language);
        Open();
        // The name keeps the four cases apart: Korean at 2560x1440 gives theme-korean-1440.
        Look($"theme-{language}-{height}".ToLowerInvariant());
    }

    /// <summary>Letters bold, slanted, shaded and with effects at a distance, and sliced plates with areas left out or repeated.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void LabelsShowTheirStylesAndSlicedSpritesTheirAreas(SystemLanguage language)
    {
        App.instance.SetLanguage(language);
        // The left column changes one aspect of the lettering per label, and the right one changes
        // which areas of a plate are left out or tiled.
        var screen = Ui.Screen(Ui.Row(
            Ui.Column(
                Styled(label => label.FontStyle = FontStyle.Bold), Styled(label => label.FontStyle = FontStyle.Italic),
                Styled(label => label.FontStyle = FontStyle.BoldAndItalic),
                Styled(label => (label.Gradient, label.Color, label.GradientTop, label.GradientBottom) =
                    (true, Color.White, Theme.Gold, Theme.Bad)),
                Styled(label => (label.Effect, label.EffectDistance) = (TextEffect.Shadow, new(4, 4))),
                Styled(label => (label.Effect, label.EffectColor, label.EffectDistance) =
                    (TextEffect.Outline, Theme.Bad, new(2, 2)))).Gap(12),
            Ui.Column(
                Sliced("window", sprite => sprite.CentreFill = AreaFill.Invisible),
                Sliced("button", sprite => (sprite.LeftFill, sprite.RightFill, sprite.CentreFill) =
                    (AreaFill.Tiled, AreaFill.Tiled, AreaFill.Tiled)),
                Sliced("button", sprite => (sprite.TopFill, sprite.BottomFill, sprite.LeftFill) =
                    (AreaFill.Invisible, AreaFill.Invisible, AreaFill.Tiled))).Gap(12)).Gap(60));
        screen.SetParent(Manager.PopupPanel);
        Look($"label-styles-{language}".ToLowerInvariant());

        static SceneObject Styled(Action<Label> style) => Ui.Text("battle_power").Set<Label>(label =>
        {
            // Set before the style runs, so a style could still choose another size.
            label.FontSize = 40;
            style(label);
        });

        static SceneObject Sliced(string name, Action<Sprite> areas) => Ui.Icon(name, color: Theme.Metal).Size(360, 150).Set<Sprite>(
            sprite =>
            {
                (sprite.Mode, sprite.KeepsAspect) = (SpriteMode.Sliced, false);
                // Runs last and sets only the areas a case names; the others keep the sprite's own
                // defaults.
                areas(sprite);
            });
    }

    [Fact]
    public void AColumnClosesTheGapThatAHiddenPieceLeaves()
    {
        // Second comes right after First in the same column. Once First is hidden and frames have
        // run, Second's top must lie where First's was, within half a unit; had the column kept
        // the gap, it would stand lower by First's height and the spacing.
        var gallery = Open();
        var top = gallery.First.Require<Widget>().RectIn(gallery.Object).Top;
        gallery.First.SetActive(false);
        Frames();
        Assert.Equal(top, gallery.Second.Require<Widget>().RectIn(gallery.Object).Top, tolerance: 0.5);
    }

    [Fact]
    public void TheLastPopupOpenedIsOnTopAndTheBackdropClosesOnlyThatOne()
    {
        // The names tell the order of opening. Showing the earlier window again puts it on top, so
        // from here on it is the one that the backdrop should close.
        var (below, above) = (Open(), Open());
        below.Show();
        Assert.Same(below.Object, Manager.GetTopPopup()!.Object);
        // A tap on a piece inside the window must not count as a tap on the backdrop.
        Tap(below.Second);
        Assert.True(below.Object.Active);
        // This point lies near the window's corner, outside the popup. If the tap reached both
        // popups, the result would be (false, false).
        Tap(new Vector2(5, 5));
        Assert.Equal((false, true), (below.Object.Active, above.Object.Active));
    }

    [Fact]
    public void AnOutletViewFindsItsWidgetsOnceCreatedAndAThemeItsFirstSpriteOfADecoration()
    {
        var held = SceneObject.Spawn("held");
        // Switched off before the view is added, so that the view is not created until the object
        // is switched on below. The null lookup in between depends on this order.
        held.SetActive(false);
        var (label, sprite) = (held.Add(new Label()), held.Add(new Sprite()));
        var view = held.Add(new UIOutletView { Outlets = [new("title", label), new("title", sprite), new("icon", sprite)] });
        Assert.Null(view.GetWidget<Label>("title"));
        held.SetActive(true);
        // The name picks the entry and the type must then match: "title" is listed for the label
        // first and the sprite second, so asking for a Sprite under it gives null, not the second
        // entry. A name that isn't listed gives null too.
        Assert.Equal((label, null, sprite, null), (view.GetWidget<Label>("title"), view.GetWidget<Sprite>("title"),
            view.GetWidget<Sprite>("icon"), view.GetWidget<Sprite>("frame")));
        // With two entries for one decoration the first wins, and a decoration without an entry
        // gives null.
        var theme = new UITheme { SpriteThemes = [new("frame", "first"), new("frame", "second")] };
        Assert.Equal(("first", null), (theme.GetSpriteTheme("frame")?.SpriteName, theme.GetSpriteTheme("icon")));
    }

    [Fact]
    public void TheVersionCommandNamesEachLayoutViewWithItsRevisionAndCountsThem()
    {
        List<string> lines = [];
        Action<LogLevel, string> listen = (_, line) => lines.Add(line);
        Log.Written += listen;
        UIConsoleDebugUtil.PrintVersion();
        // A copy, because the same list is cleared and filled again for the second run.
        var alone = lines.ToList();
        lines.Clear();
        SceneObject.Spawn("hud").Add(new UIView { Revision = "12" });
        UIConsoleDebugUtil.PrintVersion();
        // Taken off before the assertions, so a failing one doesn't leave the listener on the
        // static log event.
        Log.Written -= listen;
        Assert.Equal(["    - Count = 0 "], alone);
        Assert.Equal(["    - View hud (rev 12)", "    - Count = 1 "], lines);
    }

    [Fact]
    public void ASetterGivesTheOtherSpriteAndLabelTheWholeLook()
    {
        var from = SceneObject.Spawn("from");
        var (sprite, label) = (from.Add(new Sprite { SpriteName = "glyph_send", Mode = SpriteMode.Filled, FillMethod = FillMethod.Radial,
            FillAmount = 0.25f, InvertFill = true, TopFill = AreaFill.Tiled, CentreFill = AreaFill.Invisible }),
            from.Add(new Label { FontSize = 30, Alignment = TextAlignment.Right, VerticalAlignment = VerticalAlignment.Bottom,
                Effect = TextEffect.Outline, MaxLines = 2, UsesMarkup = false, FontStyle = FontStyle.Italic, Gradient = true,
                GradientTop = Color.Grey, EffectDistance = new(3, 2) }));
        // Neither setter is handed a button, yet the other object's button must take on these
        // values. Both objects therefore need their button before the setters run.
        from.Add(new Button { HoverColor = Color.Grey, DisabledSprite = "glyph_send" });
        var to = SceneObject.Spawn("to");
        var (copy, copied, button) = (to.Add(new Sprite()), to.Add(new Label()), to.Add(new Button()));
        UIElementSetter.SettingSprite(sprite, copy);
        UIElementSetter.SettingLabel(label, copied);
        Assert.Equal(("glyph_send", SpriteMode.Filled, FillMethod.Radial, 0.25f, true, Color.Grey, "glyph_send"),
            (copy.SpriteName, copy.Mode, copy.FillMethod, copy.FillAmount, copy.InvertFill, button.HoverColor, button.DisabledSprite));
        // The source never sets LeftFill, so Stretched here is the default, unchanged beside the
        // two areas that were set.
        Assert.Equal((AreaFill.Tiled, AreaFill.Invisible, AreaFill.Stretched), (copy.TopFill, copy.CentreFill, copy.LeftFill));
        Assert.Equal((30, TextAlignment.Right, VerticalAlignment.Bottom, TextEffect.Outline, 2, false),
            (copied.FontSize, copied.Alignment, copied.VerticalAlignment, copied.Effect, copied.MaxLines, copied.UsesMarkup));
        Assert.Equal((FontStyle.Italic, true, Color.Grey, new Vector2(3, 2)),
            (copied.FontStyle, copied.Gradient, copied.GradientTop, copied.EffectDistance));
    }
}
