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

    [SceneLayout("Dock")]
    static IEnumerable<SceneObject> Scene()
    {
        var berth = new SceneObject("Berth");
        var plating = new Material(Shader.Lit)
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
