namespace Halden.Client;

/// <summary>A recruit's card, portrait over name, stats and skills.</summary>
public sealed class OfferHeroCard : SimpleHeroInfo
{
    public SceneObject objStats;

    protected override SceneObject Layout()
    {
        var name = NameAndLevel(20);
        foreach (var label in name.GetAllInChildren<Label>(includeInactive: true)) label.Object.Centred();
        return Ui.Column(Portrait(112).Middle(), name, objStats = Stats(), Skills().Middle()).Gap(10);
    }
}
