namespace Halden.Client;

/// <summary>Asks an experienced commander what he thinks of the game, on a form in the browser.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.Survey_Popup))]
public sealed class Survey_PopupControl : UIBase
{
    public Button btnSurvey;

    public override void Show()
    {
        base.Show();
        btnSurvey.IsEnabled = ClientSettings.SurveyUrl is { Length: > 0 };
    }

    public void OnSurveyButton() => Links.Open(ClientSettings.SurveyUrl);

    protected override SceneObject Layout() => Ui.Window(this, "survey_title", width: 640,
        body: Ui.Row(Ui.Icon("hud_survey", 64, Theme.Accent), Ui.Paragraph("survey_text").Grow()).Gap(24),
        footer: [Ui.Primary("survey_open", OnSurveyButton).As(out btnSurvey)]);
}
