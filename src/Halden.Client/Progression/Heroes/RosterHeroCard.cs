namespace Halden.Client;

/// <summary>A roster row's card: the portrait, name, level and skills, kept narrow so that a skill's tooltip has room beside them.</summary>
public sealed class RosterHeroCard : SimpleHeroInfo
{
    public const int PortraitSize = 96;

    protected override SceneObject Layout() =>
        Ui.Row(Portrait(PortraitSize), Ui.Column(NameAndLevel(20), Skills().Gap(4)).Gap(8).Middle().Grow()).Gap(12);
}
