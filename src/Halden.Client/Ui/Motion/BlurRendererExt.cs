/*
 * Shrinks the picture handed to Take, softens it and stretches the result over one static texture,
 * so with several cameras the last Take wins. WantsPicture tells whether a picture is due: with
 * IsContinuousUpdate off, one Take settles it until ReRender or OnEnabled clears the flag. Between
 * the steps an image is an array indexed by x, then y, which Map builds and At reads.
 */
namespace Halden.Client.Artkit;

/// <summary>Keeps a blurred copy of its camera's picture in <see cref="BlurTexture"/>, for the backgrounds of popups.</summary>
public sealed class BlurRendererExt : Behaviour, IPictureTaker
{
    const int Side = 256;

    /// <summary>
    /// OnEnabled sets this, so with several cameras it is the one enabled last.
    /// </summary>
    static BlurRendererExt? ShareLastInstance;

    public int Iterations;

    /// <summary>The picture is halved this many times before it is blurred.</summary>
    public int DownRes;

    public bool IsContinuousUpdate;
    public float UpdateRate = 0.5f;

    float lastUpdate;
    bool _isRendered;

    /// <summary>One texture for all cameras, so that a layout can show it without knowing the scene.</summary>
    public static Texture BlurTexture { get; } = new(Side, Side) { Name = "_MobileBlur" };

    public bool WantsPicture => IsRunning && !_isRendered;

    public static BlurRendererExt? ShareInstance() => ShareLastInstance.OrNull();

    public void ReRender() => _isRendered = false;

    public void Take(Texture picture)
    {
        var image = Shrink(picture, 1 << DownRes);
        // One pass along the rows and one down the columns spread a pixel both ways, at five reads
        // each instead of 25 for a square.
        for (var i = 0; i < Iterations; i++) image = Soften(Soften(image, 1, 0), 0, 1);
        Store(image);
        _isRendered = !IsContinuousUpdate || Clock.Time - lastUpdate < UpdateRate;
        if (!_isRendered) lastUpdate = Clock.Time;
    }

    protected override void OnEnabled() => (ShareLastInstance, _isRendered) = (this, false);

    /// <summary>Averages four pixels of each block, which is enough to keep small stars from flaring.</summary>
    static Vector4[,] Shrink(Texture picture, int block)
    {
        var image = new Vector4[Math.Max(picture.Width / block, 1), Math.Max(picture.Height / block, 1)];
        // A block of 8 is sampled at offsets 2 and 6. A block of 1 gives 0 and 0, so the same
        // pixel is read four times and comes out unchanged.
        int near = block / 4, far = block * 3 / 4;
        // The clamp matters when the block is larger than the picture: at width 3 and block 4, far
        // is 3 but the last column is 2.
        Vector4 Pixel(int x, int y) =>
            picture.GetPixel(Math.Min(x, picture.Width - 1), Math.Min(y, picture.Height - 1)).ToVector();
        return Map(image, (x, y) => (Pixel(x * block + near, y * block + near) + Pixel(x * block + far, y * block + near)
            + Pixel(x * block + near, y * block + far) + Pixel(x * block + far, y * block + far)) / 4);
    }

    /// <summary>
    /// The weights 1, 4, 6, 4, 1 add up to 16, so the division keeps the brightness.
    /// </summary>
    static Vector4[,] Soften(Vector4[,] image, int dx, int dy) => Map(image, (x, y) =>
        (6 * At(image, x, y) + 4 * (At(image, x - dx, y - dy) + At(image, x + dx, y + dy))
            + At(image, x - 2 * dx, y - 2 * dy) + At(image, x + 2 * dx, y + 2 * dy)) / 16);

    static void Store(Vector4[,] image)
    {
        var scale = new Vector2(image.GetLength(0), image.GetLength(1)) / Side;
        for (var row = 0; row < Side; row++)
            for (var column = 0; column < Side; column++)
            {
                // Pixel centres are matched, not corners. From a 64 wide image, column 0 lands at
                // 0.5 * 0.25 - 0.5 = -0.375, so x is -1 and the blend 0.625; At turns column -1
                // into 0.
                var at = new Vector2(column + 0.5f, row + 0.5f) * scale - new Vector2(0.5f);
                var (x, y) = (Maths.FloorToInt(at.X), Maths.FloorToInt(at.Y));
                var upper = Vector4.Lerp(At(image, x, y), At(image, x + 1, y), at.X - x);
                var lower = Vector4.Lerp(At(image, x, y + 1), At(image, x + 1, y + 1), at.X - x);
                BlurTexture.SetPixel(column, row, Color.From(Vector4.Lerp(upper, lower, at.Y - y)));
            }
        BlurTexture.MarkChanged();
    }

    static Vector4 At(Vector4[,] image, int x, int y) =>
        image[Math.Clamp(x, 0, image.GetLength(0) - 1), Math.Clamp(y, 0, image.GetLength(1) - 1)];

    /// <summary>
    /// Only the size of shape is used. The result is a new array, so a filter still reads unchanged
    /// neighbours when shape is also its source.
    /// </summary>
    static Vector4[,] Map(Vector4[,] shape, Func<int, int, Vector4> pixel)
    {
        var result = new Vector4[shape.GetLength(0), shape.GetLength(1)];
        for (var x = 0; x < result.GetLength(0); x++)
            for (var y = 0; y < result.GetLength(1); y++) result[x, y] = pixel(x, y);
        return result;
    }
}
