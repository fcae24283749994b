namespace Halden.Client;

/// <summary>The intro's packaged answers, by the key that its steps name, and the galaxy that it plays in.</summary>
public sealed class TutorialJson : SingletonBase<TutorialJson>
{
    public const string Bundle = "json_data", Packets = "responsePacket", Galaxy = "galaxySet";

    /// <summary>The key of the answer that holds the intro's whole player state.</summary>
    public const long UserDataKey = 1000;

    Dictionary<long, JsonMap>? response_dataDic;

    /// <summary>The answer of that key, as the server would send it, or null.</summary>
    public JsonMap? GetResponseDTO(long tutorialID)
    {
        if (response_dataDic == null)
        {
            if (ResourceUtil.LoadAsset<TextAsset>(Bundle, Packets) is not { } packets)
            {
                Log.Error("Error... TutorialJson : responsePacket.json");
                return null;
            }
            response_dataDic = [];
            foreach (var (key, value) in Json.ParseMap(packets.Text))
                if (long.TryParse(key, out long number) && value is JsonMap answer) response_dataDic[number] = answer;
        }
        if (response_dataDic.TryGetValue(tutorialID, out var packet)) return packet;
        Log.Error($"Error.... GetResponseDTO() not finde key : {tutorialID}");
        return null;
    }

    /// <summary>The intro's galaxy. The players after the first are named by terms.</summary>
    public Res_Galaxy_Block? GetGalaxyBlockDTO()
    {
        if (ResourceUtil.LoadAsset<TextAsset>(Bundle, Galaxy) is not { } galaxy)
        {
            Log.Error("Error... TutorialJson : galaxySet.json");
            return null;
        }
        var block = Json.Read<Res_Galaxy_Block>(galaxy.Text);
        foreach (var player in block?.blocks.FirstOrDefault()?.player_list.Skip(1) ?? [])
            player.name = TermModel.instance.getTerm(player.name);
        return block;
    }

    public void ClearAll() => response_dataDic = null;

    /// <summary>The whole answer of that key as text; "{}" for key 0 or a missing answer.</summary>
    public string AnswerText(long key) => key != 0 && GetResponseDTO(key) is { } packet ? Json.Write(packet) : "{}";

    /// <summary>The result data, "rd", of the answer of that key.</summary>
    public string? ResultText(long key) => GetResponseDTO(key)?.Get<object>("rd") is { } rd ? Json.Write(rd) : null;
}
