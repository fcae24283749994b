using System.Text;
using System.Text.RegularExpressions;

namespace Halden.Engine;

/// <summary>
/// Korean particles take one form after a word that ends in a consonant and another after a vowel. A translation that
/// puts a value before one writes both forms, as in "{0}을(를)"; once the value is in, the form that suits it is kept.
/// </summary>
public static partial class Hangul
{
    enum Ending { Vowel, Rieul, Consonant }

    /// <summary>The text with each pair of forms that follows a word resolved; a pair after anything else stays.</summary>
    public static string FitParticles(string text) => FitParticles(text, null);

    /// <summary>
    /// Fills a translation's placeholders in one pass, each by what <paramref name="filling"/> answers for it, and fits the
    /// particles after them. A value that is <c>Kept</c>, such as a name that a player wrote, stands as it is, pairs of
    /// forms and placeholders of its own included.
    /// </summary>
    public static string Fill(string text, Regex placeholder, Func<Match, (string Text, bool Kept)> filling)
    {
        if (!text.Contains('{')) return FitParticles(text);
        var filled = new StringBuilder(text.Length + 16);
        List<(int Start, int End)>? kept = null;
        int at = 0;
        for (var match = placeholder.Match(text); match.Success; match = match.NextMatch())
        {
            var (value, keep) = filling(match);
            filled.Append(text, at, match.Index - at);
            if (keep) (kept ??= []).Add((filled.Length, filled.Length + value.Length));
            filled.Append(value);
            at = match.Index + match.Length;
        }
        return FitParticles(filled.Append(text, at, text.Length - at).ToString(), kept);
    }

    static string FitParticles(string text, List<(int Start, int End)>? kept) =>
        text.Contains('(') ? Pair().Replace(text, match => !Within(kept, match) && EndingBefore(text, match.Index) is { } ending
            ? Choose(match.Value, ending) : match.Value) : text;

    static bool Within(List<(int Start, int End)>? spans, Match match) =>
        spans?.Exists(span => match.Index < span.End && span.Start < match.Index + match.Length) == true;

    // The form after a consonant is written first, whichever way round the pair is written: 으로 is the one exception,
    // since ㄹ takes the vowel's 로.
    static string Choose(string pair, Ending ending) => pair switch
    {
        "(으)로" => ending == Ending.Consonant ? "으로" : "로",
        [var first, '(', var second, ')'] => (IsAfterConsonant(first) == (ending != Ending.Vowel) ? first : second).ToString(),
        _ => pair,
    };

    static bool IsAfterConsonant(char particle) => particle is '을' or '이' or '은' or '과';

    /// <summary>
    /// How the word read aloud ends, looking past colour codes, closing quotes and a note in brackets, as in
    /// "보호막 (8시간)을"; null where it is no word.
    /// </summary>
    static Ending? EndingBefore(string text, int at)
    {
        int last = at - 1;
        while (last >= 0 && (text[last] is '"' or '\'' or '”' or '’' or '」' or '』' || CodeEndsAt(text, last, out last)
            || NoteEndsAt(text, last, out last))) last--;
        if (last < 0) return null;
        char c = text[last];
        if (c is >= '가' and <= '힣') return ((c - '가') % 28) switch { 0 => Ending.Vowel, 8 => Ending.Rieul, _ => Ending.Consonant };
        if (char.IsAsciiDigit(c)) return NumberEnding(text, last);
        // A Latin word is read letter by letter: el, em, en and ar end in consonants.
        if (char.IsAsciiLetter(c))
            return char.ToUpperInvariant(c) switch { 'L' or 'R' => Ending.Rieul, 'M' or 'N' => Ending.Consonant, _ => Ending.Vowel };
        return null;
    }

    // Puts last on the code's opening bracket, for the loop to step back from.
    static bool CodeEndsAt(string text, int end, out int last)
    {
        last = end;
        if (text[end] != ']') return false;
        int open = text.LastIndexOf('[', end);
        if (open < 0 || !Markup.TryRead(text.AsSpan(open), out var tag) || tag.Kind == Markup.Kind.Bracket
            || open + tag.Length != end + 1) return false;
        last = open;
        return true;
    }

    // Puts last on the blank before the note's opening bracket, or on the bracket, for the loop to step back from.
    static bool NoteEndsAt(string text, int end, out int last)
    {
        last = end;
        if (text[end] != ')') return false;
        int open = text.LastIndexOf('(', end);
        if (open < 1) return false;
        last = text[open - 1] == ' ' ? open - 1 : open;
        return true;
    }

    // 일 이 삼 사 오 육 칠 팔 구, and 영 for nought.
    static readonly Ending[] Digits =
    [
        Ending.Consonant, Ending.Rieul, Ending.Vowel, Ending.Consonant, Ending.Vowel,
        Ending.Vowel, Ending.Consonant, Ending.Rieul, Ending.Rieul, Ending.Vowel,
    ];

    /// <summary>
    /// A whole number is read by its last digit that isn't nought, followed by the unit of its place: 십, 백, 천, then
    /// 만 for four places, 억 for eight, 조 for twelve and 경 for sixteen. The digits after a decimal point are read one
    /// by one.
    /// </summary>
    static Ending NumberEnding(string text, int last)
    {
        int first = last;
        while (first > 0 && (char.IsAsciiDigit(text[first - 1]) || text[first - 1] == ',')) first--;
        if (first > 1 && text[first - 1] == '.' && char.IsAsciiDigit(text[first - 2])) return Digits[text[last] - '0'];

        int noughts = 0, digits = 0;
        for (int i = last; i >= first; i--)
        {
            if (text[i] == ',') continue;
            digits++;
            if (text[i] != '0') break;
            noughts++;
        }
        if (noughts == 0 || noughts == digits) return Digits[text[last] - '0'];
        return noughts is >= 12 and < 16 ? Ending.Vowel : Ending.Consonant;
    }

    [GeneratedRegex(@"을\(를\)|를\(을\)|이\(가\)|가\(이\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|\(으\)로")]
    private static partial Regex Pair();
}
