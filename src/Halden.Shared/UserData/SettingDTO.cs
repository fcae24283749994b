namespace Halden.Shared.UserData;

/// <summary>Section "setting": the notification switches.</summary>
public class SettingDTO
{
    public List<PushSettingDTO> push = SectionLists.Unsent<PushSettingDTO>();
}

/// <summary>The switch of one notification group: 0 on, 1 off.</summary>
public class PushSettingDTO
{
    public long tab, onoff;
}
