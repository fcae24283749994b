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
        var tree = new Tree(topics);
        largestRowNo = 0;
        foreach (var x in tree.Rows) largestRowNo = Math.Max(largestRowNo, x);

        // Every row up to the last topic's, in order: a row without topics shows the level of the one before it, and the
        // connectors that pass through it.
        for (var x = 1; x <= largestRowNo; x++)
        {
            var row = new RowDatas(x);
            rowDts.Add(row);
            for (var y = 1; y <= YSize; y++)
            {
                ref var slot = ref row.item[y - 1];
                if (tree.At(Order(y, x)) is var here and >= 0)
                {
                    row.reqLevel = tree.BuildingLevels[here];
                    slot.id = topics[here].id;
                    slot.drawLineDT = y == 2 && tree.LeadsTo(here, Order(y - 1, x + 1));
                    slot.drawLineDB = y == 2 && tree.LeadsTo(here, Order(y + 1, x + 1));
                    slot.drawLineL = tree.LeadsTo(here, y, afterRow: int.MinValue);
                }
                else if (tree.LastBefore(y, x) is var before and >= 0) slot.drawLineL = tree.LeadsTo(before, y, afterRow: x);
                if (row.reqLevel == 0 && x > 1) row.reqLevel = rowDts[x - 2].reqLevel;
            }
        }
    }

    /// <summary>The row of that number, or null.</summary>
    RowDatas? RowData(int x) => x >= 1 && x <= rowDts.Count ? rowDts[x - 1] : null;

    /// <summary>
    /// A category's topics, where each stands and which topic's first level needs which first, read from the tables once:
    /// asked for each slot, the whole table of levels was searched again for every pair of topics.
    /// </summary>
    sealed class Tree
    {
        public readonly int[] Slots, Rows;

        /// <summary>The research institute's level that a topic's first level needs, or 0.</summary>
        public readonly long[] BuildingLevels;

        readonly List<GameData.ResearchDTO.ResearchListDTO> topics;
        readonly bool[,] leads;

        public Tree(List<GameData.ResearchDTO.ResearchListDTO> topics)
        {
            this.topics = topics;
            (Slots, Rows, BuildingLevels) = (new int[topics.Count], new int[topics.Count], new long[topics.Count]);
            leads = new bool[topics.Count, topics.Count];
            var levelFound = new bool[topics.Count];
            for (var i = 0; i < topics.Count; i++) (Slots[i], Rows[i]) = (SlotOf(topics[i]), RowOf(topics[i]));
            foreach (var level in Tables.researchLevel.data)
            {
                if (level.level != 1 || IndexOf(level.id) is not (var child and >= 0)) continue;
                if (!levelFound[child]) (levelFound[child], BuildingLevels[child]) = (true, level.req_bl_level);
                if (IndexOf(level.req_rs_id1) is var parent and >= 0 && topics[parent].id != topics[child].id)
                    leads[parent, child] = true;
            }
        }

        /// <summary>The first topic at this place, or -1.</summary>
        public int At(string order)
        {
            for (var i = 0; i < topics.Count; i++)
                if (topics[i].order == order) return i;
            return -1;
        }

        /// <summary>The last topic in this slot of a row before this one, or -1.</summary>
        public int LastBefore(int slot, int row)
        {
            for (var i = topics.Count - 1; i >= 0; i--)
                if (Slots[i] == slot && Rows[i] < row) return i;
            return -1;
        }

        /// <summary>Whether a topic that needs this one first stands at the place.</summary>
        public bool LeadsTo(int parent, string order)
        {
            for (var child = 0; child < topics.Count; child++)
                if (leads[parent, child] && topics[child].order == order) return true;
            return false;
        }

        /// <summary>Whether a topic that needs this one first stands in the slot, in a row after the one given.</summary>
        public bool LeadsTo(int parent, int slot, int afterRow)
        {
            for (var child = 0; child < topics.Count; child++)
                if (leads[parent, child] && Slots[child] == slot && Rows[child] > afterRow) return true;
            return false;
        }

        int IndexOf(long id)
        {
            for (var i = 0; i < topics.Count; i++)
                if (topics[i].id == id) return i;
            return -1;
        }
    }

    static string Order(int y, int x) => $"{y},{x}";

    static int SlotOf(GameData.ResearchDTO.ResearchListDTO topic) => int.Parse(topic.order.Split(',')[0]);

    static int RowOf(GameData.ResearchDTO.ResearchListDTO topic) => int.Parse(topic.order.Split(',')[1]);
}
