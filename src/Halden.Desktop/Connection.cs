using System.Text;
using Halden.Client;
using Halden.Content;
using Halden.Server;
using Halden.Shared;

namespace Halden.Desktop;

/// <summary>Gives the client a server to talk to, and the secrets that the two share.</summary>
public static class Connection
{
    public const string SettingsFile = "settings.json";

    /// <summary>Starts the local server on a free port, unless the options name another; then it answers null.</summary>
    public static ServerHost? Open(Options options, BakedContent content)
    {
        var settings = LoadSettings(options);
        var cipher = CipherOf(Variable("HALDEN_KEY") ?? settings.key, Variable("HALDEN_IV") ?? settings.iv);
        var host = options.Server == null ? StartServer(options.DataFolder, cipher, content) : null;
        ClientSettings.Cipher = cipher;
        ClientSettings.LiveUrl = host?.Address ?? $"{options.Server}";
        (ClientSettings.StoreUrl, ClientSettings.ForumUrl) = (settings.storeUrl, settings.forumUrl);
        (ClientSettings.SupportUrl, ClientSettings.SurveyUrl) = (settings.supportUrl, settings.surveyUrl);
        return host;
    }

    static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    /// <summary>The secrets for the local server are made once for each data folder.</summary>
    static Settings LoadSettings(Options options)
    {
        var path = Path.Combine(options.DataFolder, SettingsFile);
        if (File.Exists(path))
        {
            return Json.TryRead(Contents(path), out Settings? stored)
                ? stored
                : throw new StartupException($"Halden cannot read {path}; mend or delete it.");
        }

        var settings = new Settings();
        if (options.Server != null) return settings;
        (settings.key, settings.iv) = PacketCipher.NewSecrets();
        Storage.WriteAtomically(path, Encoding.UTF8.GetBytes(Json.Write(settings)));
        return settings;
    }

    /// <summary>What the file holds; null when this user may not read it, which is told as a damaged file is.</summary>
    static string? Contents(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static PacketCipher CipherOf(string key, string iv)
    {
        try
        {
            return new(key, iv);
        }
        catch (ArgumentException)
        {
            throw new StartupException($"The server needs a key of {PacketCipher.KeyLength} and an IV of {PacketCipher.IvLength} "
                + $"characters, in HALDEN_KEY and HALDEN_IV or as \"key\" and \"iv\" in the data folder's {SettingsFile}.");
        }
    }

    /// <summary>The database's codes for a file whose pages are broken and for one that is no database at all.</summary>
    const int Damaged = 11, NotASave = 26;

    static ServerHost StartServer(string dataFolder, PacketCipher cipher, BakedContent content)
    {
        try
        {
            return ServerHost.Start(new(cipher)
            {
                DataFolder = Path.Combine(dataFolder, "server"), Content = content,
                OnFault = fault => Log.Exception(fault, "Server"),
            });
        }
        catch (AlreadyRunningException)
        {
            throw new StartupException(
                $"Halden is already running with {dataFolder}; close it, or choose another folder with --data.");
        }
        catch (Microsoft.Data.Sqlite.SqliteException failure) when (failure.SqliteErrorCode is Damaged or NotASave)
        {
            throw new StartupException($"The local server's save in {Path.Combine(dataFolder, "server")} is damaged "
                + $"({failure.Message.TrimEnd('.')}): put back a copy of that folder, or move it away to start a new galaxy without "
                + "the nations that it held.");
        }
        catch (Exception failure) when (failure is IOException or System.Data.Common.DbException)
        {
            throw new StartupException($"The local server cannot start in {dataFolder}: {failure.Message}");
        }
    }

    /// <summary>The settings file.</summary>
    public sealed class Settings
    {
        public string key = "", iv = "";
        public string? storeUrl, forumUrl, supportUrl, surveyUrl;
    }
}
