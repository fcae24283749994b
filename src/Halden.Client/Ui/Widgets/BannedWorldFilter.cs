/*
 * Entries are held in two letter trees, one for words and one for names, and text is checked by
 * walking a tree from successive positions. Masking puts one asterisk in place of each matched
 * character, so the text keeps its length, and the yes-or-no checks compare the masked text with
 * the original. An entry therefore counts wherever it occurs, even inside a longer word.
 */
namespace Halden.Client;

/// <summary>Masks banned words in what players type, and recognises banned names. Its lists load on first use.</summary>
public sealed class BannedWorldFilter
{
    readonly WorldFilter worldFilter = new(), worldFilterName = new();

    public BannedWorldFilter(IEnumerable<string?> words, IEnumerable<string?> names)
    {
        foreach (var word in words) worldFilter.AddWorld(word);
        foreach (var name in names) worldFilterName.AddWorld(name);
    }

    /// <summary>
    /// Both lists must load: if either comes back null, an instance with two empty trees is kept,
    /// which masks nothing and does not try again.
    /// </summary>
    public static BannedWorldFilter instance =>
        field ??= Load("BannedWords") is { } words && Load("BannedName") is { } names ? new(words, names) : new([], []);

    public string Filter(string original) => worldFilter.Mask(original);
    public string FilterName(string original) => worldFilterName.Mask(original);
    public bool IsBannedWorld(string original) => Filter(original) != original;
    public bool IsBannedName(string original) => FilterName(original) != original;

    static List<string?>? Load(string name)
    {
        if (ResourceUtil.LoadAsset<TextAsset>("json_data", name) is { } list)
            return Json.Read<BannedWorlds>(list.Text)?.ckterm_abuse.nick;
        Log.Error($"Error... BannedWorldFilter : {name}.json");
        return null;
    }

    public sealed class BannedWorlds
    {
        public Nick ckterm_abuse = new();

        public sealed class Nick
        {
            public List<string?> nick = [];
        }
    }

    /// <summary>A tree of upper-cased entries, in which each node is the filter of what may follow.</summary>
    sealed class WorldFilter
    {
        readonly Dictionary<char, WorldFilter> m_Hash = [];
        bool m_IsLeafNode;

        public void AddWorld(string? slang)
        {
            if (string.IsNullOrEmpty(slang)) return;
            var node = this;
            foreach (var letter in slang.Select(char.ToUpperInvariant))
                node = node.m_Hash.GetValueOrDefault(letter) ?? (node.m_Hash[letter] = new());
            // The branch stays open below this mark, so AB and ABCD can share nodes.
            node.m_IsLeafNode = true;
        }

        /// <summary>From left to right, the longest entry at each place turns into asterisks.</summary>
        public string Mask(string text)
        {
            var letters = text.ToCharArray();
            // Where no entry begins the length is 0, and the step of at least 1 keeps the loop
            // moving.
            for (int at = 0, length; at < text.Length; at += Math.Max(1, length))
                letters.AsSpan(at, length = Match(text.AsSpan(at))).Fill('*');
            return new(letters);
        }

        int Match(ReadOnlySpan<char> text)
        {
            // The walk goes on past a complete entry in case a longer one follows: with AB and
            // ABCD listed, "abcx" gets as far as C but answers 2, while "abcd" answers 4.
            var (node, longest) = (this, 0);
            for (var i = 0; i < text.Length && node.m_Hash.TryGetValue(char.ToUpperInvariant(text[i]), out node); i++)
                if (node.m_IsLeafNode) longest = i + 1;
            return longest;
        }
    }
}
