namespace Halden.Shared.UserData;

/// <summary>A stored battle as the replay command answers it.</summary>
public sealed class ReplayDTO
{
    /// <summary>The JSON text of a <see cref="BattleDTO"/>.</summary>
    public string data = "";
}
