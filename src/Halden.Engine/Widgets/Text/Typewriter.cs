namespace Halden.Engine;

/// <summary>Reveals the label on its object letter by letter, each time it is enabled or restarted.</summary>
public class Typewriter : Behaviour
{
    public float CharactersPerSecond = 40;
    public readonly HandlerList Finished = new();

    float typed;

    public bool IsTyping { get; private set; }

    Label Label => Object.Require<Label>();

    public void Restart() => (IsTyping, typed, Label.VisibleCharacters) = (true, 0, 0);

    /// <summary>Shows the rest at once, if it is typing.</summary>
    public void Finish()
    {
        if (!IsTyping) return;
        (IsTyping, Label.VisibleCharacters) = (false, null);
        Finished.Invoke();
    }

    protected override void OnEnabled() => Restart();

    protected override void OnDisabled() => (IsTyping, Label.VisibleCharacters) = (false, null);

    protected override void OnUpdate()
    {
        if (!IsTyping) return;
        typed += CharactersPerSecond * Clock.UnscaledDelta;
        if (typed >= Label.CharacterCount) Finish();
        else Label.VisibleCharacters = (int)typed;
    }
}
