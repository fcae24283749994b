namespace Halden.Engine;

/// <summary>
/// A behaviour beside a camera that is handed the screen as that camera left it. Reading it back is slow: ask rarely.
/// </summary>
public interface IPictureTaker
{
    bool WantsPicture { get; }

    void Take(Texture picture);
}
