/*
 * Draws one row of the clan research list and passes its taps to the page. SetView chooses between
 * three looks: closed when the clan has no slot for the research, in progress with a gauge towards
 * the next level, or finished. Only a finished base research goes on to show the button for the
 * clan base. The row keeps the data it was given, so that OnClick can tell ClickResearchSlot which
 * research was tapped.
 */
using ResearchRow = Halden.Shared.GameData.ClanResearchDTO.ClanResearchListDTO;

namespace Halden.Client;

/// <summary>One research of a tier: its level, name and progress, marked when recommended; the finished base research offers to place the base, or to go to it.</summary>
public sealed partial class ClanResearchSlot : Behaviour
{
    public Picture textureIcon;
    public LocalizationParamsManager lpLevel, lpTitle, lpMaster, lpPogress;
    public Sprite bgSprite;
    public Bar slider;
    /// <summary>
    /// goMakeVorhold is a badge pinned inside btnMakeVorhold, so it can be seen only while the
    /// button is.
    /// </summary>
    public SceneObject goRecommend, goMakeVorhold, btnMakeVorhold;
    [Transient] public ClanResearchSlotDTO? userDTO;
    [Transient] public ResearchRow? gameDTO;

    public void SetView(ResearchRow row, ClanResearchSlotDTO? slot)
    {
        (gameDTO, userDTO) = (row, slot);
        textureIcon.Texture = ResourceUtil.GetClanResearchIco(row.id);
        lpTitle.SetParameterValue(row.id, 0);
        // The optional parts and colours are reset first because the branches below mostly switch
        // things on; without this a redrawn row could keep an old mark.
        goRecommend.SetActive(false);
        btnMakeVorhold.SetActive(false);
        goMakeVorhold.SetActive(false);
        lpLevel.Label.Color = lpTitle.Label.Color = Theme.Text;
        bgSprite.Color = Theme.Row.WithAlpha(0.55f);
        // No slot means not opened: level 0, no gauge, and the fainter background set above.
        if (slot == null)
        {
            lpLevel.SetParameterValue("0", 0);
            lpMaster.Object.SetActive(false);
            lpPogress.Object.SetActive(false);
            slider.Object.SetActive(false);
            return;
        }
        bgSprite.Color = Theme.Row;
        lpLevel.SetParameterValue(slot.research_level.ToString(), 0);
        if (slot.is_recommend == 1)
        {
            goRecommend.SetActive(true);
            lpLevel.Label.Color = lpTitle.Label.Color = Theme.Gold;
        }
        slider.Object.SetActive(true);
        // A research counts as finished at its maximum level, and also when no data exists for the
        // next one. At level 3 of 5, the row for level 4 supplies the target.
        if (slot.research_level < row.max_level && ModelUtil.GetClanResearchLevelDTO(row.id, slot.research_level + 1) is { } next)
        {
            lpMaster.Object.SetActive(false);
            slider.Foreground!.Color = Theme.Accent;
            // The cast prevents integer division, which would show 0 until the level is full; 3 of
            // 12 gives 0.25. A target of zero shows an empty gauge instead of dividing by it.
            slider.Value = next.complete_count == 0 ? 0 : (float)slot.invest_count / next.complete_count;
            lpPogress.Object.SetActive(true);
            // Investments are stored as counts but shown as points, 1225 each: 3 of 12 reads 3,675
            // of 14,700. Widening to long keeps large products from overflowing an int.
            lpPogress.SetParameterValue(Common.GetCommaFormat(slot.invest_count * (long)ClanResearch.invest_amount), 0);
            lpPogress.SetParameterValue(Common.GetCommaFormat(next.complete_count * (long)ClanResearch.invest_amount), 1);
            return;
        }
        lpMaster.Object.SetActive(true);
        lpPogress.Object.SetActive(false);
        slider.Foreground!.Color = Theme.Good;
        slider.Value = 1;
        // Other finished researches stop here, with the base button still hidden by the reset.
        if (row.id != ClanResearch.vorhold_research_id) return;
        btnMakeVorhold.SetActive(true);
        // Once the base stands the button takes the player to it, and says so; the mark calls the leader to build.
        bool placed = ClanModel.instance.vorholdDTO is { planet_no: > 0 };
        btnMakeVorhold.GetInChildren<LocalisedLabel>(includeInactive: true)!.Term = placed ? "clan_research_go_base" : "clan_research_make_base";
        goMakeVorhold.SetActive(ModelUtil.GetMyClanMemberGrade(UserDataModel.MyUserNo) == CLANMEMBER_GRADE.G5 && !placed);
    }

    /// <summary>
    /// Does nothing if the page is gone.
    /// </summary>
    public void OnClick() => ClanResearch.instance.OrNull()?.ClickResearchSlot(gameDTO);

    public void OnClick_MakeVorhold() => ClanResearch.instance.OrNull()?.MakeVorhold();

    /// <summary>
    /// The texts named "0" and "1" in the points label are the parameters SetView fills by index:
    /// points invested, then points needed. The whole row takes taps, while the base button has its
    /// own handler.
    /// </summary>
    protected override SceneObject Layout() => Ui.Row(
            Ui.Tile(out textureIcon, 64),
            Ui.Column(
                Ui.Row(Ui.Text("", "#clan_research_name_").Bold().FontSize(18).As(out lpTitle),
                    Ui.Icon("glyph_star", 22, Theme.Gold).As(out goRecommend)).Gap(6),
                Ui.Row(Ui.Text("lv_value", "0_value").Small().Muted().As(out lpLevel),
                    Ui.Text("clan_research_master").Small().Tint(Theme.Good).As(out lpMaster),
                    Ui.Text("clan_research_points", "0", "1").Small().Muted().As(out lpPogress)).Gap(12),
                Ui.Gauge(out slider)).Gap(4).Grow(),
            Ui.Stack(Ui.Primary("clan_research_make_base", OnClick_MakeVorhold).Compact(),
                Ui.Badge().Pin(Pivot.TopRight, -4, -4).As(out goMakeVorhold)).As(out btnMakeVorhold))
        .Gap(14).Pad(14, 8).Height(88).Back("plate", Color.White).As(out bgSprite).OnTap(OnClick);
}
