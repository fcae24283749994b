/*
 * Shows a player's planet. ShowLabel loads the player and clan records, UpdatePlayerZoneGraphic
 * colours and rebuilds the planet, and ReShowLabel puts up name and emblem. While a shield or fire
 * lasts, a timer checks each second for its end and then calls ShowLabel, so the next state comes
 * from the record and not from the timer.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>A player's planet on the map: in its side's colour, shielded or burning.</summary>
public sealed class WO_Player : WorldObject
{
    [Transient] public Galaxy_Player_DTO? playerDTO;
    [Transient] public ClanSimpleListDTO? simpleClanDTO;

    /// <summary>
    /// Measured on Clock.RealTime, as the remaining seconds are added to the clock when the graphic
    /// is updated.
    /// </summary>
    float fire_shield_end_time = HexGrid.None;

    public override void ShowLabel(long _no, GALAXY_ENTITY_TYPE _type)
    {
        base.ShowLabel(_no, _type);
        playerDTO = WorldUtil.GetGalaxyUserDTO(_no);
        if (playerDTO == null)
        {
            Log.Warning($"WO_Player.ShowLabel() playerDTO is null...  no : {_no}");
            return;
        }
        simpleClanDTO = playerDTO.GetSimpleClanDTO();
        // An applicant, of grade 0, does not count as a member.
        UpdatePlayerZoneGraphic(WorldUtil.GetPlayerType_ID(playerDTO.user_no));
        ReShowLabel();
    }

    public override void ReShowLabel()
    {
        Return(ref tGalaxyLabel);
        // When the player record is missing, simpleClanDTO may still belong to an earlier planet,
        // so no emblem is shown.
        ShowEmblem(playerDTO == null ? null : simpleClanDTO);
        if (playerDTO == null) return;
        tGalaxyLabel = Label(WorldObject_LableType.PLAYER);
        // Whichever of the two components the pooled label carries is filled, and the other lookup
        // is passed over.
        tGalaxyLabel?.Get<GalaxyLabelPlayerMy>()?.SetInfo(playerDTO, "");
        tGalaxyLabel?.Get<GalaxyLabelPlayer>()?.SetInfo(playerDTO, simpleClanDTO?.index_name ?? "");
    }

    public void UpdatePlayerZoneGraphic(GALAXY_PLAYER_TYPE relation)
    {
        // Cancelled before the early return, so that no timer of an earlier state outlives the
        // change.
        CancelTimer(CheckFireShieldEndTime);
        if (playerDTO == null || Palette is not { } palette || ObjectGroupZoneRef is not PlayerPlanetGroupZone zone) return;
        zone.FoundationGroupColor = relation switch
        {
            GALAXY_PLAYER_TYPE.My => palette.PlayerZoneColor,
            GALAXY_PLAYER_TYPE.MyClan => palette.PlayerClanZoneColor,
            _ => palette.EnemyZoneColor,
        };
        var (shield, fire) = (WorldUtil.CalcRemainTime(playerDTO.shield_t), WorldUtil.CalcRemainTime(playerDTO.fireout_t));
        // A shield hides a fire. With 60 seconds of shield and 300 of fire the planet is shielded
        // first, and after the timer's refresh it burns for the remaining 240.
        zone.State = shield > 0 ? PlanetState.Shielded : fire > 0 ? PlanetState.Destoryed : PlanetState.Normal;
        fire_shield_end_time = Clock.RealTime + (float)(shield > 0 ? shield : fire);
        if (zone.State != PlanetState.Normal) Every(1, 1, CheckFireShieldEndTime);
        (zone.Level, zone.GraphicCustomValue) = (playerDTO.hq_level, playerDTO.shape);
        zone.RemakeObject();
    }

    void CheckFireShieldEndTime()
    {
        if (fire_shield_end_time >= Clock.RealTime) return;
        // ShowLabel returns early when the record is gone and would not reach the other cancel, so
        // the timer has to be stopped here.
        CancelTimer(CheckFireShieldEndTime);
        ShowLabel(no, GALAXY_ENTITY_TYPE.Player);
    }
}
