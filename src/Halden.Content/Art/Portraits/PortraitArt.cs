/*
 * Turns tables of Face records into baked pictures, layer strips for the moving portraits, and
 * voices. HeroPortraits sends heroes, recruits and a few single characters through Moving, which
 * makes both a still and a strip from the same face. Commanders get stills on a backdrop in two
 * sizes and no strip. File names and voices come from a face's index in its table, so a new face
 * belongs at the end: inserting one renames all that follow.
 */
using static Halden.Content.Hair;
using static Halden.Content.Trait;

namespace Halden.Content;

/// <summary>The portraits of heroes, commanders and the aide, their moving faces and their voices.</summary>
static class PortraitArt
{
    /// <summary>
    /// Moving puts one entry per face in here, under the same name as the face's still picture.
    /// </summary>
    const string FaceArchive = "assetbundle/MPResources/Resources.zip";

    /// <summary>The image number of the first recruit's face, after those of the ready-made heroes.</summary>
    public const int RecruitFaces = 1101;
    /// <summary>
    /// Skin tones, followed by hair, uniform and eye colours. They are plain numbers, so the
    /// compiler will not notice one passed in the wrong place.
    /// </summary>
    const uint Pale = 0xF6D9C2, Fair = 0xEFC4A0, Tan = 0xD9A273, Brown = 0xA86F47, Deep = 0x74492E;
    const uint Black = 0x23252F, Chestnut = 0x5E3A24, Blond = 0xE2BE68, Red = 0xB9492B, Grey = 0xA9B0BC, Silver = 0xE6EAF2;
    const uint Navy = 0x2F4F8F, Teal = 0x1F7F7A, Wine = 0x8F2F45, Slate = 0x55627A, Olive = 0x5F7037, Plum = 0x62459A,
        White = 0xC9D3E2;
    /// <summary>
    /// A face that names no eye colour gets the default of Face.
    /// </summary>
    const uint Green = 0x3C8A58, Hazel = 0x6B4523;

    /// <summary>In the order of the heroes' ids.</summary>
    static Face[] Heroes =>
    [
        new(Fair, Ponytail, Red, Navy, Woman, Green), new(Pale, Cropped, Blond, Slate),
        new(Deep, Curls, Black, Teal, Woman, Hazel),
        new(Fair, Swept, Black, Navy, Headset, Hazel), new(Tan, Bald, Red, Olive, Beard | Scar),
        new(Pale, Bun, Blond, Teal, Woman | Glasses),
        new(Brown, Spiky, Black, Slate, Moustache, Hazel), new(Pale, Bob, Black, Wine, Woman, Hazel),
        new(Fair, Swept, Grey, Teal, Beard | Glasses), new(Tan, Long, 0x6B4FA8, Slate, Woman | Headset, Green),
        new(Brown, Curls, Chestnut, Wine, Scar, Hazel), new(Brown, Long, Black, 0xB5772A, Woman, Hazel),
        new(Pale, Long, Grey, Wine, EyePatch | Moustache), new(Fair, Spiky, 0x3FB5C9, Plum, Woman | Marks, 0x2F9FC4),
        new(Fair, Cropped, Silver, White, Glasses | Moustache, Hazel), new(Pale, Long, Silver, Navy, Woman | Cap | Scar),
    ];

    /// <summary>The faces of the heroes whom the academy trains and offers, in the order of their image rows.</summary>
    public static Face[] Recruits =>
    [
        new(Tan, Bob, Chestnut, Teal, Woman, Hazel), new(Pale, Spiky, Red, Navy, Glasses, Green),
        new(Deep, Ponytail, Black, Plum, Woman | Headset, Hazel), new(Fair, Bald, Chestnut, Olive, Beard, Green),
        new(Brown, Long, Red, Slate, Woman | Scar, Green), new(Tan, Curls, Grey, Wine, Moustache | Cap, Hazel),
        new(Pale, Bun, Chestnut, White, Woman | Marks, 0x8E5FC4), new(Deep, Cropped, Black, Teal, Headset | Scar, Hazel),
        new(Fair, Swept, Blond, Wine, Woman | Glasses, 0x2F9FC4), new(Brown, Swept, Chestnut, Navy, Beard | Glasses),
        new(Tan, Curls, 0x3FB5C9, Olive, Woman | Cap, Green), new(Pale, Long, Black, Plum, EyePatch, Green),
        new(Deep, Bob, Silver, Slate, Woman | Headset, Hazel), new(Fair, Spiky, Chestnut, White, Marks, 0xE0B040),
        new(Pale, Ponytail, Grey, Navy, Woman | EyePatch), new(Tan, Cropped, Red, Teal, Moustache, Hazel),
    ];

    /// <summary>
    /// The first entry becomes ico_user_1, as CommanderPortraits adds one to the index.
    /// </summary>
    static Face[] Commanders =>
    [
        new(Fair, Cropped, Chestnut, Navy, Cap), new(Tan, Ponytail, Black, White, Woman | Cap, Hazel),
        new(Deep, Bald, Black, Wine, Beard, Hazel),
        new(Pale, Bob, Blond, Plum, Woman), new(Tan, Spiky, Silver, Teal, Scar, Green),
        new(Brown, Bun, Chestnut, Olive, Woman | Headset, Hazel),
        new(Pale, Swept, Red, Slate, Beard, Green), new(Fair, Long, Chestnut, Wine, Woman | Glasses),
        new(Brown, Cropped, Grey, White, Cap | Moustache, Hazel),
        new(Deep, Bob, Silver, Navy, Woman | Marks, 0xE0B040), new(Fair, Curls, Blond, Olive, Glasses),
        new(Tan, Swept, Red, Slate, Woman | EyePatch, Green),
    ];

