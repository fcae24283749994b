using Halden.Client.Battle;

namespace Halden.Client;

/// <summary>The one holder of the game's entity contexts; it outlives every scene.</summary>
public sealed class Contexts
{
    public static Contexts sharedInstance => field ??= new();

    public BattleContext battle { get; } = new();
    public GameContext game { get; } = new();
    public UIContext uI { get; } = new();

    public Context[] allContexts => [battle, game, uI];

    public void Reset()
    {
        foreach (var context in allContexts) context.Reset();
    }
}

/// <summary>An entity of the <see cref="GameContext"/>.</summary>
public sealed class GameEntity : Entity;

/// <summary>The context for entities that belong neither to the UI nor to a battle; it has no components.</summary>
public sealed class GameContext() : Context<GameEntity>("Game", new ComponentTable());
