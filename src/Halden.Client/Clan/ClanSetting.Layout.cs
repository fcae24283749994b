/*
 * Lays out the clan settings page: four tabs over a stack of four panels for the name,
 * description, join rule and language. The panel methods bind the buttons to handlers in the
 * class's other parts, and put each control through an out argument into a field that those
 * handlers use. The layout must therefore be built before Init_ClanName, InitLanguageFlag or a
 * handler runs. The name and language panels each stack several views, and the code behind them
 * chooses which one is seen.
 */
using static Halden.Client.ClanNames;

namespace Halden.Client;

partial class ClanSetting
{
    /// <summary>
    /// The panels go into rightRoot in the order of the tabs: name, description, join rule,
    /// language. Of the tabs, only the description's is kept in a field.
    /// </summary>
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_settings_title", onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Tabs(Ui.Tab("clan_settings_name", OnClickTab_ClanName), Ui.Tab("clan_settings_info", OnClickTab_ClanInfo).As(out tabInfo),
                Ui.Tab("clan_settings_join", OnClickTab_JoinCondition), Ui.Tab("clan_settings_language", OnClickTab_ClanLanguage)),
            Ui.Stack(NamePanel().Into(rightRoot), InfoPanel().Into(rightRoot), JoinPanel().Into(rightRoot),
                LanguagePanel().Into(rightRoot)).Grow()).Gap(16));

    /// <summary>The leader edits the name and the tag; the other members only read them.</summary>
    SceneObject NamePanel() => Ui.Stack(
        Ui.Column(
            NameRow("clan_create_name", maxClanName, out cn_input, out cn_inputLabel, out cn_lpState, OnClick_CheckClanName,
                out cn_btnCheck),
            NameRow("clan_create_tag", maxClanNameSimple, out cn_inputSimple, out cn_inputLabelSimple, out cn_lpStateSimple,
                OnClick_CheckClanSimpleName, out cn_btnCheckSimple),
            Ui.Spacer(),
            Ui.Row(Ui.Paragraph("clan_settings_name_desc").Muted().Grow(), Ui.Secondary("cancel", OnClick_CancelClanName),
                Ui.Premium("clan_settings_save", OnClick_SaveClanName, Ui.Price(out cn_lpCost)).As(out cn_btnSave))).Gap(14)
            .As(out cn_Edit),
        Ui.Column(
            Ui.Heading("clan_create_name"), Ui.Text().FontSize(20).Plain().As(out cn_viewName),
            Ui.Heading("clan_create_tag"), Ui.Text().FontSize(20).Plain().As(out cn_viewTag),
            Ui.Spacer(),
            Ui.Paragraph("msg_fed_common_grade_limit").Muted()).Gap(10).As(out cn_View).Hidden());

    /// <summary>
    /// Serves both the name and the tag. The length given to the input is the same maximum that
    /// Submitted checks against. The cleaned label holds the text that is compared and sent, and
    /// state shows the verdict on it; both start hidden.
    /// </summary>
    static SceneObject NameRow(string heading, int length, out TextInput input, out Label cleaned,
        out LocalizationParamsManager state, Action onCheck, out UIButtonHalden check) => Ui.Column(
        Ui.Heading(heading),
        Ui.Row(Ui.Input(out input, null, length).Grow(), Ui.Secondary("clan_name_check", onCheck).As(out check)),
        Ui.Row(Ui.Text().Small().Plain().As(out cleaned).Hidden(), Ui.Text("", States).Small().As(out state).Hidden())).Gap(6);

    /// <summary>
    /// The save depends on the hidden ci_inputLabel: OnChatSubmit_ClanInfo puts the stripped,
    /// trimmed and filtered text there, and OnClick_SaveClanInfo compares and sends that text, not
    /// the raw input.
    /// </summary>
    SceneObject InfoPanel() => Ui.Column(
        Ui.Heading("clan_description"),
        Ui.TextArea(out ci_input, "clan_settings_info_hint", 200, 200),
        Ui.Text().Hidden().As(out ci_inputLabel),
        Ui.Spacer(),
        Ui.Row(Ui.Spacer(), Ui.Primary("clan_settings_save", OnClick_SaveClanInfo))).Gap(12);

    /// <summary>
    /// The level takes 2 digits and the power 11, so a typed power is at most 99,999,999,999 and
    /// fits a long. The ranges are applied later by the OnChatSubmit methods: a typed level of 0
    /// becomes 1, and an empty field returns to the clan's present value.
    /// </summary>
    SceneObject JoinPanel() => Ui.Column(
        Choice("clan_join_rule_free", "clan_join_rule_free_desc", OnClick_JoinAcceptFree, out cj_RadioFree),
        Choice("clan_join_rule_check", "clan_join_rule_check_desc", OnClick_JoinAcceptCheck, out cj_RadioCheck),
        Ui.Column(
            Ui.Row(Ui.Text("clan_join_need_hq").Grow(), Ui.Input(out cj_inputHqLevel, null, 2).Width(160)
                .Set<TextInput>(input => input.DigitsOnly = true)),
            Ui.Row(Ui.Text("clan_join_need_power").Grow(), Ui.Input(out cj_inputPower, null, 11).Width(160)
                .Set<TextInput>(input => input.DigitsOnly = true))).Gap(8).Pad(40, 0).As(out cj_Conditions),
        Ui.Spacer(),
        Ui.Row(Ui.Spacer(), Ui.Primary("clan_settings_save", OnClick_SaveJoinCondition))).Gap(12);

    /// <summary>
    /// The mark is itself the stored choice, as OnClick_SaveJoinCondition reads whether
    /// cj_RadioCheck is active. A card does not clear the other card's mark; the two click handlers
    /// set both marks. A hidden mark keeps its space, so the text beside it does not shift.
    /// </summary>
    static SceneObject Choice(string term, string description, Action onClick, out SceneObject mark) =>
        Ui.Card(Ui.Icon("glyph_check", 26, Theme.Accent).As(out mark).Hidden().KeepsSpace(),
            Ui.Column(Ui.Text(term).Bold(), Ui.Paragraph(description).Small().Muted()).Gap(2).Grow()).Gap(14).OnTap(onClick);

    /// <summary>
    /// Only the current values start visible, and View switches between the three columns. Each
    /// sample slot sits hidden inside the grid that receives its clones, so emptying a grid would
    /// destroy the sample too.
    /// </summary>
    SceneObject LanguagePanel() => Ui.Stack(
        Ui.Column(
            Ui.Card(Ui.Icon("glyph_language", 26, Theme.Accent), Ui.Text("clan_language").Muted().Grow(),
                Ui.Text().FontSize(18).As(out cl_btnLabelCurrentLanguage), Ui.Secondary("clan_settings_change", OnClick_ChangeLanguage)
                    .Compact()),
            Ui.Card(Ui.Icon("glyph_flag", 26, Theme.Accent), Ui.Text("clan_flag").Muted().Grow(),
                Ui.Icon("FLAG_NOVA", 48).As(out cl_spriteFlag), Ui.Secondary("clan_settings_change", OnClick_ChangeFlag).Compact()))
            .Gap(10).As(out cl_Current),
        Ui.Column(
            Ui.Heading("clan_settings_pick_language"),
            Ui.Column(SceneObject.Build(out cl_LanguageSlot).Hidden()).Gap(8).As(out cl_gridLanguage),
            Ui.Spacer(),
            Ui.Row(Ui.Spacer(), Ui.Secondary("cancel", InitLanguageFlag), Ui.Primary("clan_settings_save", OnClick_SelectLanguage)))
            .Gap(10).As(out cl_Language).Hidden(),
        Ui.Column(
            Ui.Heading("clan_settings_pick_flag"),
            Ui.Row(SceneObject.Build(out cl_FlagSlot).Hidden()).Gap(8).As(out cl_gridFlag),
            Ui.Spacer(),
            Ui.Row(Ui.Spacer(), Ui.Secondary("cancel", InitLanguageFlag), Ui.Primary("clan_settings_save", OnClick_SelectFlag)))
            .Gap(10).As(out cl_Flag).Hidden());
}
