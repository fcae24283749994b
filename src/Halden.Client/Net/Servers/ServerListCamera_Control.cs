namespace Halden.Client;

/// <summary>The view of the server map: a drag moves it, as far as the outermost tiles.</summary>
public sealed class ServerListCamera_Control : Behaviour, IDragHandler
{
    public Grid _serverGrid;

    Vector2 last;

    public bool WantsDrag(Vector2 direction)
    {
        last = Input.Position;
        return true;
    }

    public void OnDrag()
    {
        var camera = UIManager.Instance.UICamera;
        var moved = camera.ScreenRay(Input.Position).Origin - camera.ScreenRay(last).Origin;
        var board = _serverGrid.Object;
        var reach = new Vector3(_serverGrid.CellWidth, _serverGrid.CellHeight, 0) * Math.Max(0, _serverGrid.MaxPerLine - 1) / 2;
        board.Position += moved;
        (board.LocalPosition, last) = (Vector3.Clamp(board.LocalPosition, -reach, reach), Input.Position);
    }
}
