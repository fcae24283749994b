/*
 * Runs the popup in which investments in a clan research are chosen and sent. PrepareInvest opens
 * it blank, Event_ClanResearchSlotInfo fills it when the slot's figures arrive, and
 * OnClick_ResearchInvest_Ok sends the choice. The steps share state through fields: the event sets
 * the cost and the slider's steps, PriceChoice sets invest_Count and isLowResource from the
 * slider, and InvokeInitRemainTime keeps remain_invest_count up to date on a timer. That count has
 * to be known before the steps are worked out from it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The invest popup: the research's effect now and next, the level's progress, and how many investments to make.
partial class ClanResearch
{
    /// <summary>
    /// Being negative, it also fails the test of invest_Count in OnClick_ResearchInvest_Ok, so
    /// nothing is sent before a choice was priced.
    /// </summary>
    const int NotSet = -999;
    const float AllowanceStep = 0.5f;
    /// <summary>
    /// In seconds: 24 investments at 600 seconds each make 14,400 for an empty allowance to fill.
    /// </summary>
    public const int invest_total_time = 24 * 600;

    /// <summary>
    /// invest_type picks which of a level's two costs applies, 1 or 2; costValue is the price of a
    /// single investment before the clan's reduction.
    /// </summary>
    public long invest_type = NotSet, invest_Count = NotSet, costValue = NotSet;
    public int costType = NotSet, remain_invest_count = NotSet;
    /// <summary>
    /// The last slider position that was priced, between 0 and 1.
    /// </summary>
    public float old_slider_value = NotSet;
    /// <summary>
    /// Set by PriceChoice and read on confirming, where it turns the request into an offer of
    /// resources.
    /// </summary>
    public bool isLowResource;

    /// <summary>
    /// False while either record is missing, so a false result doesn't prove that a next level
    /// exists.
    /// </summary>
    bool IsMaxLevel => selectGameDTO != null && selectUserDTO != null && selectUserDTO.research_level >= selectGameDTO.max_level;

    /// <summary>
    /// Shows only what the slot already tells. The invest button stays hidden until
    /// Event_ClanResearchSlotInfo decides between it and the button for a finished research.
    /// </summary>
    void PrepareInvest(ClanResearchSlotDTO slot)
    {
        btnInvestComplete.SetActive(true);
        btnInvest.Object.SetActive(false);
        InvestPopup.SetActive(true);
        btnRecommend.IsEnabled = MyGrade is CLANMEMBER_GRADE.G5 or CLANMEMBER_GRADE.G4;
        sliderResearchCount.Value = 0;
        sliderInvestCount.SetSilently(0);
        // Nothing can be chosen until the slot's figures arrive.
        (btnInvestMinus.IsEnabled, btnInvestPlus.IsEnabled) = (false, false);
        lpName.SetParameterValue(slot.research_level.ToString(), 0);
        lpName.SetParameterValue(TermModel.instance.getTerm("clan_research_name_" + slot.research_id), 1);
        lpResearchCurrentInfo.Text = lpResearchNextInfo.Text = "";
        lpResearchInitRemainTime.Object.SetActive(false);
        lpResearchCompleteCount.Object.SetActive(false);
        icoResource.SpriteName = "";
    }

    void Event_ClanResearchSlotInfo(ClanResearchSlotInfo info)
    {
        // A reply for a research that is no longer the selected one is dropped, or its figures
        // would fill the wrong popup.
        if (info.Slot is not { } slot || selectGameDTO is not { } row || slot.research_id != row.id) return;
        (invest_type, selectUserDTO) = (info.InvestType, slot);
        btnInvest.IsEnabled = true;
        lpResearchRemainCount.Color = lpResearchAmount.Label.Color = Theme.Text;
        researchDTO_User[slot.research_id] = slot;
        // IsMaxLevel reads selectUserDTO, so this has to follow the assignment above.
        bool max = IsMaxLevel;
        lpName.SetParameterValue(slot.research_level.ToString(), 0);
        lpName.SetParameterValue(TermModel.instance.getTerm("clan_research_name_" + slot.research_id), 1);
        var (current, next) = BuffValues(row.id, slot.research_level);
        btnInvestComplete.SetActive(max);
        btnInvest.Object.SetActive(!max);
        ShowEffects(row, slot.research_level, max, current, next);

        lpResearchInitRemainTime.Object.SetActive(true);
        CancelAllTimers();
        // Called once directly because remain_invest_count is needed further down, before the
        // timer's first tick. The old timers are cancelled first so that two never run together.
        InvokeInitRemainTime();
        Every(AllowanceStep, AllowanceStep, InvokeInitRemainTime);

        if (max)
        {
            (costType, costValue) = (NotSet, NotSet);
            // There is no next level to fill, so the last level's own total stands on both sides,
            // as a full bar; a missing row counts as 0.
            long points = (ModelUtil.GetClanResearchLevelDTO(row.id, slot.research_level)?.complete_count ?? 0) * invest_amount;
            ShowProgress(points, points);
            lpResearchAmount.SetParameterValue("", 0);
            sliderResearchCount.Value = 1;
            // With no steps, ShowSteps finds no count to choose and turns off minus, plus and
            // invest.
            sliderInvestCount.Steps = 0;
            sliderInvestCount.SetSilently(1);
            old_slider_value = 1;
            SetLabelResearchRemainCount(0, remain_invest_count);
            ShowSteps();
            return;
        }
        if (ModelUtil.GetClanResearchLevelDTO(row.id, slot.research_level + 1) is not { } level) return;
        switch (invest_type)
        {
            case 1: (costType, costValue) = (level.cost_type1, level.cost_value1); break;
            case 2: (costType, costValue) = (level.cost_type2, level.cost_value2); break;
            default:
                Log.Info("Error... invest_type error...");
                return;
        }
        icoResource.SpriteName = ModelUtil.GetResourceSpriteName(costType) ?? "";
        ShowProgress(slot.invest_count * invest_amount, (long)level.complete_count * invest_amount);
        // The cast makes this a division of fractions; between whole numbers it would give 0 until
        // the level is complete. A level that needs nothing shows an empty bar instead of dividing
        // by zero.
        sliderResearchCount.Value = level.complete_count == 0 ? 0 : (float)slot.invest_count / level.complete_count;
        int need = level.complete_count - slot.invest_count;
        // The steps include the position for none. A need of 5 with 24 allowed gives 6 steps (0 to
        // 5), a need of 30 gives 25 (0 to 24), and an empty allowance gives 0.
        int steps = InvestSteps(need, remain_invest_count);
        sliderInvestCount.Steps = steps;
        if (steps == 0)
        {
            btnInvest.IsEnabled = false;
            lpResearchAmount.Label.Color = Theme.Bad;
        }
        if (remain_invest_count >= 1 && steps >= 2)
        {
            SetLabelResearchRemainCount(1, remain_invest_count);
            // Equals 1 / (steps - 1), the position of one investment: with 6 steps it is 1 - 4/5 =
            // 0.2.
            old_slider_value = 1 - (float)(steps - 2) / (steps - 1);
            sliderInvestCount.Value = old_slider_value;
        }
        else
        {
            SetLabelResearchRemainCount(0, remain_invest_count);
            old_slider_value = 0;
            sliderInvestCount.Value = 0;
        }
        // Prices the starting position and sets the buttons from it; with none chosen the invest
        // button goes off.
        OnChange_Slider();
    }

    /// <summary>The slider's positions: none up to the smaller of what the level still needs and what the allowance permits.</summary>
    public static int InvestSteps(int need, int remaining) =>
        need < remaining ? need + 1 : remaining != 0 ? remaining + 1 : 0;

    void ShowEffects(GameData.ClanResearchDTO.ClanResearchListDTO row, int level, bool max, long current, long next)
    {
        var terms = TermModel.instance;
        // The base's research has no value to describe, only whether the base is ready, and it
        // counts as ready at the maximum level.
        if (row.id == vorhold_research_id)
        {
            lpResearchCurrentInfo.Text = terms.getTerm(max ? "clan_research_base_ready" : "clan_research_base_not_yet");
            lpResearchNextInfo.Text = terms.getTerm(max ? "clan_research_max_level" : "clan_research_base_ready");
            return;
        }
        // Level 0 has its own text. At a higher level a sum of 0 gives the buff's description with
        // the value left blank.
        lpResearchCurrentInfo.Text = level == 0 ? terms.getTerm("clan_research_no_effect")
            : current != 0 ? terms.getBuffDesc(row.buff_id, current) : terms.getBuffDesc(row.buff_id, "");
        lpResearchNextInfo.Text = max ? terms.getTerm("clan_research_max_level") : terms.getBuffDesc(row.buff_id, next);
    }

    void ShowProgress(long invested, long needed)
    {
        lpResearchCompleteCount.Object.SetActive(true);
        lpResearchCompleteCount.SetParameterValue(Common.GetCommaFormat(invested), 0);
        lpResearchCompleteCount.SetParameterValue(Common.GetCommaFormat(needed), 1);
    }

    /// <summary>A research's summed value at its level and at the next, over the level rows that exist.</summary>
    public static (long Current, long Next) BuffValues(long id, int level)
    {
        long current = 0, next = 0;
        // Read from the table itself: asking for the level after the last one would warn of a row that is missing.
        foreach (var row in GameDataModel.instance.clanResearchLevel.data)
        {
            if (row.id != id) continue;
            // The sums run from the first level up. With values 5, 5 and 10 for levels 1 to 3,
            // level 2 gives 10 now and 20 next, and level 3 gives 20 for both.
            if (row.level <= level) current += row.buff_value;
            if (row.level <= level + 1) next += row.buff_value;
        }
        return (current, next);
    }

    /// <summary>Counts the allowance back up, one investment each ten minutes, to 24.</summary>
    public void InvokeInitRemainTime()
    {
        long t = WorldUtil.CalcClanInvestInitTime();
        // t is the number of seconds until the allowance is full. Only the count and the clock
        // change here; the slider's steps stay as the slot's figures set them.
        remain_invest_count = RemainingInvestments(t, UserDataModel.instance.nation.invest_cool_time);
        if (t <= 0 || UserDataModel.instance.nation.invest_cool_time == 0)
        {
            lpResearchInitRemainTime.SetParameterValue("00:00:00", 0);
            // A full allowance has nothing left to count, so the timer stops itself.
            CancelAllTimers();
        }
        else lpResearchInitRemainTime.SetParameterValue(Common.GetTimerFormat(t), 0);
        // Red from 14,400 seconds up, the range in which RemainingInvestments gives 0.
        lpResearchInitRemainTime.SetLabelColor(t < invest_total_time ? Theme.Text : Theme.Bad);
    }

    /// <summary>How many investments the allowance permits when it is full again in t seconds.</summary>
    public static int RemainingInvestments(long t, long coolTime)
    {
        if (t <= 0 || coolTime == 0) return invest_total_time / 600;
        // The time already recovered, rounded up to whole investments: at t = 14,400 it is 0, one
        // second later 1 is allowed, at 13,800 still 1, and at 13,799 it is 2.
        long d = invest_total_time - t;
        return d <= 0 ? 0 : (int)((d + 599) / 600);
    }

    public void SetLabelResearchRemainCount(int sliderStep, int reminaCoiunt)
    {
        // Red needs both to be 0: "0 / 5" is only a choice not yet made, while "0 / 0" can't be
        // changed by the slider.
        lpResearchRemainCount.Color = sliderStep == 0 && reminaCoiunt == 0 ? Theme.Bad : Theme.Text;
        lpResearchRemainCount.Text = $"{sliderStep} / {reminaCoiunt}";
    }

    public void OnChange_Slider()
    {
        // The price comes first because it may move the slider back, and ShowSteps has to read the
        // final position.
        PriceChoice();
        ShowSteps();
    }

    /// <summary>At none, or at what the level needs or the allowance permits, the step that can't be taken looks it.</summary>
    void ShowSteps()
    {
        int last = IsMaxLevel ? 0 : Math.Max(0, sliderInvestCount.Steps - 1);
        // Turns the position into a count: with 6 steps, 0.4 * 5 = 2. Rounding is needed because a
        // stored fraction can fall just below the whole number, which a plain cast would cut down
        // by one.
        long count = (long)Math.Round(sliderInvestCount.Value * last, MidpointRounding.ToEven);
        (btnInvestMinus.IsEnabled, btnInvestPlus.IsEnabled) = (count > 0, count < last);
        // None chosen invests nothing, and looks it.
        btnInvest.IsEnabled = count > 0;
    }

    void PriceChoice()
    {
        isLowResource = false;
        if (IsMaxLevel)
        {
            sliderInvestCount.SetSilently(1);
            return;
        }
        // A cost type below GOLD isn't priced, so the count and the labels keep their values.
        if (costType < (int)RESOURCE_TYPE.GOLD) return;
        long count = (long)Math.Round(sliderInvestCount.Value * Math.Max(0, sliderInvestCount.Steps - 1), MidpointRounding.ToEven);
        invest_Count = count;
        if (remain_invest_count < count)
        {
            sliderInvestCount.SetSilently(old_slider_value);
            return;
        }
        // The reduction is a percentage. Three investments of 1,000 at 10 percent off cost 2,699,
        // not 2,700, because 0.9 in single precision lies just under 0.9 and the fraction is cut
        // off.
        long cost = InvestCost(Clans.research?.research_invest_cost_down ?? 0, count, costValue);
        string text = Common.GetCommaFormat(cost);
        // Having exactly the cost is enough. Too little only colours the amount; the invest button
        // stays usable, since confirming then leads to the resource popup.
        if (ModelUtil.GetResourceCount(costType) < cost)
        {
            isLowResource = true;
            text = $"[FF6B6B]{text}[-]";
        }
        lpResearchAmount.SetParameterValue(text, 0);
        SetLabelResearchRemainCount((int)count, remain_invest_count);
        old_slider_value = sliderInvestCount.Value;
    }

    /// <summary>What some investments cost, less the clan's reduction taken in single precision, cut to a whole amount.</summary>
    public static long InvestCost(float reduction, long count, long each) => (long)((float)((100 - reduction) / 100) * (double)(count * each));

    public void OnClick_SliderLeft() => Step(-1);

    public void OnClick_SliderRight() => Step(1);

    void Step(int direction)
    {
        int steps = sliderInvestCount.Steps;
        // With 0 or 1 steps there is nowhere to go, and the division below would have no valid
        // divisor.
        if (steps <= 1) return;
        float value = sliderInvestCount.Value;
        if (direction < 0 ? value <= 0 : value >= 1) return;
        // One investment is 1 / (steps - 1) of the slider: with 6 steps, plus takes 0.4 to 0.6.
        // The clamp catches rounding beyond either end.
        sliderInvestCount.Value = Math.Clamp(value + direction / (float)(steps - 1), 0, 1);
    }

    public void OnClick_ResearchInvest_Ok()
    {
        // Nothing chosen, a finished research or missing figures leave the popup open and send
        // nothing.
        if (invest_Count <= 0 || IsMaxLevel || selectUserDTO is not { } slot) return;
        CancelAllTimers();
        InvestPopup.SetActive(false);
        if (!isLowResource)
        {
            // Goes out with the level that the popup showed as well as the count, both taken from
            // the slot that was last received.
            WebClan.instance.ReqResearchInvest(slot.research_id, slot.research_level, invest_type, invest_Count);
            return;
        }
        // Only a cost type in this range is cast to a resource and offered; any other is logged,
        // with the popup already closed.
        if (costType is >= (int)RESOURCE_TYPE.GOLD and <= (int)RESOURCE_TYPE.COSMENT)
            CommonItemSelect.ShowResources((RESOURCE_TYPE)costType, 0, null);
        else Log.Info($"Error...  OnClick_ResearchInvest_Ok()  costType : {costType}");
    }

    public void OnClick_ResearchInvest_recommend()
    {
        // Does nothing for a finished research, for one already recommended, or before the slot's
        // figures are there.
        if (IsMaxLevel || selectUserDTO is not { is_recommend: not 1 } slot) return;
        CancelAllTimers();
        InvestPopup.SetActive(false);
        WebClan.instance.ReqResearchRecommend(slot.research_id);
    }

    public void OnClick_ResearchInvest_Cancel()
    {
        // The clock's timer is stopped along with the popup, or it would go on ticking behind it.
        CancelAllTimers();
        InvestPopup.SetActive(false);
    }

    public void OnClick_ResearchInvest_Complete() => MessageUtil.OkMessage("msg_fed_research_already_finish");
}
