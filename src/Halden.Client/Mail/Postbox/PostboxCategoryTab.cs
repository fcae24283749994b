/*
 * Stores the category last announced by the select event, and switches its toggle on if that
 * equals its own category. An update of the posts marks the toggle again from the stored value, so
 * no new selection is needed.
 */
namespace Halden.Client;

/// <summary>Lights its tab of the post box while its category is listed.</summary>
public sealed class PostboxCategoryTab : Behaviour
{
    public PostCategory category;

    [Transient] PostCategory lastSelectedCategory;

    protected override void OnCreated()
    {
        EventManager.Register<PostboxPopupSelectCategory>(OnSelectCategory);
        EventManager.Register(EventEnum.PostboxPopupUpdatePostSlot, Mark);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnSelectCategory(PostboxPopupSelectCategory selected)
    {
        lastSelectedCategory = selected.Category;
        Mark();
    }

    void Mark()
    {
        if (Object.Get<Toggle>() is { } toggle) toggle.SetSilently(lastSelectedCategory == category);
    }
}
