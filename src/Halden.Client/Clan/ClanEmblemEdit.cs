/*
 * Edits a copy of the clan's emblem and shows its look and price after each choice. Show reads the
 * saved emblem and creates the cells; taps, the colour picker, undo and random draws all replace
 * previewData and redraw from it. UpdateResultEmblem then works out which parts are locked and
 * what they cost, and OnClickChange uses that to close, save or offer a purchase. Buying and
 * saving are separate requests. Hide destroys the cells that Show made, so the two must stay
 * paired.
 */
namespace Halden.Client;

/// <summary>
/// Changes the clan's emblem: 43 signs and 43 grounds, each in one of 18 colours. Parts that must be bought are marked
/// with their price and bought with crystals before the emblem is changed.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanEmblemEdit : UIBase
{
    public const int MAX_ICON_NUM = 43, MAX_COLOR_NUM = 18;
    public const long BoughtWithCrystals = 3;

    // One past the last icon and colour, so that a cell shows only its own layer.
    const int NoIcon = 44, NoColour = 19;

    public UIEmblem previewEmblem;
    public ClanEmblemEditItem sampleItem, foreColor, backColor;
    public Grid gridFore, gridBack;
    public ScrollView viewFore, viewBack;
    public Label lblCost;
    public SceneObject objCost, objNoneCost;
    public UIButtonHalden btnChange;
    public SubPopupColorPick subPopupPick;
    public CentreOnChild centreFore, centreBack;

    /// <summary>
    /// The emblem being edited and the one to return to. Edits use "with", which makes a new value,
    /// so beforeData keeps the emblem read in Show.
    /// </summary>
    public EmbelmData previewData, beforeData;
    /// <summary>
    /// Filled together with cost by UpdateResultEmblem; the purchase sends both, so they must
    /// describe the same preview.
    /// </summary>
    public List<long> lockItemIdxs = [];
    public long cost;
    public bool isNoChangeEmblem;
    /// <summary>
    /// Order matters: the cell at index i stands for part i + 1, and UpdateEmblemList numbers the
    /// cells by it.
    /// </summary>
    public List<ClanEmblemEditItem> foreItems = [], backItems = [];

    public override void Show()
    {
        base.Show();
        // Prefers the emblem in the clan list entry and falls back to the one in the player's own
        // clan info when that entry or its emblem is null.
        previewData = beforeData = ModelUtil.GetEmblemData(ClanModel.instance.GetClanSimpleListDTO(UserDataModel.instance
            .nation.clan_no)?.emblem ?? ClanModel.instance.myClanInfo?.clan?.emblem);
        for (int value = 1; value <= MAX_ICON_NUM; value++)
        {
            foreItems.Add(Cell(gridFore, EMBLEM_TYPE.ICON1, value));
            backItems.Add(Cell(gridBack, EMBLEM_TYPE.ICON2, value));
        }
        // Puts the new cells in place before SetScreenByData centres the lists on two of them.
        gridFore.Reposition();
        gridBack.Reposition();
        btnChange.IsEnabled = false;
        SetScreenByData(beforeData);
    }

    /// <summary>
    /// The lists are emptied along with the cells; otherwise the next Show would add its cells
    /// after 43 destroyed ones, and the first new one would count as part 44. Closing leads back to
    /// the clan management page.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        foreach (var cell in foreItems.Concat(backItems)) cell.Object.DestroyNow();
        foreItems.Clear();
        backItems.Clear();
        subPopupPick.Hide();
        ClanManage.Open();
    }

    /// <summary>
    /// Redraws without moving the lists, unlike SetScreenByData, so the player keeps their place
    /// after a purchase.
    /// </summary>
    public void UpdateScreen()
    {
        UpdateEmblemList();
        UpdateResultEmblem();
    }

    public void SetScreenByData(EmbelmData parts)
    {
        previewData = parts;
        UpdateEmblemList();
        UpdateResultEmblem();
        // The chosen sign and ground come into view, as on opening, after an undo or a random draw.
        if (foreItems.Find(cell => cell.value == parts.Icon1) is { } sign) centreFore.CentreOn(sign.Object);
        if (backItems.Find(cell => cell.value == parts.Icon2) is { } ground) centreBack.CentreOn(ground.Object);
    }

    public void OnSelectEmblem(EMBLEM_TYPE type, int value)
    {
        previewData = type switch
        {
            EMBLEM_TYPE.ICON1 => previewData with { Icon1 = value },
            EMBLEM_TYPE.ICON2 => previewData with { Icon2 = value },
            EMBLEM_TYPE.COLOR1 => previewData with { Color1 = value },
            _ => previewData with { Color2 = value },
        };
        UpdateEmblemList();
        UpdateResultEmblem();
    }

    /// <summary>Draws the cells and the two colour swatches, whose locks a purchase takes away.</summary>
    public void UpdateEmblemList()
    {
        // A swatch gets the chosen colour for both layers, and its type decides which of the two
        // becomes its value and so whose price it shows.
        foreColor.SetValue(EMBLEM_TYPE.COLOR1, 0, 0, previewData.Color1, previewData.Color1);
        backColor.SetValue(EMBLEM_TYPE.COLOR2, 0, 0, previewData.Color2, previewData.Color2);
        // Each sign is drawn in the chosen sign colour with the ground layer left out. The cell at
        // index 4 is sign 5 and is marked if Icon1 is 5.
        foreach (var (i, cell) in foreItems.Index())
            cell.SetValue(EMBLEM_TYPE.ICON1, i + 1, NoIcon, previewData.Color1, NoColour, chosen: i + 1 == previewData.Icon1);
        foreach (var (i, cell) in backItems.Index())
            cell.SetValue(EMBLEM_TYPE.ICON2, NoIcon, i + 1, NoColour, previewData.Color2, chosen: i + 1 == previewData.Icon2);
    }

    /// <summary>
    /// Rebuilds the price from nothing on each call. A sign at 100 and a colour at 50, both still
    /// locked, give a cost of 150 and two entries in lockItemIdxs; free and owned parts add
    /// nothing.
    /// </summary>
    public void UpdateResultEmblem()
    {
        lockItemIdxs.Clear();
        cost = 0;
        (EMBLEM_TYPE Kind, int Value)[] parts =
        [
            (EMBLEM_TYPE.ICON1, previewData.Icon1), (EMBLEM_TYPE.ICON2, previewData.Icon2),
            (EMBLEM_TYPE.COLOR1, previewData.Color1), (EMBLEM_TYPE.COLOR2, previewData.Color2),
        ];
        foreach (var (kind, value) in parts)
        {
            if (Row(kind, value) is not { } row || !IsLock(row)) continue;
            lockItemIdxs.Add(row.idx);
            cost += row.unlock_param;
        }
        isNoChangeEmblem = ModelUtil.GetEmblemStr(beforeData) == ModelUtil.GetEmblemStr(previewData);
        lblCost.Text = Common.GetCommaFormat(cost);
        objCost.SetActive(cost > 0);
        objNoneCost.SetActive(cost == 0);
        // Left open even for an unchanged emblem, since pressing it then simply closes the editor.
        btnChange.IsEnabled = true;
        previewEmblem.UpdateEmblem(previewData);
    }

    /// <summary>Whether the clan must still buy the part of that row; a part without one is free.</summary>
    public static bool IsLock(GameData.ClanEmblemDTO.ClanEmblemListDTO? row) =>
        row != null && !ClanModel.instance.emblem.Exists(owned => owned.emblem_idx == row.idx);

    /// <summary>
    /// Builds an owned-part entry with the index that IsLock looks for.
    /// </summary>
    public static Clan.ClanEmblemDTO GenEmblemData(GameData.ClanEmblemDTO.ClanEmblemListDTO row) => new() { emblem_idx = row.idx };

    /// <summary>The part's row among those that are bought, if any.</summary>
    public static GameData.ClanEmblemDTO.ClanEmblemListDTO? Row(EMBLEM_TYPE kind, int value) =>
        GameDataModel.instance.clanEmblem.data.Find(row =>
            row.unlock_type == BoughtWithCrystals && row.category == (long)kind && row.id == value);

    public void OnClickBack()
    {
        Log.Info("OnClickBack");
        SetScreenByData(beforeData);
    }

    /// <summary>Never draws the last sign or colour, which stay for those who choose them.</summary>
    public void OnClickRandom()
    {
        Log.Info("OnClickRandom");
        // Unlike the draw for a new clan, this one may land on locked parts; their price then
        // appears and must be paid before saving.
        SetScreenByData(new(Icon1: Dice.Range(1, MAX_ICON_NUM), Color1: Dice.Range(1, MAX_COLOR_NUM),
            Icon2: Dice.Range(1, MAX_ICON_NUM), Color2: Dice.Range(1, MAX_COLOR_NUM)));
    }

    /// <summary>
    /// False picks the sign's colour and true the ground's.
    /// </summary>
    public void OnClickForeColor() => subPopupPick.Show(false, previewData);

    public void OnClickBackColor() => subPopupPick.Show(true, previewData);

    /// <summary>
    /// An unchanged emblem closes the editor, one without locked parts is saved at once, and any
    /// other asks for the crystals first.
    /// </summary>
    public void OnClickChange()
    {
        Log.Info("OnClickChange");
        if (isNoChangeEmblem) Hide();
        else if (cost <= 0) ReqChangeEmblem();
        else
            CommonMsgPopup.ShowCostCrystal(cost, ReqBuyEmblem,
                TermModel.instance.GetTermTerm("msg_fed_emblem_change", lockItemIdxs.Count.ToString()));
    }

    /// <summary>
    /// A purchase only redraws the screen. The emblem is saved by another press of the button, once
    /// the cost has come out as 0.
    /// </summary>
    void ReqBuyEmblem() => WebClan.instance.ReqBuyEmblem(lockItemIdxs, cost, UpdateScreen);

    void ReqChangeEmblem() => WebClan.instance.ReqChangeEmblum(ModelUtil.GetEmblemStr(previewData), () =>
    {
        Hide();
        MessageUtil.TickerMessage("ticker_fed_emblem_change");
    });

    /// <summary>
    /// Both grids take clones of the same sample. Setting the editor is what lets a tap on the
    /// clone reach OnSelectEmblem.
    /// </summary>
    ClanEmblemEditItem Cell(Grid grid, EMBLEM_TYPE type, int value)
    {
        var cell = sampleItem.Object.Instantiate(grid.Object).Require<ClanEmblemEditItem>();
        cell.SetActive(true);
        (cell.type, cell.value, cell.editor) = (type, value, this);
        return cell;
    }

    /// <summary>
    /// The picker needs its way back to the editor before it is first shown. The delayed undo sets
    /// the saved emblem once more, which also centres both lists again.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        subPopupPick.clanEdit = this;
        After(0.5f, OnClickBack);
    }
}
