namespace Halden.Client;

/// <summary>The detailed view of a roster row: experience and the two stats.</summary>
public sealed class RosterHeroStats : SimpleHeroInfo
{
    protected override SceneObject Layout() =>
        Ui.Column(Experience(), Stats(), SceneObject.Build(out SimpleTronLine _).As(out tronInfo)).Gap(4);
}
