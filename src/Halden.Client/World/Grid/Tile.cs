namespace Halden.Client;

/// <summary>An authoring aid: a placed block that knows its cell.</summary>
public sealed class Tile : Behaviour
{
    const float LevelsPerUnit = 10f / 3;

    public int x, y, z;

    protected override void OnCreated() =>
        (x, y, z) = ((int)Object.Position.X, (int)MathF.Ceiling(Object.Position.Y * LevelsPerUnit), (int)Object.Position.Z);

    /// <summary>Orders by row, then by column.</summary>
    public sealed class PositionComparer : Comparer<Tile>
    {
        public override int Compare(Tile? t1, Tile? t2) => (t1?.z, t1?.x).CompareTo((t2?.z, t2?.x));
    }
}
