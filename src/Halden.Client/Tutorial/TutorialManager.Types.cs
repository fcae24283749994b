/*
 * Defines what tutorial rows are matched by: one enum for the trigger that starts a tutorial, one
 * for what a step does.
 */
namespace Halden.Client;

// The numbers and names that the tutorial tables use.
partial class TutorialManager
{
    /// <summary>
    /// Rows hold the position as a number (INTRO_END is 0, FAME 6), so inserting or reordering
    /// shifts which rows match.
    /// </summary>
    public enum UNLOCK_TYPE
    {
        INTRO_END, BEFORE_COMPLETE, BUILDING_CHECK, BUILDING_TOUCH, COMMANDER_LEVEL, FIRST_KILL, FAME, RESOURCE_STORAGE_STATE,
        COMMANDER_NAME_INPUT, RECOMMAND_MISSION, OWNED_SHIP, CLAN, UNDER_ATTACK, VIP_LEVEL, FLEET_SLOT, POLICY_CATEGORY,
        POLICY_DETAIL, RECOMMAND_MISSION_RUNABLE, CLAN_JOIN_STATE, ALIEN_DEFENSE, GALAXY_VIEW_ALIEN_CHECK, USER_STATE_CHECK,
        STEAMINA_CHECK, CLAN_RESEARCH_CHECK, POPUP_CHECK,
    }

    /// <summary>
    /// Rows hold the name, parsed case-sensitively by GetActionType; one missing here becomes
    /// unknown, and Run ends that step at once.
    /// </summary>
    public enum ACTION_TYPE
    {
        unknown, screen_out, show_ui, hide_ui, fade_in, distracter, world_guide, planet_guide, none_action, end_tutorial,
        play_sound, play_bgm, play_sound_loop, stop_sound_loop, load_attack_movie, load_intro_movie, inventory_guide, post_check,
        building_guide, run_register, check_register, reload_world, skill_guide, fade_out, battle_start, turn_check,
        check_pirate, check_point, set_camera, lock_camera, check_item, move_scrollview, unlock_camera, auto_build,
        check_building, load_alien, load_portal, del_portal, alien_buff, alien_attack, req_fame_rank, check_fame_rank,
    }
}