    /// <summary>
    /// Heroes are numbered from 1001 and recruits from 1101, so the ready-made heroes have room for
    /// 100 faces before the names collide. The enemy's picture takes layer 0 alone, a bust without
    /// eyes, brows or mouth, and gives skin and hair the same colour, so it reads as a nameless
    /// figure. The tier badges are small sprites with the number inside a hexagon in the grade's
    /// colour.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> HeroPortraits() =>
    [
        .. Heroes.SelectMany((face, index) => Moving($"ico_hero_{1001 + index}", face)),
        .. Recruits.SelectMany((face, index) => Moving($"ico_hero_{RecruitFaces + index}", face)),
        .. Moving("ico_aide_01", new(Fair, Bob, 0x35507F, White, Woman | Headset, 0x2F9FC4)),
        .. Moving("ico_hero_3001", new(0x9C86C9, Crest, 0x4B3480, 0x35265C, Marks, 0x5BE3B0)),
        // The shop's quartermaster.
        .. Moving("ico_shopkeeper", new(Tan, Bun, 0x7A3B2A, 0x8A6A2A, Woman | Glasses, Hazel)),
        Make.Picture("ui_hero", "ico_enemy_1001", Face.Size, Face.Size, new Face(0x55627A, Bald, 0x55627A, 0x3A465C).Layers[0]),
        .. Enumerable.Range(1, FleetIds.TopTier).Select(tier => Make.Sprite($"i-g-tron-{tier}", 32, 32, s => s
            .Ngon(16, 16, 15, 6, Palette.Panel).Ngon(16, 16, 14, 6, Palette.Grade(tier), stroke: 2)
            .Text($"{tier}", 16, 16, 18, Palette.Grade(tier)))),
    ];

    /// <summary>
    /// Each commander gives two recipes from the same drawing, one at 256 pixels and one at 512.
    /// The backdrop is painted first because Still draws over whatever the sketch already holds.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> CommanderPortraits() => Commanders.SelectMany((face, index) => (Recipe[])
    [
        Make.Picture("ui_etc", $"ico_user_{index + 1}", Face.Size, Face.Size, s => face.Still(Backdrop(s, face))),
        Make.Picture("ui_etc", $"ico_user_big_{index + 1}", () => new Raster(2 * Face.Size, 2 * Face.Size).Skia(canvas =>
        {
            // Must come before the drawing: the sketch is laid out on 256 units, and unscaled it
            // would fill just the top left quarter of the raster.
            canvas.Scale(2);
            face.Still(Backdrop(new(Face.Size, Face.Size), face)).ToArt().Draw(canvas);
        })),
    ]);

    /// <summary>
    /// Four lines for each hero and recruit. Heroes count from 1 here, not from 1001 as in their
    /// pictures, while recruits keep their image number, so the first of each are hero_voice_1_1
    /// and hero_voice_1101_1. The second argument starts higher for Woman and grows with the index,
    /// which sets neighbours apart: hero 0 gets 190, hero 1 gets 103 and hero 2 gets 196.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Voices() =>
    [
        Make.Voice("Voice_Battle_Tutorial01", 210),
        .. from hero in Heroes.Index()
           from line in Enumerable.Range(1, 4)
           select Make.Voice($"hero_voice_{hero.Index + 1}_{line}",
               (hero.Item.Traits.HasFlag(Woman) ? 190 : 100) + 3 * hero.Index),
        .. from recruit in Recruits.Index()
           from line in Enumerable.Range(1, 4)
           select Make.Voice($"hero_voice_{RecruitFaces + recruit.Index}_{line}",
               (recruit.Item.Traits.HasFlag(Woman) ? 200 : 105) + 4 * recruit.Index),
    ];

    /// <summary>
    /// Fades from the uniform's colour, mixed a little over halfway into the panel's, down to the
    /// plain panel colour, with a glow behind the head. Hero pictures do not use it.
    /// </summary>
    static Sketch Backdrop(Sketch sketch, Face face) =>
        sketch.Fill(Ink.Down(Color.Hex(face.Uniform).Mix(Palette.Panel, 0.55f), Palette.Panel))
            .Halo(128, 108, 124, Palette.Accent.WithAlpha(0.35f));

    /// <summary>A face file is a picture of the face's layers side by side.</summary>
    static IEnumerable<Recipe> Moving(string name, Face face) =>
    [
        Make.Picture("ui_hero", name, Face.Size, Face.Size, face.Still),
        Make.File(FaceArchive, $"Resources/face/{name}.bin", () => face.Layers.Index()
            .Aggregate(new Raster(Face.Size * face.Layers.Length, Face.Size),
                (strip, layer) => strip.Draw(new Raster(Face.Size, Face.Size).Draw(layer.Item), layer.Index * Face.Size))
            .Encode(AssetFormat.Png)).Zipped(),
    ];
}
