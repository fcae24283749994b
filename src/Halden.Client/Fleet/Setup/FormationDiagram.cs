/*
 * Places five ship markers to show a formation from above. Layout fills units in the order 1 to 5,
 * and Show pairs each marker with the ship_position entry of the same index. EffectOf gives the
 * text that goes with the picture.
 */
using Formation = Halden.Shared.GameData.FormationDTO.FormationListDTO;

namespace Halden.Client;

/// <summary>A formation from above: a marker for each class of ship and one for the flagship.</summary>
public sealed class FormationDiagram : Behaviour
{
    const int Places = 5, MarkerSize = 22;
    const float FORMATION_GAP_HORIZONTAL = 18.35f, FORMATION_GAP_VERTICAL = 22.5f, Zoom = 1.3f;

    static readonly Vector3 TRIANGLE_DEFAULT_LOCAL_POSITION = new(-36.7f, 21.5f, 0);

    public List<SceneObject> units = [];

    /// <summary>What the formation does, with the player's drills added.</summary>
    public static string EffectOf(Formation formation) => TermModel.instance.GetTermTerm("formation_desc_" + formation.id,
        $"{formation.effect_value + (UserDataModel.instance.GetFormationBuffSlot(formation.id)?.buff_value ?? 0)}");

    public void Show(Formation formation)
    {
        foreach (var (index, unit) in units.Index())
        {
            unit.SetActive(index < formation.ship_position.Count);
            // A missing entry, or one without exactly two values, leaves the marker where it was.
            if (formation.ship_position.ElementAtOrDefault(index) is not [var row, var column]) continue;
            // Rows and columns count from 1: row 2, column 3 gives (-36.7 + 36.7, 21.5 - 22.5) =
            // (0, -1), and Zoom makes that (0, -1.3).
            var offset = new Vector3((column - 1) * FORMATION_GAP_HORIZONTAL, (1 - row) * FORMATION_GAP_VERTICAL, 0);
            unit.LocalPosition = (TRIANGLE_DEFAULT_LOCAL_POSITION + offset) * Zoom;
        }
    }

    protected override SceneObject Layout() => Ui.Well([.. Enumerable.Range(1, Places).Select(place =>
        new SceneObject("Unit") { Layer = Layers.Ui }.Into(units).With(new Sprite
        {
            SpriteName = $"icon_shiptype_{place}", Width = MarkerSize, Height = MarkerSize,
            Color = place == Places ? Theme.Gold : Theme.Accent,
        }))]).Size(132, 104);
}
