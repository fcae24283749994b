namespace Halden.Client.Battle;

/// <summary>The pieces of the markers that lie on the battlefield.</summary>
static class MarkerArt
{
    /// <summary>Scene units for one design unit of a marker's text.</summary>
    public const float TextScale = 0.022f;

    static readonly Mesh Square = Mesh.Quad();

    public static Texture? Picture(string name) => AssetBundleUtil.Load<Texture>(ResourceUtil.PATH_VFX_EFFECT, name);

    /// <summary>A glowing picture that lies flat, with its right edge towards +Z, and shows through the ships.</summary>
    public static SceneObject Flat(string picture, float size, out MeshRenderer renderer)
    {
        var material = new Material(Shader.Additive) { DepthTest = false };
        material.SetTexture("_AlphaTex", Picture(picture));
        return new SceneObject(picture).At(Vector3.Zero, new(90, -90, 0), size)
            .With(renderer = new() { Mesh = Square, SharedMaterial = material, CastsShadow = false });
    }

    /// <summary>
    /// Widgets that face the camera, are seen whole or not at all, hide under the HUD's panes, and pop up when their tweens
    /// are played.
    /// </summary>
    public static SceneObject Sign(params IEnumerable<Widget> widgets) =>
        new SceneObject("Sign").At(new Vector3(0, 1.5f, 0), scale: TextScale).With(new Panel { KeptWhole = true })
            .With(new BillboardCanvas()).With(new HiddenUnderHud()).With(
            new SceneObject("Face").With(new ScaleTween { From = new(0.3f), Duration = 0.18f, Curve = Curve.EaseOut })
                .With(widgets.Select(widget => new SceneObject(widget.GetType().Name).With(widget))));

    /// <summary>The widest that a caption's words may be.</summary>
    public const int CaptionWidth = 320;

    public static Label Caption(Color color) =>
        new() { Font = Font.CondensedBold, FontSize = 22, Color = color, Width = CaptionWidth, Height = 32, Depth = 1 };
}

/// <summary>Hides a sign while any of it lies under a pane of the HUD, whose glass a bright plate would show through.</summary>
sealed class HiddenUnderHud : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Object.Get<Panel>() is { } panel && Camera.Main is { } camera)
            UnderHud.Shade(panel, UnderHud.Measure() && UnderHud.Covers(Object, camera));
    }
}

partial class BattleHUDArrow
{
    const float StemWidth = 0.3f;

    protected override SceneObject Layout()
    {
        (arrowStemTexturesNormal, arrowStemTexturesSkill) =
            (MarkerArt.Picture("battle_stem"), MarkerArt.Picture("battle_stem_skill"));
        foreach (var picture in (Texture?[])[arrowStemTexturesNormal, arrowStemTexturesSkill]) picture?.RepeatU = true;
        repeats = 1 / (2 * StemWidth);
        arrowStemPivot = new SceneObject("StemPivot").With(MarkerArt.Flat("battle_stem", 1, out arrowStem).At(0, 0, 0.5f));
        arrowStemPivot.LocalScale = new(StemWidth, 1, 1);
        return new SceneObject().With(arrowStemPivot, MarkerArt.Flat("battle_arrow", 0.8f, out arrowHead));
    }
}

partial class BattleHUDSkillName
{
    protected override SceneObject Layout()
    {
        skillName = MarkerArt.Caption(Theme.Text);
        skillName.Effect = TextEffect.Outline;
        return new SceneObject().With(skillNamePivot = new SceneObject("Pivot").With(MarkerArt.Sign(skillName)));
    }
}

partial class BattleHUDTag
{
    protected override SceneObject Layout()
    {
        tagBg = new Sprite { SpriteName = Sprites.White, Width = 80, Height = 30 };
        var sign = MarkerArt.Sign(tagBg);
        tagBg.Object.With(new SceneObject("Amount").With(textMesh = MarkerArt.Caption(Theme.Space)));
        return new SceneObject().With(sign);
    }
}

partial class BattleHUDTarget
{
    protected override SceneObject Layout() => new SceneObject()
        .With(new ScaleTween { From = new(1.8f), Duration = 0.25f, Curve = Curve.EaseOut })
        .With(new SceneObject("Spin").With(new RotationTween { To = new(0, 360, 0), Duration = 9, Repeat = TweenRepeat.Loop })
            .With(MarkerArt.Flat("battle_target", 3.6f, out targetMark)));
}
