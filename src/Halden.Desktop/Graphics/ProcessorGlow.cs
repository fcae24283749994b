using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Halden.Desktop;

/// <summary>
/// The glow worked out on the drawing thread from the frame read back, in the arithmetic of the glow's filters: their bright
/// parts, each the mean of four taps between pixels, kept as whole levels, and their blur, read between those. On a software
/// renderer each pass that reads the picture of the one before waits for all of the renderer's threads, and a wait on a busy
/// machine lasts as long as the slowest of them takes to be given a core; the filters' two small passes waited about 4 ms
/// each, and this needs only the wait for the frame, which laying it on the window has anyway.
/// </summary>
sealed class ProcessorGlow
{
    /// <summary>Where the blur reads, in steps, and how much each tap weighs: the same as its filter's.</summary>
    static readonly float[] Away = [-3.2f, -1.3f, 0, 1.3f, 3.2f], Weight = [0.085f, 0.27f, 0.29f, 0.27f, 0.085f];

    /// <summary>Bilinear taps along one side: for each pixel made, the pixels read and how much each weighs.</summary>
    readonly record struct Taps(int[] From, float[] Weight, int PerPixel);

    // The bright parts' weights are whole 256ths, which lets one multiplication weigh two colours of a pixel. What is
    // below the threshold's start is found in blocks of eight of the frame's columns.
    const int Whole = 256, Block = 8;

    /// <summary>The side of the squares that the glow is laid on in, in glow pixels: 64 of the window's at 720 lines.</summary>
    const int Square = 8;

    byte[] frame = [], glow = [];
    Vector4[] bright = [], halfBlurred = [];
    // For each band: a row of bright parts' frame columns, weighed down the rows that it reads, red and
    // blue, and green and alpha; and which blocks of them are over the threshold's start.
    readonly uint[][] redBlue, greenAlpha;
    readonly bool[][] brightBlocks;
    // For each row of bright parts, the first and the last pixel that has light, or -1 and -2.
    int[] brightRowFirst = [], brightRowLast = [];
    /// <summary>The sizes, and the blur's step, that the taps are laid out for.</summary>
    readonly record struct Layout(int Width, int Height, int BrightWidth, int BrightHeight, int GlowWidth, int GlowHeight, Vector2 BlurStep);

    Layout laidOut;
    Taps brightColumns, brightRows, blurColumns, blurRows;
    int[] brightColumnWeights = [], brightRowWeights = [];
    float threshold;

    // The rows are shared out in bands among the drawing thread and a few spare ones, made when the glow is first worked
    // out. The renderer's threads have finished the frame by then, so the cores are free.
    const int Bands = 8;
    Crew? crew;
    readonly Action<int> brightenAndBlurAlong, blurDown;

    public ProcessorGlow()
    {
        (redBlue, greenAlpha, brightBlocks) = (new uint[Bands][], new uint[Bands][], new bool[Bands][]);
        for (var i = 0; i < Bands; i++) (redBlue[i], greenAlpha[i], brightBlocks[i]) = ([], [], []);
        (brightenAndBlurAlong, blurDown) = (BrightenAndBlurAlong, BlurDown);
    }

    /// <summary>The frame's pixels as read, from the bottom row up, to be filled before <see cref="Work"/>.</summary>
    public byte[] Frame(int width, int height)
    {
        if (frame.Length != width * height * Texture.BytesPerPixel) frame = new byte[width * height * Texture.BytesPerPixel];
        return frame;
    }

    /// <summary>
    /// The glow of the frame read, from the bottom row up, at the glow's size, its colours in the frame's order: the
    /// arithmetic treats red, green and blue alike.
    /// </summary>
    public ReadOnlySpan<byte> Work(int width, int height, (int Width, int Height) brightSize, (int Width, int Height) glowSize,
        float threshold, Vector2 blurStep)
    {
        LayOut(width, height, brightSize, glowSize, blurStep);
        this.threshold = threshold;
        crew ??= new Crew(Bands, helpers: Math.Clamp(Environment.ProcessorCount / 2, 0, Bands - 1));
        crew.Run(brightenAndBlurAlong);
        crew.Run(blurDown);
        return glow;
    }

