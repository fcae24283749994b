/*
 * Shows the clan's language and flag and lets them be changed, through three views of which View
 * shows one at a time: the current values, the language list and the flag list. Opening a list
 * makes its slots once from a hidden sample and marks the clan's present choice. A tapped slot
 * calls back into ClanSetting, which remembers it and marks it alone. Saving passes CheckLeader
 * first and then sends the slot's code to WebClan.
 */
namespace Halden.Client;

// The language and the flag: the current ones, and a list of each to choose from.
partial class ClanSetting
{
    public SceneObject cl_Current, cl_Language, cl_Flag, cl_gridLanguage, cl_gridFlag;
    public Label cl_btnLabelCurrentLanguage;
    public Sprite cl_spriteFlag;
    public ClanSetting_LanguageSlot cl_LanguageSlot;
    public ClanSetting_FlagSlot cl_FlagSlot;
    public List<ClanSetting_LanguageSlot> cl_listLanguageSlot = [];
    public List<ClanSetting_FlagSlot> cl_listFlagSlot = [];
    /// <summary>
    /// The choice not yet sent. It is null until a slot is selected, and saving then only writes to
    /// the log.
    /// </summary>
    public ClanSetting_LanguageSlot? cl_CurrentLanguageSlot;
    public ClanSetting_FlagSlot? cl_CurrentFlagSlot;

    /// <summary>
    /// Also the cancel action of both lists: it returns to the current values, read afresh from
    /// Clan, and sends nothing.
    /// </summary>
    public void InitLanguageFlag()
    {
        View(cl_Current);
        cl_btnLabelCurrentLanguage.Text = Clan?.GetLanguageTerm() ?? "";
        cl_spriteFlag.SpriteName = Flag(Clan?.nation_flag);
    }

    /// <summary>
    /// A null or empty code falls back to NOVA, so null gives FLAG_NOVA while KR gives FLAG_KR.
    /// </summary>
    public static string Flag(string? code) => "FLAG_" + (string.IsNullOrEmpty(code) ? "NOVA" : code);

    public void OnClick_ChangeLanguage()
    {
        View(cl_Language);
        FillOnce(cl_listLanguageSlot, cl_LanguageSlot, cl_gridLanguage, GameDataModel.instance.systemConst.CLAN_LANGUAGE_ARR,
            static (slot, code) => slot.SetLanguage(code));
        // Runs at each opening, so a choice that was left unsaved gives way to the clan's own
        // language when the list has it.
        if (cl_listLanguageSlot.Find(slot => slot.language == Clan?.language) is { } current) SelectLanguage(current);
    }

    public void OnClick_ChangeFlag()
    {
        View(cl_Flag);
        FillOnce(cl_listFlagSlot, cl_FlagSlot, cl_gridFlag, GameDataModel.instance.systemConst.CLAN_NATION_FLAG_ARR,
            static (slot, code) => slot.SetFlag(code));
        if (cl_listFlagSlot.Find(slot => slot.flag == Clan?.nation_flag) is { } current) SelectFlag(current);
    }

    /// <summary>Makes a choice's slots, one a code, the first time its page opens.</summary>
    static void FillOnce<T>(List<T> slots, T sample, SceneObject grid, IReadOnlyList<string> codes, Action<T, string> set)
        where T : Behaviour
    {
        // The slots are kept between openings, so a second opening adds no duplicates. An empty
        // code list makes no slots and is therefore tried again next time.
        if (slots.Count > 0) return;
        if (codes.Count == 0) Log.Info($"Error... the clan's {typeof(T).Name} choices are empty");
        foreach (var code in codes)
        {
            var slot = sample.Object.Instantiate(grid).Require<T>();
            // The sample is hidden, so its clone has to be shown.
            slot.SetActive(true);
            set(slot, code);
            slots.Add(slot);
        }
    }

