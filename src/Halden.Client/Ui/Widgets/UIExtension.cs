/*
 * Reads or changes widgets on an object's children through null-conditional chains, which stop at
 * the first thing that is missing. The operations that take a name go through ChildFor, which
 * finds the child and logs its absence under the operation's name. Where a bool is returned, it
 * tells whether the widget was there.
 */
namespace Halden.Client;

/// <summary>
/// Operations on an object's children by path. A missing child is logged; one without the widget is passed over.
/// </summary>
public static class UIExtension
{
    /// <summary>
    /// Takes the last characters, so "AB123" with 3 gives "123". A value that is too short gives an
    /// empty string and an error, not the characters it has.
    /// </summary>
    public static string Right(this string value, int length)
    {
        if (value.Length >= length) return value[^length..];
        Log.Error($"'{value}' is shorter than {length}.");
        return "";
    }

    extension(SceneObject obj)
    {
        // Only direct children are compared with the exceptions. TableListItem keeps its sample
        // row this way while it clears the others.
        public void DestroyAllChildren(params ReadOnlySpan<SceneObject> exceptions)
        {
            foreach (var child in obj.Children)
                if (!exceptions.Contains(child)) child.Destroy();
        }

        // The text is set on either result, falling back to defaultText; only the return value
        // tells a label that was found from the fallback.
        public bool GetChildLabel(string name, out string text, string defaultText = "")
        {
            var label = obj.ChildFor(nameof(GetChildLabel), name)?.Get<Label>();
            text = label?.Text ?? defaultText;
            return label != null;
        }

        // The assignment yields the text if the child and its label exist, and null if either is
        // missing, which is what the test reads.
        public bool SetChildLabel(string name, string text) =>
            (obj.ChildFor(nameof(SetChildLabel), name)?.Get<Label>()?.Text = text) is not null;

        // With no name to go by, this takes the label that GetInChildren returns, and the lack of
        // a label is itself logged.
        public bool SetChildLabel(string text)
        {
            if ((obj.GetInChildren<Label>()?.Text = text) is not null) return true;
            Log.Warning($"{obj.Name} SetChildLabel fail child not found : {text}");
            return false;
        }

        public bool SetChildSprite(string name, string spriteName) =>
            (obj.ChildFor(nameof(SetChildSprite), name, Log.Warning)?.Get<Sprite>()?.SpriteName = spriteName) is not null;

        public void SetChildButtonEnable(string name, bool isEnable) =>
            obj.ChildFor(nameof(SetChildButtonEnable), name)?.Get<Button>()?.IsEnabled = isEnable;

        public void SetChildActive(string name, bool isActive) => obj.ChildFor(nameof(SetChildActive), name)?.SetActive(isActive);
        public void SetChildColor(string name, Color color) =>
            obj.ChildFor(nameof(SetChildColor), name)?.Get<Widget>()?.Color = color;
        public void SetChildDepth(string name, int depth) =>
            obj.ChildFor(nameof(SetChildDepth), name)?.Get<Widget>()?.Depth = depth;
        public void SetButtonEnable(bool active) => obj.Get<Button>()?.Enabled = active;

        public void ResetTransformation()
        {
            obj.ResetPose();
            obj.Position = Vector3.Zero;
        }

        // Logs an error unless the caller passes another log, as SetChildSprite does to get a
        // warning.
        SceneObject? ChildFor(string operation, string name, Action<string>? log = null)
        {
            var child = obj.Find(name);
            if (child == null) (log ?? Log.Error)($"{obj.Name} : {operation} fail child not found : {name}");
            return child;
        }
    }
}
