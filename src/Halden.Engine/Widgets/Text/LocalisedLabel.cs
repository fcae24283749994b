namespace Halden.Engine;

/// <summary>A named value for a placeholder of a translation.</summary>
public readonly record struct TermParameter(string Name, string? Value = "");

/// <summary>
/// Keeps the label on its object showing a term, filled from its parameters and from any others on that object.
/// </summary>
public class LocalisedLabel : Behaviour, ITermParameters
{
    public readonly List<TermParameter> Parameters = [];

    int shownVersion = -1;

    /// <summary>Setting it localises at once, also while inactive or detached. An empty term leaves the label alone.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Localise();
        }
    } = "";

    public Label Label => Object.Require<Label>();

    public string? GetParameterValue(string name) => Parameters.Find(parameter => parameter.Name == name).Value;

    /// <summary>Sets the parameter of that name, adding it at the end if there is none.</summary>
    public void SetParameter(string name, string? value, bool localise = true)
    {
        int index = Parameters.FindIndex(parameter => parameter.Name == name);
        if (index < 0) Parameters.Add(new TermParameter(name, value));
        else Parameters[index] = new TermParameter(name, value);
        if (localise) Localise();
    }

    public void Localise()
    {
        if (Object is null || Term == "" || Localisation.Lookup is null) return;
        shownVersion = Localisation.Version;
        Label.Text = Localisation.Translate(Term, Object.GetAll<ITermParameters>());
    }

    protected override void OnEnabled()
    {
        if (shownVersion != Localisation.Version) Localise();
    }
}
