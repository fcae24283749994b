/*
 * Opens and closes the top view and dresses the battlefield for it. SwitchViewMode chooses between
 * entering a view and only changing the selection; both ways go through DressFleets, which sets
 * materials, arrows and marks from the current mode and the button being clicked. EnterView also
 * switches the floor, the drawing of shots and the cameras. The floor's fades and the materials'
 * sweep run as jobs, and an earlier run is stopped before a new one starts.
 */
using static Halden.Client.Battle.BattleColors;

namespace Halden.Client.Battle;

/// <summary>Marks a button that opens the top view to aim a hero skill.</summary>
public interface ISkillControl;

// The top view: its floor, the ships' flat materials, and the arrows and marks of the fleet that was asked about.
partial class BattleManager
{
    const float FloorInSeconds = 0.8f, FloorOutSeconds = 0.5f, FloorStep = 0.25f;
    const float SweepSeconds = 1, SweepDistance = 15;

    static readonly PropertyId BorderWidth = "_BorderWidth", Radius = "_Radius", DistanceFromCenter = "_DistanceFromCenter";

    /// <summary>
    /// The button of the latest SwitchViewMode call, even if it only changed the selection. If A
    /// opens the view and B then selects, B closes it on its next click, while A would select
    /// again.
    /// </summary>
    [Transient] Button? lastClickedButton;

    /// <summary>
    /// Null when no button is being clicked, or when the clicked one carries no squad entry.
    /// </summary>
    static SquadInfo? ClickedEntry => Button.Current?.Get<SquadInfo>();
    static bool IsSkillClick => Button.Current?.Get<ISkillControl>() != null;

    bool IsStrategic => currentViewMode == BattleViewMode.StrategicView;
    IEnumerable<Fleet> AllFleets => offense.Fleets.Concat(defense.Fleets);

    /// <summary>The button that opened the top view closes it again; any other only changes the selection.</summary>
    public void SwitchViewMode(Button? clickedButton = null)
    {
        var pressed = Button.Current;
        // From the default view any call opens the top view, whichever button was last. Once it is
        // open, a call made without a click closes it.
        if (currentViewMode == BattleViewMode.DefaultView)
            EnterView(BattleViewMode.StrategicView);
        else if (IsStrategic && (pressed == null || lastClickedButton == pressed
            || (clickedButton != null && clickedButton == lastClickedButton)))
            EnterView(BattleViewMode.DefaultView);
        else if (IsStrategic)
            DressFleets(showFade: false);
        lastClickedButton = clickedButton ?? pressed;
    }

    /// <summary>
    /// Does nothing outside the top view, so it can be called in any mode.
    /// </summary>
    public void LeaveTopView()
    {
        if (IsStrategic) EnterView(BattleViewMode.DefaultView);
    }

    /// <summary>The fleet whose entry is being clicked, or else the attacker's flagship.</summary>
    public Fleet? GetCurrentFleet() =>
        !TutorialManager.IsRunning && ClickedEntry is { FleetRef: { } fleet } entry
            ? GetFleetByID(fleet.side, entry.FleetId) : offense.Flagship;

    public void SetSkillNameTag(string text) => GetCurrentFleet()?.battleHudSkillName.SetSkillName(text);

    static IEnumerable<Wait> FadeFloor(SceneObject floor, PropertyId property, bool fadeIn, float delay)
    {
        var material = floor.Require<MeshRenderer>().Material;
        var (value, target, seconds) = fadeIn ? (0f, 1f, FloorInSeconds) : (1f, 0f, FloorOutSeconds);
        // Set before the delay, so that the value left by the last fade doesn't show while this
        // one waits.
        material.SetFloat(property, value);
        yield return Wait.Seconds(delay);
        for (var start = Clock.RealTime; Clock.RealTime - start < seconds;)
        {
            // Each frame covers a quarter of what remains: 0, 0.25, 0.4375 and so on. This never
            // quite arrives, so the exact target is set after the loop.
            material.SetFloat(property, value = float.Lerp(value, target, FloorStep));
            yield return Wait.Frame;
        }
        material.SetFloat(property, target);
        if (!fadeIn) floor.SetActive(false);
    }

    /// <summary>Spreads the materials' new look outwards from the middle of the field.</summary>
    static IEnumerable<Wait> Sweep(HashSet<Material> materials)
    {
        var (distance, share) = (0f, 0.05f);
        for (var start = Clock.RealTime; Clock.RealTime - start < SweepSeconds; share *= 1.01f)
        {
            // The first step goes from 0 to 0.75, and the second, with a share of 0.0505, to about
            // 1.47. The growing share offsets the shrinking distance that is left.
            distance = Maths.Lerp(distance, SweepDistance, share);
            foreach (var material in materials) material.SetFloat(DistanceFromCenter, distance);
            yield return Wait.Frame;
        }
        foreach (var material in materials) material.SetFloat(DistanceFromCenter, SweepDistance);
    }

