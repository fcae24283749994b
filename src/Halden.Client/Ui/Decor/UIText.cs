namespace Halden.Client.Artkit;

/// <summary>
/// One column of a split label. Each side of the size is in units above 1, a share of the room left up to 1, all of that
/// room at 0, and nothing at -1 or below.
/// </summary>
public sealed record UITextPrototype(Vector2 Size, TextAlignment Alignment = TextAlignment.Left, int PaddingRight = 0,
    int PaddingBottom = 0);

/// <summary>Shows one text as a small table of labels, inside the area of a reference label on the same object.</summary>
public sealed class UIText : Behaviour
{
    public const char RowSeparator = '┅', CellSeparator = '┇';

    public Label LabelWidgetRef;
    public UITextPrototype[] Prototypes = [];
    public readonly List<Label> SeparatedLabelList = [];

    /// <summary>
    /// A text without separators is left to the reference label. Cells keep the places of the first text split.
    /// </summary>
    public void UpdateSplitLabel(string text)
    {
        if (!text.AsSpan().ContainsAny(RowSeparator, CellSeparator)) return;
        int index = 0, top = 0;
        foreach (var row in text.Split(RowSeparator))
        {
            int left = 0, rowHeight = 0;
            foreach (var (column, cell) in row.Split(CellSeparator).Index())
            {
                var prototype = Prototypes[Math.Min(column, Prototypes.Length - 1)];
                if (index == SeparatedLabelList.Count) SeparatedLabelList.Add(AddLabel(prototype, left, top));
                var label = SeparatedLabelList[index++];
                label.Text = cell;
                left += label.Width + prototype.PaddingRight;
                rowHeight = Math.Max(rowHeight, label.Height + prototype.PaddingBottom);
            }
            top += rowHeight;
        }
        LabelWidgetRef.Enabled = false;
    }

    static int Length(float setting, int room) =>
        setting switch { > 1 => (int)setting, > 0 => (int)(setting * room), > -1 => room, _ => 0 };

    Label AddLabel(UITextPrototype prototype, int left, int top)
    {
        var (model, area) = (LabelWidgetRef, LabelWidgetRef.RectIn(Object));
        var width = Length(prototype.Size.X, model.Width - left) - prototype.PaddingRight;
        var height = Length(prototype.Size.Y, model.Height - top) - prototype.PaddingBottom;
        var label = SceneObject.Spawn("_text_", Object).Add(new Label
        {
            Font = model.Font, FontStyle = model.FontStyle, FontSize = model.FontSize, Pivot = model.Pivot, Color = model.Color,
            GradientTop = model.GradientTop, GradientBottom = model.GradientBottom,
            Effect = model.Effect, EffectColor = model.EffectColor, UsesMarkup = model.UsesMarkup, UpperCase = model.UpperCase,
            Alignment = prototype.Alignment, Depth = int.MaxValue,
        });
        label.SetRect(new(area.X + left, area.Top - top - height, width, height));
        return label;
    }
}

/// <summary>A label that has its text split whenever it changes.</summary>
public sealed class UILabelExt : Label
{
    public UIText? UITextRef;

    protected override void OnTextChanged() => UITextRef?.UpdateSplitLabel(Text);
}
