namespace Halden.Client;

/// <summary>A guarding fleet: its commander, power and ships by class; the player's own can be called home.</summary>
public sealed partial class ClanSupportShipSlot : Behaviour
{
    public Picture heroImage;
    public Label lpName, lpFleetForce;
    public List<Label> lpFleetCount = [];
    public Button btnReturnShip;
    [Transient] public Galaxy_Player_DTO? player;

    /// <summary>The map's record of the commander may be missing; the fleet's own name and level stand in for it.</summary>
    public void SetView(ClanSupportFleetInfoDTO fleet)
    {
        player = WorldUtil.GetGalaxyUserDTO_userID(fleet.user_no);
        if (fleet.picture > 0) heroImage.Texture = ResourceUtil.GetUserIco(fleet.picture);
        lpName.Text = $"Lv.{player?.hq_level ?? fleet.level} {player?.name ?? fleet.name}";
        lpFleetForce.Text = Common.GetCommaFormat(fleet.power);
        var columns = new long[5];
        foreach (var squad in fleet.squads)
        {
            long type = GameDataModel.instance.GetShipInfoById(squad.ship_id)?.type ?? 0;
            if (type >= 1) columns[Math.Min(type, 5) - 1] += squad.quantity;
        }
        foreach (var (k, label) in lpFleetCount.Index()) label.Text = Common.GetCommaFormat(columns[k]);
        btnReturnShip.SetActive(WorldUtil.IsMe_id(fleet.user_no));
    }

    public void OnClick_Return() => ClanSupportShip.instance.OrNull()?.ReturnMine();
}
