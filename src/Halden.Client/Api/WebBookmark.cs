/*
 * Keeps the player's map bookmarks in step with the server, with the tile's coordinate as the key.
 * Adding, changing and deleting each pass their local change as the last step of the command, so a
 * refusal leaves the list as it was. Changes and deletions both go through Change, which finds the
 * bookmark again when the reply arrives and then raises GalaxyBookmarkUpdate for the map.
 */
namespace Halden.Client;

/// <summary>The commands of the map's bookmarks. The local copy changes once the server has agreed.</summary>
public sealed class WebBookmark : WebWrapper<WebBookmark>
{
    /// <summary>
    /// Modify and Delete count on from Add, as 19002 and 19003.
    /// </summary>
    public enum eBOOKMARK { Add = 19001, Modify, Delete }

    public void ReqBookmarkInfo() =>
        Command.Refresh("bookmark")
            .On<BookMarkListDTO>("bookmark", bookmarks =>
            {
                // Refresh has already put Merge first, so this step and its event come after the
                // generic merge.
                User.bookmark = bookmarks;
                EventManager.Notify(EventEnum.GalaxyBookmarkUpdate);
            })
            .Send();

    /// <summary>A tile that is marked already has its bookmark changed.</summary>
    public void ReqAddBookmark(int coordinate, string name, int category)
    {
        // Keeps the list to one bookmark per tile, which Find relies on when it looks one up by
        // coordinate.
        if (CheckContainCoordinate(coordinate)) ReqModifyBookmark(coordinate, name, category);
        else new Command(eBOOKMARK.Add, new { coordinate, name, category }).Send(() => AddBookmark(coordinate, name, category));
    }

    public void ReqModifyBookmark(int coordinate, string name, int category) =>
        new Command(eBOOKMARK.Modify, new { coordinate, name, category }).Send(() => ModifyBookmark(coordinate, name, category));

    public void ReqDeleteBookmark(int coordinate) =>
        new Command(eBOOKMARK.Delete, new { coordinate }).Send(() => DeleteBookmark(coordinate));

    public bool CheckContainCoordinate(int coordinate) => Find(coordinate) != null;

    static BookMarkDTO? Find(int coordinate) => User.bookmark.holdings.FindBy(coordinate, static mark => mark.coordinate);

    static void AddBookmark(int coordinate, string name, int category)
    {
        User.bookmark.holdings.Add(new() { coordinate = coordinate, name = name, category = category });
        EventManager.Notify(EventEnum.GalaxyBookmarkUpdate);
    }

    static void ModifyBookmark(int coordinate, string name, int category) =>
        Change(coordinate, nameof(ModifyBookmark), mark => (mark.name, mark.category) = (name, category));

    static void DeleteBookmark(int coordinate) =>
        Change(coordinate, nameof(DeleteBookmark), mark => User.bookmark.holdings.Remove(mark));

    static void Change(int coordinate, string operation, Action<BookMarkDTO> change)
    {
        // The bookmark may have gone between sending and reply; then the case is logged and no
        // event is raised.
        if (Find(coordinate) is not { } mark)
        {
            Log.Error($"Error...  {operation}()  not find coordinate : {coordinate}");
            return;
        }
        change(mark);
        EventManager.Notify(EventEnum.GalaxyBookmarkUpdate);
    }
}
