namespace Halden.Client.Battle;

/// <summary>The colours of the top view's markers, and whose colours each side wears.</summary>
public static class BattleColors
{
    public static readonly Color selectedColor = Color.White;
    public static readonly Color offenseColor = Color.FromBytes(160, 221, 255), defenseColor = Color.FromBytes(255, 71, 71);

    /// <summary>Aliens are violet wherever they show, whichever side they fight on.</summary>
    public static readonly Color alienColor = Theme.Alien;
    public static readonly Color tagPlusColor = Color.FromBytes(84, 178, 231), tagMinusColor = Color.FromBytes(255, 71, 71);

    /// <summary>
    /// The side whose colours a side wears: the watching player's own ships wear the attacker's, his enemy's the
    /// defender's. Outside a replay he is the attacker; in a replay of a battle that he defended, the colours change places.
    /// </summary>
    public static SIDE AsSeen(SIDE side) =>
        (side == SIDE.OFFENSE) == (!WebPost.IsInstance || WebPost.instance.IsUserAttacker()) ? SIDE.OFFENSE : SIDE.DEFENSE;
}
