namespace Halden.Client;

/// <summary>Names a control that a tutorial step can point the finger at.</summary>
public sealed class Tutorial_Pointer_Target : Behaviour
{
    public string target = "";

    public Tutorial_Pointer_Target() { }

    public Tutorial_Pointer_Target(string target) => this.target = target;
}
