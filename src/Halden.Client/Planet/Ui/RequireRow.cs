namespace Halden.Client;

/// <summary>What a job may need.</summary>
public enum REQUIRE_TYPE { resource, building, research }

/// <summary>The value is a resource type, a building's id or a research's id.</summary>
public delegate void RequireCallback(REQUIRE_TYPE type, long value);

/// <summary>One cost or requirement: ticked when it is met, and else red with a button that leads to it.</summary>
public sealed class RequireRow : Behaviour
{
    public Sprite glyph;
    public Picture picture;
    public Label label, caption;
    public Button button;
    public SceneObject check;
    public RequireCallback? move;

    REQUIRE_TYPE type;
    long value;

    public void Show(REQUIRE_TYPE kind, long id, string text, bool unmet)
    {
        // Not an interpolated enum, whose formatting the runtime would compile as the first such row shows.
        (type, value, Object.Name) = (kind, id, kind.ToString() + "_" + id);
        SetActive(true);
        var icon = kind switch
        {
            REQUIRE_TYPE.building => ResourceUtil.GetBuildingIco(id),
            REQUIRE_TYPE.research => GameDataModel.instance.GetResearchInfo(id) is { } topic
                ? ResourceUtil.GetResearchIco(topic.image) : null,
            _ => null,
        };
        picture.SetActive(icon != null);
        glyph.SetActive(icon == null);
        if (icon != null) picture.Texture = icon;
        else glyph.SpriteName = kind == REQUIRE_TYPE.research ? "glyph_research"
            : ResourceUtil.GetResourceSprite((Constant.RESOURCE_TYPE)id);
        (label.Text, label.Color) = (text, unmet ? Theme.Bad : Theme.Text);
        caption.Text = TermModel.instance.getTerm(kind == REQUIRE_TYPE.resource ? "require_get_more" : "require_go");
        button.SetActive(unmet);
        check.SetActive(!unmet);
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Stack(Ui.Icon(size: 26).As(out glyph), Ui.Picture().As(out picture)).Size(36, 36),
        Ui.Text().FontSize(18).Grow().As(out label),
        Ui.Tick().As(out check),
        Ui.Primary("", Move).Compact().As(out button).As(out caption)).Pad(8, 4);

    void Move() => move?.Invoke(type, value);
}
