namespace Halden.Client;

/// <summary>The map's short questions: geometry, the clock, who the player is and what stands on a tile.</summary>
public abstract partial class WorldUtil : HexGrid
{
    static Vector3 myWorldPos;
    static Vector3 myDistanceMyPlanet;

    static UserDataModel User => UserDataModel.instance;
    static GalaxyDataModel Galaxy => GalaxyDataModel.instance;

    public static long MyId() => UserDataModel.MyUserNo;

    public static long MyWorldNo() => User.GetPlanetNo();

    public static long MyClanNo() => User.nation.clan_no;

    public static int MyHQLevel() => ModelUtil.GetBuildingLevel((long)Constant.BUILDING_LIST.HEADQUARTERS);

    /// <summary>Moves the home tile, and the socket's home blocks with it.</summary>
    public static void SetMyWorldNo(long no)
    {
        User.nation.planet_no = no;
        Init();
        HaldenNetwork.instance.SetMyNo(no);
    }

    /// <summary>Remembers where the home tile lies, for the distances that are measured every frame.</summary>
    public static void Init()
    {
        myWorldPos = GetWorldPosition(MyWorldNo());
        myDistanceMyPlanet = CubeOf(MyWorldNo());
    }

    public static Vector3 GetMyPos() => myWorldPos;

    public static Vector2 GetMyPos2D() => new(myWorldPos.X, myWorldPos.Z);

    /// <summary>The steps from the home tile to the tile under a point of the map plane.</summary>
    public static float CalcMyPlanetDistance(float x, float z)
    {
        var delta = Vector3.Abs(CubeOf(GetWorldNo_InMapArea(x, z)) - myDistanceMyPlanet);
        return Math.Max(delta.X, Math.Max(delta.Y, delta.Z));
    }

    public static int GetMyBlockNo() => GetBlockNo(MyWorldNo());

    public static long MyWorldBlockNo() => GetMyBlockNo();

    static Vector3 CubeOf(long no)
    {
        var (x, y) = Cell(no);
        return oddr_to_cube(x, y);
    }
}
