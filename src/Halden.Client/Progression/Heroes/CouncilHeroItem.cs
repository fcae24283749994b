namespace Halden.Client;

/// <summary>A free hero that a council could take, with the experience that his grade brings.</summary>
public sealed partial class CouncilHeroItem : Behaviour
{
    public Sprite sprBg, icoGrade;
    public Picture imgHero;
    public SceneObject objSelect, objBlocked;
    public LocalizationParamsManager lblLev, lblCouncilExp;
    public CallBackID? onClickSelect;

    public bool isSelected { get; private set; }
    public long slotID { get; private set; }

    /// <summary>Shaded when the council's cap leaves no room for him.</summary>
    public bool isBlocked
    {
        get => objBlocked.Active;
        set => objBlocked.SetActive(value);
    }

    public void SetData(HeroSlotDTO slotDt, bool isSelect)
    {
        slotID = slotDt.slot_id;
        sprBg.SpriteName = ResourceUtil.GetShipTierSprite(slotDt.tier);
        icoGrade.SpriteName = ResourceUtil.GetGradeSprite(slotDt.tier);
        imgHero.Texture = ResourceUtil.GetHeroIco(slotDt.image);
        lblCouncilExp.SetParameterValue(Common.GetCommaFormat(GameDataModel.instance.heroTier.GetData(slotDt.tier)?.council_exp ?? 0));
        lblLev.SetParameterValue($"{slotDt.level}");
        objSelect.SetActive(isSelected = isSelect);
        isBlocked = CouncilHero.isFullExp && !isSelect;
    }

    public void OnClick()
    {
        if (!isSelected && CouncilHero.isFullExp) return;
        // The frame flips first, so that the council's count of what is chosen sees this row as it now is.
        objSelect.SetActive(isSelected = !isSelected);
        onClickSelect?.Invoke(slotID);
    }
}
