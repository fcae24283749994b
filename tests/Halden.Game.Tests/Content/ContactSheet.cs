/*
 * Picks textures and sprites from the baked bundles by a pattern over "bundle/asset" and draws
 * them as a captioned grid. Without the environment variable it draws the default selection as a
 * check and saves nothing; with it, the sheet is written to content.png.
 */
using System.Text.RegularExpressions;
using Halden.Engine;
using SkiaSharp;

namespace Halden.Game.Tests;

/// <summary>Draws the baked pictures and sprites side by side, for their author to look at. HALDEN_SHEET chooses which.</summary>
public sealed class ContactSheet
{
    const int SheetWidth = 1536, Caption = 18, MostShown = 192;

    [Fact]
    public void ChosenPicturesAreDrawn()
    {
        var pattern = Environment.GetEnvironmentVariable("HALDEN_SHEET");
        var chosen = (from bundle in Baked.Bundles
            from asset in bundle.Contents
            where asset.Type == typeof(Texture) || asset.Type == typeof(SpriteSource)
            where Regex.IsMatch($"{bundle.Name}/{asset.Name}", pattern ?? "ui_atlas/", RegexOptions.IgnoreCase)
            select (asset.Name, Picture: bundle.Load(asset.Name, asset.Type))).Take(MostShown).ToList();
        Assert.NotEmpty(chosen);

        // 192 pictures give ceil(sqrt(249.6)) = 16 columns of 96 pixels, and the height below
        // rounds up to 12 rows.
        var columns = Math.Max(3, (int)Math.Ceiling(Math.Sqrt(chosen.Count * 1.3)));
        var cell = SheetWidth / columns;
        using var surface =
            SKSurface.Create(new SKImageInfo(SheetWidth, (chosen.Count + columns - 1) / columns * (cell + Caption)));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.LightGray };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x0B, 0x14, 0x24));
        foreach (var (index, (name, picture)) in chosen.Index())
        {
            // Wrapping a texture as a sprite lets both kinds share one drawing call.
            var sprite = picture is Texture texture
                ? SpriteSource.FromImage(name, texture.Width, texture.Height, texture.EncodePng)
                : Assert.IsType<SpriteSource>(picture);
            // Undoes the move and the scaling after each picture; otherwise they would add up. The
            // caption is drawn before the scaling so that its size stays the same.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(index % columns * cell + 4, index / columns * (cell + Caption) + 4);
            canvas.DrawText(name, 0, cell + 6, SKTextAlign.Left, font, ink);
            canvas.Scale((cell - 8f) / Math.Max(sprite.Width, sprite.Height));
            sprite.Draw(canvas);
        }
        if (pattern == null) return;

        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screens"));
        using var image = surface.Snapshot();
        File.WriteAllBytes(Path.Combine(folder.FullName, "content.png"), image.Encode().ToArray());
    }
}
