using System.Text;
using Halden.Shared;

namespace Halden.Content;

/// <summary>The recipes. Sprites are vectors that layouts name; pictures are textures that are looked up in a bundle.</summary>
public static class Make
{
    /// <summary>
    /// How loud, in LUFS, the loudest moment of each category's sounds is. A battle's weapons and explosions come
    /// many at once, so each alone is a little quieter than a fanfare; the whole battle then sounds as loud as the rest.
    /// A sound's volume lowers it from there; the interface's clicks are soft.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> Loudness = new Dictionary<string, float>
    {
        ["UI"] = -20, ["Ambience"] = -22, ["Battle"] = -22, ["BattleExplosion"] = -20, [Constant.SOUND_CATEGORY.VOICE] = -20,
        ["BGM"] = -22,
    };

    const int GlyphSize = 32;
    const int TileSize = 192;

    /// <summary>A sprite of one icon: white, for layouts to tint, unless a colour is given.</summary>
    public static Recipe Glyph(string name, Icon icon, Color? color = null) =>
        Sprite(name, GlyphSize, GlyphSize, s => s.Glyph(icon, GlyphSize / 2f, GlyphSize / 2f, GlyphSize, color ?? Color.White));

    /// <summary>A vector sprite; with a border it can be sliced.</summary>
    public static Recipe Sprite(string name, int width, int height, Func<Sketch, Sketch> draw, int border = 0) =>
        File(AssetFormat.SpriteBundle, name + AssetFormat.Sprite, () =>
            AssetFormat.Write(draw(new(width, height)).ToArt(border)));

    /// <summary>A picture of an icon on a tinted tile, perhaps with a small second icon in its corner.</summary>
    public static Recipe Tile(string bundle, string name, Icon icon, Color tint, Icon? badge = null) =>
        Picture(bundle, name, TileSize, TileSize, s => Badged(s.Tile(tint).Emblem(icon, tint), badge, tint));

    /// <summary>
    /// The same without the tile, for pictures that are shown on a grade's plate: an item's, whose count stands in the lower
    /// right corner, so its second icon takes the lower left.
    /// </summary>
    public static Recipe Emblem(string bundle, string name, Icon icon, Color tint, Icon? badge = null) =>
        Picture(bundle, name, TileSize, TileSize, s => Badged(s.Emblem(icon, tint, 0.74f), badge, tint, left: true));

    public static Recipe Picture(string bundle, string name, int width, int height, Func<Sketch, Sketch> draw) =>
        Picture(bundle, name, () => new Raster(width, height).Draw(draw));

    /// <summary>A picture of a model on a clear ground.</summary>
    public static Recipe Picture(string bundle, string name, Model model, int size = 256, float yaw = 35, float pitch = 25) =>
        Picture(bundle, name, () => new Raster(size, size).Draw(model, yaw, pitch));

    public static Recipe Picture(string bundle, string name, Func<Raster> paint) =>
        File(bundle, name + AssetFormat.Png, () => paint().Encode(AssetFormat.Png));

    /// <summary>A large opaque picture (a sky, a planet's map, a banner), stored as JPEG.</summary>
    public static Recipe Photo(string bundle, string name, Func<Raster> paint) =>
        File(bundle, name + AssetFormat.Jpeg, () => paint().Encode(AssetFormat.Jpeg));

    public static Recipe Mesh(string bundle, string name, Model model) =>
        File(bundle, name + AssetFormat.Mesh, () => AssetFormat.Write(Corners(model)));

    /// <summary>
    /// A coarser mesh of the model (see <see cref="Engine.Mesh.Simplified"/>), with <paramref name="keep"/> of its triangles
    /// unless its surface would move farther than <paramref name="farthest"/> of its box's diagonal.
    /// </summary>
    public static Recipe CoarseMesh(string bundle, string name, Model model, float keep, float farthest) =>
        File(bundle, name + AssetFormat.Mesh, () =>
        {
            var corners = Corners(model).ToArray();
            var mesh = new Engine.Mesh(corners, [.. Enumerable.Range(0, corners.Length)]);
            var coarse = mesh.Simplified(keep, farthest * mesh.Bounds.Size.Length());
            return AssetFormat.Write(coarse.Indices.ToArray().Select(index => coarse.Vertices[index]));
        });

    static IEnumerable<Vertex> Corners(Model model) => model.Corners.Select(c => new Vertex(c.Position, c.Color, c.Uv, c.Normal,
        c.Color == Palette.Team ? new(c.Glow, 0) : new(0, c.Glow)));

    /// <summary>
    /// A sound whose id is a text or an enum value's name. Each is centred, its ends softened and its loudest moment
    /// brought to its category's loudness, then scaled by the volume.
    /// </summary>
    public static Recipe Sound(object id, Func<Clip> synthesise, string category = "UI", float volume = 1) =>
        SoundFile(id, category, () => [synthesise().Centred().Trimmed().Levelled(Loudness[category] + Decibels(volume))]);

    public static Recipe Voice(string id, float pitch) =>
        Sound(id, () => Synth.Speech(pitch, 4 + Noise.Seed(id) % 4, Noise.Seed(id)), Constant.SOUND_CATEGORY.VOICE);

    /// <summary>A loop, spread over both ears by a long reverb.</summary>
    public static Recipe Music(object id, Func<Clip> synthesise, float volume = 1) => SoundFile(id, "BGM", () =>
    {
        var dry = synthesise();
        var ears = new[] { 1.9f, 2.3f }.Select(size => dry.Reverb(3, 0.4f, size).Loop(dry.Seconds).Centred(loop: true)).ToArray();
        var gain = MathF.Min(MathF.Pow(10, (Loudness["BGM"] + Decibels(volume) - Clip.Loudness(ears)) / 20),
            Clip.Ceiling / ears.Max(ear => ear.Peak()));
        return [.. ears.Select(ear => ear * gain)];
    });

    public static Recipe Text(string bundle, string name, string text) =>
        File(bundle, name + AssetFormat.Text, () => Encoding.UTF8.GetBytes(text));

    /// <summary>A value as a text asset of the bundle "json_data".</summary>
    public static Recipe Data(string name, object value) => Text("json_data", name, Json.Write(value));

    public static Recipe Term(string code, string english, string korean) =>
        new(Shelf.Terms, "", code, () => Encoding.UTF8.GetBytes(Json.Write(new[] { english, korean })));

    public static Recipe File(string bundle, string fileName, Func<byte[]> make) => new(Shelf.Bundle, bundle, fileName, make);

    static float Decibels(float volume) => 20 * MathF.Log10(volume);

    static Sketch Badged(Sketch sketch, Icon? badge, Color tint, bool left = false) =>
        badge is { } icon ? sketch.Badge(icon, tint, left) : sketch;

    static Recipe SoundFile(object id, string category, Func<Clip[]> channels) => new(
        Shelf.Bundle, category == "BGM" ? "bgm" : "sound_" + category.ToLowerInvariant(), id + AssetFormat.Wave, () =>
        {
            var clips = channels();
            var pcm = new short[clips[0].Samples.Length * clips.Length];
            for (var i = 0; i < pcm.Length; i++)
                pcm[i] = (short)(clips[i % clips.Length].Samples[i / clips.Length] * short.MaxValue);
            return AssetFormat.WriteWave(pcm, Clip.Rate, clips.Length);
        }, category);
}
