/*
 * Shows a field's grade at all times and, while selected, who works it. A free field or the
 * player's own is answered at once from the record. For another holder, Select registers for
 * UserNationInfo and asks WebNation, and the event handler fills in the line when the answer
 * comes. Closing, hiding or destroying the label ends the wait.
 */
namespace Halden.Client;

/// <summary>The label of a resource field: its grade, and who works it when selected.</summary>
public sealed class GalaxyLabelResource : GalaxyLabelRoot
{
    const string FreeOrMine = "[<#galaxy_object_name_>][<#galaxy_object_name_> (<@map_label_gathering>)]";

    public LocalizationParamsManager lpGrade, lpMyOrEmpty, lpCollect, targetLocation;
    public Sprite sprite;
    public UIEmblem emblemCollect;

    /// <summary>
    /// Null after Hide, which keeps Select from asking and makes the handler turn away late
    /// answers.
    /// </summary>
    Galaxy_Resource_DTO? dto;
    bool selected;

    public void SetInfo(Galaxy_Resource_DTO dto, WorldObjectDTO.WorldObjectListDTO dtoInfo)
    {
        this.dto = dto;
        lpGrade.SetParameterValue(dtoInfo.grade);
        sprite.SpriteName = dtoInfo.GetSpriteName();
        Select(false);
    }

    public override void SetGradeColor(Color color) => lpGrade.SetLabelColor(color);

    /// <summary>Takes the field's newer record and, while the label is open, says again who works the field.</summary>
    public void Refresh(Galaxy_Resource_DTO fresh)
    {
        dto = fresh;
        // Selecting again restarts the whole choice, so a change of holder replaces the line on
        // show.
        if (selected) Select(true);
    }

    public override void Hide()
    {
        StopWaiting();
        dto = null;
    }

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        selected = bSelect;
        // Ends an earlier wait and hides both holder lines first, so that reselecting neither
        // registers twice nor leaves the former holder on show.
        StopWaiting();
        ShowLine(lpMyOrEmpty, false);
        ShowLine(lpCollect, false);
        ShowPosition(targetLocation, bSelect);
        if (!bSelect || dto is null) return;
        if (dto.who <= 0 || WorldUtil.IsMe_id(dto.who))
        {
            // Picks the wording in FreeOrMine: 0 is the bare name for a free field, 1 adds the
            // gathering note for the player's own.
            lpMyOrEmpty.SetSelectParameter(dto.who <= 0 ? 0 : 1, $"{dto.id}", 0);
            ShowLine(lpMyOrEmpty, true);
            return;
        }
        // Registered before the request goes out, so that even an immediate answer is heard.
        EventManager.Register<UserNationInfo>(Event_UserNationInfo);
        WebNation.instance.ReqUserInfo(dto.who);
    }

    protected override void OnDestroyed() => StopWaiting();

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.MapTag(Ui.Icon(size: 18).As(out sprite), Ui.Text("", "#galaxy_resource_nc_grade_").Small().As(out lpGrade)),
        Ui.MapTag(Ui.Text("", FreeOrMine).FontSize(15).As(out lpMyOrEmpty)).Hidden(),
        Ui.MapTag(UIEmblem.Piece(out emblemCollect, 20), Ui.Text("", "clan", "name").FontSize(15).As(out lpCollect)).Hidden(),
        PositionLine(out targetLocation));

    void StopWaiting() => EventManager.Remove<UserNationInfo>(Event_UserNationInfo);

    void Event_UserNationInfo(UserNationInfo info)
    {
        // The holder of another field, asked about by its own label.
        if (info.UserNo != dto?.who) return;
        // One answer is enough; later news of the same user would otherwise fill the line again.
        StopWaiting();
        var holder = info.Profile;
        // Null both for a holder without a clan and for a clan that is not found; either way the
        // tag is empty and the emblem hidden.
        var clan = holder.clan_no > 0 ? ClanModel.instance.GetClanSimpleListDTO(holder.clan_no) : null;
        ShowLine(lpCollect, true);
        lpCollect.SetParameterValue([Tag(clan?.index_name), Markup.Escape(holder.name)]);
        if (clan is null) emblemCollect.SetActive(false);
        else emblemCollect.SetInfo(clan.emblem);
    }
}
