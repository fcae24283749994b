using static Halden.Shared.BattleReportDTO;
using static Halden.Shared.PostDTO;

namespace Halden.Client;

partial class PostModel
{
    /// <summary>The keys of a report's resource amounts.</summary>
    public static readonly IReadOnlyList<string> RESOURCE_TYPE = ["0", "1", "2", "3", "4", "5", "6", "7"];

    public static readonly IReadOnlyDictionary<string, string> RESOURCE_SPRITE_NAME =
        RESOURCE_TYPE.Zip(["none", "crystal", "gold", "metal", "darkmatter", "cosment", "nation_exp", "hero_exp"]).ToDictionary();

    public static readonly IReadOnlyDictionary<string, string> GATHERABLE_RESOURCE_TERM =
        ByResourceTile("metal", "cosment", "dark_matter");

    public static readonly IReadOnlyDictionary<string, string> GATHERABLE_RESOURCE_SPRITE_NAME =
        ByResourceTile("metal", "cosment", "darkmatter");

    /// <summary>Parses a post's content anew; null for the posts that carry no record. Malformed content throws.</summary>
    public static ContentDTO? GetContentDTOByCategoryType(PostSlot postSlot)
    {
        var (category, type) = (postSlot.category, postSlot.type);
        if (category == (long)PostCategory.NormalMessage && !Enum.IsDefined((PostNormalMessageType)type))
            Log.Warning($"PostModel::GetContentDTOByCategoryType::Type is not exist. Category = {category}, Type = {type}");
        return PostContents.TypeOf(category, type) is { } record && !string.IsNullOrEmpty(postSlot.content)
            ? Json.Read(postSlot.content, record) as ContentDTO
            : null;
    }

    public static string GetClanName(string? clan) => clan is null or "" or "0" ? "" : $"[{clan}]";

    /// <summary>The clan's tag and the blank after it, to stand before a name: "[NVR] Fenion"; nothing without a clan.</summary>
    public static string TagBefore(string? clan) => GetClanName(clan) is { Length: > 0 } tag ? tag + " " : "";

    /// <summary>A name after its clan's tag and a blank, as the map writes it: "[NVR] Fenion"; the name alone without a clan.</summary>
    public static string GetTaggedName(string? clan, string? name) =>
        GetClanName(clan) is { Length: > 0 } tag ? $"{tag} {name}" : name ?? "";

    public static string GetLocation(long planetNo) => $"X:{planetNo % 1000} Y:{planetNo / 1000}";

    public static List<BattleResultDTO> GetBattleResultInfosByType(
        List<BattleResultDTO> entries, BattleReportUserType userType) =>
        entries.FindAll(entry => entry.user_type == (long)userType);

    /// <summary>The participant who stands for a side.</summary>
    public static BattleResultDTO? GetBattleResultInfo(List<BattleResultDTO> entries)
    {
        return First(BattleReportUserType.Revenge) ?? First(BattleReportUserType.Npc) ?? First(BattleReportUserType.Owner);

        BattleResultDTO? First(BattleReportUserType role) => entries.Find(entry => entry.user_type == (long)role);
    }

    public static BattleResultDTO? GetBattleResultInfoByUserNo(List<BattleResultDTO> entries, long userNo) =>
        entries.Find(entry => entry.user_no == userNo);

    public static string GetGatherableResourceName(long planetId) =>
        GATHERABLE_RESOURCE_TERM.TryGetValue(planetId.ToString(), out string? term) ? TermModel.instance.getTermTerm(term) : "";

    public static string GetGatherableResourceSpriteName(long planetId) =>
        GATHERABLE_RESOURCE_SPRITE_NAME.GetValueOrDefault(planetId.ToString(), "");

    /// <summary>True when there is nothing left to take.</summary>
    public static bool IsAttachNone(PostSlot postSlot) => postSlot.attach is null or [] || postSlot.confirm > 0;

    public static bool IsRewardResourcesOverMax(PostSlot postSlot) => IsRewardResourcesOverMax([postSlot]);

    /// <summary>Whether taking the attachments would overflow a storage.</summary>
    public static bool IsRewardResourcesOverMax(IEnumerable<PostSlot> postSlots)
    {
        var amounts = postSlots.SelectMany(post => post.attach ?? []).Where(attached => attached.id <= 0)
            .ToLookup(attached => (Constant.RESOURCE_TYPE)attached.type, attached => attached.count);
        return UserDataModel.instance.CheckOverResource(
            amounts[Constant.RESOURCE_TYPE.GOLD].Sum(), amounts[Constant.RESOURCE_TYPE.METAL].Sum(),
            amounts[Constant.RESOURCE_TYPE.DARK].Sum(), amounts[Constant.RESOURCE_TYPE.COSMENT].Sum());
    }

    /// <summary>The post that rewards the first victory over that alien's level.</summary>
    public PostSlot? GetFirstKillPostSlot(long targetId)
    {
        var alien = GameDataModel.instance.alienNpc.data.Find(row => row.id == targetId);
        return PostsOf((long)PostCategory.SystemMessage)?.Find(post => post.type == (long)PostSystemMessageType.FirstKill
            && GetContentDTOByCategoryType(post) is FirstKillDTO kill && kill.npc_level == alien?.level);
    }

    // The tiles of each resource come in five levels with consecutive ids.
    static Dictionary<string, string> ByResourceTile(params string[] names)
    {
        const int FirstId = 101, Levels = 5;
        return Enumerable.Range(0, names.Length * Levels).ToDictionary(i => (FirstId + i).ToString(), i => names[i / Levels]);
    }
}
