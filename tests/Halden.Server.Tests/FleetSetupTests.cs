/*
 * Checks how fleet presets (command 3006) and the defence setting (3007) are validated and how
 * they change a hero's duty. Preset builds a request that is valid by default, with one squad of
 * the nation's own frigates, and the tests vary it and read back the result code or the stored
 * hero.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class FleetSetupTests : ServerTest
{
    static object Preset(Guest guest, long index = 1, long form_id = 1, long quantity = 1, long hero_slot_id = 0) => new
    {
        index, form_id, hero_slot_id,
        squads = new[] { new { ship_slot_id = guest.State.Stack(SHIP_TYPE.FRIGATE).slot_id, quantity } },
    };

    /// <summary>
    /// Each row spoils one value of the valid request 1, 1, 1, 0, so the code can be traced to that
    /// value.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, 0, ResultCode.BadRequest), InlineData(1, 2, 1, 0, ResultCode.RequirementNotMet)]
    [InlineData(1, 1, 9999, 0, ResultCode.FleetTooLarge), InlineData(1, 1, 1, 77, ResultCode.NotOwned)]
    public void ThesePresetsAreRefused(long index, long formation, long quantity, long hero, long code)
    {
        var guest = Nation();
        Assert.Equal(code, guest.Try(3006, Preset(guest, index, formation, quantity, hero)));
    }

    [Fact]
    public void AHerosDutyFollowsTheDefenceAndThePresets()
    {
        var guest = Nation();
        long hero = guest.State.Heroes.holdings[0].slot_id;
        (int Command, object Data, HERO_USING_STATE Duty)[] steps =
        [
            (3006, Preset(guest, hero_slot_id: hero), HERO_USING_STATE.PRESET),
            (3007, new { defense_hero = hero, defense_formation = 1, defense_flagship = 0 }, HERO_USING_STATE.DEFENSE),
            (3007, new { defense_hero = 0, defense_formation = 1, defense_flagship = 0 }, HERO_USING_STATE.PRESET),
            (3006, Preset(guest), HERO_USING_STATE.NONE),
        ];
        // The steps build on each other: defence outranks the preset, clearing it brings the
        // preset's duty back, and saving the preset without the hero frees him.
        foreach (var (command, data, duty) in steps)
        {
            guest.Send(command, data);
            Assert.Equal(duty, guest.State.Hero(hero).GetHeroUsingState());
        }
    }
}
