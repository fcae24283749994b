using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Halden.Engine;

/// <summary>
/// Texts by key in one file, or in memory when it has no path. A corrupt or unreadable file is set aside as ".corrupt".
/// With a vault, they are kept there as one secret named after the file instead, and a file left from before moves in.
/// </summary>
public sealed class KeyedFile(string? path, ISecretVault? vault = null)
{
    [ProcessWide]
    static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Dictionary<string, string?> entries = Read(path, vault);
    bool changed = vault != null && File.Exists(path);

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value)
    {
        changed |= entries.GetValueOrDefault(key) != value;
        entries[key] = value;
    }

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= entries.Remove(key);

    public void DeleteAll()
    {
        changed |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>
    /// Hands the changes over to be written now instead of at the end of the frame: the file is written beside the game,
    /// from a copy of the entries as they stand.
    /// </summary>
    public void Save()
    {
        if (!changed || path == null) return;
        // A full disk is tried again with the next change, not in every frame.
        changed = false;
        if (vault?.Write(VaultName(path), JsonSerializer.Serialize(entries, Format)) == true)
        {
            // A copy of the file may still be on its way.
            Storage.AwaitWrites();
            File.Delete(path);
            return;
        }
        try
        {
            var copy = new Dictionary<string, string?>(entries);
            Storage.WriteAside(path, () => JsonSerializer.SerializeToUtf8Bytes(copy, Format));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save {path}: {error.Message}");
        }
    }

    T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(entries.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    static string VaultName(string path) => $"Halden {Path.GetFullPath(path)}";

    static Dictionary<string, string?> Read(string? path, ISecretVault? vault)
    {
        if (path != null && vault?.Read(VaultName(path)) is { } kept)
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string?>>(kept) ?? [];
            }
            catch (JsonException)
            {
                Log.Warning($"The system's store held a corrupt copy of {path}; it is started anew.");
            }
        if (!File.Exists(path)) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (JsonException)
        {
            File.Move(path, path + ".corrupt", overwrite: true);
            Log.Warning($"{path} is corrupt and was set aside.");
            return [];
        }
        // One that this user may not read, such as a file left by another user, is set aside too, or where even that is
        // refused, written over at the next save; it is started anew either way.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Move(path, path + ".corrupt", overwrite: true);
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException) { }
            Log.Warning($"{path} cannot be read and is started anew: {error.Message}");
            return [];
        }
    }
}
