namespace Halden.Content;

/// <summary>What players may not write or be called. Entries match inside other words, so none is short.</summary>
static class BannedLists
{
    [Bake]
    static IEnumerable<Recipe> All() =>
    [
        List("BannedWords", "asshole", "bastard", "bitch", "bullshit", "dickhead", "fuck", "씨발", "개새끼", "병신"),
        List("BannedName", "administrator", "moderator", "gamemaster", "halden staff", "운영자", "관리자"),
    ];

    static Recipe List(string name, params string[] nick) => Make.Data(name, new { ckterm_abuse = new { nick } });
}
