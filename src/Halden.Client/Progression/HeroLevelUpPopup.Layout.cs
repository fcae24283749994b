namespace Halden.Client;

partial class HeroLevelUpPopup
{
    static SceneObject Gain(string stat, out LocalizationParamsManager gain) =>
        Ui.Card(Ui.Text(stat).Muted().Grow(),
            Ui.Text("hero_stat_gain", "0_value").FontSize(22).Bold().Tint(Theme.Good).As(out gain));

    protected override SceneObject Layout()
    {
        var gains = Ui.Cells(2, Gain("stat_battle", out lbl_battleUp), Gain("stat_intelligence", out lbl_intellup));
        var card = SceneObject.Build(out heroInfo);
        foreach (var skill in heroInfo.skills) skill.Object.With(Ui.Plate("outline", Theme.Gold).Cover().Into(objNewSkillFrame));
        // The gains stand above the card, which leaves a skill's tooltip room below the skills, clear of the stats, and
        // within the window where the skill takes three lines to tell.
        var window = Ui.Window(this, Ui.Title("hero_level_up").Tint(Theme.Gold), width: 700, onClose: OnClose,
            body: Ui.Column(gains, card).Gap(24).Pad(0, 6), footer: [Ui.Primary("ok", OnClose)]);
        UiMotionDirector = window.Add<Timeline>()
            .Add(0, 0.3f, new ScaleClip(card, new(0.8f), Vector3.One), Ease.OutQuad)
            .Add(0.2f, 0.3f, new ScaleClip(gains, new(1, 0, 1), Vector3.One), Ease.OutQuad)
            .Add(0.5f, 0.05f, new UIMotionMessageSpeakerClip(window, IntroEnd))
            .Add(0.6f, 0.15f, new ScaleClip(card, Vector3.One, new(0.9f)))
            .Add(0.75f, 0.05f, new UIMotionMessageSpeakerClip(window, OutroEnd));
        return window;
    }
}
