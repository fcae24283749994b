namespace Halden.Client;

/// <summary>Draws wide red lines by number. It starts with a sample line, so it stays out of the map's scene.</summary>
public sealed class ShipMoveLineManager : Behaviour
{
    const float Width = 5;

    public static ShipMoveLineManager? instance;

    [Transient] readonly List<PoolMoveLineManager.Line3D> listLine3D = [];

    public int SetLine(Vector3 start, Vector3 end, float speed)
    {
        int index = listLine3D.FindIndex(drawn => !drawn.line.Enabled);
        if (index < 0)
        {
            index = listLine3D.Count;
            listLine3D.Add(new(Object));
        }
        listLine3D[index].Show(start, end, speed, Width, new(1, 0, 0));
        return index;
    }

    public void DeleteLine(int index) => listLine3D[index].line.Enabled = false;

    protected override void OnCreated() => instance = this;
    protected override void OnStart() => SetLine(Vector3.Zero, new(50, 0, 50), 0.5f);
    protected override void OnUpdate() => listLine3D.ForEach(static drawn => drawn.Flow());
}
