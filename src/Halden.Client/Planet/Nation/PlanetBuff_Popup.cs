namespace Halden.Client;

/// <summary>The timed effects. The numbers of all but the last are also the types of the items that start them.</summary>
public enum Planet_Buff
{
    protect_scout = 1, protect_planet, fleet_attack, fleet_resist, user_exp, npc_move_speed, gathering_speed,
    resource_product_speed, storage_defense,
}

/// <summary>Lists the timed effects that protect or boost the nation, and leads to what starts each.</summary>
[Template(UIManager.Bundle)]
public sealed class PlanetBuff_Popup : UIBase
{
    public readonly List<PlanetBuff_Popup_Item> items = [];

    public override void Show()
    {
        base.Show();
        items.ForEach(item => item.init());
        StopAllJobs();
        StartJob(updateBuffItem());
    }

    public override void Hide()
    {
        base.Hide();
        UIManager.Instance.Showing<UserProfile>(UI_NAME.UserProfile)?.UpdateScreen();
    }

    protected override SceneObject Layout() => Ui.Window(this, "planet_buff_title", width: 900, height: 640,
        body: Ui.Scroll(Ui.Column(Enum.GetValues<Planet_Buff>().Select(type =>
            SceneObject.Build(out PlanetBuff_Popup_Item _).Named(type.ToString()).Into(items)
                .Set<PlanetBuff_Popup_Item>(item => (item.popup, item.bufType) = (this, type))))))
        .UnderResourceBar();

    IEnumerable<Wait> updateBuffItem()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            items.ForEach(item => item.updateBufInfo());
        }
    }
}