    public void SelectLanguage(ClanSetting_LanguageSlot chosen)
    {
        cl_CurrentLanguageSlot = chosen;
        // Goes over all the slots, so that the mark also leaves the one chosen before.
        foreach (var slot in cl_listLanguageSlot) slot.SetSelect(slot == chosen);
    }

    public void SelectFlag(ClanSetting_FlagSlot chosen)
    {
        cl_CurrentFlagSlot = chosen;
        foreach (var slot in cl_listFlagSlot) slot.SetSelect(slot == chosen);
    }

    public void OnClick_SelectLanguage()
    {
        if (!CheckLeader()) return;
        // A request needs a chosen slot whose code has at least two characters; anything else is
        // logged and not sent. The tab's own handler is passed along as the callback.
        if (cl_CurrentLanguageSlot == null) Log.Info("Error...  OnClick_SelectLanguage()");
        else if (cl_CurrentLanguageSlot.language is not { Length: >= 2 } code)
            Log.Info($"Error...  OnClick_SelectLanguage() language : {cl_CurrentLanguageSlot.language}");
        else WebClan.instance.ReqChangeLanguage(code, OnClickTab_ClanLanguage);
    }

    public void OnClick_SelectFlag()
    {
        if (!CheckLeader()) return;
        if (cl_CurrentFlagSlot == null) Log.Info("Error...  OnClick_SelectFlag()");
        else if (cl_CurrentFlagSlot.flag is not { Length: >= 2 } code)
            Log.Info($"Error...  OnClick_SelectFlag() flag : {cl_CurrentFlagSlot.flag}");
        else WebClan.instance.ReqChangeFlag(code, OnClickTab_ClanLanguage);
    }

    void View(SceneObject shown)
    {
        foreach (var view in (SceneObject[])[cl_Current, cl_Language, cl_Flag]) view.SetActive(view == shown);
    }
}

/// <summary>One language that the clan may speak.</summary>
public sealed class ClanSetting_LanguageSlot : Behaviour
{
    public SceneObject On;
    public Label labelLanguage;
    public string language = "";

    public void SetLanguage(string code)
    {
        language = code;
        // The DTO is a throwaway that carries only the code, made to borrow GetLanguageTerm for
        // the label.
        labelLanguage.Text = new ClanListDTO { language = code }.GetLanguageTerm();
    }

    public string GetLanguage() => language;

    public void SetSelect(bool selected) => On.SetActive(selected);

    /// <summary>
    /// A tap does nothing when there is no ClanSetting instance.
    /// </summary>
    public void OnClick_Select() => ClanSetting.instance.OrNull()?.SelectLanguage(this);

    protected override SceneObject Layout() => Ui.Card(Ui.Icon("glyph_check", 24, Theme.Accent).As(out On).Hidden().KeepsSpace(),
        Ui.Text().As(out labelLanguage).Grow()).Width(280).OnTap(OnClick_Select);
}

/// <summary>One flag that the clan may fly.</summary>
public sealed class ClanSetting_FlagSlot : Behaviour
{
    public SceneObject On;
    public Sprite sprite;
    public string flag = "";

    /// <summary>
    /// The slot keeps the bare code for comparing and sending, and only the sprite takes the
    /// prefix: KR stays KR in flag and is drawn as FLAG_KR.
    /// </summary>
    public void SetFlag(string code) => sprite.SpriteName = ClanSetting.Flag(flag = code);

    public string GetFlag() => flag;

    public void SetSelect(bool selected) => On.SetActive(selected);

    public void OnClick_Select() => ClanSetting.instance.OrNull()?.SelectFlag(this);

    protected override SceneObject Layout() => Ui.Stack(Ui.Icon("FLAG_NOVA", 72).As(out sprite),
            Ui.Plate("outline", Theme.Accent).Cover().As(out On).Hidden())
        .Size(104, 80).Back("plate", Theme.Row).OnTap(OnClick_Select);
}
