namespace Halden.Client;

/// <summary>A line of the HUD's task list: what is being worked on, and whether it is idle, running or done.</summary>
public abstract class Planet_Panel_SlotBase : Behaviour
{
    public enum BUILD_SLOT { FREE = 1, PAID }
    public enum BUILD_SLOT_STATE { NOT_AVAILABLE, READY, BUILD, FREE_COMPLETE, COMPLETE }
    public enum TASK_SLOT_STATE { NOT_AVAILABLE, READY, RUNNING, COMPLETE }

    public Sprite sprIco;
    public Label lblName, lblTime, lblComplete, lblReady;
    public SceneObject objComplte, objReady, objSpeed;

    protected static UserDataModel User => UserDataModel.instance;

    /// <summary>Reads the player's state again.</summary>
    public abstract void Refresh();

    public abstract void OnClick();

    protected static string Term(string key) => TermModel.instance.getTerm(key);

    protected static void SpeedUp(SPEED_UP_TYPE type, long target = 0, long level = 0) =>
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(type, target, level);

    protected override SceneObject Layout() => Ui.Row(
        Ui.Icon("glyph_build", 26, Theme.Accent).As(out sprIco),
        // What the line says of its work stands under the name, which keeps the line's width for itself.
        Ui.Column(
            Ui.Text().FontSize(15).As(out lblName).Set<Label>(label => label.Overflow = TextOverflow.Ellipsis),
            Ui.Text().Small().Tint(Theme.Accent).As(out lblTime).Hidden(),
            objReady = Ui.Text().Small().Muted().As(out lblReady),
            objComplte = Ui.Stack(Ui.Text().Capitals(12).Tint(Theme.Space).As(out lblComplete))
                .Back("pill", Theme.Good).Pad(8, 0).Height(18).Align(Pivot.Left).Hidden()).Gap(0).Middle().Grow(),
        objSpeed = Ui.Icon("glyph_fast", 22, Theme.Accent).Hidden()).Gap(10).Pad(10, 0).Height(46).Glass().OnTap(OnClick);

    protected void OnRunning(long remain)
    {
        lblTime.Text = Common.GetTimerFormat(Math.Max(0, remain));
        Mark(objSpeed);
    }

    /// <summary>A line with nothing to do is greyed.</summary>
    protected void OnReady(string note, bool disabled = false)
    {
        lblReady.Text = note;
        Mark(note == "" ? null : objReady, disabled);
    }

    protected void OnComplte(string term = "complete")
    {
        lblComplete.Text = Term(term);
        Mark(objComplte);
    }

    void Mark(SceneObject? marker, bool disabled = false)
    {
        lblTime.SetActive(marker == objSpeed);
        objSpeed.SetActive(marker == objSpeed);
        objReady.SetActive(marker == objReady);
        objComplte.SetActive(marker == objComplte);
        (lblName.Color, sprIco.Color) = disabled ? (Theme.Muted, Theme.Disabled) : (Theme.Text, Theme.Accent);
    }
}
