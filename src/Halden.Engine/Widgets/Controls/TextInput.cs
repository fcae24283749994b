using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Halden.Engine;

/// <summary>A field that the player types into. It shows its value, or its placeholder, through a label.</summary>
public class TextInput : Behaviour, IPressHandler, IDragHandler
{
    const float BlinkSeconds = 0.53f, PlaceholderAlpha = 0.45f;

    /// <summary>Fields whose middles lie closer than this, in pixels, up or down, stand in one row for Tab.</summary>
    const float RowPixels = 12;

    static TextInput? focused;

    /// <summary>0 for no limit.</summary>
    public int MaxLength;

    public bool DigitsOnly;

    /// <summary>Enter starts a new line instead of submitting.</summary>
    public bool IsMultiline;

    public bool SelectsAllOnFocus;

    /// <summary>Leaving the field submits it, as Enter does.</summary>
    public bool SubmitsOnBlur;

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusMark;

    /// <summary>A term to show while the field is empty, unless there is a <see cref="Placeholder"/>.</summary>
    public string? PlaceholderTerm;

    public readonly HandlerList Changed = new(), Submitted = new();

    string text = "";
    int caret, anchor;
    float idle;
    [Transient] bool notifying;

    /// <summary>The field that has the keyboard.</summary>
    public static TextInput? Focused => focused.OrNull();

    /// <summary>By default the first label at or below the object.</summary>
    public Label Label
    {
        get => field ??= Object.GetInChildren<Label>(includeInactive: true) ?? Object.Add<Label>();
        set;
    }

    public string? Placeholder
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Setting it applies the field's limits, and notifies if that changes it.</summary>
    [AllowNull]
    public string Value
    {
        get => text;
        set => Replace(0, text.Length, value ?? "");
    }

    public bool IsFocused
    {
        get => ReferenceEquals(focused, this);
        set
        {
            if (value == IsFocused) return;
            if (value) Focused?.Blur();
            focused = value ? this : null;
            (anchor, caret, idle) = (value && SelectsAllOnFocus ? 0 : text.Length, text.Length, 0);
            Show();
        }
    }

    (int From, int To) Selection => (Math.Min(anchor, caret), Math.Max(anchor, caret));

    public void Submit() => Submitted.Invoke();

    public void OnPress(bool isPressed)
    {
        if (!isPressed) return;
        bool keepSelection = !IsFocused && SelectsAllOnFocus;
        IsFocused = true;
        if (!keepSelection) MoveTo(Label.IndexAt(Pointer.PositionIn(Label.Object)), Input.Shift);
    }

    public bool WantsDrag(Vector2 direction) => true;

    public void OnDrag() => MoveTo(Label.IndexAt(Pointer.PositionIn(Label.Object)), select: true);

    internal void Blur()
    {
        IsFocused = false;
        if (SubmitsOnBlur) Submit();
    }

    /// <summary>
    /// Takes characters and keys in the order they were struck, so that a quick Backspace or Enter between letters stays
    /// between them, until one of them takes the keyboard away.
    /// </summary>
    internal void Type(List<(string? Typed, Key Key)> strokes)
    {
        foreach (var (typed, key) in strokes)
        {
            if (!IsFocused) return;
            if (typed is not null) Insert(typed);
            else Strike(key);
        }
    }

    internal void Blink()
    {
        idle += Clock.UnscaledDelta;
        if (IsFocused) Label.Caret = (int)(idle / BlinkSeconds) % 2 == 0 ? caret : null;
    }

    protected override void OnCreated()
    {
        Widget.EnsureCollider(Object);
        if (text == "" && PlaceholderTerm is null) Placeholder ??= Label.Text;
        Show();
    }

    protected override void OnEnabled()
    {
        if (PlaceholderTerm is not null) Show();
    }

    protected override void OnDisabled() => IsFocused = false;

    /// <summary>A hint that is a term is said again in the new language.</summary>
    internal void Relocalise()
    {
        if (PlaceholderTerm is not null && Object.ActiveInHierarchy) Show();
    }

