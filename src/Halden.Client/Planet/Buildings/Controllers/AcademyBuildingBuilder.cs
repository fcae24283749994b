using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The academy: leads to the heroes, and calls the player when a rookie has finished training.</summary>
[Site(BUILDING_LIST.ACADEMY)]
public sealed class AcademyBuildingBuilder : FeatureBuildingBuilder
{
    public static bool isTraningCompete => User.hero.rookies.Exists(rookie => rookie.refresh_time < Now);

    protected override void UpdateBuilding()
    {
        if (isTraningCompete) SetStateText("bl_condition_train_complete", isWait: true);
        SetBalloon(isTraningCompete);
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        AddButtonsUnderConstruction(popup);
        Add(popup, BUTTON_TYPE.HERO_HIRE, "recruit_hero", ShowAcademy, isNew: isTraningCompete);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        if (Stands) Add(popup, BUTTON_TYPE.HERO_MANAGE, "manage_hero", ShowManageHero);
    }

    static void ShowAcademy() => AcademyHero.Open(AcademyHero.PageType.Training);

    /// <summary>Ministers' experience is brought up to date before the roster shows it; closing it comes back here.</summary>
    void ShowManageHero()
    {
        List<long> posts = [.. User.building.holdings.Where(slot => slot.hero_slot_id > 0).Select(slot => slot.building_id)];
        if (posts.Count == 0) ShowRoster();
        else WebBuilding.instance.reqUpdateExpAssign(posts, ShowRoster);
    }

    void ShowRoster() => AcademyHero.Open(AcademyHero.PageType.ManageHero, onHide: ShowBuildingPopup);
}