    /// <summary>The rows of a band, the part's share of so many.</summary>
    static (int From, int To) Band(int part, int rows) => (rows * part / Bands, rows * (part + 1) / Bands);

    void BrightenAndBlurAlong(int part)
    {
        var (from, to) = Band(part, laidOut.BrightHeight);
        Brighten(part, from, to);
        BlurAlong(from, to);
    }

    void BlurDown(int part)
    {
        var (from, to) = Band(part, laidOut.GlowHeight);
        BlurDown(from, to);
    }

    void LayOut(int width, int height, (int Width, int Height) brightSize, (int Width, int Height) glowSize, Vector2 blurStep)
    {
        var (bw, bh, gw, gh) = (brightSize.Width, brightSize.Height, glowSize.Width, glowSize.Height);
        var layout = new Layout(width, height, bw, bh, gw, gh, blurStep);
        if (layout.Equals(laidOut)) return;
        laidOut = layout;
        brightColumns = Along(bw, width, [-0.25f / bw, 0.25f / bw], [0.5f, 0.5f]);
        brightRows = Along(bh, height, [-0.25f / bh, 0.25f / bh], [0.5f, 0.5f]);
        blurColumns = Along(gw, bw, Scaled(Away, blurStep.X), Weight);
        blurRows = Along(gh, bh, Scaled(Away, blurStep.Y), Weight);
        (brightColumnWeights, brightRowWeights) = (WholeWeights(brightColumns), WholeWeights(brightRows));
        (bright, halfBlurred) = (new Vector4[bw * bh], new Vector4[gw * bh]);
        (brightRowFirst, brightRowLast) = (new int[bh], new int[bh]);
        for (var i = 0; i < Bands; i++) (redBlue[i], greenAlpha[i]) = (new uint[width], new uint[width]);
        glow = new byte[gw * gh * Texture.BytesPerPixel];
        for (var alpha = 3; alpha < glow.Length; alpha += Texture.BytesPerPixel) glow[alpha] = byte.MaxValue;
    }

    /// <summary>
    /// Fills the mesh with the squares of the window, in the view's corners from -1 to 1, where the glow last worked out adds
    /// any light: each square of <see cref="Square"/> glow pixels on a side, read between pixels, reaches one more on
    /// every side. Elsewhere the glow adds nothing, and a software renderer pays for every pixel that it lays it on.
    /// </summary>
    public void CoverLit(Mesh mesh)
    {
        mesh.Clear();
        var (gw, gh) = (laidOut.GlowWidth, laidOut.GlowHeight);
        for (var top = 0; top < gh; top += Square)
            for (var left = 0; left < gw; left += Square)
            {
                if (!Lights(left - 1, top - 1, Math.Min(left + Square, gw - 1), Math.Min(top + Square, gh - 1), gw, gh)) continue;
                var (x0, y0) = (left * 2f / gw - 1, top * 2f / gh - 1);
                var (x1, y1) = (Math.Min(left + Square, gw) * 2f / gw - 1, Math.Min(top + Square, gh) * 2f / gh - 1);
                var first = mesh.Add(new Vertex(new(x0, y0, 0), Color.White));
                mesh.Add(new Vertex(new(x0, y1, 0), Color.White));
                mesh.Add(new Vertex(new(x1, y1, 0), Color.White));
                mesh.Add(new Vertex(new(x1, y0, 0), Color.White));
                mesh.AddTriangle(first, first + 1, first + 2);
                mesh.AddTriangle(first, first + 2, first + 3);
            }
    }

