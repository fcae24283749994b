/*
 * Shows two accounts side by side and, once the player confirms, repeats the link request with the
 * other account's number. SetLinkInfo keeps the credentials for that request, SetTargetUI fills
 * the linked account's slot, and Show fills the player's own.
 */
namespace Halden.Client;

/// <summary>Shows the nation that a platform account is linked to already, and offers to move the link to this one.</summary>
[Template(UIManager.Bundle)]
public sealed class AccountExist : UIBase
{
    public AccountInfoSlot mySlot, targetSlot;

    LOGIN_TYPE type;
    string id = "", token = "";
    long userNo;

    public void SetLinkInfo(LOGIN_TYPE type, string id, string token, long userNo) =>
        (this.type, this.id, this.token, this.userNo) = (type, id, token, userNo);

    public void SetTargetUI(string zoneName, long lv, string name, long hqLevel, long pictureNo) =>
        targetSlot.SetUI(zoneName, lv, name, hqLevel, pictureNo);

    public override void Show()
    {
        base.Show();
        mySlot.SetMine();
    }

    public void OnAccountLinkClick()
    {
        Hide();
        // Nothing is sent until the player confirms. The callback reads the fields at that moment,
        // so a SetLinkInfo call while the question is open changes what goes out.
        MessageUtil.OkCancelMessage("msg_account_another_link_check",
            () => WebAccount.instance.ReqLinkAccount(type, id, token, userNo));
    }

    protected override SceneObject Layout() => Ui.Window(this, "account_link", width: 880,
        body: Ui.Column(
            Ui.Paragraph("account_exists"),
            Ui.Row(
                Ui.Column(Ui.Heading("account_linked_nation"), SceneObject.Build(out targetSlot)).Grow(),
                Ui.Column(Ui.Heading("account_this_nation"), SceneObject.Build(out mySlot)).Grow()).Gap(16)).Gap(20),
        footer: [Ui.Secondary("cancel", Hide), Ui.Primary("account_link_this", OnAccountLinkClick)]);
}
