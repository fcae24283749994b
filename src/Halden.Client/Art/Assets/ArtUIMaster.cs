/*
 * Sets a font on all labels below its object, inactive ones included, so that those shown later
 * have it too.
 */
namespace Halden.Client.Artkit;

/// <summary>Gives every label below it one font.</summary>
public sealed class ArtUIMaster : Behaviour
{
    public static ArtUIMaster? CurrentInstance { get; private set; }

    public void UpdateUIFont(Font font)
    {
        foreach (var label in Object.GetAllInChildren<Label>(includeInactive: true)) label.Font = font;
    }

    protected override void OnCreated() => CurrentInstance = this;

    protected override void OnDestroyed()
    {
        // An older master that is destroyed after a newer one was created must leave the newer one
        // registered.
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }
}
