/*
 * Checks clan permissions against a table with one row, which lets grade 7 and above use command
 * 20018. A command without a row, 20030, is open to any tested grade, even 0, but grade 999 stands
 * for no membership and is refused both times.
 */
using Halden.Shared.GameData;

namespace Halden.Shared.Tests;

public class ClanPermissionTests
{
    [Theory]
    [InlineData(20018, 7, true), InlineData(20018, 9, true), InlineData(20018, 5, false), InlineData(20018, 0, false)]
    [InlineData(20030, 1, true), InlineData(20030, 0, true)]
    [InlineData(20018, 999, false), InlineData(20030, 999, false)]
    public void AGradeMayUseWhatItsRowAllowsAndSomebodyOutsideTheClanNothing(int command, int grade, bool allowed)
    {
        var permissions = new ClanPermissionDTO { data = [new() { command_no = 20018, grade = 7 }] };
        Assert.Equal(allowed, permissions.CheckPermission(command, grade));
    }
}
