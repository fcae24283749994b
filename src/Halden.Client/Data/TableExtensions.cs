namespace Halden.Client;

/// <summary>The operations of tables and rows that need the client's store, its terms or the player.</summary>
public static class TableExtensions
{
    const int InviteCommand = 20023;

    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    extension(Constant)
    {
        /// <summary>The values that the server controls, as last loaded.</summary>
        public static SystemConstantDTO.SystemConstantDataDTO systemConst => Tables.systemConst;
    }

    extension(GameData.ItemDTO.ItemListDTO item)
    {
        public string nameTxt => Terms.getItemName(item.id);
        public string desc => Terms.getItemDesc(item.id);
    }

    extension(PackageListDTO package)
    {
        public long limitCount => package.GetAdditionData()?.limit_count ?? 0;
        public long soldOutType => package.GetAdditionData()?.sold_out ?? 0;

        public bool isRefreshPackage =>
            UserDataModel.instance.refreshPackage.refresh_package.Exists(offer => offer.package_id == package.package_id);

        public PackageAdditionListDTO? GetAdditionData() => Tables.packageAddition.GetData(package.package_id);
    }

    public static PackageListDTO? GetData(this CrystalShopDTO.CrystalShopListDTO offer) =>
        Tables.GetPackageData(offer.package_id);

    public static bool IsAbleVip(this ProductListDTO product, bool failMessage = false)
    {
        if (UserDataModel.instance.nation.vip_level >= product.vip_level) return true;
        if (failMessage) MessageUtil.OkMessage(MessageUtil.MESSAGE_KEY_emu_vip_level_limit);
        return false;
    }

    public static List<HeroSkillBattleDTO.HeroSkillBattleListDTO> GetHeroSkillBattleInfo(
        this GameData.HeroSkillDTO.HeroSkillListDTO skill) => Tables.GetListHeroSkillBattle(skill.id);

    public static string GetSpriteName(this WorldObjectDTO.WorldObjectListDTO field) =>
        ResourceUtil.GetResourceSprite((Constant.RESOURCE_TYPE)field.category);

    public static bool AbleInvite(this ClanPermissionDTO permissions) =>
        permissions.CheckPermission(InviteCommand, (int)ClanModel.instance.GetMyClanGrade());

    /// <summary>Reads the heroes' lines, which are built into the client.</summary>
    public static void LoadData(this DialogDTO dialog)
    {
        string? text = BuiltInTexts.Load("Data/dialog");
        if (!Json.TryRead<DialogDTO>(text, out var read)) Log.Error("Error... DialogDTO : Data/dialog");
        dialog.rows = read?.rows ?? [];
    }

    /// <summary>
    /// A robot option's line, followed by its difference from another robot's unless that is 0. The difference comes after
    /// the whole line, in the unit that follows the value in it ("Ship damage +4% (+2%)"), not between the value and its unit.
    /// </summary>
    public static string GetDescString(this TronBuffDTO options, long id, long upgradeCount, string valueColorCode,
        long comparedValue = 0)
    {
        long value = options.GetData(id)?.ValueAt(upgradeCount) ?? 0;
        var line = Terms.getTronBuffDesc(id, $"{(value > 0 ? "+" : "")}{valueColorCode}{value}[-]");
        if (comparedValue == 0) return line;
        const char mark = '\u0001';
        var marked = Terms.getTronBuffDesc(id, $"{mark}");
        var unit = marked.Contains(mark) ? marked[(marked.IndexOf(mark) + 1)..].Split(' ')[0] : "";
        return $"{line} {Terms.getTerm(comparedValue < 0 ? "c_red" : "c_green")}({comparedValue:+0;-0}{unit})[-]";
    }

    /// <summary>The rank, or the range of ranks since the row before, that a reward is for.</summary>
    public static string GetRankTitle(this EventRankRewardDTO rewards, EventRankRewardListDTO rank)
    {
        var code = "msg_event_rank_reward_type_" + rank.rank_type;
        var previous = rewards.data.FindLast(row => row.event_id == rank.event_id && row.rank < rank.rank
            && row.rank_type != (long)Constant.RANK_VALUE_TYPE.PERCENT_RANGE);
        long from = previous?.rank + 1 ?? rank.rank;
        var type = (Constant.RANK_VALUE_TYPE)rank.rank_type;
        if (from == rank.rank || type is Constant.RANK_VALUE_TYPE.RANKING or Constant.RANK_VALUE_TYPE.PERCENT_RANGE)
            return Terms.GetTermTerm(code, rank.rank);
        return type == Constant.RANK_VALUE_TYPE.RANK_RANGE ? Terms.GetTermTerm(code, from, rank.rank) : "";
    }

    /// <summary>A mission's name or description, on one line.</summary>
    public static string GetText(this BaseMissionListDTO mission, bool isDesc)
    {
        var text = Terms.GetTermTerm((isDesc ? "mission_desc_" : "mission_name_") + mission.id)
            .Replace("{0_level}", mission.level_param.ToString())
            .Replace("{0_value}", mission.value_param.ToString());
        return Terms.ChangeParams(text, mission.type_param).Replace("\n", "");
    }
}
