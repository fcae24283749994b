/*
 * Shows a list of values as a relief by setting the height and colour of each mesh vertex.
 * UpdatePlan draws Indicators, at the start and on request; SetTestIndicator fills them with
 * random values first, and ResetPlan flattens the mesh but leaves the values.
 */
namespace Halden.Client.Artkit;

/// <summary>A plane whose vertices rise and change colour with a list of values.</summary>
public sealed class UniverseGraphPlan : Behaviour
{
    const int Side = 11, Middle = 61;

    /// <summary>Keeps the rim of an 11 by 11 grid flat and black.</summary>
    public bool IsStitchBoarder;

    public float MaxHeight = 100;
    public Color TopColor, MiddleColor, BottomColor;

    /// <summary>From 0 to 1, one for each vertex.</summary>
    public float[] Indicators = [];

    /// <summary>
    /// Copies the mesh on first use, so that edits don't reach others that share it; without a mesh
    /// it starts from an empty one.
    /// </summary>
    [field: Transient] Mesh OwnMesh => field ??= Object.Require<MeshRenderer>().Mesh = Get<MeshRenderer>()?.Mesh?.Copy() ?? new();

    public void UpdatePlan()
    {
        var vertices = OwnMesh.EditVertices();
        for (var i = 0; i < vertices.Length; i++)
        {
            var onBorder = IsStitchBoarder && (i < Side || i >= Side * (Side - 1) || i % Side is 0 or Side - 1);
            // A vertex without an indicator counts as 0, so a short list is allowed.
            var value = onBorder ? 0 : Indicators.ElementAtOrDefault(i);
            vertices[i].Position.Y = value * MaxHeight;
            // Each half of the range has its own blend: 0.75 gives 2 * 0.75 - 1 = 0.5, halfway
            // from middle to top, and 0.25 lies halfway from bottom to middle.
            vertices[i].Color = onBorder ? Color.Black
                : value > 0.5f ? Color.Lerp(MiddleColor, TopColor, 2 * value - 1)
                : Color.Lerp(BottomColor, MiddleColor, 2 * value);
        }
    }

    public void SetTestIndicator()
    {
        Indicators = [.. Enumerable.Range(0, OwnMesh.Vertices.Length)
            .Select(i => Dice.Range(0, 1 - (float)MathTool.GetPercentage(Math.Abs(Middle - i), Middle, 0) / 100))];
        UpdatePlan();
    }

    public void ResetPlan()
    {
        // The loop variable is a reference, so that the writes reach the vertices and not copies.
        foreach (ref var vertex in OwnMesh.EditVertices()) (vertex.Position.Y, vertex.Color) = (0, Color.White);
    }

    protected override void OnStart() => UpdatePlan();
}
