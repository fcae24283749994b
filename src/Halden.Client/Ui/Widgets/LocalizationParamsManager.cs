using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>
/// A localised label whose parameters are set by position. A parameter named "#prefix" takes the term of that prefix and
/// the value; one named "[a][b]" is a list to select from. Without a term, the label shows the values themselves.
/// </summary>
public sealed partial class LocalizationParamsManager : LocalisedLabel
{
    /// <summary>Stores the text, with "{@term}" and "{#n}" in it resolved.</summary>
    public void SetParameterValue(string? ParamValue, int ParamIndex = 0, bool localize = true)
    {
        if (!Holds(ParamIndex, ParamValue)) return;
        Store(ParamIndex, Token().Replace(ParamValue ?? "", token => token.Value[1] switch
        {
            '@' => TermOf(token.Value[2..^1]),
            '#' => UITermParameter.Resolve(token.Value[1..^1]) ?? "",
            _ => token.Value,
        }), localize);
    }

    /// <summary>Stores the term whose key is the parameter's prefix and the id.</summary>
    public void SetParameterValue(long id, int ParamIndex = 0, bool localize = true)
    {
        if (Holds(ParamIndex, id)) Store(ParamIndex, TermOf(Parameters[ParamIndex].Name[1..] + id), localize);
    }

    public void SetParameterValue(IReadOnlyList<string> ParamValue, bool localize = true)
    {
        if (ParamValue.Count > Parameters.Count)
        {
            Log.Info($"Error.... SetParameterValue() ParamValue.Count > _Params.Count : {string.Join(", ", ParamValue)}");
            return;
        }
        foreach (var (index, value) in ParamValue.Index())
            Store(index, Parameters[index].Name is ['#', .. var prefix] ? TermOf(prefix + value) : value, localize: false);
        if (localize) OnLocalize();
    }

    public void SetSelectParameter(int selectIndex, int ParamIndex = 0) => SetSelectParameter(selectIndex, "", ParamIndex);

    public void SetSelectParameter(int selectIndex, string ParamValue, int ParamIndex, bool localize = true) =>
        SetSelectParameter(selectIndex, [ParamValue], ParamIndex, localize);

    /// <summary>
    /// Picks an alternative and fills its slots: &lt;@term&gt;, &lt;#prefix&gt; with a value, or the value itself.
    /// </summary>
    public void SetSelectParameter(int selectIndex, IReadOnlyList<string> ParamValue, int ParamIndex, bool localize = true)
    {
        if (!Holds(ParamIndex, selectIndex)) return;
        var name = Parameters[ParamIndex].Name;
        var count = Alternative().Count(name);
        if (count < 2 || selectIndex < 0 || selectIndex >= count)
        {
            Log.Error($"Error... SelectParameter()..  Count : {count} index : {selectIndex}");
            return;
        }
        int seen = 0, used = 0;
        var text = Alternative().Replace(name, alternative => seen++ == selectIndex ? alternative.Value[1..^1] : "");
        foreach (var slot in Slot().Matches(text).Select(match => match.Value))
            text = text.Replace(slot, slot[1] switch
            {
                '@' => TermOf(slot[2..^1]),
                '#' => TermOf(slot[2..^1] + ParamValue[used++]),
                _ => ParamValue[used++],
            });
        Store(ParamIndex, text, localize);
    }

    public void SetLabelColor(Color color) => Label.Color = color;

    public void OnLocalize()
    {
        if (Term != "") Localise();
        else if (Parameters.Count > 0) Label.Text = string.Concat(Parameters.Select(parameter => parameter.Value));
    }

    static string TermOf(string key) => TermModel.instance.getTermTerm(key);

    bool Holds(int index, object? value)
    {
        if (index >= Parameters.Count) Log.Info($"Error.... SetParameterValue() _Params count is 0 : {value} , {index}");
        return index < Parameters.Count;
    }

    void Store(int index, string value, bool localize)
    {
        Parameters[index] = Parameters[index] with { Value = value };
        if (localize) OnLocalize();
    }

    [GeneratedRegex("{.+?}")] private static partial Regex Token();
    [GeneratedRegex(@"\[.*?\]")] private static partial Regex Alternative();
    [GeneratedRegex("<.+?>")] private static partial Regex Slot();
}
