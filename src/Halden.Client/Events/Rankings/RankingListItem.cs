/*
 * Fills one ranking entry from either a server ranking row or an event row. Two layouts share the
 * class and create different subsets of its controls: the board row has no ranking title or
 * button, the leader card no place, portrait or fame line. The control fields are therefore
 * nullable, and both InitSetting methods skip what is absent.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A ranked player or clan: place, name, fame grade and score; also a row of an event's ranking.</summary>
public sealed partial class RankingListItem : Behaviour
{
    public LocalizationParamsManager? lblRankTitle, lblFame;
    public Label? lblRank, lblName, lblPoint;
    public Button? btnClick;
    public Picture? imgUser;
    public long key;
    public RANKING_TYPE rankingType = RANKING_TYPE.NONE;

    public void InitSetting(RankingListData rankData, Action? onClick, bool isClanRank)
    {
        lblRankTitle?.SetParameterValue(rankData.type);
        lblRank?.Text = $"{rankData.rank}";
        // The clan is looked up only for a player's row with a clan number; without a clan the
        // bare name is shown.
        var clan = !isClanRank && rankData.clan_no != 0 ? ClanModel.instance.GetClanSimpleListDTO(rankData.clan_no) : null;
        lblName?.SetPlain(clan == null ? rankData.name : PostModel.GetTaggedName(clan.index_name, rankData.name));
        lblFame?.SetActive(rankData.fame > 0 && !isClanRank);
        if (lblFame?.Object.Active == true && GameDataModel.instance.GetFameData(rankData.fame) is { } grade)
        {
            lblFame.SetParameterValue(grade.tier, 0, localize: false);
            lblFame.SetParameterValue(grade.rank, 1);
        }
        rankingType = (RANKING_TYPE)rankData.type;
        // For the nation level ranking the score is experience, so it is converted to a level;
        // other scores are shown with grouped digits.
        lblPoint?.Text = rankingType == RANKING_TYPE.NATION_LEVEL
            ? $"{GameDataModel.instance.GetNationLevelByExp(rankData.score)}"
            : Common.GetCommaFormat(rankData.score);
        imgUser?.Object.Parent?.SetActive(false);
        if (btnClick == null) return;
        // A widget is filled again and again, so the old handler goes first; otherwise one tap
        // would also run earlier ones.
        btnClick.Clicked.Clear();
        if (onClick != null) btnClick.Clicked.Add(onClick);
    }

    public void InitSetting(EventRankData eventRank)
    {
        key = eventRank.user_no;
        lblRank?.Text = $"{eventRank.rank}";
        lblName?.SetPlain(eventRank.name);
        lblPoint?.Text = Common.GetCommaFormat(eventRank.event_pt);
        imgUser?.Object.Parent?.SetActive(true);
        imgUser?.Texture = ResourceUtil.GetUserIco(eventRank.picture);
        lblFame?.SetActive(false);
        lblRankTitle?.SetActive(false);
    }
}
