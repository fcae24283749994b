/*
 * Builds the menu's object tree and, through As and out parameters, fills the fields that the rest
 * of BattleMenu works with. Each side gets a plate at the top and a row of squad entries below it,
 * offence on the left and defence as its mirror image. One BattleHPModule per side ties the two
 * together and is attached to the screen's root. Positions and widths derive from the constants,
 * so a change there moves plates, entries and bars alike.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

[Template(BattleScenePresenter.Bundle)]
partial class BattleMenu
{
    const int Classes = 5, EntryWidth = 92, EntryHeight = 50, EntryGap = 6, PlateHeight = 72;
    /// <summary>
    /// The gap follows each entry but the last: 5 * 98 - 6 = 484.
    /// </summary>
    const int SideWidth = Classes * (EntryWidth + EntryGap) - EntryGap;

    protected override SceneObject Layout()
    {
        // Each module is filled from two places below, its total by SidePlate and its squad bars
        // by Entries, so both calls for a side must get the same one.
        var (left, right) = (new BattleHPModule { Side = SIDE.OFFENSE }, new BattleHPModule { Side = SIDE.DEFENSE });
        var clock = Ui.Column(
                Ui.Text().Small().Muted().Centred().As(out lblTimeDesc),
                Ui.Text().Capitals(34).Centred().As(out Label seconds))
            .Gap(0).Middle().Size(120, PlateHeight).Glass().With(timer = new() { lbl = seconds });
        var (description, skills) = (SceneObject.Build(out skillDescPopup), SceneObject.Build(out skillPanel));
        // The panel and the popup sit in different corners of the tree, so the panel is given its
        // reference by hand.
        skillPanel.skillDescPopup = skillDescPopup;
        return Ui.Screen(
                SidePlate(left, out offenseGauge, out icoHero, out lblLeftUserName).Dock(Pivot.TopLeft),
                SidePlate(right, out defenseGauge, out icoEnemy, out lblRightUserName).Dock(Pivot.TopRight),
                Ui.Stack(clock.Animated(UITag.TopCornerContainer, out TimerElement)).Size(120, PlateHeight).Dock(Pivot.Top),
                Ui.Stack(Ui.Row(Entries(left), Ui.Spacer(), Entries(right))
                        .Animated(UITag.TopCornerContainer, out FleetInfoElement))
                    .Height(EntryHeight).Pad(Theme.ScreenMargin, 0).Dock(Pivot.Top, y: -PlateHeight - EntryGap)
                    .Set<Box>(box => box.Stretches = true),
                IntroBoard().As(out battleIntroMessageBoard).Dock(Pivot.Top, y: -72),
                Ui.Row(
                    Ui.MenuButton("glyph_flag", "battle_retreat", OnBtnPauseClick).As(out btnPauseObject),
                    Ui.MenuButton("glyph_radar", "battle_top_view", ToggleStrategicView).As(out btnViewObject).Hidden())
                    .Dock(Pivot.BottomLeft),
                Ui.Stack(skills).Size(410, 124).Dock(Pivot.BottomRight),
                Ui.Stack(description).Dock(Pivot.Bottom),
                FpsDisplay.Piece().Dock(Pivot.Bottom, y: 4))
            .With(left).With(right).WithLinkedElements();
    }

    /// <summary>
    /// Also the key by which Paint finds what to recolour: a widget in a plate or an entry follows
    /// its side's colour only if it was built with exactly this one.
    /// </summary>
    static Color ColorOf(SIDE side) => side == SIDE.OFFENSE ? Theme.Accent : Theme.Bad;

    /// <summary>
    /// Takes the pieces from the screen's edge inwards and flips them for the defence. AsEnumerable
    /// keeps the call on LINQ's Reverse; newer compilers may bind an array to the span method,
    /// which reverses in place and returns nothing.
    /// </summary>
    static IEnumerable<SceneObject> Outward(SIDE side, params SceneObject[] pieces) =>
        side == SIDE.OFFENSE ? pieces : pieces.AsEnumerable().Reverse();

    static SceneObject IntroBoard() => Ui.Row(
            Ui.Icon("glyph_warning", 36, Theme.Bad),
            Ui.Title("battle_alien_alert").Tint(Theme.Bad),
            Ui.Icon("glyph_warning", 36, Theme.Bad))
        .Gap(16).Pad(32, 12).Back("glass", Color.White)
        .With(new AlphaTween { From = 1, To = 0.55f, Duration = 0.5f, Repeat = TweenRepeat.PingPong });

    static SceneObject SidePlate(BattleHPModule hp, out TopHealthGauge gauge, out Picture portrait, out Label name)
    {
        var (side, color) = (hp.Side, ColorOf(hp.Side));
        var face = Ui.Well(Ui.Icon("glyph_ship", 32, color), Ui.Picture().As(out portrait)).Pad(2).Size(56, 56);
        var title = Ui.Text(side == SIDE.OFFENSE ? "battle_side_attacker" : "battle_side_defender").Capitals(19).Tint(color);
        var total = Ui.Text().FontSize(20).Bold().Width(140).Animated(UITag.None, out hp.TotalHpElement);
        var bar = Ui.Gauge(out hp.TotalBar, color, height: 12);
        // Reordering alone doesn't finish the mirror image: the offence total has to align to its
        // inner end, and the defence bar has to fill from the right.
        if (side == SIDE.OFFENSE) total.RightAligned();
        else hp.TotalBar.Direction = BarDirection.RightToLeft;

        // Must exist before the plate is built, because Animated writes into its
        // PlayerInfoElement.
        gauge = new();
        var plate = Ui.Row(Outward(side, face,
                Ui.Column(Ui.Row(Outward(side, title, Ui.Text().Muted().Plain().Grow().As(out name), total)), bar)
                    .Gap(4).Middle().Grow()))
            .Gap(12).Pad(10, 8).Glass()
            .Animated(side == SIDE.OFFENSE ? UITag.LeftCornerContainer : UITag.RightCornerContainer, out gauge.PlayerInfoElement);
        return Ui.Stack(plate).Size(SideWidth, PlateHeight).With(gauge);
    }

    /// <summary>The row's module places the entries, from the screen's edge inwards.</summary>
    static SceneObject Entries(BattleHPModule hp)
    {
        var row = new BattleSideRootModule { Side = hp.Side };
        // Puts the origin at the centre of the outermost entry: (484 - 92) / 2 = 196, so -196 for
        // the offence. Steps of 98 inwards then bring the fifth entry to 196, flush with the other
        // end.
        var origin = new SceneObject("Entries").At((hp.Side == SIDE.OFFENSE ? -1 : 1) * (SideWidth - EntryWidth) / 2, 0)
            .With(row).With(Enumerable.Range(0, Classes).Select(place => Entry(hp, place).Into(row.SquadInfos)));
        return Ui.Stack(origin).Width(SideWidth);
    }

    static SceneObject Entry(BattleHPModule hp, int place)
    {
        const int barWidth = EntryWidth - 16, barHeight = 5;
        var color = ColorOf(hp.Side);
        // The bar below gets the same id, by which BattleHPModule finds the squad; an id its side
        // lacks leaves the bar at width zero.
        var entry = new SquadInfo { SquadSide = hp.Side, FleetId = BattleRules.SquadId(hp.Side, place) };
        var count = Ui.Text().Bold().RightAligned().As(out Label number).Animated(UITag.None, out entry.HpElement);
        count.With(entry.DamageLabelTween = new() { Target = number, NumberLabel = number, Strong = 4, To = 1, Duration = 0.3f });

        // The module measures a full bar in its own units.
        var fill = new Sprite { SpriteName = Sprites.White, Color = color, Pivot = Pivot.Left, Height = barHeight };
        // The scale is 76 / 120, so a fill of 120 units covers the 76 that the padding leaves. The
        // cast matters, as integer division would give zero. The fill grows from its left pivot,
        // hence the shift by half the width.
        var bar = new SceneObject("Hp") { LocalScale = new((float)barWidth / BattleHPModule.FullWidth, 1, 1) }
            .At(-barWidth / 2, 0);
        hp.HpBarWidgets.Add(new() { HpBar = fill, FleetId = entry.FleetId, IsPercent = true });

        var piece = Ui.Column(
                Ui.Row(Ui.Icon(size: 26, color: color).As(out entry.FleetIcon), Ui.Stack(count).Grow()).Gap(4),
                Ui.Stack(bar.With(fill)).Back(Sprites.White, Theme.Line).Height(barHeight))
            .Gap(3).Pad(8, 0).Middle().Size(EntryWidth, EntryHeight).Glass().OnTap(entry.OnBtnFleetClick).With(entry).Arranged();
        // The entry's behaviour sits on the inner piece and uiWiget on this outer slot. The row
        // moves the slot by uiWiget's width, while hiding the entry switches off only the piece.
        return new SceneObject($"Squad{entry.FleetId}")
            .With(entry.uiWiget = new Widget { Width = EntryWidth + EntryGap }).With(piece);
    }
}
