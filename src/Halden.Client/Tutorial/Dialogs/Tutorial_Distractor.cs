/*
 * Offers one or two answers and reports the chosen index to the tutorial. A tap runs through
 * Select, which marks the answer and starts the fade after a delay; the end of the fade calls
 * Hide, and Hide completes the distracter step. selectIndex carries the choice along that path and
 * also locks out further taps, so Show has to reset it.
 */
namespace Halden.Client;

/// <summary>One or two answers for the player to give; the one chosen decides the tutorial's next step.</summary>
[Template(UIManager.Bundle)]
public sealed class Tutorial_Distractor : UIBase
{
    const int Undecided = -1;
    const float FadeDelay = 0.5f;

    public SceneObject objSingle, objDouble;

    /// <summary>The single answer, and the first of two.</summary>
    public readonly List<Label> lblSelectAText = [];

    public Label lblSelectBText;
    public AlphaTween twHide;

    readonly List<Typewriter> typewriters = [];
    int selectIndex = Undecided;

    public void setSingle() => SetAnswers(two: false);
    public void setDouble() => SetAnswers(two: true);
    public void onSelectAClick() => Select(0);
    public void onSelectBClick() => Select(1);

    public override void Show()
    {
        // A fade still pending from an earlier choice would otherwise run on the answers just
        // opened.
        CancelTimer(twHide.PlayForward);
        twHide.ResetToBeginning();
        twHide.Enabled = false;
        Mark(Undecided);
        Audio.Play(Constant.Sound_UI.distracterOpen);
        base.Show();
        typewriters.FindAll(typewriter => typewriter.IsRunning).ForEach(typewriter => typewriter.Restart());
    }

    public override void Hide()
    {
        base.Hide();
        // Hiding the popup before an answer is chosen leaves the tutorial's step uncompleted.
        if (selectIndex != Undecided) TutorialManager.TutorialComplete(TutorialManager.ACTION_TYPE.distracter, selectIndex);
    }

    protected override SceneObject Layout()
    {
        // The first answer exists in both variants, so lblSelectAText ends up with two labels,
        // while all three texts share typewriters.
        var answers = Ui.Stack(
            objSingle = Answer(Ui.Paragraph().Into(lblSelectAText), onSelectAClick),
            objDouble = Ui.Column(
                Answer(Ui.Paragraph().Into(lblSelectAText), onSelectAClick),
                Answer(Ui.Paragraph().As(out lblSelectBText), onSelectBClick)).Gap(16).Hidden());
        answers.As(out Widget _).With(twHide = new AlphaTween { From = 1, To = 0, Duration = 0.3f, Enabled = false });
        twHide.Finished.Add(Hide);
        return Ui.Popup(Ui.Stack(answers).Width(680).As(out Widget _), dim: 0.5f);
    }

    SceneObject Answer(SceneObject text, Action onTap) => Ui.Stack(text.FontSize(21).Centred().Into(typewriters))
        .Pad(24, 20).Back("window", Color.White).OnTap(onTap).Sound(Constant.Sound_Button.None);

    void SetAnswers(bool two)
    {
        objSingle.SetActive(!two);
        objDouble.SetActive(two);
    }

    void Select(int index)
    {
        // The first choice stands: a tap during the delay or the fade can't change it.
        if (selectIndex != Undecided) return;
        // A tap while text is still being typed only completes the text; choosing takes another
        // tap.
        if (typewriters.Exists(typewriter => typewriter.IsTyping))
        {
            typewriters.ForEach(typewriter => typewriter.Finish());
            return;
        }
        Audio.Play(Constant.Sound_Button.DistracterSelect);
        Mark(index);
        // Hide follows about 0.8 seconds after the choice: 0.5 of delay and 0.3 of fade.
        After(FadeDelay, twHide.PlayForward);
    }

    void Mark(int index)
    {
        selectIndex = index;
        // Undecided matches neither 0 nor 1, so marking it returns every label to the plain
        // colour.
        lblSelectAText.ForEach(label => label.Color = index == 0 ? Theme.Gold : Theme.Text);
        lblSelectBText.Color = index == 1 ? Theme.Gold : Theme.Text;
    }
}
