namespace Halden.Client;

/// <summary>A roster row's card: the portrait, name, level and skills.</summary>
public sealed class RosterHeroCard : SimpleHeroInfo
{
    protected override SceneObject Layout() =>
        Ui.Row(Portrait(104), Ui.Column(NameAndLevel(20), Skills()).Gap(8).Middle().Grow()).Gap(16);
}
