namespace Halden.Engine;

/// <summary>The languages that the system tells apart. The numbers are stored in configurations.</summary>
public enum SystemLanguage { English = 10, Korean = 23 }

/// <summary>Facts about this machine. Tests set them to get the same game everywhere.</summary>
public static class Device
{
    const string IdKey = "DEVICE_ID";

    /// <summary>Made up once for each data folder, so it tells nothing about the machine.</summary>
    public static string UniqueId
    {
        get
        {
            if (!Storage.Preferences.HasKey(IdKey)) Storage.Preferences.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return Storage.Preferences.GetString(IdKey);
        }
    }

    public static int ProcessorCount { get; set; } = Environment.ProcessorCount;

    public static long MemoryMegabytes { get; set; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    public static SystemLanguage Language { get; set; } =
        Environment.GetEnvironmentVariable("LANG")?.StartsWith("ko") == true ? SystemLanguage.Korean : SystemLanguage.English;
}
