namespace Halden.Client;

/// <summary>A roster row's card: the portrait, name, level and skills.</summary>
public sealed class RosterHeroCard : SimpleHeroInfo
{
    public const int PortraitSize = 104;

    protected override SceneObject Layout() =>
        Ui.Row(Portrait(PortraitSize), Ui.Column(NameAndLevel(20), Skills()).Gap(8).Middle().Grow()).Gap(16);
}
