/*
 * Shows the combat figures of a flagship at its slot's level. Four tables pair a term with a
 * function that reads one figure from the hull. The layout makes one line per table entry and
 * collects its value label in values; SetDetailData later computes the hull and fills those labels
 * by position. The tables must therefore be walked in the same order in both places. Open fetches
 * the popup, fills it and shows it.
 */
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;
using Figure = (string Term, System.Func<Halden.Shared.GameData.HullStats, string> Value);

namespace Halden.Client;

/// <summary>The combat figures of a flagship at its level.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipDetail_Popup))]
public sealed class FlagShipDetailPopup : UIBase
{
    public Label lblName, lblPower, lblWeapon, lblSize;
    public SceneObject objFighterLock, objFighterTick, alphaBackgroundFlagshipSelect;

    /// <summary>In the order of the groups below.</summary>
    public List<Label> values = [];

    /// <summary>
    /// A new entry here gets its line and its value without further changes, because both the
    /// layout and SetDetailData read this table. A rate of 1.5 is shown as 1.500/s.
    /// </summary>
    static Figure[] Attack =>
    [
        ("weapon_damage", hull => Count(hull.dmg)), ("weapon_range", hull => Count(hull.range)),
        // Shots a second, as the ships' own sheet gives them; the hull's speed is how fast it moves.
        ("weapon_firerate", hull => $"{hull.rate:F3}/s"),
        ("weapon_accuracy", hull => Count(hull.accuracy)), ("weapon_penetration", hull => Count(hull.penetration)),
        ("weapon_ciritical", hull => Count(hull.critical)), ("weapon_ciritical_damage", hull => Count(hull.cri_dmg)),
    ];

    static string Count(long value) => GetNumberWithComma(value);

    static Figure[] Body => [("ship_duration", hull => Count(hull.hp)), ("loadage", hull => Count(hull.loadage))];

    static Figure[] Resistances =>
    [
        ("resist_gun", hull => Count(hull.gun_res)), ("resist_beam", hull => Count(hull.beam_res)),
        ("resist_missile", hull => Count(hull.missile_res)), ("resist_cannon", hull => Count(hull.cannon_res)),
    ];

    static Figure[] Evasions =>
    [
        ("evade_gun", hull => Count(hull.gun_eva)), ("evade_beam", hull => Count(hull.beam_eva)),
        ("evade_missile", hull => Count(hull.missile_eva)), ("evade_cannon", hull => Count(hull.cannon_eva)),
    ];

    public static void Open(FlagshipSlotDTO? slot, FlagshipListDTO design, bool selectPopup)
    {
        // The sheet is filled before it is shown, so it never opens with the figures of the ship
        // seen before.
        var sheet = UIManager.Instance.GetUI<FlagShipDetailPopup>(UI_NAME.FlagShipDetail_Popup);
        sheet.SetDetailData(slot, design, selectPopup);
        sheet.Show();
    }

    /// <summary>Groups the digits by three; a figure of 0 leaves its value empty.</summary>
    public static string GetNumberWithComma(long value) => $"{value:#,###}";

    /// <summary>Without a slot, the design as it leaves the factory.</summary>
    public void SetDetailData(FlagshipSlotDTO? slot, FlagshipListDTO design, bool selectPopup)
    {
        // A missing slot counts as level 1.
        var (hull, terms) = (FlagshipUtil.Hull(design.id, slot?.ship_level ?? 1), TermModel.instance);
        (lblName.Text, lblPower.Text) = (terms.getShipName(design.id), GetNumberWithComma(hull.GetCombatRating()));
        (lblWeapon.Text, lblSize.Text) = (terms.getWeaponType(design.weapon_type),
            terms.getTerm("ship_size_" + design.ship_size));
        // Same order as the calls to Lines in Sheet: 7 attack, 2 body, 4 resistance and 4 evasion
        // figures, 17 in all. Zip pairs them with the labels by position and stops at the shorter
        // list, so swapped groups would put figures beside the wrong terms without any error.
        Figure[] figures = [.. Attack, .. Body, .. Resistances, .. Evasions];
        foreach (var (label, figure) in values.Zip(figures)) label.Text = figure.Value(hull);
        // Exactly one of the two marks is shown: the lock when the design has no fighter slot, the
        // tick otherwise.
        objFighterLock.SetActive(design.fighter_slot == 0);
        objFighterTick.SetActive(design.fighter_slot != 0);
        alphaBackgroundFlagshipSelect.SetActive(selectPopup);
    }

    public override void Hide()
    {
        base.Hide();
        // The info popup is touched only if it is already loaded; closing this sheet does not load
        // it.
        UIManager.Instance.Loaded<FlagShipInfoPopup>(UI_NAME.FlagShipInfo_Popup)?._detailBtnOnCover.SetActive(false);
    }

    protected override SceneObject Layout()
    {
        var popup = Ui.Window(this, Ui.Title().As(out lblName), width: 820, body: Sheet());
        // Over the flagship picker, the picker behind is darkened a little more; the window itself is not.
        alphaBackgroundFlagshipSelect = Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.2f)).Cover();
        alphaBackgroundFlagshipSelect.SetLayerDeep(Layers.Ui);
        alphaBackgroundFlagshipSelect.SetParent(popup, keepWorldPose: false);
        // The cover is parented last, which would put it over the window, so it is moved to the
        // second place among the popup's children.
        alphaBackgroundFlagshipSelect.SiblingIndex = 1;
        return popup;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the calls to Lines fill values in the order
    /// attack, body, resistances, evasions. The weapon type, size and fighter lines have controls
    /// of their own and stay out of values.
    /// </summary>
    SceneObject Sheet() => Ui.Column(
        Ui.Fact("fleet_setup_power", out lblPower, "glyph_power"),
        Ui.Row(
            Ui.Column(
                Group([Line("weapon_type", Ui.Text().As(out lblWeapon)), Line("ship_size", Ui.Text().As(out lblSize)),
                    .. Lines(Attack)]),
                Group(Lines(Body))).Grow(),
            Ui.Column(
                Group(Lines(Resistances)),
                Group(Lines(Evasions)),
                Group([Line("flagship_fighters",
                    Ui.Row(objFighterLock = Ui.Icon("glyph_lock", 20, Theme.Muted), objFighterTick = Ui.Tick()))])).Grow())
                        .Gap(16));

    static SceneObject Group(SceneObject[] lines) => Ui.Column(lines).Back("plate", Theme.Row).Gap(0).Pad(12, 6);
    static SceneObject Line(string term, SceneObject value) => Ui.Row(Ui.Text(term).Muted().Grow(), value).Height(34);
    /// <summary>
    /// Into(values) gathers each value label as its line is made. The spread runs the query at
    /// once, so the labels are there before the next group adds its own.
    /// </summary>
    SceneObject[] Lines(Figure[] figures) => [.. figures.Select(figure => Line(figure.Term, Ui.Text().Into(values)))];
}
