namespace Halden.Client;

/// <summary>One language that the game can be played in, named in its own words.</summary>
public sealed class LangOptionSlot : Behaviour
{
    public SystemLanguage langType;
    public Label lblText;
    public UIButtonHalden btn;
}
