namespace Halden.Client;

partial class Ui
{
    public const int AttendanceDayWidth = 104;

    /// <summary>
    /// A day of an attendance calendar: "lblDay" for its number, an item with "lblQty" for its gift, and "objGet", the mark
    /// of a gift received.
    /// </summary>
    public static SceneObject AttendanceDay() => Stack(
            Column(
                Text().Small().Bold().Muted().Centred().Named("lblDay"),
                Item(out _, 64, tooltip: true, count: false),
                Text().Small().Bold().Centred().Named("lblQty")).Gap(4).Middle(),
            Stack(Plate(Sprites.White, Theme.Space.WithAlpha(0.55f)).Cover(), Icon("glyph_check", 40, Theme.Good))
                .Named("objGet").Cover().Hidden())
        .Named("Day").Back("plate", Theme.Row).Size(AttendanceDayWidth, 132);

    /// <summary>Fills a day of <see cref="AttendanceDay"/>: its number, its gift, and whether it was received.</summary>
    public static void FillAttendanceDay(SceneObject day, int number, EventRewardListDTO? reward, bool received)
    {
        PartOf(day, "lblDay")?.Require<Label>().Text = TermModel.instance.GetTermTerm("event_day", number);
        day.GetInChildren<ItemIcon>(includeInactive: true)?.SetImage(reward?.item_id ?? 0);
        PartOf(day, "lblQty")?.Require<Label>().Text = reward == null ? "" : Common.GetCommaFormat(reward.item_qty);
        PartOf(day, "objGet")?.SetActive(received);
    }

    static SceneObject? PartOf(SceneObject root, string name) => root.Tree().FirstOrDefault(part => part.Name == name);
}
