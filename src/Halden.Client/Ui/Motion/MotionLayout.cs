namespace Halden.Client.Artkit;

/// <summary>What a layout calls to give its widgets elements and its root a view.</summary>
public static class MotionLayout
{
    extension(SceneObject item)
    {
        /// <summary>Lets the object's widget enter in the style of a tag, and leaves placing it to whoever does so now.</summary>
        public SceneObject Animated(UITag tag, float extraDelay = 0) => item.Animated(tag, out _, extraDelay);

        public SceneObject Animated(UITag tag, out UIElement element, float extraDelay = 0) =>
            item.Element(element = new() { StyleTag = tag, AddDelayInCasecade = extraDelay, IgnoreDimension = true });

        /// <summary>Puts an element on the object's widget; a size that it doesn't state is the widget's.</summary>
        public SceneObject Element(UIElement element)
        {
            var widget = element.Widget = item.GetOrAdd<Widget>();
            if (!element.IgnoreDimension && element.Width == 0) element.Width = widget.Width;
            if (!element.IgnoreDimension && element.Height == 0) element.Height = widget.Height;
            return item.With(element);
        }

        /// <summary>Tells each element of the finished tree, hidden ones too, its parents.</summary>
        public SceneObject WithLinkedElements()
        {
            foreach (var element in item.GetAllInChildren<UIElement>(includeInactive: true)) element.ResetWidgetStruct();
            return item;
        }

        /// <summary>Links the finished tree's elements and puts a view over them on its root.</summary>
        public SceneObject WithView()
        {
            item.WithLinkedElements().GetOrAdd<UIView>().ResetStruct();
            return item;
        }
    }
}
