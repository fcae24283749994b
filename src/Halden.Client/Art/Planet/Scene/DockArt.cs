namespace Halden.Client.Artkit;

/// <summary>The dock's surroundings: an open berth high above the home planet. The ship on show lies at the origin.</summary>
static class DockArt
{
    const float DeckDepth = 2.6f, FlagshipDrop = 1.5f;

    static readonly Vector3 ShipView = new(13, 5.5f, 15), FlagshipView = new(16, 7, 19);

    /// <summary>
    /// Ships are modelled for battle. Enlarged by this, each type fills the berth and the bigger still look bigger.
    /// </summary>
    public static float ShipScale(long type) => type switch { <= 1 => 19, 2 => 13.5f, 3 => 10.6f, 4 => 8.4f, _ => 4.8f };

    /// <summary>
    /// Lights the deck as <see cref="Shader.Lit"/> would. Its faces are flat and each part glows evenly, so what does not
    /// hang on the eye's direction changes linearly over a face and each vertex works it out; a pixel adds the sun where no
    /// shadow falls, its shine and the rim. The deck fills half the window, and its pixels cost most of a dock frame, so a
    /// device keeps its picture while the view rests (<see cref="Shader.KeptAtRest"/>): it follows no clock.
    /// </summary>
    static readonly Shader Plating = new("Plating", """
        uniform vec4 _Color = vec4(1, 1, 1, 1);
        uniform vec4 _GlowColor = vec4(0.31, 0.82, 1, 1);
        uniform float _GlowStrength = 1.2;
        uniform vec4 _RimColor = vec4(0, 0, 0, 1);
        uniform float _Gloss = 0.25;
        between vec3 vShadow;
        between vec4 vUnlit;
        between vec3 vSunlit;
        between vec3 vShine;
        between vec3 vRim;

        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vNormal = normalize(vNormal);
        #ifdef SHADOWS
            vShadow = shadowAt(vWorld, vNormal);
        #endif
            vec4 albedo = vColor * _Color;
            vec3 sun = uSunColor.rgb * max(dot(vNormal, uToSun.xyz), 0.0);
            float own = saturate(vUv2.y), glow = saturate(vUv2.x), lit = (1.0 - own) * (1.0 - glow);
            vec3 ambient = mix(uAmbientEquator.rgb, vNormal.y > 0.0 ? uAmbientSky.rgb : uAmbientGround.rgb, abs(vNormal.y));
            vUnlit = vec4(lit * albedo.rgb * ambient
                + ((1.0 - glow) * own * albedo.rgb + glow * _GlowColor.rgb) * _GlowStrength, albedo.a);
            vSunlit = lit * albedo.rgb * sun;
            vShine = lit * _Gloss * sun;
            vRim = lit * _RimColor.rgb;
        }
        #else
        vec4 fragment()
        {
            vec3 view = toCamera(vWorld);
            float shine = max(dot(reflect(-view, vNormal), uToSun.xyz), 0.0);
            shine *= shine;
            shine *= shine;
            float edge = 1.0 - saturate(dot(vNormal, view));
            vec3 color = vUnlit.rgb + (vSunlit + vShine * (shine * shine)) * sunlitAt(vShadow) + vRim * (edge * edge * edge);
            return vec4(fogged(color), vUnlit.a);
        }
        #endif
        """, RenderState.Opaque) { KeptAtRest = true };

    /// <summary>
    /// The ship on show stands still, so it is lit as every ship is but kept with the deck while the view rests: its pixels
    /// were a tenth of a dock frame.
    /// </summary>
    static readonly Shader StillLit = new(Shader.Lit.Name, Shader.Lit.Source, Shader.Lit.State) { KeptAtRest = true };

    /// <summary>A copy of a ship's material for the ship on show.</summary>
    public static Material OnShow(Material material)
    {
        var copy = material.Copy();
        copy.Shader = StillLit;
        return copy;
    }

    [SceneLayout("Dock")]
    static IEnumerable<SceneObject> Scene()
    {
        var berth = new SceneObject("Berth");
        var plating = new Material(Plating)
        {
            Color = Color.White.Shade(0.68f), ["_GlowStrength"] = 1.5f, ["_RimColor"] = Color.Hex(0x12283C),
        };
        var deck = PlanetGlobe.Part("dock", plating).At(0, -DeckDepth);
        // After the ship on show, so that the deck's pixels behind the ship are left unshaded.
        deck.Require<MeshRenderer>().SortingOrder = 1;
        var globe = PlanetGlobe.Build(out _).At(new Vector3(-130, -390, -620), new(100, 20, 0), 3.6f);
        var sun = new SceneObject("Sun").At(Vector3.Zero, new(40, 255, 0)).With(new Light { Color = new(1.2f, 1.14f, 1.02f) });
        var cameras = DockCameraRig.Build(berth, deck, ShipView, FlagshipView, FlagshipDrop, out _);
        cameras.GetInChildren<PostEffects>()?.BloomThreshold = 0.85f;
        yield return new SceneObject("DockMaster").With(new DockMaster())
            .With(new SceneLighting { Lighting =
                { Sky = PlanetGlobe.Sky(0x050912, 0x08142C, 0x050912), SkyRotation = PlanetGlobe.SkyRotation } })
            .With(berth, deck, globe, sun, cameras);
    }
}
