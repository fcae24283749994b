/*
 * Proposes a name and a category for a tile, lets the player change them, and then saves the
 * bookmark or shares the place. Open looks up what stands on the tile and SetInfo fills the form
 * from it. From then on the form holds the state: both buttons read the tile from it, and the
 * window is destroyed once either has sent its request.
 */
namespace Halden.Client;

/// <summary>Bookmarks a tile, proposing a name and a category from what stands on it.</summary>
[Template(UIManager.Bundle)]
public sealed class BookmarkAdd : UIBase
{
    public BookmarkForm form;
    public SceneObject btnShare;

    static TermModel Terms => TermModel.instance;

    public static void Open(long no) =>
        UIManager.Instance.ShowUI(UI_NAME.BookmarkAdd)?.Require<BookmarkAdd>().SetInfo(WorldUtil.GetWorldEntityType(no), no);

    public void SetInfo(GALAXY_ENTITY_TYPE type, long no)
    {
        // Each case also needs the tile's data. Where that is missing, or the type is another one,
        // the last case gives an empty name and Other, and saving then waits until the player has
        // typed a name.
        var (name, category) = type switch
        {
            GALAXY_ENTITY_TYPE.Player when WorldUtil.GetGalaxyUserDTO(no) is { } planet =>
                (GalaxyLabelRoot.TagOf(planet.clan) + planet.name, Side(WorldUtil.IsMyClanPlayer(no))),
            GALAXY_ENTITY_TYPE.Resource when WorldUtil.GetGalaxyResourceDTO(no) is { } field =>
                (FieldName(field.id), BookmarkCategory.Other),
            GALAXY_ENTITY_TYPE.Npc when WorldUtil.GetGalaxyNpcDTO(no) is { } npc
                && WorldUtil.GetAlienNpc_idDTO(npc.id) is { } row =>
                ($"{Terms.getTerm("lv_short")}{row.level} {Terms.getTerm($"npc_name_{row.id}")}", BookmarkCategory.Other),
            GALAXY_ENTITY_TYPE.Vorhold when WorldUtil.GetGalaxyVorholdDTO(no) is { } clanBase =>
                (GalaxyLabelRoot.TagOf(clanBase.clan) + Terms.getTerm("vorhold"), Side(clanBase.clan == WorldUtil.MyClanNo())),
            _ => ("", BookmarkCategory.Other),
        };
        // Fill cuts the proposal to the form's longest name, so a long clan tag and name may lose
        // their end.
        form.Fill((int)no, name, category);
        // Sharing posts to the clan's chat, which a player without a clan has not.
        btnShare.SetActive(WorldUtil.MyClanNo() > 0);
    }

    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
    }

    public void OnClick_Save()
    {
        // The window stays open while there is no name, typed or proposed.
        if (form.AcceptName() is not { Length: > 0 } name) return;
        WebBookmark.instance.ReqAddBookmark(form.Coordinate, name, (int)form.Category);
        Hide();
    }

    public void onBtnShareLocation()
    {
        // Sends the tile alone: the name and category in the form are not used, and no bookmark is
        // saved.
        HaldenNetwork.instance.req_ShareBookmark(form.Coordinate);
        Hide();
    }

    protected override SceneObject Layout() => Ui.Window(this, "bookmark_add", width: 600, body: SceneObject.Build(out form),
        footer: [Ui.Secondary("map_share", onBtnShareLocation).As(out btnShare), Ui.Primary("bookmark_save", OnClick_Save)]);

    static string FieldName(long id) =>
        Terms.getTerm($"galaxy_resource_nc_grade_{WorldUtil.GetResourceLevel(id)}") + " " + Terms.getGalaxyObjectName(id);

    /// <summary>
    /// There is no neutral side: a planet or base that is not the clan's own is proposed as Enemy.
    /// </summary>
    static BookmarkCategory Side(bool friend) => friend ? BookmarkCategory.Friend : BookmarkCategory.Enemy;
}
