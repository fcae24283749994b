namespace Halden.Shared.Clan;

/// <summary>One clan notice; main is 1 for the clan's main notice.</summary>
public class ClanNoticeListDTO
{
    public long idx;
    public string name = "", subject = "", content = "";
    public long main, regTime, upTime;

    public void Update(ClanNoticeListDTO newer)
    {
        // Lists come without the bodies, so a body fetched earlier stays while the notice is unchanged.
        if (newer.upTime != upTime) content = newer.content;
        (idx, name, subject, main) = (newer.idx, newer.name, newer.subject, newer.main);
        (regTime, upTime) = (newer.regTime, newer.upTime);
    }
}