    /// <summary>Whether any glow pixel from the first corner to the last, both within, has light.</summary>
    bool Lights(int left, int top, int right, int bottom, int gw, int gh)
    {
        for (var y = Math.Max(top, 0); y <= Math.Min(bottom, gh - 1); y++)
        {
            var row = glow.AsSpan((y * gw + Math.Max(left, 0)) * Texture.BytesPerPixel, (Math.Min(right, gw - 1) - Math.Max(left, 0) + 1) * Texture.BytesPerPixel);
            for (var i = 0; i < row.Length; i += Texture.BytesPerPixel)
                if ((row[i] | row[i + 1] | row[i + 2]) != 0) return true;
        }
        return false;
    }

    // Not a query: a lambda that takes the step would make the method allocate its closure on every call.
    static float[] Scaled(float[] values, float by)
    {
        var scaled = new float[values.Length];
        for (var i = 0; i < values.Length; i++) scaled[i] = values[i] * by;
        return scaled;
    }

    /// <summary>
    /// The taps of a filter that reads a picture of <paramref name="inputs"/> pixels between them, at each of its
    /// <paramref name="outputs"/> pixels' middles moved by the offsets (in shares of the picture), as a texture with its
    /// edges clamped is read.
    /// </summary>
    static Taps Along(int outputs, int inputs, float[] offsets, float[] weights)
    {
        var perPixel = offsets.Length * 2;
        var (from, weight) = (new int[outputs * perPixel], new float[outputs * perPixel]);
        for (var output = 0; output < outputs; output++)
            for (var tap = 0; tap < offsets.Length; tap++)
            {
                var at = ((output + 0.5f) / outputs + offsets[tap]) * inputs - 0.5f;
                var first = MathF.Floor(at);
                var share = at - first;
                var slot = output * perPixel + tap * 2;
                (from[slot], weight[slot]) = (Math.Clamp((int)first, 0, inputs - 1), weights[tap] * (1 - share));
                (from[slot + 1], weight[slot + 1]) = (Math.Clamp((int)first + 1, 0, inputs - 1), weights[tap] * share);
            }
        return new Taps(from, weight, perPixel);
    }

    /// <summary>Each pixel's weights in whole 256ths that add up to 256, the largest taking what rounding left over.</summary>
    static int[] WholeWeights(Taps taps)
    {
        var whole = new int[taps.Weight.Length];
        for (var start = 0; start < whole.Length; start += taps.PerPixel)
        {
            var (sum, largest) = (0, start);
            for (var i = start; i < start + taps.PerPixel; i++)
            {
                sum += whole[i] = (int)MathF.Round(taps.Weight[i] * Whole);
                if (taps.Weight[i] > taps.Weight[largest]) largest = i;
            }
            whole[largest] += Whole - sum;
        }
        return whole;
    }

