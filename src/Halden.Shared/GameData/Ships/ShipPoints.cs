using System.Numerics;

namespace Halden.Shared;

/// <summary>The places on a ship's model that effects start from or aim at, in the space of its meshes. The bow is +Z.</summary>
public sealed class ShipPoints
{
    /// <summary>The text asset that holds the points of every model, by the model's name.</summary>
    public const string Asset = "shipPoints";

    /// <summary>Added to a model's name, it names its coarse mesh, which stands in for it while it is small.</summary>
    public const string Coarse = "_C";

    /// <summary>How many pixels across, at most, a ball around the model may show for its coarse mesh to stand in.</summary>
    public float CoarseBelow;

    /// <summary>The extent of the model, which is centred on the origin.</summary>
    public Vector3 Size;

    /// <summary>The main weapon comes first.</summary>
    public List<Vector3> Muzzles = [];
    public List<Nozzle> Engines = [];

    /// <summary>Three places on the hull for each of bow, stern, port and starboard.</summary>
    public List<List<Vector3>> Hits = [];

    /// <summary>Where fighters leave a flagship; other ships have none.</summary>
    public List<Vector3> Hangars = [];

    /// <summary>The top of the bridge, from which skills are cast and missiles rise.</summary>
    public Vector3 Bridge;

    /// <summary>The mouth of an engine, which blows toward -Z.</summary>
    public sealed record Nozzle(Vector3 Position, float Radius);
}
