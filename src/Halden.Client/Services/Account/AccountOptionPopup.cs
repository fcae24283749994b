/*
 * Shows the player's own account with its platform ids, and leads on to linking, the server list,
 * logging out or a reset. Logging out keeps the guest id, whereas a reset replaces it and the user
 * model before both return to the title.
 */
namespace Halden.Client;

/// <summary>The player's account: its links, logging out, and starting over.</summary>
[Template(UIManager.Bundle)]
public sealed class AccountOptionPopup : UIBase
{
    public AccountInfoSlot summary;
    public Label lblGoogleAccount, lblFacebook;

    public override void Show()
    {
        base.Show();
        summary.SetMine();
        lblGoogleAccount.Text = AccountInfoSlot.LinkText(ServerConnecter.instance.login?.google_id);
        lblFacebook.Text = AccountInfoSlot.LinkText(ServerConnecter.instance.login?.fb_id);
    }

    public void OnAccountLinkClick() => UIManager.Instance.ShowUI(UI_NAME.AccountLink);

    /// <summary>One step back, to the settings menu that opened the page, as its sibling pages go.</summary>
    public void OnBackClick()
    {
        Hide();
        UIManager.Instance.ShowUI(UI_NAME.OptionsPopup);
    }

    /// <summary>
    /// The back action takes the same way as the window's close button, so both reopen the settings
    /// menu.
    /// </summary>
    public override void Back() => OnBackClick();

    public void OnLogout()
    {
        SocialManager.SocialLogout();
        App.instance.GoTitle();
    }

    public void OnResetClick() => MessageUtil.OkCancelMessage("msg_account_reset_warnning", ResetProcess);

    protected override SceneObject Layout() => Ui.Window(this, "account_title", width: 860, onClose: OnBackClick,
        body: Ui.Column(
            SceneObject.Build(out summary),
            AccountInfoSlot.Platform(LOGIN_TYPE.GOOGLE, Ui.Text().Muted().As(out lblGoogleAccount)),
            AccountInfoSlot.Platform(LOGIN_TYPE.FACEBOOK, Ui.Text().Muted().As(out lblFacebook))).Gap(12),
        footer:
        [
            Ui.Danger("account_reset", OnResetClick),
            Ui.Spacer(),
            Ui.Secondary("server_list_title", OpenServers),
            Ui.Secondary("account_logout", OnLogout),
            Ui.Primary("account_link", OnAccountLinkClick),
        ]);

    static void ResetProcess()
    {
        SocialManager.SocialLogout();
        // Guest and player id get the same new value, which keeps the pairing that SocialLogout
        // sets up for a guest login.
        App.instance.config.guestId = App.instance.config.playerId = App.GetUUID();
        TutorialManager.ClearAll();
        // The holder must be read before the model is destroyed. A new model on the same object
        // then starts without the old player's data.
        var holder = UserDataModel.instance.Object;
        UserDataModel.instance.DestroyNow();
        holder.Add<UserDataModel>();
        App.instance.GoTitle();
    }

    void OpenServers()
    {
        Hide();
        UIManager.Instance.ShowUI(UI_NAME.ServerListRenewal_MsgPopup);
    }
}
