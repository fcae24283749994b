namespace Halden.Client.Artkit;

/// <summary>What a decoration takes from a theme.</summary>
public record UIObjectTheme(string DecoName);

/// <summary>The sprite that stands for a decoration.</summary>
public sealed record UISpriteTheme(string DecoName, string SpriteName) : UIObjectTheme(DecoName);

/// <summary>A named set of sprites for decorations.</summary>
public class UITheme : Behaviour
{
    public string ThemeName = "";
    public UISpriteTheme[] SpriteThemes = [];

    public UISpriteTheme? GetSpriteTheme(string decoName) => Array.Find(SpriteThemes, theme => theme.DecoName == decoName);
}

/// <summary>Finds the themes on its object by name.</summary>
public sealed class UIThemeSet : Behaviour
{
    public static UIThemeSet? CurrentInstance => Scenes.Find<UIThemeSet>();

    public T? GetTheme<T>(string themeName) where T : UITheme => Object.GetAll<T>().Find(theme => theme.ThemeName == themeName);
}
