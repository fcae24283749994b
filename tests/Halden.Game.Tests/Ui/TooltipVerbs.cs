using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Where a tooltip stands in the window of the control that it tells of.</summary>
public static class TooltipVerbs
{
    extension(Game game)
    {
        /// <summary>
        /// Taps a control that tells what it is, and fails where the box covers a word, a bar or a button of the control's
        /// window other than the control's own, or reaches out of the window.
        /// </summary>
        public Game TellsClear(SceneObject control)
        {
            var popup = control.GetInParents<UIBase>()!.Object;
            var window = popup.Require<PopupWindow>().Frame;
            Rect In(Widget part) => part is Label label ? label.RectIn(popup, label.PrintedRect) : part.RectIn(popup);
            var box = game.Tap(control).Find<ToolTipPanel>().widget.RectIn(popup);
            var covered = window.Object.GetAllInChildren<Label>()
                .Where(label => label.IsVisible && label.PlainText.Trim() != "" && !label.Object.IsUnder(control))
                .Select(label => (label.PlainText, Area: In(label)))
                .Concat(window.Object.GetAllInChildren<Bar>().Concat<Behaviour>(window.Object.GetAllInChildren<Button>())
                    .Where(part => part.Object.ActiveInHierarchy && !part.Object.IsUnder(control))
                    .Select(part => (part.Object.Name, Area: In(part.Object.Require<Widget>()))))
                .Where(part => box.Overlaps(part.Area)).ToList();
            Assert.True(covered.Count == 0, $"The box at {box} covers {string.Join(", ", covered)}.");
            var frame = In(window);
            Assert.True(box.X >= frame.X && box.Right <= frame.Right && box.Y >= frame.Y && box.Top <= frame.Top,
                $"The box at {box} reaches out of the window at {frame}.");
            return game;
        }

        /// <summary>Taps each skill of a hero's card and fails where its tooltip stands badly, as <see cref="TellsClear"/> says.</summary>
        public void SkillsAreToldClear(SimpleHeroInfo info)
        {
            foreach (var skill in info.skills.Where(skill => skill.Object.ActiveInHierarchy)) game.TellsClear(skill.Object);
        }
    }
}
