/*
 * Fills one council's row from the game tables and the player's own state, and passes itself to
 * the parent list when tapped. SetData takes level and experience as 0 when the council has no
 * seat, and keeps the table row in councilData, which the list hands to the hero screen.
 */
using CouncilRow = Halden.Shared.GameData.CouncilDTO.CouncilListDTO;

namespace Halden.Client;

/// <summary>A council with its level, the bonus that the level gives, and the experience towards the next.</summary>
public sealed partial class CouncilListItem : Behaviour
{
    public Sprite icoCouncil;
    public SceneObject objDisable;
    public LocalizationParamsManager lblName, lblDesc, lblExp, lblLevel;

    public long id { get; private set; }
    public bool isMaxLev { get; private set; }
    public CouncilRow councilData { get; private set; } = new();

    public void SetData(CouncilRow dt)
    {
        var (tables, terms) = (GameDataModel.instance, TermModel.instance);
        var seat = UserDataModel.instance.building.GetCouncilSlot(dt.id);
        long level = seat?.level ?? 0;
        (councilData, id) = (dt, dt.id);
        icoCouncil.SpriteName = ResourceUtil.GetCouncilIconSpriteName(id);
        lblName.SetParameterValue(id);
        lblLevel.SetParameterValue([$"{level}", $"{Math.Min(tables.council.GetMaxLev(id), UserDataModel.instance.nation.hq_level)}"]);
        objDisable.SetActive(level == 0);
        lblDesc.SetParameterValue(terms.getBuffDesc(dt.buff_id, tables.councilLevel.GetValue(level, id)));
        // Either limit is enough: at level 5 with headquarters at 5 the council counts as full,
        // even if its own top level is 10.
        isMaxLev = level >= UserDataModel.instance.nation.hq_level || level >= tables.council.GetMaxLev(id);
        var target = tables.councilLevel.GetData(level + 1);
        var colour = "";
        // Level 3 normally aims at the start of level 4. At the cap, or with no further row, the
        // target falls back to the start of the present level and the experience turns red.
        if (target is null || isMaxLev) (target, colour) = (tables.councilLevel.GetData(level), terms.getTerm("c_red"));
        lblExp.SetParameterValue([$"{colour}{Common.GetCommaFormat(seat?.exp ?? 0)}[-]", Common.GetCommaFormat(target?.start_exp ?? 0)]);
    }

    public void OnClick() => Object.GetInParents<CouncilList>()?.OnClickItem(this);
}
