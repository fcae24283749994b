/*
 * Groups the game's sound names into one enum per area of use, plus a string constant for an audio
 * category. Because the names serve as lookup keys, changing even the case or spelling of one cuts
 * it off from its sound. Outside Sound_Popup the numbers follow from position, so a value inserted
 * in the middle renumbers those after it.
 */
namespace Halden.Shared;

// The audio manager finds a sound by the name of its value, letter for letter.
partial class Constant
{
    /// <summary>Interface sounds.</summary>
    public enum Sound_UI
    {
        /// <summary>
        /// Numbers do not carry over between these enums: channelConnect is 16 here and 6 in
        /// Sound_Popup, so convert by name.
        /// </summary>
        sysMsg, goPlanet, goGalaxy, distracterOpen, DialogueNext, Use_Buff, Use_Decoder, Use_Exp, Use_item01, Use_item02,
        Use_Resource_Darkmatter, Use_Resource_Gold, Use_Resource_Metal, Use_Resource_Thonium, Use_Shield, Use_Stamina,
        channelConnect, mission_complete, PopupLevelUp,
    }

    /// <summary>Button sounds.</summary>
    public enum Sound_Button { Btn, BtnOk, BtnCancel, galaxyMenu, BtnSelect, None, Cancel02, DistracterSelect, DialogueNext }

    /// <summary>Window and popup sounds.</summary>
    public enum Sound_Popup
    {
        /// <summary>
        /// The numbers skip 7 to 10; casting one of those gives a value whose text is its digits,
        /// which matches no sound name.
        /// </summary>
        None = 0, WindowOpen = 1, WindowClose = 2, PopupOpen = 3, PopupClose = 4, TutorialDialogueOpen = 5,
        channelConnect = 6, sysMsg = 11,
    }

    /// <summary>Sounds of the home planet.</summary>
    public enum Sound_Planet
    {
        /// <summary>
        /// There is no silent value at 0, so a field left unset means building_In.
        /// </summary>
        building_In, building_Exit, researchStart, researchcomplete, Bld_Academy, Bld_Construct, Bld_Fleet, Bld_HQ, Bld_Metal,
        Bld_Radar, Bld_Reseach, Bld_Residence, Bld_Space, Bld_Storage, Btn_fleetProduce, Btn_fleetProduce_2,
        Btn_fleetProduce_3, Btn_fleetProduce_4, Btn_fleetProduce_5, Bld_trade, buildingComplete, buildingUpgrade,
        fleetComplete, getGold, getMetal, loginSuccess, refineCosment, refineDarkMatter, accelerate, Activate_Policy,
        Select_Research_Ship, Select_Research_Engineering, Select_Research_Military, Select_Research_Planet,
        Select_Research_Alien, Bld_Embassy, Bld_FleeRepair, Bld_Robotics, Deal_Accept, Tron_Manufacture_input,
        Tron_Parts_input, Tron_Manufacture_Complete, Tron_Fuse, Tron_Disassemble, Tron_Enhance_Success, Tron_Enhance_Fail,
        Tron_Equip,
    }

    /// <summary>Sounds of the galaxy map.</summary>
    public enum Sound_Galaxy
    {
        /// <summary>
        /// Case varies between neighbours, as in selectAlly and SelectAlien, and must be kept.
        /// </summary>
        boosterMarch, Ga_objMenu, galaxyMenu, openGalaxyView, startMarch, selectAlly, selectEnemy, selectNormalNPC,
        SelectAlien, selectCosment, selectDarkMatter, selectMetal, planetMoveStart, planetMoveEnd,
    }

    /// <summary>Sounds of battle.</summary>
    public enum SOUND_BATTLE
    {
        /// <summary>
        /// The silent value is in capitals here but is None in Sound_Button and Sound_Popup, so a
        /// check on the text must allow for both.
        /// </summary>
        NONE, battleStart1, battleStart2, Wea_railGun, Wea_beam, Wea_cannon, Wea_Missile, Wea_Interceptor, Fl_desSml,
        Fl_desMed, Fl_desLrg, selectSkill, Skill_allFire, Skill_disturb, Skill_shield, Skill_EMP, battleWin, battleLose,
        Wea_cannon_charge, Skill_Attack_increase, Skill_charge, Skill_Multi_Fire, Skill_probability, Skill_Overcharge,
        Skill_critical_up, Skill_Evasion, Skill_ArmorEnhance, Skill_EmergencyRepair, Skill_stealth, Skill_ObstructingAim,
        Skill_EMP_fire, Skill_WeakShot01, Skill_WeakShot02, Skill_WeakShot03, Skill_Strong_Aim, TutorialLoadAlien,
    }

    /// <summary>Music tracks.</summary>
    public enum Sound_Music { bgm_title, bgm_planet, bgm_planet_underfire, bgm_space, bgm_space_underfire, bgm_battle }

    /// <summary>The audio categories whose sounds are stopped together.</summary>
    public static class SOUND_CATEGORY
    {
        /// <summary>
        /// As a const, the text is copied into assemblies that use it, which need rebuilding when
        /// it changes.
        /// </summary>
        public const string VOICE = "Voice";
    }
}
