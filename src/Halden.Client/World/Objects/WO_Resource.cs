/*
 * Shows a resource field with its graphic, label, lock and the icon of whoever collects there.
 * ShowLabel needs both the field's record and the info for its id, and gives up before drawing if
 * either is missing. Later changes of collector go through SetResourceCollectIcon, which also
 * renews dto, and ReShowLabel, which refreshes the existing label from it.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>A resource field on the map, marked while somebody collects from it.</summary>
public sealed class WO_Resource : WorldObject
{
    public Vector3 ResourceCollectIconPosition;

    [Transient] public Galaxy_Resource_DTO? dto;
    [Transient] public WorldObjectDTO.WorldObjectListDTO? dtoInfo;

    /// <summary>
    /// The cast is to a nullable type, so missing info gives None rather than failing.
    /// </summary>
    public override GALAXY_RESOURCE_TYPE GetResourceType() =>
        (GALAXY_RESOURCE_TYPE?)dtoInfo?.category ?? GALAXY_RESOURCE_TYPE.None;

    public override Galaxy_Resource_DTO? GetResourceDTO() => dto;

    public override void ShowLabel(long _no, GALAXY_ENTITY_TYPE _type)
    {
        dto = WorldUtil.GetGalaxyResourceDTO(_no);
        dtoInfo = dto == null ? null : WorldUtil.GetResource_idDTO(dto.id);
        // Checked before base.ShowLabel, so with a missing record the old labels and type stay,
        // although dto and dtoInfo have already been replaced.
        if (dto == null || dtoInfo == null)
        {
            Log.Warning($"Error... WO_Resource:ShowLabel() dot is null...  no : {_no}");
            return;
        }
        base.ShowLabel(_no, _type);
        SetShape(dtoInfo.grade, dto.who);
        SetResourceCollectIcon(_no);
        tGalaxyLabel = Label(WorldObject_LableType.RESOURCE);
        tGalaxyLabel?.Get<GalaxyLabelResource>()?.SetInfo(dto, dtoInfo);
        // Comes after the label is made, because ShowLock colours the grade on it. A field that
        // needs level 6 is locked at level 5 and open at 6.
        ShowLock(ModelUtil.GetHQLevel() < dtoInfo.hq_level);
    }

    /// <summary>The selected field's label says anew who works it, as a fleet comes or is recalled.</summary>
    public override void ReShowLabel()
    {
        if (dto is not null) tGalaxyLabel?.Get<GalaxyLabelResource>()?.Refresh(dto);
    }

    public override void SetResourceCollectIcon(long _no)
    {
        // Returned before the checks below, so a field that nobody works any longer ends up
        // without an icon.
        Return(ref tResourceCollectIcon);
        // A later snapshot of the block brings a new record, and the pushes change only that one.
        dto = WorldUtil.GetGalaxyResourceDTO(_no) ?? dto;
        if (dto is not { who: > 0 } || Palette is not { } palette) return;
        if ((tResourceCollectIcon = Label(WorldObject_LableType.RESOURCE_COLLECTION)) is not { } icon) return;
        // The offset is added to the position of the icon just obtained.
        icon.Position += ResourceCollectIconPosition;
        var color = WorldUtil.GetPlayerType_ID(dto.who) switch
        {
            GALAXY_PLAYER_TYPE.My => palette.PlayerZoneColor,
            GALAXY_PLAYER_TYPE.MyClan => palette.PlayerAllyAttackColor,
            _ => palette.EnemyZoneColor,
        };
        foreach (var sprite in icon.GetAllInChildren<Sprite>()) sprite.Color = color;
    }

    void SetShape(long grade, long collector)
    {
        // Grades below 2 share the lowest tier, and those from 5 upwards share HIGH_1.
        ObjectGroupZoneRef.Tier = grade switch
        {
            < 2 => GraphicTier.LOW_1,
            2 => GraphicTier.LOW_2,
            3 => GraphicTier.LOW_3,
            4 => GraphicTier.MID_1,
            _ => GraphicTier.HIGH_1,
        };
        // Without a palette the zone keeps its former colour, but is still rebuilt for the new
        // tier.
        if (Palette is { } palette)
            ObjectGroupZoneRef.FoundationGroupColor =
                WorldUtil.IsMyClanPlayer_id(collector) ? palette.PlayerZoneColor : palette.DefaultResourceZoneColor;
        ObjectGroupZoneRef.RemakeObject();
    }
}
