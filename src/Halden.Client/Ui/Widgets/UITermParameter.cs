/*
 * Serves as a source of global translation parameters while it is enabled. GetParameterValue
 * answers null until the terms are loaded, then leaves the lookup to Resolve, which
 * LocalizationParamsManager also calls directly.
 */
namespace Halden.Client;

/// <summary>Answers "{@term}" and the line break "{#n}" in every translation.</summary>
public sealed class UITermParameter : Behaviour, ITermParameters
{
    public static UITermParameter? instance;

    public static string? Resolve(string name)
    {
        if (name is not ['@', .. var key]) return name == "#n" ? "\n" : null;
        if (TermModel.instance.getTermTerm(key) is { Length: > 0 } text) return text;
        Log.Error($"Error...  GetParameterValue() Term not find... : {key}");
        return null;
    }

    public string? GetParameterValue(string name) => TermModel.instance.IsLoaded ? Resolve(name) : null;

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    protected override void OnEnabled()
    {
        // Added before the refresh, so that the refresh can already use these parameters.
        Localisation.GlobalParameters.Add(this);
        Localisation.Refresh();
    }

    protected override void OnDisabled() => Localisation.GlobalParameters.Remove(this);
}
