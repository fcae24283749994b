/*
 * Keeps one line for each move key and reuses the renderers of deleted lines. SetLineAction and
 * SetLineClanAttack both go through SetLine, which deletes what is drawn under the key before it
 * shows the new line. A rally's line also has an end time, held in two collections that must
 * change together: one finds the time by key, the other keeps the times sorted for OnUpdate.
 */
using Halden.Client.Artkit;
using static Halden.Shared.GameData.Galaxy_Action_DTO;

namespace Halden.Client;

/// <summary>Draws the dashed line of each move, which flows from its source to its target.</summary>
public sealed class PoolMoveLineManager : Behaviour
{
    const float Height = 0.05f, DashLength = 0.7f;

    public static PoolMoveLineManager instance;

    /// <summary>
    /// In the shader, across is 0 along the middle of the line and 1 at its edges. Shifting the
    /// pattern by it bends each dash into an arrowhead, and the gaps keep a tenth of the strength
    /// so that the line stays visible between dashes.
    /// </summary>
    static readonly Material Dashes = new(new Shader("MoveLine", """
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float across = abs(vUv.y * 2.0 - 1.0);
            float dash = 1.0 - smoothstep(0.24, 0.32, abs(fract(vUv.x + across * 0.15) - 0.5));
            return vec4(vColor.rgb, vColor.a * (0.1 + 0.8 * dash) * (1.0 - smoothstep(0.55, 1.0, across)));
        }
        #endif
        """, RenderState.Additive with { Queue = RenderQueue.Ground }));

    public float normalWidth = 0.2f, doubleWidth = 0.4f, startSpeed = 0.9f, increaseSpeed = 0.2f;

    [Transient] public readonly Dictionary<string, Line3D> listOnLine = [];
    [Transient] readonly Stack<Line3D> listOffLine = [];
    [Transient] readonly Dictionary<string, double> listOnLineEndTime = [];
    [Transient] readonly MultiValueSortedDictionary<double, string> listOnLineEndTimeSort = new();

    public void SetLineAction(Galaxy_Action_DTO action) => SetLine(
        action.key, action.source_no, action.target_no, action.isDoubleWidthLine ? doubleWidth : normalWidth, action.lineColor);

    /// <summary>A rally's line, which goes by itself at a server time.</summary>
    public void SetLineClanAttack(long source_no, long target_no, string key, double end_time, LINE_COLOR lineColor)
    {
        SetLine(key, source_no, target_no, doubleWidth, lineColor);
        // Must follow SetLine, whose DeleteLine would otherwise drop the new end time.
        listOnLineEndTimeSort.Add(listOnLineEndTime[key] = end_time, key);
    }

    /// <summary>
    /// Speed-ups compound: 0.9 becomes 1.08, then 1.296. An unknown key is ignored.
    /// </summary>
    public void IncreaseLineSpeed(string key) => listOnLine.GetValueOrDefault(key)?.speed *= 1 + increaseSpeed;

    public void DeleteLine(string key)
    {
        // The sorted collection is keyed by time, so the time has to be looked up before the pair
        // can be removed.
        if (listOnLineEndTime.Remove(key, out double end)) listOnLineEndTimeSort.Remove(KeyValuePair.Create(end, key));
        if (!listOnLine.Remove(key, out var drawn)) return;
        drawn.line.Enabled = false;
        listOffLine.Push(drawn);
    }

    public void DeleteLineAll()
    {
        foreach (string key in listOnLine.Keys.ToArray()) DeleteLine(key);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        // Only the earliest end needs a look; if several have passed, their lines go one a frame.
        if (listOnLineEndTimeSort.TryPeek(out var first) && WorldUtil.CalcRemainTime(first.Key) <= 0) DeleteLine(first.Value);
        foreach (var drawn in listOnLine.Values) drawn.Flow();
    }

    void SetLine(string key, long from, long to, float width, LINE_COLOR color)
    {
        DeleteLine(key);
        var drawn = listOnLine[key] = listOffLine.TryPop(out var spare) ? spare : new(Object);
        drawn.Show(WorldUtil.GetWorldPosition(from), WorldUtil.GetWorldPosition(to), startSpeed, width,
            color switch { LINE_COLOR.GREEN => GalaxyLooks.Ally, LINE_COLOR.RED => GalaxyLooks.Enemy, _ => GalaxyLooks.Neutral });
    }

    /// <summary>One line, and the dashes that pass a point of it in a second.</summary>
    public sealed class Line3D(SceneObject owner)
    {
        public readonly LineRenderer line = owner.Add<LineRenderer>();
        public float speed;

        public void Show(Vector3 start, Vector3 end, float flow, float width, Color color)
        {
            (speed, line.Width, line.Color, line.SharedMaterial, line.TileLength) = (flow, width, color, Dashes, DashLength);
            line.SetPoints(start + Vector3.UnitY * Height, end + Vector3.UnitY * Height);
            line.Enabled = true;
        }

        /// <summary>
        /// The offset falls so that the pattern runs towards the end point, and the remainder keeps
        /// it within one tile however long the line stays.
        /// </summary>
        public void Flow() => line.TileOffset = (line.TileOffset - Clock.Delta * speed) % 1;
    }
}
