namespace Halden.Client;

/// <summary>
/// How long the clan gathers before a rally sets out: the player picks one of four waiting times, and the fleet set-up
/// opens for the leader's fleet against the target that the map chose.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.AssembleSelectTime))]
public sealed partial class AssembleSelectTime : UIBase
{
    /// <summary>The waiting times in seconds of choices 1 to 4; the server is sent the choice's number.</summary>
    public static readonly int[] time = [60, 300, 600, 1200];

    public Label lpTitle, lpInfo;
    public List<Label> lpTime = [];

    public void OnClick_Btn(int index)
    {
        AttackType.SetClanAttackTimeIndex(index);
        Fleet_Popup.Open(FleetPurpose.FleetSally, AttackType.attckTargetNo);
        Hide();
    }

    public void OnClick_Close() => Hide();
}
