namespace Halden.Shared.GameData;

/// <summary>The socket's answer with block snapshots.</summary>
public sealed class Res_Galaxy_Block
{
    public string msg = "";
    public int err;
    public List<Galaxy_Block_DTO> blocks = [];
}

/// <summary>The socket's answer with fleet actions.</summary>
public sealed class Res_Galaxy_Action
{
    public string msg = "";
    public int err;
    public List<Galaxy_Action_DTO> actions = [];
}
