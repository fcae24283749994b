/*
 * Lists the offered languages as buttons and keeps the player's pick in a field until it is
 * applied. Show marks the language in use, a tap moves the mark and enables the apply button, and
 * applying saves the choice and returns to the title. Hiding the window leads back to the settings
 * menu.
 */
namespace Halden.Client;

/// <summary>Chooses the game's language. Applying it starts again from the title, in the new language.</summary>
[Template(UIManager.Bundle)]
public sealed class LangOptionPopup : UIBase
{
    /// <summary>Each language is named in its own words, whatever the game's language is.</summary>
    static readonly (SystemLanguage Language, string Name)[] Offered =
        [(SystemLanguage.English, "English"), (SystemLanguage.Korean, "한국어")];

    /// <summary>
    /// Filled by Layout in the order of Offered, which OnSlotTap relies on to turn a button's index
    /// into its slot.
    /// </summary>
    public readonly List<LangOptionSlot> langSlot = [];
    /// <summary>
    /// The pick so far; the game's own language changes only in OnBtnApplyClick.
    /// </summary>
    public SystemLanguage current;
    public UIButtonHalden btnApply;
    public Label lblTitle;

    public override void Show()
    {
        base.Show();
        lblTitle.Text = TermModel.instance.getTerm("language_list");
        current = App.instance.GetLanguage();
        // The disabled button is the chosen one. If the language in use isn't offered, every
        // button stays enabled.
        foreach (var slot in langSlot) slot.btn.IsEnabled = slot.langType != current;
        btnApply.IsEnabled = false;
    }

    public void OnBtnSlotClick(LangOptionSlot target)
    {
        current = target.langType;
        foreach (var slot in langSlot) slot.btn.IsEnabled = slot != target;
        btnApply.IsEnabled = true;
    }

    public void OnBtnApplyClick()
    {
        // The language is set before the save so that the configuration is written with the new
        // choice, and the return to the title comes last.
        App.instance.SetLanguage(current);
        App.instance.SaveConfig();
        PushManager.instance?.SetPushEvent(true);
        btnApply.IsEnabled = false;
        App.instance.GoTitle();
    }

    public void OnBackClick() => Hide();

    public override void Hide()
    {
        base.Hide();
        UIManager.Instance.ShowUI(UI_NAME.OptionsPopup);
    }

    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("language_list").As(out lblTitle), width: 560,
        body: Ui.Column([
            Ui.Paragraph("language_note").Muted(),
            .. Offered.Select((entry, index) => Slot(entry.Language, entry.Name, index)),
        ]).Gap(12),
        footer: [Ui.Primary("option_apply", OnBtnApplyClick).As(out btnApply)]);

    SceneObject Slot(SystemLanguage language, string name, int index)
    {
        var slot = new LangOptionSlot { langType = language };
        // Being disabled means being chosen here, so the disabled look is an accent colour instead
        // of a faded one. The label is looked up first, then given the language's name.
        return Ui.Secondary("").Named(name).MinWidth(0).OnTap(OnSlotTap, (long)index)
            .Set<ThemedButton>(button =>
                (button.DisabledColor, button.DisabledSprite, button.DisabledInk) = (Theme.Accent, "button", Theme.Space))
            .As(out slot.btn).With(slot).Set<LangOptionSlot>(own => own.lblText = own.Object.GetInChildren<Label>()!)
            .Set<LangOptionSlot>(own => own.lblText.Text = name).Into(langSlot);
    }

    void OnSlotTap(long index) => OnBtnSlotClick(langSlot[(int)index]);
}