    /// <summary>
    /// The bright parts of a band of rows: each pixel the mean of four taps, weighed by how far its brightest colour is over
    /// the threshold.
    /// </summary>
    void Brighten(int part, int firstRow, int endRow)
    {
        var (width, bw) = (laidOut.Width, laidOut.BrightWidth);
        var pixels = MemoryMarshal.Cast<byte, uint>(frame.AsSpan());
        var (redBlue, greenAlpha) = (this.redBlue[part], this.greenAlpha[part]);
        var (from, to) = (threshold - 0.2f, threshold + 0.25f);
        const float Level = 1f / (Whole * Whole);
        for (var y = firstRow; y < endRow; y++)
        {
            // Down the frame's columns first, then along the row: a pixel's red and blue, and its green and alpha, are each
            // weighed at once in 16 bits a colour, which weights that add up to 256 can't overflow.
            var first = true;
            for (var r = y * brightRows.PerPixel; r < (y + 1) * brightRows.PerPixel; r++)
            {
                if (brightRowWeights[r] == 0) continue;
                WeighRow(pixels.Slice(brightRows.From[r] * width, width), (uint)brightRowWeights[r], first, redBlue, greenAlpha);
                first = false;
            }
            var into = bright.AsSpan(y * bw, bw);
            // Most of a frame is below the threshold's start, and nothing of it glows: a mean is no brighter than the
            // brightest of the columns that it is taken from.
            // (A threshold so low that black glows has nothing to skip.)
            var skips = from > 0;
            if (skips && !MarkBrightBlocks(part, width, (uint)(from * byte.MaxValue * Whole)))
            {
                into.Clear();
                (brightRowFirst[y], brightRowLast[y]) = (-1, -2);
                continue;
            }
            // Read without bounds checks: the columns were clamped to the frame when they were laid out, four to a pixel.
            ref var columns = ref MemoryMarshal.GetArrayDataReference(brightColumns.From);
            ref var weights = ref MemoryMarshal.GetArrayDataReference(brightColumnWeights);
            ref var pairs = ref MemoryMarshal.GetArrayDataReference(redBlue);
            ref var others = ref MemoryMarshal.GetArrayDataReference(greenAlpha);
            var (litFrom, litTo) = (-1, -2);
            var brightBlocks = this.brightBlocks[part];
            for (var x = 0; x < bw; x++)
            {
                if (skips && !brightBlocks[Unsafe.Add(ref columns, x * 4) / Block] && !brightBlocks[Unsafe.Add(ref columns, x * 4 + 1) / Block]
                    && !brightBlocks[Unsafe.Add(ref columns, x * 4 + 2) / Block] && !brightBlocks[Unsafe.Add(ref columns, x * 4 + 3) / Block])
                {
                    into[x] = Vector4.Zero;
                    continue;
                }
                int red = 0, green = 0, blue = 0;
                for (var c = x * 4; c < x * 4 + 4; c++)
                {
                    var (column, weight) = (Unsafe.Add(ref columns, c), Unsafe.Add(ref weights, c));
                    var (pair, other) = (Unsafe.Add(ref pairs, column), Unsafe.Add(ref others, column));
                    red += (int)(pair & 0xFFFF) * weight;
                    blue += (int)(pair >> 16) * weight;
                    green += (int)(other & 0xFFFF) * weight;
                }
                var brightest = Math.Max(red, Math.Max(green, blue)) * Level / byte.MaxValue;
                if (brightest <= from)
                {
                    into[x] = Vector4.Zero;
                    continue;
                }
                var share = MathF.Min((brightest - from) / (to - from), 1);
                var glows = share * share * (3 - 2 * share) * Level;
                into[x] = new Vector4(Round(red * glows), Round(green * glows), Round(blue * glows), 0);
                (litFrom, litTo) = (litFrom < 0 ? x : litFrom, x);
            }
            (brightRowFirst[y], brightRowLast[y]) = (litFrom, litTo);
        }
    }

    /// <summary>
    /// Marks each block of eight columns in which any colour of the weighed rows is over the level given, and answers
    /// whether any is.
    /// </summary>
    bool MarkBrightBlocks(int part, int width, uint level)
    {
        var (redBlue, greenAlpha) = (this.redBlue[part], this.greenAlpha[part]);
        if (this.brightBlocks[part].Length != width / Block + 1) this.brightBlocks[part] = new bool[width / Block + 1];
        var brightBlocks = this.brightBlocks[part];
        var (any, column) = (false, 0);
        var (levels, low) = (Vector256.Create(level), Vector256.Create(0xFFFFu));
        for (; column <= width - Block; column += Block)
        {
            var pair = Vector256.Create((ReadOnlySpan<uint>)redBlue.AsSpan(column, Block));
            var other = Vector256.Create((ReadOnlySpan<uint>)greenAlpha.AsSpan(column, Block));
            var over = Vector256.GreaterThan(pair & low, levels) | Vector256.GreaterThan(Vector256.ShiftRightLogical(pair, 16), levels)
                | Vector256.GreaterThan(other & low, levels);
            any |= brightBlocks[column / Block] = over != Vector256<uint>.Zero;
        }
        if (column < width)
        {
            var lit = false;
            for (var i = column; i < width; i++)
                lit |= (redBlue[i] & 0xFFFF) > level || redBlue[i] >> 16 > level || (greenAlpha[i] & 0xFFFF) > level;
            any |= brightBlocks[column / Block] = lit;
        }
        return any;
    }

