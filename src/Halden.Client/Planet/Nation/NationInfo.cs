/*
 * Breaks the nation's power down by source and lists the buffs in force by category. Show fills
 * the power rows at once, but a clan member's buffs wait for the clan's research if it is not
 * loaded yet, with SetNationBuff run by the event. Layout builds both sets of slots once, and a
 * slot's index plus 1 is its enum value, so the order of the enums ties rows to data.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// Rows are made by counting up to FLAGSHIP, so it must stay last, and TOTAL must stay 0, as it has
/// no row. The names in lower case are also the terms of the rows.
/// </summary>
public enum NATION_POWER_TYPE { TOTAL, POLICY, BUILDING, FLEET, RESEARCH, HERO, TRON, FLAGSHIP }

/// <summary>Where the nation's power comes from, and every buff that applies to it.</summary>
[Template(UIManager.Bundle)]
public sealed class NationInfo : UIBase
{
    public bool isTronHide = true;
    public Label lblTotalPower;
    public ScrollView viewBuff;
    public SceneObject tableBuff;
    public readonly List<FameInfoPopupStatisticsSlot> powerSlots = [];
    public readonly List<TableListItem> buffSlots = [];

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// Sums the player's holdings for one source. An entry whose table record is missing adds 0
    /// instead of failing, and TOTAL also gives 0, since the total is read from the nation itself.
    /// A tron counts its power once more for each strengthening: power 50 at strengthen_level 2
    /// gives 150.
    /// </summary>
    public static long CalculateNationPower(NATION_POWER_TYPE type) => type switch
    {
        NATION_POWER_TYPE.POLICY =>
            User.policy.holdings.SelectMany(slot => slot.ids).Sum(id => Tables.GetPolicyLevelInfo(id)?.power ?? 0),
        NATION_POWER_TYPE.BUILDING => User.building.holdings.Sum(Tables.BuildingPower),
        // Damaged ships and those under repair count, as they do in the nation's total.
        NATION_POWER_TYPE.FLEET => User.ship.holdings.Sum(stack =>
            (Tables.GetShipLevelInfo(stack.ship_id, stack.ship_tier)?.power ?? 0) * stack.GetShipCount()),
        NATION_POWER_TYPE.FLAGSHIP => User.flagship.holdings
            .Where(ship => ship.ship_status is not ((long)FLAGSHIP_STATUS.NONE or (long)FLAGSHIP_STATUS.PRODUCING))
            .Sum(ship => Tables.GetFlagshipLevelInfo(ship.ship_id, ship.ship_level)?.power ?? 0),
        NATION_POWER_TYPE.RESEARCH =>
            User.research.holdings.Sum(slot => Tables.researchLevel.CumulativePower(slot.research_id, slot.research_level)),
        NATION_POWER_TYPE.HERO => User.hero.holdings.Sum(hero => hero.base_power + hero.skill_power),
        NATION_POWER_TYPE.TRON =>
            User.tron.trons.Sum(tron => (Tables.tron.GetData(tron.tron_id)?.power ?? 0) * (tron.strengthen_level + 1)),
        _ => 0,
    };

    public override void Show()
    {
        base.Show();
        SetNationPower();
        if (User.nation.clan_no == 0 || ClanModel.instance.research is not null) SetNationBuff();
        else
        {
            // Registered before the request goes out, so that the answer finds its listener.
            EventManager.Register(EventEnum.ClanResearchInfo, SetNationBuff);
            WebClan.instance.ReqResearchInfo();
        }
    }

    public override void Hide()
    {
        // Closing before the answer arrives must drop the listener, or the buffs would be filled
        // in on a hidden window.
        EventManager.Remove(EventEnum.ClanResearchInfo, SetNationBuff);
        buffSlots.ForEach(block => block.Clear());
        base.Hide();
    }

    protected override SceneObject Layout() => Ui.Window(this, "nation_info_title", width: 960, height: 620, body: Ui.Row(
        Ui.Column([
            Ui.Well(Ui.Column(
                Ui.Icon("glyph_power", 56, Theme.Gold),
                Ui.Heading("power").Centred(),
                Ui.Text().FontSize(34).Bold().Centred().As(out lblTotalPower)).Middle()).Height(190),
            .. Enumerable.Range(0, (int)NATION_POWER_TYPE.FLAGSHIP)
                .Select(row => SceneObject.Build(out FameInfoPopupStatisticsSlot _).Into(powerSlots))]).Width(320),
        // Headed apart from the power, whose rows bear the same names.
        Ui.Column(
            Ui.Heading("nation_info_buffs"),
            Ui.Scroll(tableBuff = Ui.Column(Enumerable.Range(0, (int)BUFF_CATEGORY.FORMATION)
                .Select(block => SceneObject.Build(out TableListItem _).Into(buffSlots)))).As(out viewBuff).Grow())
            .Gap(8).Grow()).Gap(24));

    static string NameOf(Enum value) => Terms.getTerm(value.ToString().ToLowerInvariant());

    void SetNationPower()
    {
        lblTotalPower.Text = Common.GetCommaFormat(User.nation.power);
        // The rows add up to the total, so a hidden row holds nothing.
        foreach (var (index, slot) in powerSlots.Index())
        {
            var type = (NATION_POWER_TYPE)(index + 1);
            var power = CalculateNationPower(type);
            slot.SetData(NameOf(type), Common.GetCommaFormat(power));
            // The tron row is hidden only while isTronHide is set and its power is 0.
            slot.SetActive(type != NATION_POWER_TYPE.TRON || !isTronHide || power != 0);
        }
    }

    /// <summary>
    /// Can run on each Show and again on the event, so each block is cleared before it is filled.
    /// </summary>
    void SetNationBuff()
    {
        var buffs = BuffInfo.instanse;
        foreach (var (index, block) in buffSlots.Index())
        {
            var category = (BUFF_CATEGORY)(index + 1);
            block.Clear();
            // Unlike the power row, this block is hidden by isTronHide alone, whatever its buffs
            // are worth.
            block.SetActive(category != BUFF_CATEGORY.TRON || !isTronHide);
            block.lblTitle.Text = NameOf(category);
            // Buffs worth 0 or less are left out; a category with none left shows the
            // msg_none_data line instead.
            var lines = from buff in buffs.buffDt.rows
                where buff.category == (long)category
                let value = buffs.FindBuffValue(buff.id)
                where value > 0
                select Terms.getBuffDesc(buff.id, value);
            foreach (var line in lines.DefaultIfEmpty(Terms.getTerm("msg_none_data"))) block.AddListItem(line, "");
        }
        // The blocks have changed height, so the column is arranged before the scroll position is
        // reset.
        tableBuff.Arranged();
        viewBuff.ResetPosition();
    }
}
