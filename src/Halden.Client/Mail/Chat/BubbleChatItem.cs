namespace Halden.Client;

/// <summary>One message in the chat window.</summary>
public sealed class BubbleChatItem : Behaviour
{
    public Picture _characterImage;
    public Label _playerNameLabel, _timeLabel, _messageLabel;

    long _receivedTime;

    public static string AgeText(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        { Days: > 0 } age => $"{age.Days}d ago",
        { Hours: > 0 } age => $"{age.Hours}h {age.Minutes}m",
        { Minutes: > 0 } age => $"{age.Minutes}m ago",
        _ => "<1m ago",
    };

    public void SetChatItemData(string name, string msg, long onTime, long picture)
    {
        (_playerNameLabel.Text, _messageLabel.Text, _receivedTime) = (name, msg, onTime);
        _characterImage.Texture = ResourceUtil.GetUserIco(picture);
        CalculateTime();
    }

    public void OnClickMessageArea() => Planet_Panel.instance.OnChatAreaClick(_messageLabel);

    protected override void OnEnabled() => CalculateTime();

    void CalculateTime() => _timeLabel.Text = AgeText(Common.GetNowTime() - _receivedTime);
}
