using Halden.Client;
using Halden.Client.Battle;
using Halden.Content;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>Entering, watching and leaving the battle scene.</summary>
public static class BattleVerbs
{
    /// <summary>Every class in numbers that show the most models, and a flagship.</summary>
    public static BattleForce LargestForce(long userNo, long tier = 3) => new(
        [new(101, tier, 240), new(102, tier, 84), new(103, tier, 28), new(104, tier, 15)])
    {
        UserNo = userNo, Formation = 1, Flagship = new() { ship_id = 1101, ship_tier = tier, ship_level = 10 },
    };

    /// <summary>Starts a replay as a battle report does.</summary>
    public static Game Replay(this Game game, Shared.UserData.BattleDTO record, long attackerNo)
    {
        game.User.SetBattleData(record, "", "");
        BattleConfigManager.instance.SetBattleMode(BattleConfigManager.BattleMode.Replay);
        EventManager.Notify(new StartReplay(attackerNo));
        Planet_Panel.instance.OrNull()?.Hide();
        App.instance.ChangeScene(App.SceneMode.BATTLE);
        return game.UntilWarp();
    }

    public static Game UntilWarp(this Game game) => game.Until(game.IsOpen<BattleManager>);

    /// <summary>Plays the intro, until the menu is up.</summary>
    public static Game UntilFight(this Game game) =>
        game.UntilWarp().Until(() => BattleManager.instance.GetTurnCount() >= 2, seconds: 15);

    public static Game UntilTurn(this Game game, int turn) =>
        game.Until(() => BattleManager.instance.GetTurnCount() >= turn, seconds: turn + 15);

    public static Game UntilResult(this Game game) => game.Hurry(game.IsOpen<BattleResult_Popup>).Play(1.5);

    public static Game UntilBackOnMap(this Game game) =>
        game.Hurry(() => game.Mode == App.SceneMode.WORLD && !App.instance.IsChangingScene).Play(1.5);
}
