namespace Halden.Client.Artkit;

/// <summary>An aid for trying fonts on the labels below the <see cref="ArtUIMaster"/>.</summary>
public sealed class ArtAssetMaster : Behaviour
{
    public Font[] TestFontList = [];

    int _setFont;

    public static ArtAssetMaster? CurrentInstance { get; private set; }

    /// <summary>The index of the font on trial; one outside the list is ignored.</summary>
    public float FontTest
    {
        get => _setFont;
        set
        {
            if (ArtUIMaster.CurrentInstance == null || (int)value < 0 || (int)value >= TestFontList.Length) return;
            _setFont = (int)value;
            RefreshTestFont();
        }
    }

    public Font GetCurrentTestFont() => TestFontList[_setFont];

    public void RefreshTestFont() => ArtUIMaster.CurrentInstance?.UpdateUIFont(GetCurrentTestFont());

    protected override void OnCreated()
    {
        CurrentInstance = this;
        Scenes.Keep(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }
}
