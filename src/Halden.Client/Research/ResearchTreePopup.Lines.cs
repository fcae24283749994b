namespace Halden.Client;

// Where the topics stand in the tree, and which connectors lead from one to the next.
partial class ResearchTreePopup
{
    /// <summary>How much of the category is researched, again after each research that ends while the tree is open.</summary>
    void ShowCompletion()
    {
        var ratio = UserDataModel.instance.getResearchCompleteRatio(category);
        (lblCategory.Text, sldCategory.Value) = (ResearchCategory_Popup.Percent(ratio), ratio);
    }

    public void LoadLineData()
    {
        rowDts.Clear();
        ShowCompletion();

        var topics = Tables.research.data.FindAll(row => row.category == category);
        largestRowNo = 0;
        foreach (var topic in topics)
        {
            var x = RowOf(topic);
            largestRowNo = Math.Max(largestRowNo, x);
            if (!rowDts.Exists(row => row.xNo == x)) rowDts.Add(new(x));
        }
        if (largestRowNo < 1) return;

        for (var x = 1; x <= largestRowNo; x++)
        {
            if (rowDts.Find(row => row.xNo == x) is not { } row) rowDts.Add(row = new(x));
            for (var y = 1; y <= YSize; y++)
            {
                ref var slot = ref row.item[y - 1];
                if (topics.Find(topic => topic.order == Order(y, x)) is { } here)
                {
                    row.reqLevel = Tables.GetResearchLevelInfo(here.id, 1)?.req_bl_level ?? 0;
                    var children = ChildrenOf(here, topics);
                    slot.id = here.id;
                    slot.drawLineDT = y == 2 && children.Exists(child => child.order == Order(y - 1, x + 1));
                    slot.drawLineDB = y == 2 && children.Exists(child => child.order == Order(y + 1, x + 1));
                    slot.drawLineL = children.Exists(child => SlotOf(child) == y);
                }
                else if (topics.FindLast(topic => SlotOf(topic) == y && RowOf(topic) < x) is { } before)
                    slot.drawLineL = ChildrenOf(before, topics).Exists(child => SlotOf(child) == y && RowOf(child) > x);
                if (row.reqLevel == 0 && x > 1) row.reqLevel = rowDts.Find(previous => previous.xNo == x - 1)?.reqLevel ?? 0;
            }
        }
        rowDts.Sort((a, b) => a.xNo.CompareTo(b.xNo));
    }

    /// <summary>The topics whose first level needs this one first.</summary>
    static List<GameData.ResearchDTO.ResearchListDTO> ChildrenOf(GameData.ResearchDTO.ResearchListDTO parent,
        List<GameData.ResearchDTO.ResearchListDTO> topics) =>
        topics.FindAll(child => child.id != parent.id && Tables.researchLevel.data.Exists(level =>
            level.level == 1 && level.req_rs_id1 == parent.id && level.id == child.id));

    static string Order(int y, int x) => $"{y},{x}";

    static int SlotOf(GameData.ResearchDTO.ResearchListDTO topic) => int.Parse(topic.order.Split(',')[0]);

    static int RowOf(GameData.ResearchDTO.ResearchListDTO topic) => int.Parse(topic.order.Split(',')[1]);
}
