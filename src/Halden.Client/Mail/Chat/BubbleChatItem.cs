/*
 * Fills one chat bubble and shows how old its message is. The time of the message is kept, so the
 * age is worked out anew whenever the bubble is filled or enabled; it does not tick in between.
 */
namespace Halden.Client;

/// <summary>One message in the chat window.</summary>
public sealed class BubbleChatItem : Behaviour
{
    public Picture _characterImage;
    public Label _playerNameLabel, _timeLabel, _messageLabel;

    long _receivedTime;

    /// <summary>How long ago a message came, in the player's language: "3h 5m", "3시간 5분".</summary>
    public static string AgeText(long seconds)
    {
        var terms = TermModel.instance;
        // The first arm that fits wins: 11,100 seconds give 3 hours 5 minutes, while 90,000 give 1
        // day and drop the hour. Less than a minute, or a negative age, gives chat_age_now.
        return TimeSpan.FromSeconds(seconds) switch
        {
            { Days: > 0 } age => terms.GetTermTerm("chat_age_days", age.Days),
            { Hours: > 0 } age => terms.GetTermTerm("chat_age_hours", age.Hours, age.Minutes),
            { Minutes: > 0 } age => terms.GetTermTerm("chat_age_minutes", age.Minutes),
            _ => terms.getTerm("chat_age_now"),
        };
    }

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
