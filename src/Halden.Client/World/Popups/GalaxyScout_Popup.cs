/*
 * Confirms a scout before it is sent. SetPopup clears the window, then fills in the target at once
 * for a clan base, or requests a player's profile and waits for the UserNationInfo event. The
 * location and the travel time do not depend on that reply. Sending and cancelling both end in
 * OnClick_Cancel, which starts the closing a single time.
 */
namespace Halden.Client;

/// <summary>Shows a scout's target and its travel time, and sends it.</summary>
[Template(UIManager.Bundle)]
public sealed class GalaxyScout_Popup : UIBase
{
    const float SecondsPerHex = 1.5f;

    public Picture imgTargetUser;
    public LocalizationParamsManager lpTarget, lpLocation;
    public Label lblTime;
    public ShowHideAction shAction;

    long no;
    GALAXY_ENTITY_TYPE type;
    /// <summary>
    /// Set by the first press on either button, so later presses while the window is closing do
    /// nothing.
    /// </summary>
    bool answered;

    /// <summary>The player whose profile the popup waits for.</summary>
    long asked;

    /// <summary>
    /// The requests below store asked while building their argument, so it is set before they go
    /// out and the reply can be matched. For a clan base with a record it stays 0.
    /// </summary>
    public void SetPopup(long no, bool isPlanet)
    {
        (this.no, type, asked) = (no, WorldUtil.GetWorldEntityType(no), 0);
        // Clears an earlier target, which would otherwise stay visible until the reply arrives.
        ShowTarget(null, 0, "");
        if (type == GALAXY_ENTITY_TYPE.Vorhold && WorldUtil.GetGalaxyVorholdDTO(no) is { } clanBase)
            ShowTarget(ResourceUtil.GetBuildingIco("Ico_Build_Vorhold"), clanBase.clan, TermModel.instance.getTerm("vorhold"));
        else if (type == GALAXY_ENTITY_TYPE.Resource && WorldUtil.GetGalaxyResourceDTO(no) is { } field)
            WebNation.instance.ReqUserInfo(asked = field.who);
        else if (WorldUtil.GetGalaxyUserDTO(no) is { } planet) WebNation.instance.ReqUserInfo(asked = planet.user_no);
        lpLocation.SetParameterValue(WorldUtil.GetUILabelLocationXY(no));
        var position = WorldUtil.GetWorldPosition(no);
        // A distance of 40 gives 1.5 * 40 = 60 seconds.
        lblTime.Text = Common.GetTimerFormat_SubZero(SecondsPerHex * WorldUtil.CalcMyPlanetDistance(position.X, position.Z));
    }

    public void OnClick_Ok()
    {
        // With no free fleet the aide refuses, and the window still closes without a request.
        if (!answered && Hostilities.HasFreeFleet()) WebFleet.instance.ReqFleetScout(no);
        OnClick_Cancel();
    }

    public void OnClick_Cancel()
    {
        if (!answered) shAction.BeginHideAction(destroy: true);
        answered = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register<UserNationInfo>(Event_UserNationInfo);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove<UserNationInfo>(Event_UserNationInfo);
    }

    protected override SceneObject Layout() => Ui.Window(this, "map_scout", width: 620, onClose: OnClick_Cancel,
            body: Ui.Row(
                Ui.Tile(out imgTargetUser, 148),
                Ui.Column(
                    Ui.Text("", "clan", "name").FontSize(22).Bold().Height(Theme.RowHeight).Plain().As(out lpTarget),
                    Ui.Card(Ui.Text("map_location").Muted().Grow(), Ui.Text().FontSize(18).As(out lpLocation)),
                    Ui.Fact("map_travel_time", out lblTime)).Grow()).Gap(16),
            footer: [Ui.Secondary("cancel", OnClick_Cancel), Ui.Primary("map_send_scout", OnClick_Ok)])
        .With(new AlphaTween { From = 0, To = 1, Duration = 0.15f }).With(new ShowHideAction(), out shAction);

    void Event_UserNationInfo(UserNationInfo info)
    {
        // A reply can concern a different player, for instance when SetPopup was called again for
        // a new target before the first reply came.
        if (info.UserNo != asked) return;
        var profile = info.Profile;
        if (type is GALAXY_ENTITY_TYPE.Player or GALAXY_ENTITY_TYPE.Resource)
            ShowTarget(ResourceUtil.GetUserIco(profile.picture), profile.clan_no, profile.name);
        else Log.Error("Error...   GalaxyScout_Popup.Event_UserNationInfo... ");
    }

    void ShowTarget(Texture? picture, long clan, string name)
    {
        imgTargetUser.Texture = picture;
        lpTarget.SetParameterValue([GalaxyLabelRoot.TagOf(clan), name]);
    }
}
