/*
 * Covers clan data that may be missing: free parts for a founder's random emblem, and the label of
 * a clan in a list row. The first test fills the emblem table and counts instead of rolling dice;
 * the second labels one clan and shows two in the same row.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanModelTests : ModelTest
{
    /// <summary>Every icon or every colour of the table bought, or none.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFoundersEmblemIsDrawnFromFreePartsAndNeverHangsWhenAKindHasNone(bool iconsBought, bool coloursBought)
    {
        foreach (var kind in Enum.GetValues<EMBLEM_TYPE>())
        {
            bool bought = kind is EMBLEM_TYPE.ICON1 or EMBLEM_TYPE.ICON2 ? iconsBought : coloursBought;
            // Odd ids get unlock type 0, which is free, unless the kind is bought; even ids get 3.
            foreach (int id in Enumerable.Range(1, kind is EMBLEM_TYPE.ICON1 or EMBLEM_TYPE.ICON2 ? 43 : 18))
                Tables.clanEmblem.data.Add(new() { idx = 100 * (long)kind + id, category = (long)kind, id = id,
                    unlock_type = bought || id % 2 == 0 ? 3 : 0 });
        }
        int draws = 0;
        // Counting up and wrapping within the range makes each run the same, so the bound on draws
        // shows that the search ends.
        var emblem = ClanCreat2.RandomEmblem((low, high) => ++draws % (high - low) + low);
        if (iconsBought || coloursBought) Assert.Equal(EmbelmData.Fallback, emblem);
        else Assert.True(ClanCreat2.EmblemAvailCheck(emblem) && emblem.Icon1 % 2 == 1 && emblem.Color2 % 2 == 1);
        Assert.InRange(draws, 4, 800);
    }

    [Fact]
    public void ARowWhoseClanHasNoLabelShowsTheBareNameInsteadOfTheLastClans()
    {
        Baked.Mount();
        Clans.AddClanSimpleListDTO(new() { clan_no = 1, index_name = "ICM", emblem = "01010101" });
        SceneObject.Build(out ClanListDragView row);
        row.SetInfo(new ClanListDTO { clan_no = 1, name = "Iron Comets", open = 1 });
        Assert.Equal(("[ICM] Iron Comets", true), (row.lpClanName.Text, row.emblem.Object.Active));
        // Clan 2 was given no label, so the reused row must drop the tag and emblem of clan 1.
        row.SetInfo(new ClanListDTO { clan_no = 2, name = "Nova Reach", open = 0, wait = 1 });
        Assert.Equal(("Nova Reach", false), (row.lpClanName.Text, row.emblem.Object.Active));
    }
}
