/*
 * Enabling the behaviour looks for a sprite among the object's parents, then its children, and
 * fits a padlock with a dark backdrop to it; with no sprite, nothing happens. The padlock is made
 * once, by the first enable that finds a sprite, and refitted on later ones, while disabling only
 * hides it.
 */
namespace Halden.Client;

/// <summary>Covers a control that is not available yet with a padlock; a tap on it only says so.</summary>
public sealed class LockObject : Behaviour
{
    const int IconWidth = 33, IconHeight = 50, IconDepth = 100;

    public bool isCircle;
    public Widget? SizeReferenceWidget;

    SceneObject? objLock;

    protected override void OnEnabled()
    {
        if ((Object.GetInParents<Sprite>() ?? Object.GetInChildren<Sprite>(includeInactive: true)) is not { } covered) return;
        objLock ??= MakeLock();
        objLock.SetActive(true);
        // Four fifths of the sprite's height, capped at 50: a sprite 40 high gets a padlock 22
        // wide and 32 high, one 100 high gets 33 by 50.
        var height = Math.Min(IconHeight, (int)(covered.Height * 0.8f));
        objLock.Require<Sprite>().Resize(height < IconHeight ? (int)(height * 0.7f) : IconWidth, height);
        objLock.Require<BoxCollider>().Size = (covered.Size * 1.2f).WithZ();
        // Child 0 is the backdrop that MakeLock spawns, so it must stay the padlock's first child.
        var (bg, reference) = (objLock.Child(0).Require<Sprite>(), SizeReferenceWidget ?? covered);
        bg.SpriteName = isCircle ? "circle" : "ui-button-basic-bg";
        bg.Resize(reference.Width, reference.Height);
    }

    protected override void OnDisabled() => objLock?.SetActive(false);

    static void OnClickLock() => MessageUtil.NotYet();

    SceneObject MakeLock()
    {
        var padlock = SceneObject.Spawn("Lock", Object)
            .With(new Sprite { SpriteName = "lock", KeepsAspect = true, Depth = IconDepth })
            .With(new BoxCollider()).With(new Button { ShowsState = false, Clicked = { OnClickLock } });
        SceneObject.Spawn("bg", padlock).Add(new Sprite { Color = Color.Black.WithAlpha(0.5f), Depth = IconDepth - 1 });
        return padlock;
    }
}
