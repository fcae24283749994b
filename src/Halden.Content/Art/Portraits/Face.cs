/*
 * Draws a character's bust on a 256-unit square from a few colours, a hair style and traits.
 * Layers holds the parts in a fixed order: bust, open and closed eyes, three sets of brows, three
 * mouths, then what is worn. Still stacks one of each kind for a resting picture. The drawing
 * methods add to the sketch they are given, so later shapes cover earlier ones and the order of
 * calls matters.
 */
namespace Halden.Content;

enum Hair { Bald, Cropped, Swept, Spiky, Curls, Bob, Long, Bun, Ponytail, Crest }

/// <summary>
/// Each value is a bit of its own, so traits combine with | and a new one needs the next power of
/// two.
/// </summary>
[Flags]
enum Trait { None = 0, Woman = 1, Beard = 2, Moustache = 4, Glasses = 8, Scar = 16, Headset = 32, Cap = 64, EyePatch = 128,
    Marks = 256 }

/// <summary>A bust in the game's one flat style, drawn in the layers that the moving portrait plays.</summary>
sealed record Face(uint Skin, Hair Hair, uint HairColour, uint Uniform, Trait Traits = Trait.None, uint Eyes = 0x3B5F8A)
{
    public const int Size = 256;
    /// <summary>
    /// Shared by the layers so that swapped eyes and mouths land on the same spot. The eyes stand
    /// at x = 107 and 149.
    /// </summary>
    const float Middle = 128, EyeLine = 112, EyeOffset = 21, MouthLine = 151;

    static readonly Color Dark = Color.Hex(0x1B1F2E);

    Color SkinTone => Color.Hex(Skin);
    Color HairTone => Color.Hex(HairColour);
    /// <summary>
    /// Without Woman the lips are a darker skin, so they follow the skin colour.
    /// </summary>
    Color Lips => Has(Trait.Woman) ? SkinTone.Mix(Color.Hex(0xB8324A), 0.6f) : SkinTone.Shade(0.55f);

    /// <summary>In the order of the client's face layers.</summary>
    public Func<Sketch, Sketch>[] Layers =>
    [
        Bust, OpenEyes, s => Pair(s, (x, _) => s.Path($"M{x - 10} {EyeLine}q10 6 20 0", Dark, 2.5f)),
        s => Brows(s, 0, 0), s => Brows(s, -5, -2), s => Brows(s, 1, 4),
        s => s.Path($"M{Middle - 13} {MouthLine}q13 5 26 0", Lips, Has(Trait.Woman) ? 5 : 3),
        s => s.Path($"M{Middle - 16} {MouthLine - 3}q16 4 32 0q-5 11 -16 11t-16 -11Z", Color.White)
            .Path($"M{Middle - 16} {MouthLine - 3}q16 4 32 0q-5 11 -16 11t-16 -11Z", Lips, 2.5f),
        s => s.Oval(Middle, MouthLine + 3, 11, 8, Color.Hex(0x4A1420)).Oval(Middle, MouthLine + 3, 11, 8, Lips, 3)
            .Rect(Middle - 6, MouthLine - 3, 12, 4, Color.White, 2),
        Worn,
    ];

    /// <summary>The face at rest.</summary>
    public Sketch Still(Sketch sketch) => ((int[])[0, 1, 3, 6, 9]).Aggregate(sketch, (drawn, layer) => Layers[layer](drawn));

    /// <summary>
    /// True when any of the given bits is set, not all of them; the moustache in Bust relies on
    /// this.
    /// </summary>
    bool Has(Trait trait) => (Traits & trait) != 0;

    /// <summary>
    /// Calls draw for x = 107 with side -1, then x = 149 with side 1. Multiplying an offset by side
    /// mirrors it, with positive values pointing away from the nose.
    /// </summary>
    static Sketch Pair(Sketch sketch, Action<float, int> draw)
    {
        foreach (var side in (int[])[-1, 1]) draw(Middle + side * EyeOffset, side);
        return sketch;
    }

