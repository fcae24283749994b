using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The clock of a tween. <c>Time</c> starts at minus the delay and runs backwards in reverse.</summary>
public record struct TweenComponent(float From, float To, float Time, float Duration, bool isReverse, Curve TweenCurve);

/// <summary>What the clock last published: the eased value and the linear progress.</summary>
public record struct TweenProcessComponent(float Value, float Percentage);

/// <summary>A factor on the tween's duration, so 2 makes it last twice as long.</summary>
public record struct TweenSpeedComponent(float value);

/// <summary>Completes once <c>progress</c> has reached <c>end</c>, in seconds.</summary>
public record struct TimerComponent(float start, float progress, float end);

// What a tween drives.
public record struct UIWidgetComponent(Widget Target);
public record struct UITextureComponent(Picture Target);

// Shown is the text that the tween last wrote, by which a replay tells its own work from a new value.
public record struct UILabelComponent(Label Target, int Number, string? Shown = null);
public record struct TextwriteComponent(Label targetLabel, string fullText, int currentOffset, string? Shown = null);

// How a tween changes its target.
public record struct AlphaComponent(float alphaStart, float alphaEnd);
public record struct MoveComponent(Vector3 moveStart, Vector3 moveEnd);
public record struct ZoomComponent(float zoomStart, float zoomEnd, bool ingnoreX, bool ingnoreY);
public record struct OriginLocalPositionComponent(Vector3 value);
public struct HighLightComponent;
public struct NumberIncreaseComponent;
public struct TweenVisibleComponent;
public struct ZoomWidgetComponent;

// The stages in the life of a tween or timer.
public struct TweeningComponent;
public struct TweenCompleteComponent;
public struct TweenAutoDestroyComponent;
public struct TweenDestroyComponent;
public struct TimerCompleteComponent;
public struct DestroyUIComponent;

// A layout element's rectangle and its animated resize.
public record struct ElementComponent(UIElement Element);
public record struct ElementPaddingComponent(int paddingLeft, int paddingRight, int paddingTop, int paddingBottom);
public record struct ElementPositionComponent(float x, float y);
public record struct ElementSizeComponent(int width, int height);
public record struct ElementTranslateSizeComponent(
    float speed, int currentWidth, int targetWidth, int currentHeight, int targetHeight);
public struct ElementTranslateComponent;
public struct ElementTranslateCompleteComponent;

// Watching a label's text.
public record struct WatchUILabelComponent(Label Target);
public record struct StringValueComponent(string? Value);
public struct WatchUICompleteComponent;
