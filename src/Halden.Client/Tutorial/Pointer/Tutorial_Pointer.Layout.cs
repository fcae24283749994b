namespace Halden.Client;

partial class Tutorial_Pointer
{
    const int RingSize = 84, GlowSize = 150, FingerSize = 60, HitSize = 120, FrameMargin = 5, FrameGlowReach = 16;

    /// <summary>How far the frame's ripple runs out beyond the frame, and how long one takes.</summary>
    const float RippleReach = 18, RippleSeconds = 1.1f;

    /// <summary>
    /// Where the hand bobs, below the ring and pointing up at it, before the arm turns it to another side. The glyph's
    /// finger stands left of its middle, which the offset makes up for.
    /// </summary>
    static readonly Vector3 HandFrom = new(8, -RingSize / 2 - 22, 0), HandTo = new(8, -RingSize / 2 - 8, 0);

    /// <summary>How far out from the ring the hand may stand, the nearest first, where every side next to it has words on show.</summary>
    static readonly float[] Reaches = [0, 30, 60];

    /// <summary>All that the bobbing hand covers, in the arm's space.</summary>
    static readonly Rect HandReach = Rect.Between(new Vector2(HandFrom.X - FingerSize / 2f, HandFrom.Y - FingerSize / 2f),
        new Vector2(HandTo.X + FingerSize / 2f, HandTo.Y + FingerSize / 2f));

    /// <summary>Above every popup, and so above the touch blocker and the aide's box.</summary>
    protected override SceneObject Layout()
    {
        openSound = closeSound = Constant.Sound_Popup.None;
        pointerTween = Ui.Stack(Ui.Icon("ring", RingSize, Theme.Accent).As(out pointerRing))
            .With(new ScaleTween { From = Vector3.One, To = new(1.2f), Duration = 1, Repeat = TweenRepeat.PingPong });
        // Clear in the middle, so that the words of a bright button under the ring stay readable.
        pointerBg = Ui.Icon("halo_ring", GlowSize, Theme.Accent.WithAlpha(0.5f))
            .With(new AlphaTween { From = 1, To = 0.4f, Duration = 1, Repeat = TweenRepeat.PingPong });
        // A wide control, such as the mission in the corner, is framed: a ring at its middle would run across its words.
        // The frame glows as the ring does and sends ripples outwards, so that it reads as a call to tap rather than as a
        // control's own outline.
        pointerFrame = new SceneObject("Frame") { Layer = Layers.Ui }
            .With(new Sprite { SpriteName = "outline", Mode = SpriteMode.Sliced, Color = Theme.Accent }, out frame)
            .With(new AlphaTween { From = 1, To = 0.4f, Duration = 1, Repeat = TweenRepeat.PingPong }).Hidden();
        frameGlow = new SceneObject("FrameGlow") { Layer = Layers.Ui }
            .With(new Sprite { SpriteName = "halo_frame", Mode = SpriteMode.Sliced, Color = Theme.Accent.WithAlpha(0.5f) },
                out frameGlowSprite)
            .With(new AlphaTween { From = 1, To = 0.4f, Duration = 1, Repeat = TweenRepeat.PingPong }).Hidden();
        frameRipple = new SceneObject("FrameRipple") { Layer = Layers.Ui }
            .With(new Sprite { SpriteName = "outline", Mode = SpriteMode.Sliced, Color = Theme.Accent }, out ripple).Hidden();
        var finger = Ui.Icon("glyph_finger", FingerSize, Theme.Text).As(out pointerHand)
            .With(new PositionTween { From = HandFrom, To = HandTo, Duration = 0.5f, Repeat = TweenRepeat.PingPong });
        pointerReach = new SceneObject("Reach") { Layer = Layers.Ui }.With(finger);
        pointerArm = new SceneObject("Arm") { Layer = Layers.Ui }.With(pointerReach);
        pointerRoot = new SceneObject("Finger") { Layer = Layers.Ui }.With(pointerBg, pointerTween, frameGlow, frameRipple, pointerFrame,
            pointerArm,
            Ui.Stack().Named("Tap").Size(HitSize, HitSize).OnTap(OnClick).Sound(Constant.Sound_Button.None)
                .Set<Button>(button => button.ShowsState = false).As(out btnPointer));
        return Ui.Overlay(pointerRoot);
    }
}