    /// <summary>
    /// Paints from back to front: rear hair, clothes and neck, ears, head, nose, facial hair,
    /// marks, front hair. Moving a step changes what it hides.
    /// </summary>
    Sketch Bust(Sketch s)
    {
        // Jaw sets how far the chin's curve reaches sideways, and the path's S command mirrors it
        // to the other side. Shoulder is the margin left at each side: 30 gives a body from x = 30
        // to 226.
        var (cloth, jaw, shoulder) = (Color.Hex(Uniform), Has(Trait.Woman) ? 20 : 30, Has(Trait.Woman) ? 30 : 14);
        if (BackHair is { } back) s.Path(back, HairTone.Shade(0.72f));
        s.Path($"M{shoulder} 256Q{shoulder + 2} 208 72 198L104 184H152L184 198Q{254 - shoulder} 208 {256 - shoulder} 256Z",
            Ink.Down(cloth, cloth.Shade(0.6f)))
            .Path("M107 150H149V196L128 212L107 196Z", SkinTone.Shade(0.8f))
            .Path("M104 178L128 210L112 230L88 194Z M152 178L128 210L144 230L168 194Z", cloth.Mix(Color.White, 0.3f))
            .Line(128, 212, 128, 256, cloth.Shade(0.45f), 3)
            .Line(shoulder + 26, 214, 82, 202, Palette.Gold, 5).Line(230 - shoulder, 214, 174, 202, Palette.Gold, 5)
            .Ngon(172, 236, 9, 4, Palette.Accent, inner: 4)
            .Oval(77, 118, 8, 13, SkinTone.Shade(0.88f)).Oval(179, 118, 8, 13, SkinTone.Shade(0.8f))
            .Path($"M78 100C78 58 102 46 128 46S178 58 178 100C178 140 {128 + jaw + 8} 176 128 176S78 140 78 100Z", SkinTone)
            .Path($"M160 60C174 70 178 84 178 100C178 140 {128 + jaw + 8} 176 128 176C156 160 172 120 160 60Z",
            Dark.WithAlpha(0.12f))
            .Path("M130 116L135 134Q128 139 121 134", SkinTone.Shade(0.72f), 2.5f);
        if (Has(Trait.Beard))
            s.Path("M79 118C84 168 106 188 128 188S172 168 177 118C170 138 160 144 148 146Q148 164 128 164T108 146C96 144 86 138 79 118Z", HairTone);
        // A beard brings the moustache with it, so Beard alone is enough.
        if (Has(Trait.Beard | Trait.Moustache))
            s.Path("M106 150Q112 137 128 141Q144 137 150 150Q140 144 128 146Q116 144 106 150Z", HairTone);
        if (Has(Trait.Scar)) s.Line(158, 120, 150, 142, SkinTone.Mix(Palette.Bad, 0.5f).Shade(0.8f), 3);
        if (Has(Trait.Marks))
            Pair(s, (x, side) => s.Path($"M{x + side * 2} 126l{side * 4} 16M{x + side * 11} 123l{side * 3} 12", Color.Hex(Eyes),
                3));
        // Last in the bust, so the fringe covers the forehead, yet still under the brows, which
        // are a later layer.
        if (FrontHair is { } front) s.Path(front, Ink.Down(HairTone.Mix(Color.White, 0.14f), HairTone));
        return s;
    }

    /// <summary>
    /// Null means nothing shows behind the head, and Bust then skips the path.
    /// </summary>
    string? BackHair => Hair switch
    {
        Hair.Long => "M128 34C66 34 62 90 64 130S50 200 66 214H190C206 200 190 170 192 130S190 34 128 34Z",
        Hair.Bob => "M128 34C70 34 60 90 62 130Q62 166 90 170H166Q194 166 194 130C196 90 186 34 128 34Z",
        Hair.Bun => "M104 30a24 22 0 1 1 48 0a24 22 0 1 1 -48 0Z",
        Hair.Ponytail => "M156 44C206 30 216 90 204 130S214 186 196 200C176 176 186 130 176 96Z",
        Hair.Curls => "M70 128C44 112 54 84 58 76C52 48 78 30 94 32C106 14 150 14 162 32C178 30 204 48 198 76C202 84 212 112 186 128Z",
        Hair.Crest => "M80 100L44 40L92 62L96 10L118 48L128 2L138 48L160 10L164 62L212 40L176 100Z",
        _ => null,
    };