    void EnterView(BattleViewMode mode)
    {
        // Must come first: the floor, the fleets' dress and StrategicView's toggle all read the
        // mode.
        currentViewMode = mode;
        SwitchFloor(IsStrategic);
        DressFleets(showFade: true);
        StrategicView.CurrentInstance?.ToggleProjectile();
        if (IsStrategic)
        {
            Cameras?.ActiveTopCamera();
            return;
        }
        Cameras?.InactiveTopCamera();
        foreach (var fleet in AllFleets) fleet.ToggleStrategicHudDamageAmount(false);
    }

    void SwitchFloor(bool fadeIn)
    {
        var scenery = BattleBackgrounds.instance;
        // The effect layers give way to the top view even when the scenery has no floor.
        scenery.effectLayers?.SetActive(!fadeIn);
        if (scenery.strategicViewFloor is not { } floor) return;
        floor.SetActive(true);
        // Stops both fades by name. A fade-out left running would switch the floor off after the
        // view had been opened again.
        StopJobs(nameof(FadeFloor));
        StartJob(FadeFloor(floor, BorderWidth, fadeIn, delay: fadeIn ? 0 : 0.05f));
        StartJob(FadeFloor(floor, Radius, fadeIn, delay: fadeIn ? 0.3f : 0));
    }

    void DressFleets(bool showFade)
    {
        var current = GetCurrentFleet();

        // Without a current fleet the ships keep their skins, but they get them back whoever closes the view.
        if (current != null || !IsStrategic) SwitchFleetMaterials(current, showFade && (IsStrategic || Button.Current != null));
        foreach (var fleet in AllFleets)
        {
            // The current fleet's arrow has the full selection colour, the others their side's at
            // half strength.
            fleet.battleHudArrow.UpdateColor(fleet == current ? selectedColor : ColorOf(fleet).WithAlpha(0.5f));
            fleet.battleHudArrow.SetActive(IsStrategic);
            fleet.battleHudArrow.ChangeStemTexture(isSkillArrow: fleet == current && IsSkillClick);
            fleet.ToggleStrategicHudSkillName(IsStrategic && fleet == current && Button.Current != null);
            // Clears the target marks of every fleet first. MarkTarget has to follow the loop, or
            // its marks would be wiped again.
            fleet.ToggleStrategicHudTarget(false);
        }
        if (current != null && (IsSkillClick || ClickedEntry != null)) MarkTarget(current);
    }

    /// <summary>
    /// The alien colour goes before the side's; for other fleets the side is passed through AsSeen
    /// first.
    /// </summary>
    static Color ColorOf(Fleet fleet) =>
        fleet.IsAlien ? alienColor : AsSeen(fleet.side) == SIDE.DEFENSE ? defenseColor : offenseColor;

    void SwitchFleetMaterials(Fleet? current, bool showFade)
    {
        HashSet<Material> worn = [];
        foreach (var ship in ships)
        {
            // A wrecked flagship keeps its burnt skin; other lost models may come back.
            if (ship is FlagShip { destroyed: true }) continue;
            var material = !IsStrategic ? ship.defaultViewMaterial
                : ship.ownFleet == current ? ship.selectedFleetMaterial : ship.strategicViewMaterial;
            ship.SetShipMaterial(material);
            // A set, so a material shared by several ships is swept once. Those without the
            // distance property are worn but not swept.
            if (material?.HasProperty(DistanceFromCenter) == true) worn.Add(material);
        }
        if (!showFade) return;
        // An older sweep would go on writing its own distance to the same materials.
        StopJobs(nameof(Sweep));
        StartJob(Sweep(worn));
    }

    void MarkTarget(Fleet current)
    {
        // Also runs as the view closes; then the marks go off and the skill name is emptied.
        current.ToggleStrategicHudTarget(IsStrategic);
        current.battleHudTarget.UpdateColor(selectedColor);
        if (current.GetMoveTargetFleet() is { } target)
        {
            target.ToggleStrategicHudTarget(IsStrategic, isDelayed: true);
            target.battleHudTarget.UpdateColor(ColorOf(target));
        }
        if (ClickedEntry?.InfoData is { } squad) SetSkillNameTag(IsStrategic ? GetWeaponName(squad.weapons[0].weapon_type) : "");
    }
}
