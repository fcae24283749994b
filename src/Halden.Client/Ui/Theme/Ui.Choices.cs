namespace Halden.Client;

partial class Ui
{
    /// <summary>
    /// One of a row of small buttons of which one is chosen. The chosen one is the disabled one, and it is lit instead of
    /// greyed, so that the others still read as what may be chosen.
    /// </summary>
    public static SceneObject Choice(string term, Action<long> onClick, long argument) =>
        Secondary(term).Compact().MinWidth(88).OnTap(onClick, argument).Set<ThemedButton>(button =>
            (button.DisabledColor, button.DisabledSprite, button.DisabledInk) = (Theme.Accent, "button", Theme.Space));
}