    /// <summary>A level as a picture of whole levels keeps it.</summary>
    static float Round(float level) => MathF.Min(MathF.Floor(level + 0.5f), byte.MaxValue);

    /// <summary>Adds a row of the frame, weighed, to the columns' sums, or starts them with it.</summary>
    static void WeighRow(ReadOnlySpan<uint> row, uint weight, bool first, Span<uint> pairs, Span<uint> others)
    {
        const uint Pair = 0x00FF00FF;
        var column = 0;
        if (Vector256.IsHardwareAccelerated)
            for (; column <= row.Length - Vector256<uint>.Count; column += Vector256<uint>.Count)
            {
                var pixel = Vector256.Create(row.Slice(column, Vector256<uint>.Count));
                var pair = (pixel & Vector256.Create(Pair)) * weight;
                var other = (Vector256.ShiftRightLogical(pixel, 8) & Vector256.Create(Pair)) * weight;
                if (!first)
                {
                    pair += Vector256.Create((ReadOnlySpan<uint>)pairs.Slice(column, Vector256<uint>.Count));
                    other += Vector256.Create((ReadOnlySpan<uint>)others.Slice(column, Vector256<uint>.Count));
                }
                pair.CopyTo(pairs.Slice(column));
                other.CopyTo(others.Slice(column));
            }
        for (; column < row.Length; column++)
        {
            var (pair, other) = ((row[column] & Pair) * weight, (row[column] >> 8 & Pair) * weight);
            pairs[column] = first ? pair : pairs[column] + pair;
            others[column] = first ? other : others[column] + other;
        }
    }

    // The blur, both ways, as its filter reads the bright parts between their pixels; it adds up the same taps. Along the
    // rows of the bright parts first, a band at a time.
    void BlurAlong(int firstRow, int endRow)
    {
        var (bw, gw) = (laidOut.BrightWidth, laidOut.GlowWidth);
        for (var y = firstRow; y < endRow; y++)
        {
            var into = halfBlurred.AsSpan(y * gw, gw);
            var (first, last) = (brightRowFirst[y], brightRowLast[y]);
            var row = bright.AsSpan(y * bw, bw);
            for (var x = 0; x < gw; x++)
            {
                // The taps run from left to right: those that miss the row's light add nothing.
                var sum = Vector4.Zero;
                if (blurColumns.From[(x + 1) * blurColumns.PerPixel - 1] < first || blurColumns.From[x * blurColumns.PerPixel] > last)
                {
                    into[x] = sum;
                    continue;
                }
                for (var c = x * blurColumns.PerPixel; c < (x + 1) * blurColumns.PerPixel; c++)
                    sum += row[blurColumns.From[c]] * blurColumns.Weight[c];
                into[x] = sum;
            }
        }
    }

    // Then down the columns, once every row is blurred along, for a band of the glow's rows.
    void BlurDown(int firstRow, int endRow)
    {
        var gw = laidOut.GlowWidth;
        for (var y = firstRow; y < endRow; y++)
        {
            var lit = false;
            for (var r = y * blurRows.PerPixel; r < (y + 1) * blurRows.PerPixel; r++) lit |= brightRowFirst[blurRows.From[r]] >= 0;
            var into = glow.AsSpan(y * gw * Texture.BytesPerPixel, gw * Texture.BytesPerPixel);
            for (var x = 0; x < gw; x++)
            {
                var sum = Vector4.Zero;
                if (lit)
                    for (var r = y * blurRows.PerPixel; r < (y + 1) * blurRows.PerPixel; r++)
                        sum += halfBlurred[blurRows.From[r] * gw + x] * blurRows.Weight[r];
                var pixel = into.Slice(x * Texture.BytesPerPixel);
                (pixel[0], pixel[1], pixel[2]) = ((byte)Round(sum.X), (byte)Round(sum.Y), (byte)Round(sum.Z));
            }
        }
    }
}