    /// <summary>
    /// Null for Bald alone. A new style that is missing here would show no hair on the forehead.
    /// </summary>
    string? FrontHair => Hair switch
    {
        Hair.Cropped => "M76 108C70 56 100 40 128 40S186 56 180 108L170 88L164 72Q128 64 92 72L86 88Z",
        Hair.Swept => "M76 110C62 60 88 30 134 32C176 30 192 66 180 110L170 80Q160 74 156 64C138 80 104 82 88 80Z",
        Hair.Spiky => "M76 108L66 66L82 64L82 38L102 46L114 22L130 40L152 24L158 46L180 42L176 64L190 70L180 108L168 80L150 72L138 84L124 70L106 82L90 76Z",
        Hair.Curls => "M74 104C66 50 100 36 128 36S190 50 182 104Q168 96 168 80Q152 84 146 70Q130 82 116 70Q106 84 90 80Q88 96 74 104Z",
        Hair.Bob => "M72 130C62 56 96 38 128 38S194 56 184 130L170 88Q128 82 86 88Z",
        Hair.Long or Hair.Ponytail => "M74 132C62 58 94 36 130 36S194 58 182 132C176 100 160 84 146 62C130 84 86 88 74 132Z",
        Hair.Bun => "M76 112C68 56 100 40 128 40S188 56 180 112C172 84 146 76 128 62C110 76 84 84 76 112Z",
        Hair.Crest => "M84 76C92 52 110 44 128 44S164 52 172 76L146 72L128 96L110 72Z",
        _ => null,
    };

    Sketch OpenEyes(Sketch s) => Pair(s, (x, side) =>
    {
        // White, iris, pupil, glint, then the lid's line over their edge. The glint's offset
        // ignores side, so both eyes catch the light from the same direction.
        s.Path($"M{x - 11} {EyeLine}q11 -12 22 0q-11 9 -22 0Z", Color.Hex(0xF4F6FA))
            .Circle(x, EyeLine - 0.5f, 5.2f, Color.Hex(Eyes)).Circle(x, EyeLine - 0.5f, 2.6f, Dark)
            .Circle(x + 1.8f, EyeLine - 2.4f, 1.3f, Color.White)
            .Path($"M{x - 11} {EyeLine}q11 -12 22 0", Dark, Has(Trait.Woman) ? 3 : 2);
        if (Has(Trait.Woman)) s.Line(x + side * 10, EyeLine - 1, x + side * 14, EyeLine - 4, Dark, 2);
    });

    /// <summary>
    /// Lift moves the whole brow, and a negative one raises it. Frown lowers the inner end and
    /// raises the outer by half as much: with lift 1 and frown 4 the ends are at y = 104 and 97,
    /// which looks angry.
    /// </summary>
    Sketch Brows(Sketch s, float lift, float frown) => Pair(s, (x, side) =>
        s.Path($"M{x - side * 10} {99 + lift + frown}Q{x} {94 + lift} {x + side * 12} {98 + lift - frown / 2}",
            HairTone.Shade(0.65f), Has(Trait.Woman) ? 2.8f : 4.5f));

    /// <summary>What lies over the features.</summary>
    Sketch Worn(Sketch s)
    {
        // The lenses span x = 91 to 123 and 133 to 165, and the bridge joins them.
        if (Has(Trait.Glasses))
            Pair(s, (x, _) => s.Rect(x - 16, 101, 32, 22, Palette.Accent.WithAlpha(0.18f), 7)
                .Rect(x - 16, 101, 32, 22, Dark, 7, 2.5f))
                .Line(123, 109, 133, 109, Dark, 2.5f);
        // Wider than the eye's 22 units, and in the last layer, so it hides the eye whether open
        // or closed.
        if (Has(Trait.EyePatch)) s.Line(80, 122, 168, 78, Dark, 3.5f).Oval(Middle - EyeOffset, EyeLine, 14, 12, Dark);
        if (Has(Trait.Headset))
            s.Path("M76 132Q80 158 104 158", Dark, 3).Circle(105, 158, 4, Palette.Accent)
                .Rect(66, 102, 15, 32, Palette.HullDark, 6).Rect(70, 109, 5, 18, Palette.Accent, 2);
        // Drawn over the hair, in the uniform's colours.
        if (Has(Trait.Cap))
            s.Path("M80 76L62 48Q128 6 194 48L176 76Z", Ink.Down(Color.Hex(Uniform).Mix(Color.White, 0.25f), Color.Hex(Uniform)))
                .Rect(79, 66, 98, 12, Palette.Gold, 3).Path("M76 78H180Q160 94 128 94T76 78Z", Dark)
                .Ngon(128, 48, 12, 4, Palette.Gold, inner: 5);
        return s;
    }
}
