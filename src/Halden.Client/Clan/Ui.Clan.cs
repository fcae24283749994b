namespace Halden.Client;

// The pieces that the clan's pages share.
partial class Ui
{
    /// <summary>
    /// A clan page: a frame that lies over the clan lobby's information beside its buttons, or in the middle over a
    /// backdrop while no lobby is open (see <see cref="ClanBase"/>).
    /// </summary>
    public static SceneObject ClanPage(ClanBase owner, Caption title, SceneObject body, SceneObject[]? footer = null,
        Action? onClose = null)
    {
        (owner.openSound, owner.closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        var backdrop = Plate(Sprites.White, Theme.Space.WithAlpha(DefaultDim)).Named("Backdrop").BlocksTaps().Hidden();
        var frame = Frame(title, body, footer, onClose ?? owner.Hide, ClanLobby.PaneWidth, ClanLobby.PaneHeight)
            .BlocksTaps().Pin(Pivot.Center, ClanLobby.PaneX, ClanLobby.PaneY);
        (owner.pageBackdrop, owner.pageFrame) = (backdrop, frame.Require<Box>());
        return Screen(backdrop, frame).With(new PopupWindow { Frame = frame.Require<Widget>() });
    }

    /// <summary>An input of several lines, whose text starts at the top and wraps.</summary>
    public static SceneObject TextArea(out TextInput input, string? placeholder, int maxLength, int height)
    {
        var area = Input(out input, placeholder, maxLength).Height(height).Pad(12, 10);
        input.IsMultiline = true;
        foreach (var label in area.GetAllInChildren<Label>(includeInactive: true))
            (label.VerticalAlignment, label.MaxLines, label.Require<Box>().Wraps) = (VerticalAlignment.Top, 0, true);
        return area;
    }

    /// <summary>A member's portrait in a round-cornered recess.</summary>
    public static SceneObject Portrait(out Picture picture, int size) => Tile(out picture, size);
}
