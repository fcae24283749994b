/*
 * Builds the founding page: a name row and a tag row, made by one helper, then an emblem card and
 * a footer with cancel and create. The controls land in the fields that the rest of the class
 * reads, so its handlers can use them once the layout is built.
 */
using static Halden.Client.ClanNames;

namespace Halden.Client;

partial class ClanCreat2
{
    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_create_title", onClose: OnClick_Cancel,
        body: Ui.Column(
            Ui.Paragraph("clan_create_desc").Muted(),
            Name("clan_create_name", "clan_create_name_hint", maxClanName, out inputClanName, out labelClanName,
                out lpStateClanName, OnClick_CheckClanName, out btnAskClanName),
            Name("clan_create_tag", "clan_create_tag_hint", maxClanNameSimple, out inputClanNameSimple, out labelClanNameSimple,
                out lpStateClanNameSimple, OnClick_CheckChecknNameSimple, out btnAskClanNameSimple),
            Ui.Card(Ui.Icon("glyph_clan", 28, Theme.Accent), Ui.Paragraph("clan_create_emblem").Muted().Grow())).Gap(16),
        footer:
        [
            Ui.Secondary("cancel", OnClick_Cancel),
            Ui.Primary("clan_create", OnClick_Create).As(out btnCreateClan),
        ]);

    /// <summary>
    /// Each row takes its own length limit and check handler. The cleaned text and the verdict line
    /// start hidden, since there is nothing to report before a first check.
    /// </summary>
    static SceneObject Name(string heading, string hint, int length, out TextInput input, out Label cleaned,
        out LocalizationParamsManager state, Action onAsk, out UIButtonHalden ask)
    {
        return Ui.Column(
            Ui.Heading(heading),
            Ui.Row(Ui.Input(out input, hint, length).Grow(), Ui.Secondary("clan_name_check", onAsk).As(out ask)),
            Ui.Row(Ui.Text().Small().Muted().Plain().As(out cleaned).Hidden(), Ui.Text("", States).Small().As(out state)
                .Hidden())).Gap(6);
    }
}
