/*
 * Fills the panel for a half-destroyed clan base from the post's VorholdDestroyedDTO, with
 * fallbacks for each part that is missing. PostReportPopup calls SetData and then Show, and hides
 * the panel before another body is chosen. A click on the coordinates or on either button sends a
 * PostReportPopupLocationClick, which that popup answers by moving the map and giving way.
 */
using static Halden.Shared.PostDTO;

namespace Halden.Client;

/// <summary>The clan's base was half destroyed: where it stands, who attacked it and what its storage lost.</summary>
public sealed class ClanVorholdDestroyedInfo : Behaviour
{
    public Label lblText, lblAttacker, lblGold, lblMetal, lblCosment, lblDark, lblLossRate;
    public SceneObject btnRepair, btnStorage;

    [Transient] long planetNo;

    static TermModel Terms => TermModel.instance;

    /// <summary>A post without the base's record shows the bare news, nothing lost and no way to the base.</summary>
    public void SetData(PostSlot post)
    {
        // Content of another type becomes null here, and the fallbacks below rest on that:
        // planetNo 0, a dash for the attacker and a loss rate of 0%.
        var destroyed = PostModel.GetContentDTOByCategoryType(post) as VorholdDestroyedDTO;
        planetNo = destroyed?.planet_no ?? 0;
        // The coordinates get a line of their own above the news, and OnLblTextClick later reads
        // the tile back from this label.
        string location = planetNo > 0 ? CoordinatesInLabelUtil.GetCoordinatedText(PostModel.GetLocation(planetNo)) + "\n" : "";
        lblText.Text = location + (destroyed == null ? Terms.getTerm("msg_vel_half_destroyed")
            : Terms.GetTermTerm("msg_vel_need_repair_lose", destroyed.loss_rate));
        lblAttacker.SetPlain(destroyed?.nation is { } attacker ? PostModel.GetTaggedName(attacker.clan_name, attacker.name) : "-");
        // A record without storage is shown through a new, unfilled one, so the four amounts need
        // no null checks.
        var lost = destroyed?.storage ?? new();
        (lblGold.Text, lblMetal.Text) = (Common.GetCommaFormat(lost.gold), Common.GetCommaFormat(lost.metal));
        (lblCosment.Text, lblDark.Text) = (Common.GetCommaFormat(lost.cosment), Common.GetCommaFormat(lost.dark));
        lblLossRate.Text = $"{destroyed?.loss_rate ?? 0}%";
        // Both buttons depend on the same tile, since they share OnBtnLocationClick and differ
        // only in label and icon.
        foreach (var button in (SceneObject[])[btnRepair, btnStorage]) button.SetActive(planetNo > 0);
    }

    public void OnLblTextClick()
    {
        long tile = CoordinatesInLabelUtil.GetPlanetNoInClickedLabel(lblText);
        // A tile of 0 means the click hit no coordinates, so nothing is sent.
        if (tile != 0) EventManager.Notify(new PostReportPopupLocationClick(tile));
    }

    /// <summary>The repair and the storage are reached through the base's own popup on the map.</summary>
    public void OnBtnLocationClick()
    {
        if (planetNo > 0) EventManager.Notify(new PostReportPopupLocationClick(planetNo));
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    protected override SceneObject Layout() => Ui.Column(
        Ui.Heading("vorhold"),
        Ui.Paragraph().FontSize(18).OnTap(OnLblTextClick).As(out lblText),
        Ui.Fact("attacker", out lblAttacker, "glyph_battle"),
        Ui.Heading("fed_vel_lost_resource"),
        Ui.Cells(2,
            Ui.Fact("gold", out lblGold, "gold"), Ui.Fact("metal", out lblMetal, "metal"),
            Ui.Fact("cosment", out lblCosment, "cosment"), Ui.Fact("dark", out lblDark, "darkmatter")),
        Ui.Fact("post_vel_loss_rate", out lblLossRate),
        Ui.Row(Ui.Secondary("post_vel_repair", OnBtnLocationClick, Ui.Icon("glyph_repair", 22)).As(out btnRepair),
            Ui.Secondary("post_vel_storage", OnBtnLocationClick, Ui.Icon("glyph_cargo", 22)).As(out btnStorage)).Gap(16)
            .Align(Pivot.Left)).Gap(12).Pad(8);
}
