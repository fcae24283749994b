/*
 * Ranks what the radar sees into one alarm level, shows it on the HUD and picks the music to go
 * with it. CheckRadarInfo runs when the panel starts and at each radar event: it hands the level
 * to SetRadar, and PlayMusic then compares it with the level behind the current track.
 * PlayMusic_Planet and PlayMusic_Space change the place and restart the music by force.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The radar's warning, and the music that follows it.
partial class Planet_Panel
{
    /// <summary>Nothing; an attack on the player; a rally against the clan; any other contact.</summary>
    public enum RADAR_ALARM_STATE { NONE, RADAR_ALARM, RADAR_ONOFF, RADAR_ON }

    public SceneObject RadarAlarm, RadarState;
    public AlphaTween tweenRadarState;
    public RADAR_ALARM_STATE radarState;

    /// <summary>
    /// isRadaron remembers whether the last track chosen was an alarm track; radarState holds the
    /// alarm as it is now.
    /// </summary>
    bool isRadaron, isPlanet = true;

    public bool IsRadarOn() => radarState != RADAR_ALARM_STATE.NONE;
    public int GetRadarActionCount() => User.radar.holdings.Count;
    public void OnClick_Radar() => Open(UI_NAME.AssembleState_Popup);

    /// <summary>
    /// Entries whose left.type is 5 or 6 stay in the list even after their end time.
    /// </summary>
    public void DeleteTimeOutRadar() =>
        User.radar.holdings.RemoveAll(entry => WorldUtil.IsServerTimeOver(entry.end_time) && entry.left.type is not (5 or 6));

    public void CheckRadarInfo()
    {
        if (!Owns(BUILDING_LIST.RADAR))
        {
            SetRadar(RADAR_ALARM_STATE.NONE);
            return;
        }
        var galaxy = GalaxyDataModel.instance;
        // The first match wins, so an attack on the player outranks a clan rally, and a rally
        // outranks any other contact.
        SetRadar(galaxy.GetAttackMeActionCount() > 0 || ModelUtil.IsRadarAttackMe() ? RADAR_ALARM_STATE.RADAR_ALARM
            : ModelUtil.IsRadarMyClanRallyAttack() ? RADAR_ALARM_STATE.RADAR_ONOFF
            : galaxy.GetRadarActionCount() > 0 || ModelUtil.IsRadarAttack() ? RADAR_ALARM_STATE.RADAR_ON
            : RADAR_ALARM_STATE.NONE);
        PlayMusic(false);
    }

    public void SetRadar(RADAR_ALARM_STATE state)
    {
        if (state == radarState) return;
        radarState = state;
        RadarAlarm.SetActive(state == RADAR_ALARM_STATE.RADAR_ALARM);
        RadarState.SetActive(IsRadarOn());
        // A blink stopped partway could leave the sign faint, and RADAR_ON runs no tween that
        // would brighten it again.
        RadarState.Require<Widget>().Alpha = 1;
        tweenRadarState.Enabled = state is RADAR_ALARM_STATE.RADAR_ALARM or RADAR_ALARM_STATE.RADAR_ONOFF;
    }

    public void PlayMusic(bool force)
    {
        // Going from RADAR_ON to RADAR_ALARM keeps the track playing, since both count as on.
        if (!force && isRadaron == IsRadarOn()) return;
        isRadaron = IsRadarOn();
        var music = isPlanet
            ? isRadaron ? Sound_Music.bgm_planet_underfire : Sound_Music.bgm_planet
            : isRadaron ? Sound_Music.bgm_space_underfire : Sound_Music.bgm_space;
        AudioUtil.instance.PlayMusic(music.ToString());
    }

    public void PlayMusic_Planet()
    {
        isPlanet = true;
        PlayMusic(true);
    }

    public void PlayMusic_Space()
    {
        isPlanet = false;
        PlayMusic(true);
    }

    void Event_GalaxyRadarUiUpdate() => CheckRadarInfo();
}
