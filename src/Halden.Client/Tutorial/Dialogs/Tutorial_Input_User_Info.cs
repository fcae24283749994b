using static Halden.Client.TutorialManager;

namespace Halden.Client;

/// <summary>Asks a new commander for a name and a portrait, and founds the nation.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Tutorial_Input_User_Info : UIBase
{
    const long FirstPicture = 1;
    const float ConfirmPause = 1;

    public TextInput input;
    public Label lblInfo;
    public Picture imgUser;
    public Button btnPicture, btnSend;
    public Nation_Create_Popup_Validator nation_create_popup_validator;

    bool byTutorial, isFirst = true;

    public long pictureID { get; private set; }

    public void Show(bool byTutorial)
    {
        Show();
        lblInfo.Text = TermModel.instance.GetTermTerm("tutorial_user_name_rule", Nation_Create_Popup_Validator.CHAR_COUNT_MIN,
            Nation_Create_Popup_Validator.CHAR_COUNT_MAX);
        SetPicture(FirstPicture);
        (this.byTutorial, input.IsFocused) = (byTutorial, true);
        if (!byTutorial) return;
        TutorialManager.instance.SetPreventTouch(false);
        TutorialManager.instance.hudHeld = true;
        UIManager.Instance.HideUI(UI_NAME.Planet_Panel);
    }

    public void OnConfirmClick()
    {
        if (!btnSend.IsEnabled) return;
        // A focused input would keep the keys from the message that may follow.
        btnSend.IsEnabled = input.IsFocused = false;
        After(ConfirmPause, ReleaseButton);
        input.Value = string.Concat(input.Value.Trim().Where(unit => !char.IsSurrogate(unit)));
        // Once she has said what is wrong with it, the keys go to the name again.
        if (!nation_create_popup_validator.ValidCheck(input.Value, FocusName)) return;
        if (byTutorial && isFirst)
        {
            // The tutorial's next step founds the nation.
            isFirst = false;
            TutorialComplete(ACTION_TYPE.run_register);
        }
        else WebNation.instance.ReqCreateNation(input.Value, pictureID, OnFounded, FocusName);
    }

    public void ReleaseButton() => btnSend.IsEnabled = true;

    public void FocusName() => input.IsFocused = Object.ActiveInHierarchy;

    public override void Hide()
    {
        // The portrait picker that the form opened over itself goes with it, or it would stand under the steps that follow.
        if (UIManager.Instance.Showing<PortraitPopup>(UI_NAME.PortraitPopup) is { onSelect.Target: var chooser } picker
            && ReferenceEquals(chooser, this))
            picker.Hide();
        base.Hide();
    }

    public void OnClickChangePicture()
    {
        Log.Info("OnClickChangePicture");
        var portraits = UIManager.Instance.GetUI<PortraitPopup>(UI_NAME.PortraitPopup);
        portraits.onSelect = OnPictureChosen;
        portraits.Show(isChange: false);
    }

    void OnPictureChosen(long picture)
    {
        SetPicture(picture);
        Planet_Panel.instance.OrNull()?.setUserImg(imgUser.Texture);
    }

    void SetPicture(long picture) => (pictureID, imgUser.Texture) = (picture, ResourceUtil.GetUserIco(picture));

    void OnFounded()
    {
        Hide();
        if (byTutorial)
        {
            TutorialComplete(ACTION_TYPE.check_register);
            TutorialCheck(UNLOCK_TYPE.COMMANDER_NAME_INPUT, 0, 0);
        }
        else
        {
            TutorialManager.LeaveIntroOut();
            // A nation founded without the tutorial goes to its planet at once; the movie waits for its next sign-in.
            App.instance.EnterHomePlanet();
        }
    }
}
