namespace Halden.Engine;

/// <summary>How a sprite covers its rectangle. A drawing with borders keeps them when it is sliced or filled.</summary>
public enum SpriteMode { Sliced, Simple, Tiled, Filled }

/// <summary>The way in which a filled sprite appears: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>How one of the five areas of a sliced sprite, its sides and its middle, covers its part.</summary>
public enum AreaFill { Stretched, Tiled, Invisible }

/// <summary>Draws a named sprite. An empty name draws nothing; an unknown one is logged as an error when it is shown.</summary>
public class Sprite : Widget
{
    /// <summary>Beyond this many times its natural size a drawing is taken for a smooth backdrop and simply stretched.</summary>
    const float LargestZoom = 10;

    [Transient] SpriteSource? source;
    [Transient] string? sourceName;

    public string? SpriteName
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning) Resolve();
        }
    }

    public SpriteMode Mode { get; set => Change(ref field, value); }
    public FillMethod FillMethod { get; set => Change(ref field, value); }
    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Fills from the other end, or anticlockwise.</summary>
    public bool InvertFill { get; set => Change(ref field, value); }

    /// <summary>The areas of a sliced drawing between its corners, as they lie in the rectangle.</summary>
    public AreaFill LeftFill { get; set => Change(ref field, value); }

    public AreaFill RightFill { get; set => Change(ref field, value); }
    public AreaFill TopFill { get; set => Change(ref field, value); }
    public AreaFill BottomFill { get; set => Change(ref field, value); }
    public AreaFill CentreFill { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }
    public bool FlipY { get; set => Change(ref field, value); }

    /// <summary>Fits the drawing inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>The drawing that shows now.</summary>
    public SpriteSource? Source => Resolve();

    internal string? StateSprite
    {
        get;
        set
        {
            if (Change(ref field, value) && IsRunning) Resolve();
        }
    }

    public void UseNaturalSize()
    {
        if (Source is { } drawing) Resize(drawing.Width, drawing.Height);
    }

    internal override void Draw(Painter painter)
    {
        if (Source is not { } drawing) return;
        var natural = new Vector2(drawing.Width, drawing.Height);
        var whole = KeepsAspect ? LocalRect.Fit(natural) : LocalRect;
        var rect = painter.Snap(whole.Part(DrawnPart));
        bool radial = Mode == SpriteMode.Filled && FillMethod == FillMethod.Radial;
        bool sliced = drawing.Border != default && Mode is SpriteMode.Sliced or SpriteMode.Filled && !radial;
        var size = sliced || Mode == SpriteMode.Tiled ? natural : Vector2.Min(painter.Snap(whole).Size, natural * LargestZoom);
        var image = Atlas.Sprite(drawing, drawing == Sprites.Blank ? Vector2.One : size * painter.Scale);

        if (Mode == SpriteMode.Filled && !radial) painter.Crop = rect.Part(FilledPart);
        if (radial) DrawRadial(painter, rect, image);
        else if (sliced) DrawSliced(painter, rect, image, drawing.Border);
        else if (Mode == SpriteMode.Tiled) DrawTiled(painter, rect, image);
        else if (drawing == Sprites.Blank) painter.Fill(rect, DrawnColor);
        else painter.Quad(rect, image.Page, Flipped(image.Uv), DrawnColor);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Resolve();
    }

    Rect FilledPart => FillMethod == FillMethod.Horizontal
        ? new Rect(InvertFill ? 1 - FillAmount : 0, 0, FillAmount, 1)
        : new Rect(0, InvertFill ? 1 - FillAmount : 0, 1, FillAmount);

    SpriteSource? Resolve()
    {
        string? name = StateSprite ?? SpriteName;
        if (name == sourceName) return source;
        sourceName = name;
        source = string.IsNullOrEmpty(name) ? null : Sprites.Find(name);
        if (source is null && !string.IsNullOrEmpty(name)) Log.Error($"Missing sprite '{name}' on '{Object?.Path}'.");
        return source;
    }

    Rect Flipped(Rect uv) => uv.Part(new Rect(FlipX ? 1 : 0, FlipY ? 1 : 0, FlipX ? -1 : 1, FlipY ? -1 : 1));

    void DrawSliced(Painter painter, Rect rect, AtlasImage image, SpriteBorder border)
    {
        var low =
            Vector2.Round(new Vector2(FlipX ? border.Right : border.Left, FlipY ? border.Top : border.Bottom) * painter.Scale);
        var high =
            Vector2.Round(new Vector2(FlipX ? border.Left : border.Right, FlipY ? border.Bottom : border.Top) * painter.Scale);
        var unit = Vector2.Min(new Vector2(1 / painter.Scale), rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + low * unit, rect.Max - high * unit, rect.Max];
        // The middle is read from half a pixel inside, or stretching would smear the borders into it.
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low + new Vector2(0.5f), image.Size - high];
        ReadOnlySpan<Vector2> to = [low, image.Size - high - new Vector2(0.5f), image.Size];
        // A large middle of plain rows is painted first, where it may join a backdrop painted before it.
        var middle = CentreFill == AreaFill.Stretched && image.Area.Width - (int)(low.X + high.X) is > 0 and var across
            && image.Area.Height - (int)(low.Y + high.Y) is > 0 and var up && !FlipX && !FlipY
            && painter.Stretch(Rect.Between(edges[1], edges[2]), image.Page,
                new PixelArea(image.Area.X + (int)low.X, image.Area.Y + (int)high.Y, across, up), DrawnColor);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (middle && x == 1 && y == 1) continue;
                var part =
                    Rect.Between(new Vector2(from[x].X, from[y].Y) / image.Size, new Vector2(to[x].X, to[y].Y) / image.Size);
                var cell = Rect.Between(new(edges[x].X, edges[y].Y), new(edges[x + 1].X, edges[y + 1].Y));
                var fill = (x, y) switch
                {
                    (1, 1) => CentreFill, (0, 1) => LeftFill, (2, 1) => RightFill, (1, 0) => BottomFill, (1, 2) => TopFill,
                    _ => AreaFill.Stretched,
                };
                // A side repeats along its length only, the middle both ways, each piece at the size it has in the drawing.
                var tile = new Vector2(x == 1 ? (image.Size.X - low.X - high.X) / painter.Scale : cell.Width,
                    y == 1 ? (image.Size.Y - low.Y - high.Y) / painter.Scale : cell.Height);
                if (fill == AreaFill.Tiled) DrawTiles(painter, cell, image.Page, Flipped(image.Uv).Part(part), tile);
                else if (fill == AreaFill.Stretched) painter.Quad(cell, image.Page, Flipped(image.Uv).Part(part), DrawnColor);
            }
    }

    /// <summary>A row's or column's last tile shows the part of it that fits; tiles too small to count are stretched.</summary>
    void DrawTiles(Painter painter, Rect cell, Texture page, Rect uv, Vector2 tile)
    {
        const float MostTiles = 1024;
        if (tile.X <= 0 || tile.Y <= 0 || cell.Width / tile.X * (cell.Height / tile.Y) > MostTiles)
        {
            painter.Quad(cell, page, uv, DrawnColor);
            return;
        }
        for (float y = cell.Y; y < cell.Top; y += tile.Y)
            for (float x = cell.X; x < cell.Right; x += tile.X)
            {
                var piece = Rect.Between(new(x, y), Vector2.Min(new Vector2(x, y) + tile, cell.Max));
                painter.Quad(piece, page, uv.Part(Rect.Between(Vector2.Zero, piece.Size / tile)), DrawnColor);
            }
    }

    void DrawTiled(Painter painter, Rect rect, AtlasImage image)
    {
        var tile = image.Size / painter.Scale;
        painter.Crop = rect;
        for (float y = rect.Y; y < rect.Top; y += tile.Y)
            for (float x = rect.X; x < rect.Right; x += tile.X)
                painter.Quad(new Rect(x, y, tile.X, tile.Y), image.Page, Flipped(image.Uv), DrawnColor);
    }

    void DrawRadial(Painter painter, Rect rect, AtlasImage image)
    {
        const float eighth = 0.125f;
        for (float turn = 0; turn < FillAmount; turn += eighth)
            painter.Triangle(rect, image.Page, Flipped(image.Uv), DrawnColor,
                new Vector2(0.5f), Rim(turn), Rim(Math.Min(turn + eighth, FillAmount)));

        Vector2 Rim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(InvertFill ? -sin : sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
        }
    }
}
