/*
 * Gives Game the steps that research tests share, from the institute's menu through the categories
 * and a tree to a topic. The tapping steps return the settled game for chaining, and each needs
 * the window before it to be open.
 */
using Halden.Client;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Researching at the institute.</summary>
public static class ResearchVerbs
{
    extension(Game game)
    {
        public Game OpenResearch() => game.TapBuilding(BUILDING_LIST.RESEARCHINSTITUTE).Tap("RESEARCH").Settle();

        /// <summary>From the category popup.</summary>
        public Game OpenTree(long category) => game.Tap($"Category{category}").Settle();

        public ResearchTree_Item Node(long topic) => game.Find<ResearchTree_Item>(node => node.id == topic);

        public Game TapTopic(long topic) => game.Tap(game.Node(topic).objIcon).Settle();

        /// <summary>The completed level, on which client and server must agree.</summary>
        public long ResearchLevel(long topic)
        {
            // A topic without a slot counts as level 0 on either side.
            Assert.Equal(game.Player.Research.GetSlot(topic)?.research_level ?? 0, game.User.GetResearchComplete(topic)?.research_level ?? 0);
            return game.Player.Research.GetSlot(topic)?.research_level ?? 0;
        }
    }
}
