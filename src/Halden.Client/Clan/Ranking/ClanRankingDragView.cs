namespace Halden.Client;

/// <summary>A ranked clan: its place, with a badge for the first three, emblem, name and fame.</summary>
public sealed partial class ClanRankingDragView : Behaviour
{
    public UIEmblem imgEmblem;
    public Label lblRank, lblName, lblPower;
    public SceneObject objFrame;
    public List<SceneObject> objTopRanks = [];
    public long clanNo;

    public void InitSetting(long rank, long _clanNo, string name, string emblemCode, long value)
    {
        clanNo = _clanNo;
        imgEmblem.UpdateEmblem(ModelUtil.GetEmblemData(emblemCode));
        foreach (var (i, badge) in objTopRanks.Index()) badge.SetActive(rank == i + 1);
        lblRank.SetActive(rank > objTopRanks.Count);
        lblRank.Text = $"{rank}";
        lblPower.Text = Common.GetCommaFormat(value);
        lblName.SetPlain(name);
    }
}
