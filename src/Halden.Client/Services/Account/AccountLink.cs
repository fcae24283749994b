/*
 * Offers a link button for each platform whose id is missing from the login data, and turns a
 * successful sign-in into a link request. Show reads the ids afresh each time it opens.
 */
namespace Halden.Client;

/// <summary>Links the game account to a platform that it has no link to yet.</summary>
[Template(UIManager.Bundle)]
public sealed class AccountLink : UIBase
{
    public Label lblFacebokId, lblGoogleId;
    public Button btnGoogleLink, btnFBLink;

    public override void Show()
    {
        base.Show();
        var login = ServerConnecter.instance.login;
        (lblGoogleId.Text, lblFacebokId.Text) = (AccountInfoSlot.LinkText(login?.google_id),
            AccountInfoSlot.LinkText(login?.fb_id));
        // No login data counts as no link, so the button shows then too.
        btnGoogleLink.SetActive(login?.google_id is null or "");
        btnFBLink.SetActive(login?.fb_id is null or "");
    }

    protected override SceneObject Layout() => Ui.Window(this, "account_link", width: 680,
        body: Ui.Column(
            Ui.Paragraph("account_link_text"),
            Line(LOGIN_TYPE.GOOGLE, out lblGoogleId, out btnGoogleLink),
            Line(LOGIN_TYPE.FACEBOOK, out lblFacebokId, out btnFBLink)).Gap(12));

    SceneObject Line(LOGIN_TYPE type, out Label id, out Button link) => AccountInfoSlot.Platform(type,
        Ui.Text().Muted().As(out id), Ui.Primary("account_link_button").Compact().OnTap(SocialLink, type).As(out link));

    void SocialLink(LOGIN_TYPE type)
    {
        Hide();
        SocialManager.SocialLogin(type, result =>
        {
            // A failed sign-in sends nothing, as SocialLogin has already told the player. After a
            // success the config's login platform is already this type when the request goes out.
            if (result.isSuccrss) WebAccount.instance.ReqLinkAccount(type, result.id, result.token);
        });
    }
}
