namespace Halden.Client;

/// <summary>The notices of the player's clan, and when the player last looked at them.</summary>
public sealed class ClanNoticeModel
{
    const string prfKey = "ClanNoticeCheckTime";

    public List<ClanNoticeListDTO> notices = [];
    public long lastCheckTime;

    public ClanNoticeListDTO? GetData(long idx) => notices.FindBy(idx, static notice => notice.idx);

    /// <summary>Makes one notice the main one; with main 0, none.</summary>
    public void SetMainNotice(long idx, long main) =>
        notices.ForEach(notice => notice.main = main == 1 && notice.idx == idx ? 1 : 0);

    public void UpdateNoticeList(List<ClanNoticeListDTO> newList)
    {
        notices.RemoveAll(held => !newList.Exists(entry => entry.idx == held.idx));
        foreach (var entry in newList)
        {
            if (GetData(entry.idx) is { } held) held.Update(entry);
            else notices.Add(entry);
        }
    }

    public void LoadCheckTime() => lastCheckTime = Storage.Preferences.GetLong(prfKey);

    /// <summary>Leaves <see cref="lastCheckTime"/>, so that the open list still shows what is new.</summary>
    public void SaveCheckTime(long time) => Storage.Preferences.SetLong(prfKey, time);
}
