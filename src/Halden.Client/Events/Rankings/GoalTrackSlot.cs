namespace Halden.Client;

/// <summary>A goal on an event's track: its reward, the points it needs, and whether it can be claimed.</summary>
public sealed class GoalTrackSlot : SimpleItemInfo
{
    internal const int Width = 64;

    protected override SceneObject Layout() => Ui.Column(
            Ui.Stack(
                Ui.Item(out icon, Width),
                Ui.Plate("outline", Theme.Gold).Cover().As(out objActive).Hidden(),
                Ui.Stack(Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.55f)).Cover(), Ui.Icon("glyph_check", 30, Theme.Good))
                    .Cover().As(out objDisable).Hidden()).Size(Width, Width),
            Ui.Text("", "value").Small().Bold().Centred().As(out lblCount))
        .Gap(4).Width(Width).BlocksTaps();
}
