using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The academy, the hero information and the councils.</summary>
public static class HeroVerbs
{
    public const long SkillItem = 122001;

    /// <summary>An academy with all three training slots, crystals and a few heroes of several grades.</summary>
    public static void WithAcademy(Player player)
    {
        player.SetLevel(BUILDING_LIST.ACADEMY, 10);
        player.Crystals = 2_000;
        foreach (var id in (long[])[3, 9, 16, 13]) player.AddHero(id);
    }

    extension(Game game)
    {
        public AcademyHero OpenRoster() =>
            game.TapBuilding(BUILDING_LIST.ACADEMY).Tap("HERO_MANAGE").Find<AcademyHero>();

        public AcademyHero OpenRecruiting() =>
            game.TapBuilding(BUILDING_LIST.ACADEMY).Tap("HERO_HIRE").Find<AcademyHero>();

        public HeroSlotDTO Hero(string name) => game.User.hero.holdings.Single(hero => hero.GetName() == name);

        /// <summary>
        /// Taps each skill of a popup's hero card and fails where its tooltip covers a word, a bar or a button of the popup
        /// other than the skill's own, or reaches out of the popup's window.
        /// </summary>
        public void SkillsAreToldClear(UIBase popup, SimpleHeroInfo info)
        {
            Rect In(Widget part) => part is Label label ? label.RectIn(popup.Object, label.PrintedRect) : part.RectIn(popup.Object);
            var window = popup.Object.Require<PopupWindow>().Frame;
            var frame = In(window);
            foreach (var skill in info.skills.Where(skill => skill.Object.ActiveInHierarchy))
            {
                var box = game.Tap(skill.Object).Find<ToolTipPanel>().widget.RectIn(popup.Object);
                var kept = window.Object.GetAllInChildren<Label>()
                    .Where(label => label.IsVisible && label.PlainText.Trim() != "" && !label.Object.IsUnder(skill.Object))
                    .Select(label => (label.PlainText, Area: In(label)))
                    .Concat(window.Object.GetAllInChildren<Bar>().Concat<Behaviour>(window.Object.GetAllInChildren<Button>())
                        .Where(part => part.Object.ActiveInHierarchy)
                        .Select(part => (part.Object.Name, Area: In(part.Object.Require<Widget>()))));
                var covered = kept.Where(part => box.Overlaps(part.Area)).ToList();
                Assert.True(covered.Count == 0, $"The box at {box} covers {string.Join(", ", covered)}.");
                Assert.True(box.X >= frame.X && box.Right <= frame.Right && box.Y >= frame.Y && box.Top <= frame.Top,
                    $"The box at {box} reaches out of the window at {frame}.");
            }
        }

        public ManageHeroListItem RosterRow(string name) =>
            game.Find<AcademyHero>().viewHeros.GetListObject<ManageHeroListItem>()
                .First(row => row.slot_Id == game.Hero(name).slot_id);
    }
}
