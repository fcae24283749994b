namespace Halden.Client.Battle;

/// <summary>What kind of battle comes next. Whatever starts a battle sets this first; it outlives every scene.</summary>
public sealed class BattleConfigManager
{
    /// <summary>A live battle started by the server, a replay, the tutorial's battle, or the effects test scene.</summary>
    public enum BattleMode { RareNPC = 1, Replay, Tutorial, BattleFX }

    public static BattleConfigManager instance { get; private set; } = new();

    public bool exportResultToJson = true;

    BattleMode battleMode = BattleMode.RareNPC;

    public void SetBattleMode(BattleMode mode) => battleMode = mode;

    public BattleMode GetBattleMode() => battleMode;

    public bool IsTutorial() => battleMode == BattleMode.Tutorial;
}
