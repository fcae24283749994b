/*
 * Builds its dictionary from the two lists on first access; later changes reach the lists only
 * through Save.
 */
namespace Halden.Client.Artkit;

/// <summary>A dictionary that is stored as a list of keys and a list of values.</summary>
public sealed class ScriptableDictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey?> _keys = [];
    public List<TValue?> _values = [];

    Dictionary<TKey, TValue?>? _dic;

    public Dictionary<TKey, TValue?> Dic
    {
        get => _dic ?? Load();
        set => _dic = value;
    }

    public void Save()
    {
        if (_dic is not null) (_keys, _values) = ([.. _dic.Keys], [.. _dic.Values]);
    }

    public Dictionary<TKey, TValue?> Load()
    {
        _dic = [];
        foreach (var (index, key) in _keys.Index())
        {
            // A skipped key still uses up its index: keys a, null, b with values 1, 2, 3 give a =
            // 1 and b = 3.
            if (key is null) continue;
            if (_dic.ContainsKey(key)) Log.Info($"{key} is overlapping key");
            // The last duplicate wins, and a key without a value gets the default.
            _dic[key] = _values.ElementAtOrDefault(index);
        }
        return _dic;
    }
}
