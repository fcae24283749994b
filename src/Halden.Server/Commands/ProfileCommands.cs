/*
 * Shows a commander's profile and sells a new portrait for crystals. Profile copies chosen fields
 * into a new OtherUserData, so that the rest of the nation's record stays out of the answer.
 */
namespace Halden.Server;

/// <summary>Looking at a commander's profile, and changing one's own portrait.</summary>
static class ProfileCommands
{
    [Command(1014)]
    static Reply Profile(Player player, long user_no)
    {
        var other = player.World.FindPlayer(user_no) ?? throw new Refusal(ResultCode.TargetGone);
        var nation = other.Nation;
        var profile_nation = new OtherUserData
        {
            picture = nation.picture, name = nation.name, fame = nation.fame, power = nation.power, clan_no = nation.clan_no,
            level = nation.level, hq_level = nation.hq_level, style = nation.style,
            protect_attack_t_end = nation.protect_attack_t_end,
        };
        // Asks whether the viewer's clan has invited the other commander. Without a clan the
        // lookup yields null, which is not true, so invite is 0.
        bool invited = Clan.Find(player.World, player.Nation.clan_no)?.Invited.Contains(user_no) == true;
        return Reply.With(new { profile_nation, profile_record = other.Record, invite = invited ? 1 : 0 });
    }

    /// <summary>Answers no nation, since the client takes the price off its own copy.</summary>
    [Command(1020)]
    static Reply ChangePortrait(Player player, long picture, bool use_crystal)
    {
        var constants = player.Tables.systemConst;
        // The upper bound is exclusive: with a maximum of 20, pictures 1 to 19 pass.
        Refusal.Unless(use_crystal && picture >= 1 && picture < constants.COMMANDER_PICTURE_MAX
            && picture != player.Nation.picture,
            ResultCode.BadRequest);
        player.PayCrystals(constants.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL);
        player.Nation.picture = picture;
        return new();
    }
}
