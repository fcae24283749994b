namespace Halden.Client;

/// <summary>The embassy: leads to the player's clan, or to the list of clans.</summary>
[Site(Constant.BUILDING_LIST.EMBASSY)]
public sealed class EmbassyBuildingBuilder : FeatureBuildingBuilder
{
    protected override void AddButtons(BuildingPopup popup) =>
        Add(popup, ResourceUtil.BUTTON_TYPE.CLAN, "federation", ShowClanPopup);
    protected override void AddButtonsUnderConstruction(BuildingPopup popup) => AddButtons(popup);

    static void ShowClanPopup() =>
        UIManager.Instance.ShowIfBuilt(User.nation.clan_no != 0 ? UI_NAME.ClanLobby : UI_NAME.ClanList);
}
