namespace Halden.Client.Battle;

/// <summary>The colours of the top view's markers.</summary>
public static class BattleColors
{
    public static readonly Color selectedColor = Color.White;
    public static readonly Color offenseColor = Color.FromBytes(160, 221, 255), defenseColor = Color.FromBytes(255, 71, 71);

    /// <summary>Aliens are violet wherever they show, whichever side they fight on.</summary>
    public static readonly Color alienColor = Theme.Alien;
    public static readonly Color tagPlusColor = Color.FromBytes(84, 178, 231), tagMinusColor = Color.FromBytes(255, 71, 71);
}