    void Strike(Key key)
    {
        var (from, to) = Selection;
        bool collapses = from < to && !Input.Shift;
        switch (key)
        {
            case Key.Left: MoveTo(collapses ? from : Before(caret), Input.Shift); break;
            case Key.Right: MoveTo(collapses ? to : After(caret), Input.Shift); break;
            case Key.Up or Key.Down:
                MoveTo(Label.IndexAt(Label.PointOf(caret) + Vector2.UnitY * Label.LinePitch * (key == Key.Up ? 1 : -1)),
                    Input.Shift);
                break;
            case Key.Home: MoveTo(0, Input.Shift); break;
            case Key.End: MoveTo(text.Length, Input.Shift); break;
            case Key.Backspace: Replace(from < to ? from : Before(caret), to, ""); break;
            case Key.Delete: Replace(from, from < to ? to : After(caret), ""); break;
            case Key.SelectAll:
                anchor = 0;
                MoveTo(text.Length, select: true);
                break;
            case Key.Copy or Key.Cut when from < to:
                Input.WriteClipboard(text[from..to]);
                if (key == Key.Cut) Insert("");
                break;
            case Key.Paste: Insert(Input.ReadClipboard()); break;
            case Key.Enter when IsMultiline: Insert("\n"); break;
            case Key.Enter: Submit(); break;
            case Key.Tab when Neighbour(Input.Shift ? -1 : 1) is { } next:
                Blur();
                next.IsFocused = true;
                break;
            case Key.Escape or Key.Tab:
                // No behaviour later in the frame may mistake this Esc for the back key.
                if (key == Key.Escape) Input.Consume(key);
                Blur();
                break;
        }
    }

    /// <summary>
    /// The field after this one, or before it, in reading order among those that a click could reach now, so that Tab
    /// walks the fields of the popup on top and never those under it. Past the last comes the first again.
    /// </summary>
    TextInput? Neighbour(int step)
    {
        var fields = Scenes.FindAll<TextInput>()
            .Select(field => (Field: field, At: Pointer.ScreenPointOf(field.Object)))
            .Where(field => ReferenceEquals(field.Field, this) || field.Field.IsRunning && IsReachable(field.Field.Object, field.At))
            .OrderByDescending(field => MathF.Round(field.At.Y / RowPixels)).ThenBy(field => field.At.X)
            .Select(field => field.Field).ToList();
        int index = fields.IndexOf(this);
        return fields.Count < 2 || index < 0 ? null : fields[(index + step + fields.Count) % fields.Count];

        static bool IsReachable(SceneObject field, Vector2 at) => float.IsFinite(at.X) && Pointer.Pick(at)?.IsUnder(field) == true;
    }

    int Before(int index) => Math.Max(0, index - (index > 1 && char.IsLowSurrogate(text[index - 1]) ? 2 : 1));

    int After(int index) => Math.Min(text.Length, index + (index < text.Length && char.IsHighSurrogate(text[index]) ? 2 : 1));

    void MoveTo(int index, bool select)
    {
        (caret, idle) = (Math.Min(index, text.Length), 0);
        if (!select) anchor = caret;
        Show();
    }

    void Insert(string typed) => Replace(Selection.From, Selection.To, typed);

    void Replace(int from, int to, string typed)
    {
        string before = text;
        string added = Accepted(typed, MaxLength > 0 ? MaxLength - (text.Length - (to - from)) : int.MaxValue);
        text = string.Concat(text.AsSpan(0, from), added, text.AsSpan(to));
        MoveTo(from + added.Length, select: false);
        if (text == before || notifying) return;
        notifying = true;
        Changed.Invoke();
        notifying = false;
    }

    string Accepted(string typed, int room)
    {
        var accepted = new StringBuilder();
        foreach (var rune in typed.ReplaceLineEndings(IsMultiline ? "\n" : " ").EnumerateRunes())
        {
            if (DigitsOnly ? rune.Value is < '0' or > '9' : Rune.IsControl(rune) && rune.Value != '\n') continue;
            if (accepted.Length + rune.Utf16SequenceLength > room) break;
            accepted.Append(rune.ToString());
        }
        return accepted.ToString();
    }

    void Show()
    {
        if (Object is null) return;
        bool hints = text == "" && !IsFocused;
        var label = Label;
        (label.UsesMarkup, label.MaxLines) = (false, IsMultiline ? 0 : 1);
        label.Overflow = hints ? TextOverflow.Shrink : TextOverflow.Scroll;
        label.Text = !hints ? text : Placeholder
            ?? (PlaceholderTerm is null || !IsRunning ? "" : Localisation.Translate(PlaceholderTerm));
        label.StateColor = hints ? label.Color.WithAlpha(PlaceholderAlpha) : null;
        (label.Caret, label.Selection) = (IsFocused ? caret : null, IsFocused ? Selection : default);
        label.Reveal(IsFocused ? caret : 0);
        if (FocusMark != null) FocusMark.SetActive(IsFocused);
    }
}
