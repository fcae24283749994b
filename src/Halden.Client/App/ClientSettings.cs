namespace Halden.Client;

/// <summary>What the launcher tells the client before it starts.</summary>
public static class ClientSettings
{
    /// <summary>The base address of the live bootstrap endpoint.</summary>
    public static string LiveUrl { get; set; } = Constant.URL_LIVE_CONNECTION;

    /// <summary>Made from the key and IV shared with the server. The source holds no default.</summary>
    public static PacketCipher? Cipher { get; set; }

    /// <summary>When set, it replaces the configuration's own <c>tutorialSkip</c>.</summary>
    public static bool? SkipTutorial { get; set; }

    /// <summary>The page where a newer client can be had.</summary>
    public static string? StoreUrl { get; set; }

    public static string? ForumUrl { get; set; }

    /// <summary>The page where a player asks for help.</summary>
    public static string? SupportUrl { get; set; }

    /// <summary>The form that asks experienced players what they think of the game.</summary>
    public static string? SurveyUrl { get; set; }
}
