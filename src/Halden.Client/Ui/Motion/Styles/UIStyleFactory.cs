/*
 * Styles the elements of a title bar and leaves elements of other style classes as they are.
 * MakeStyle looks up the class and passes a match to SubTopNavi, which sorts the element by its
 * widget: a sprite with a button becomes the help or back button, a label becomes the title, and a
 * sprite without a button is hidden.
 */
namespace Halden.Client.Artkit;

/// <summary>Gives elements the look of the style class that they inherit.</summary>
public static class UIStyleFactory
{
    const int BarHeight = 60;
    const ResizePinFlag TopLeft = ResizePinFlag.Top | ResizePinFlag.Left;

    public static void MakeStyle(UIElement element)
    {
        if (element.GetStyleClassInParant() == "e_title_top") SubTopNavi(element);
    }

    /// <summary>Styles one element of the bar that holds a help button, a back button and a title.</summary>
    public static void SubTopNavi(UIElement element)
    {
        // This does not end the method: a root goes through the cases below as well.
        if (element.IsRootElement()) (element.DisplayChildren, element.Height) = (DisplayChildrenFlag.Stack, BarHeight);
        if (GetButton(element) is { } button)
        {
            if (element.Object.Name == "HelpButton" || element.StyleTag == UITag.Help) StyleHelpButton(element, button);
            else StyleBackButton(element, button);
        }
        else if (element.LabelWidget is { } label)
        {
            SetupTitleLabel(label, 24);
            element.SetupDimension(TopLeft, FixFlag.Width, 700, BarHeight, paddingTop: 19, paddingLeft: 10,
                notUpdateChildren: true);
        }
        else if (element.Widget is Sprite) element.Hide();
    }

    /// <summary>
    /// Gives null for a button on a label or picture, since SetButton can dress only a sprite.
    /// </summary>
    public static Button? GetButton(UIElement element) => element.Widget is Sprite ? element.Get<Button>() : null;

    /// <summary>
    /// Returns the button only if it was dressed. A sprite without a button still takes the new
    /// mode, but keeps its sprite name.
    /// </summary>
    public static Button? SetButton(UIElement element, Button? button, string mainSprite, Color mainColor, SpriteMode spriteType)
    {
        if (element.Widget is not Sprite sprite) return null;
        sprite.Mode = spriteType;
        if (button == null) return null;
        sprite.SpriteName = mainSprite;
        // State sprites are found by suffix: com_btn_back gives com_btn_back_p for hover and
        // press, and com_btn_back_d for disabled. A new main sprite has to follow the same naming.
        button.HoverSprite = button.PressedSprite = mainSprite + "_p";
        button.DisabledSprite = mainSprite + "_d";
        button.NormalColor = button.HoverColor = button.PressedColor = button.DisabledColor = mainColor;
        return button;
    }

    public static Label SetupTitleLabel(Label label, int size)
    {
        (label.FontSize, label.UpperCase) = (size, true);
        return label;
    }

    static void StyleHelpButton(UIElement element, Button button)
    {
        SetButton(element, button, "com_btn_help", Color.White, SpriteMode.Simple);
        element.SetupDimension(TopLeft, FixFlag.Width | FixFlag.Height, BarHeight, BarHeight, notUpdateChildren: true);
    }

    /// <summary>
    /// The touch area is 260 wide around x = 80, so it runs from -50 to 210, while the button
    /// itself is 60 wide.
    /// </summary>
    static void StyleBackButton(UIElement element, Button button)
    {
        SetButton(element, button, "com_btn_back", Color.White, SpriteMode.Sliced);
        // The touch area reaches on over the title.
        if (element.Get<BoxCollider>() is { } area) (area.Centre, area.Size) = (new(80, 0, 0), new(260, BarHeight, 0));
        element.SetupDimension(TopLeft | ResizePinFlag.Bottom, FixFlag.Width, BarHeight, BarHeight, paddingLeft: 15,
            notUpdateChildren: true);
    }
}
