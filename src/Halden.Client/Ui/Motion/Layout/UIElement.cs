namespace Halden.Client.Artkit;

/// <summary>Places, sizes and animates the one widget on its object. Elements form a tree that follows the objects'.</summary>
public sealed partial class UIElement : UITween, ILabelTextEvent
{
    public Widget? Widget;
    public Widget? ParentWidget;
    public UIElement? ParentElement;
    public readonly List<UIElement> ChildrenElement = [];

    public UITag StyleTag = UITag.None;
    public UIClass ClassTag = UIClass.None;
    public string StyleClass = "";

    /// <summary>The element gets no entity and never tweens.</summary>
    public bool LightElementMode;

    /// <summary>A text to write into the label again when the element is next enabled.</summary>
    string? _proxyText;

    public Label? LabelWidget => Widget as Label;
    public bool IsLabelElement => LabelWidget != null;

    /// <summary>The label sizes itself to its text.</summary>
    public bool IsFreelyLabel => LabelWidget is { Overflow: TextOverflow.ResizeFreely };

    public float SSFSTexturePhase
    {
        get => 0;
        set => (Widget as Picture)?.Phase = value;
    }

    public static bool IsImportantContainerStyle(UIElement element) => element.StyleTag
        is UITag.DarkBackground or UITag.Root or UITag.PopupContainer or UITag.BlurBackground or UITag.RightCornerContainer
        or UITag.LeftCornerContainer or UITag.BottomCornerContainer or UITag.TopCornerContainer;

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public bool IsRootElement() => ParentElement == null;
    public UIElement GetRoot() => ParentElement.OrNull()?.GetRoot() ?? this;

    public void AddTo(UIElement? target, Widget? targetWidget)
    {
        if (target != ParentElement) RemoveToParentElement();
        (ParentElement, ParentWidget) = (target, targetWidget);
        AddToParentElement();
    }

    public void AddToParentElement()
    {
        if (ParentElement != null && !ParentElement.ChildrenElement.Contains(this)) ParentElement.ChildrenElement.Add(this);
    }

    public void RemoveToParentElement() => ParentElement?.ChildrenElement.Remove(this);

    /// <summary>Takes the nearest element and widget above the object as its parents.</summary>
    public void ResetWidgetStruct() => AddTo(Object.Parent?.GetInParents<UIElement>(), Object.Parent?.GetInParents<Widget>());

    public void ResetWidgetStructAllChilren() =>
        Object.GetAllInChildren<UIElement>().ForEach(element => element.ResetWidgetStruct());

    public bool HasClassTag() => StyleClass != "";

    public StyleClassElementStruct GetStyleClassElement()
    {
        if (HasClassTag()) return new(this, 0);
        if (ParentElement == null) return default;
        var above = ParentElement.GetStyleClassElement();
        return above with { DepthFromRoot = above.DepthFromRoot + 1 };
    }

    public UIElement? GetClassTagInParant() => GetStyleClassElement().StyleClassElement;
    public string GetStyleClassInParant() => GetClassTagInParant()?.StyleClass ?? "";
    public void UpdateClassStyle() => UIStyleFactory.MakeStyle(this);

    /// <summary>Writes the label, if the widget is one. Answers whether the text is also kept for the next enabling.</summary>
    public bool SetValue(string value)
    {
        LabelWidget?.Text = value;
        return false;
    }

    public bool SetValue(int value) => SetValue(value.ToString());

    public bool SetValue(long value)
    {
        if (LabelWidget is not { } label) return false;
        label.Text = _proxyText = value.ToString();
        return true;
    }

    /// <summary>Lets a running text write finish with the new text.</summary>
    public void OnUILabelTextChanged(string text)
    {
        if (StyleTag != UITag.Label || LinkedEntity is not { } entity || !entity.Has<TextwriteComponent>()) return;
        entity.Get<TextwriteComponent>().fullText = _proxyText = text;
    }

    protected override void OnCreated()
    {
        AddToParentElement();
        if (!LightElementMode) Init();
    }

    protected override void OnEnabled()
    {
        if (LabelWidget is { } label)
        {
            label.SizeChanged += OnWidgetChange;
            if (_proxyText != null) label.Text = _proxyText;
            _proxyText = null;
        }
        if (StyleTag == UITag.BlurBackground) UIElementUtil.SetBlurTexture();
        if (HasStarted) ScheduleAutoTween();
    }

    protected override void OnStart()
    {
        if (IsRootElement()) ComputeRect();
        CreateTween();
        ScheduleAutoTween();
        PlayDeferredTween();
    }

    protected override void OnDisabled()
    {
        if (LabelWidget is not { } label) return;
        label.SizeChanged -= OnWidgetChange;
        RestoreNumber(label);
    }

    protected override void OnDestroyed()
    {
        RemoveToParentElement();
        ClearLinkedEntity();
    }

    /// <summary>A child that was destroyed before it was ever active had no chance to leave the list itself.</summary>
    List<UIElement> LivingChildren()
    {
        ChildrenElement.RemoveAll(static child => child == null);
        return ChildrenElement;
    }
}
