/*
 * Draws the pieces of the invasion window: an outpost with its attack button, the invader with its
 * defeat bar, and a recent fight. Each class builds its own widgets in Layout and fills them in
 * SetData. The outpost and the invader look up their details in the game data by id, while a fight
 * brings its own. An outpost row reports a press by event, so it needs no reference to the window.
 */
using System.Globalization;

namespace Halden.Client;

/// <summary>An outpost that can be attacked; hidden until it is filled.</summary>
public sealed class GalaxyOutpostSelectPopupItem : Behaviour
{
    public LocalizationParamsManager lpNpcName, lpPower;
    public Picture icoNpc;

    AlienNpcDTO.AlienNpcListDTO? alienNpcInfo;

    public void SetData(long alienNpcId)
    {
        // The field is assigned even when the lookup fails, so an unknown id leaves no earlier
        // outpost behind for OnItemClick to send.
        if ((alienNpcInfo = GameDataModel.instance.GetAlienNpcInfo(alienNpcId)) is not { } npc) return;
        // Layout leaves the row hidden, so it takes a known id to make it appear.
        SetActive(true);
        lpNpcName.SetParameterValue([$"{npc.level}", $"{npc.id}"]);
        lpPower.SetParameterValue(Common.GetCommaFormat(npc.recommend_power));
        icoNpc.Texture = ResourceUtil.GetOutpostIco(npc.portrait_asset);
    }

    public void OnItemClick()
    {
        // The stamina cost travels with the id, so the receiver can check it without looking up
        // the outpost again.
        if (alienNpcInfo is { } npc) EventManager.Notify(new GalaxyOutpostItemSelected(npc.id, npc.stamina));
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.GALAXY_VIEW_ALIEN_CHECK, 1, 1);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out icoNpc, 96),
        Ui.Column(
            Ui.Text("map_npc_title", "level", "#npc_name_").FontSize(20).Bold().As(out lpNpcName),
            Ui.Row(Ui.Text("map_recommended_power").Small().Muted(), Ui.Text().Tint(Theme.Gold).As(out lpPower))).Middle().Grow(),
        Ui.Primary("map_attack", OnItemClick).Compact()).Gap(16).Hidden();
}

/// <summary>The invader, and how far it has been beaten.</summary>
public sealed class GalaxyOutpostSelectPopupAlienInfo : Behaviour
{
    public Picture icoAlien;
    public Bar defeatRatioProgressBar;
    public LocalizationParamsManager lpProgressValue, lpName;

    public void SetData(AlienRaidDTO alienRaidInfo)
    {
        // A max of 0 counts as nothing defeated, since dividing by it gives no usable ratio. The
        // cast keeps the fraction: 37 of 120 gives about 0.3083, which sets the bar and reads
        // 30.83 after rounding to two places.
        var ratio = alienRaidInfo.max == 0 ? 0 : (double)alienRaidInfo.current / alienRaidInfo.max;
        defeatRatioProgressBar.Value = (float)ratio;
        lpProgressValue.SetParameterValue(Math.Round(ratio * 100, 2).ToString(CultureInfo.InvariantCulture));
        // The progress is set by now, so a missing level record costs just the name and the
        // picture.
        if (GameDataModel.instance.GetAlienLevelInfo(alienRaidInfo.id) is not { } level) return;
        lpName.SetParameterValue(level.id);
        if (GameDataModel.instance.GetAlienNpcInfo(level.assault_id) is { } mothership)
            icoAlien.Texture = ResourceUtil.GetOutpostIco(mothership.portrait_asset);
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Tile(out icoAlien, 120),
        Ui.Column(
            Ui.Paragraph("", "#alien_level_name_").FontSize(20).Bold().Tint(Theme.Alien).As(out lpName),
            Ui.Row(Ui.Text("map_raid_defeated").Muted().Grow(), Ui.Text("map_percent", "value").As(out lpProgressValue)),
            Ui.Gauge(out defeatRatioProgressBar, Theme.Alien)).Middle().Grow()).Gap(16);
}

/// <summary>A recent fight against the invasion, or a dimmed place for one.</summary>
public sealed class GalaxyOutpostSelectPopupClanMember : Behaviour
{
    public Widget widget;
    public Picture icoUser;
    public LocalizationParamsManager lpName, lpDefeatRatio;

    public void SetData(AlienRaidDTO.RecentDTO? recentInfo)
    {
        // Both texts start hidden in Layout and are switched in both directions here, so a filled
        // row can become an empty place again.
        lpName.SetActive(recentInfo is not null);
        lpDefeatRatio.SetActive(recentInfo is not null);
        widget.Alpha = recentInfo is null ? 0.5f : 1;
        icoUser.Texture = recentInfo is null ? ResourceUtil.GetHeroNoneIco() : ResourceUtil.GetUserIco(recentInfo.picture);
        // The lines above choose a look for null themselves; those below read the record.
        if (recentInfo is null) return;
        lpName.SetParameterValue([PostModel.TagBefore(recentInfo.clan_name), recentInfo.name]);
        lpDefeatRatio.SetParameterValue(recentInfo.rate.ToString(CultureInfo.InvariantCulture));
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Picture(36, 36).As(out icoUser),
        Ui.Text("", "clan", "name").Grow().Plain().As(out lpName).Hidden(),
        Ui.Text("map_percent", "value").As(out lpDefeatRatio).Hidden()).As(out widget);
}
