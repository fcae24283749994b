namespace Halden.Client;

/// <summary>Draws a clan's emblem. Layouts make one with <see cref="Piece"/>.</summary>
public sealed class UIEmblem : Artkit.Emblem
{
    // The sheet has 8 by 12 cells: the signs by number, then the grounds; its alpha is how far a point lies inside a shape,
    //     0.5 on the edge and REACH of a cell out or in at 0 and 1, so that edges stay sharp however large the emblem. Colours
    //     1-12 go round the wheel, 13-18 from white to black. A sign keeps a rim of the opposite lightness, so that it stays
    //     in sight on a ground of its own colour.
    static readonly Shader Painted = new("Emblem", """
        uniform sampler2D _MainTex;
        uniform vec4 _Code;
        #ifdef FRAGMENT
        const float RIM = 0.035, REACH = 0.0625;
        float inside(float cell, vec2 uv)
        {
            return texture(_MainTex, (vec2(mod(cell, 8.0), floor(cell / 8.0)) + clamp(uv, 0.0, 1.0)) / vec2(8.0, 12.0)).a;
        }
        // The share of the pixel that the shape covers, grown by that much of a cell.
        float cover(float inside, float grown)
        {
            float edge = 0.5 - grown / (2.0 * REACH), pixel = max(fwidth(inside), 0.001) * 0.7;
            return smoothstep(edge - pixel, edge + pixel, inside);
        }
        vec3 paint(float number)
        {
            if (number > 12.5) return mix(vec3(0.95, 0.97, 1.0), vec3(0.07, 0.09, 0.15), min((number - 13.0) / 5.0, 1.0));
            vec3 hue = clamp(abs(mod((number - 1.0) * 2.5 + vec3(0, 4, 2), 6.0) - 3.0) - 1.0, 0.0, 1.0);
            return mix(vec3(1.0), hue, 0.72);
        }
        vec4 fragment()
        {
            vec4 code = floor(_Code * 255.0 + 0.5);
            float sign = inside(min(code.r, 47.0), vUv);
            float mark = cover(sign, 0.0);
            float rim = max(cover(sign, RIM) - mark, 0.0);
            float ground = cover(inside(48.0 + min(code.g, 47.0), vUv), 0.0);
            vec3 ink = paint(code.b);
            vec3 edge = dot(ink, vec3(0.3, 0.59, 0.11)) > 0.45 ? vec3(0.04, 0.05, 0.1) : vec3(0.92, 0.94, 1.0);
            vec3 base = mix(paint(code.a) * (0.92 - 0.24 * vUv.y), edge, rim * 0.8);
            vec3 color = mix(base, ink, mark);
            return vColor * vec4(color, max(mark, ground));
        }
        #endif
        """, RenderState.Transparent with { DepthTest = false });

    static readonly Dictionary<EmbelmData, Material> Materials = [];

    public Picture? TargetTexture;

    public static SceneObject Piece(out UIEmblem emblem, int size)
    {
        var piece = Ui.Picture(size, size).Named("Emblem").As(out emblem);
        emblem.TargetTexture = piece.Set<Picture>(picture => picture.KeepsAspect = false).Get<Picture>();
        return piece;
    }

    public void SetInfo(string? emblem)
    {
        SetActive(true);
        UpdateEmblem(ModelUtil.GetEmblemData(emblem));
    }

    /// <summary>The code goes in the material: in the widget's colour, a fade would change the ground's colour number.</summary>
    public void UpdateEmblem(EmbelmData data)
    {
        if (TargetTexture == null) return;
        if (!Materials.TryGetValue(data, out var material))
            Materials[data] = material = new(Painted)
            {
                MainTexture = AssetBundleUtil.Load<Texture>("ui_etc", "clan_emblems"),
                ["_Code"] = GetEmblemCode(data),
            };
        TargetTexture.Material = material;
        // The map makes its labels' emblems long before most of them show, and the device lets go of the sheet after a
        // while undrawn: decoded by then, it isn't decoded in the frame that shows the first of them.
        material.MainTexture?.DecodeAhead();
    }

    protected override void OnCreated() => TargetTexture ??= Get<Picture>();
}
