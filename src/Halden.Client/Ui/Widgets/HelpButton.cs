namespace Halden.Client;

/// <summary>Opens the help page whose address is the text of a term.</summary>
public sealed class HelpButton : Behaviour, IClickHandler
{
    public string code = "";

    public void OnClick()
    {
        if (code != "") Links.Open(TermModel.instance.getTerm(code));
    }
}
