/*
 * Checks the app's saved configuration and the containers beneath it: the event bus, the sorted
 * multimap and the key-value list. The configuration tests put raw text into the preferences or a
 * settings file first, then read App.instance.config and look at what became of it. The container
 * tests build an instance of their own and compare the order in which things come out. Where
 * callbacks or loops are involved, that order is gathered in the inherited Trace list, so a wrong
 * order fails just as a wrong content does.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class AppTests : ConnectedTest
{
    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    public void WithoutAUsableConfigurationANewGuestStartsOnTheLiveServer(string stored)
    {
        Storage.Preferences.SetString(Constant.KEY_CONFIG, stored);
        var config = App.instance.config;
        // A new guest plays under the guest id itself, so both ids must be equal, and the id must
        // have 36 characters.
        Assert.Equal((36, config.guestId), (config.guestId.Length, config.playerId));
        Assert.Equal(Constant.SERVER_TYPE.LIVE, config.serverType);

        // The local keeps the object from before. The last comparison therefore passes only if
        // ResetConfig puts another object in place; rewriting this one would compare its id with
        // itself.
        App.instance.SaveConfig();
        App.instance.LoadConfig();
        Assert.Equal(config.guestId, App.instance.config.guestId);
        App.instance.ResetConfig();
        Assert.NotEqual(config.guestId, App.instance.config.guestId);
    }

    [Fact]
    public void GapsInAStoredConfigurationAreFilled()
    {
        Device.Language = SystemLanguage.Korean;
        // A langType or fps of 0 counts as a gap. The language then comes from the device and the
        // frame rate becomes 30, which is read from the loop to show that it took effect there.
        Storage.Preferences.SetString(Constant.KEY_CONFIG, """{"playerId":"me","langType":0,"fps":0,"serverType":2}""");
        var config = App.instance.config;
        Assert.Equal(("me", SystemLanguage.Korean, 30), (config.playerId, config.langType, Loop.TargetFrameRate));
        Assert.Equal(Constant.SERVER_TYPE.LIVE, config.serverType);
    }

    /// <summary>The remote settings may write their truths and levels as text; one that lacks a key changes nothing.</summary>
    [Theory]
    [InlineData(true, "\"True\"", "\"False\"", "\"2\"")]
    [InlineData(true, "true", "false", "2")]
    [InlineData(false, "true", "false", null)]
    public void DeliveredGraphicSettingsAreTakenOnlyWhole(bool taken, string on, string off, string? level)
    {
        // Starts with a comma because it is pasted right after battleEffect. A null level leaves
        // both keys out altogether, which is the incomplete delivery of the third row.
        var levels = level is null ? "" : $$""","planetEnvDetail":{{level}},"shadowQuality":{{level}}""";
        var folder = Directory.CreateTempSubdirectory();
        Storage.Open(folder.FullName);
        // Must be written before ResetConfig, which is the step that picks the delivered settings
        // up.
        File.WriteAllText(Path.Combine(Storage.DataPath, RemoteSettings.FileName), $$"""
            {"isBlurEnable":{{on}},"isBloomEanble":{{off}},"isNebulaEnable":{{on}},"isCloudEnable":{{off}},
             "isVehicleEnable":{{on}},"isMpEnable":{{off}},"qualityDetail":1,"spaceStar":0,"battleEffect":2{{levels}}}
            """);
        App.instance.ResetConfig();
        // Saving may still be under way in the temporary folder, so it has to end before the
        // folder is deleted.
        Storage.AwaitWrites();
        folder.Delete(recursive: true);
        var (preset, setting) = (App.instance.config.graphicPreset, App.instance.config.graphicSetting);
        if (!taken)
        {
            // Preset 3 is what a delivery that was taken leaves behind, so any other preset shows
            // that this one was refused.
            Assert.NotEqual(3, preset);
            return;
        }
        Assert.Equal(3, preset);
        Assert.Equal((true, false, true, false, true, false), (setting.isBlurEnable, setting.isBloomEanble, setting.isNebulaEnable,
            setting.isCloudEnable, setting.isVehicleEnable, setting.isMpEnable));
        // The file gives 1, 0 and 2 for the first, fourth and fifth value; the second and third
        // come from level, as a number or as text.
        Assert.Equal([1, 2, 2, 0, 2], new[] { setting.qualityDetail, setting.planetEnvDetail, setting.shadowQuality,
            setting.spaceStar, setting.battleEffect }.Select(detail => (int)detail));
    }

    [Fact]
    public void ObserversAreRemovedByTargetAndMethodFromTheNextDeliveryOn()
    {
        var bus = new EventBus<DayOfWeek>();
        Observer a = new("a", Trace), b = new("b", Trace);
        // Removes b during the delivery itself. The running delivery still reaches b, and one call
        // takes away one registration of b, not both.
        bus.RegisterObserver(DayOfWeek.Monday, () => bus.RemoveObserver(DayOfWeek.Monday, b.Hear));
        foreach (var observer in new[] { a, b, a, b }) bus.RegisterObserver(DayOfWeek.Monday, observer.Hear);

        bus.NotifyObservers(DayOfWeek.Monday);
        // The first delivery gives a, b, a, b and removes one b. This call drops both
        // registrations of a, so the second delivery gives the last b while removing it, and the
        // third gives nothing.
        bus.RemoveObserverObject(a);
        bus.NotifyObservers(DayOfWeek.Monday);
        bus.NotifyObservers(DayOfWeek.Monday);
        Assert.Equal(["a", "b", "a", "b", "b"], Trace);
    }

    /// <summary>
    /// The name matches DayOfWeek.Friday, which ties the record to that event.
    /// </summary>
    sealed record Friday(int Amount) : IEventData<DayOfWeek>;

    [Fact]
    public void AnEventWithDataIsHeardOnlyThroughItsRecord()
    {
        var bus = new EventBus<DayOfWeek>();
        void Hear(Friday pay) => Trace.Add($"paid {pay.Amount}");
        bus.RegisterObserver<Friday>(Hear);
        bus.RegisterObserver<Friday>(Hear);
        bus.RegisterObserver(DayOfWeek.Monday, () => Trace.Add("monday"));

        bus.NotifyObservers(new Friday(3));
        // Registering twice means hearing twice, and one removal takes back one of the two: 3 is
        // paid twice, 4 once.
        bus.RemoveObserver<Friday>(Hear);
        bus.NotifyObservers(new Friday(4));
        bus.NotifyObservers(DayOfWeek.Monday);
        Assert.Equal(["paid 3", "paid 3", "paid 4", "monday"], Trace);

        // A bare raise or a bare observer of an event that carries a record is a mistake, told at once.
        Assert.Throws<InvalidOperationException>(() => bus.NotifyObservers(DayOfWeek.Friday));
        Assert.Throws<InvalidOperationException>(() => bus.RegisterObserver(DayOfWeek.Friday, () => { }));
    }

    /// <summary>The bus finds a record's event by the record's name, so each record must name a value of its bus.</summary>
    [Fact]
    public void EveryRecordOfAnEventIsNamedAfterItsEvent()
    {
        // A type lists the interface closed over its own enum, so the open definition has to be
        // fetched before the comparison.
        static bool IsRecord(Type face) => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEventData<>);
        var records = typeof(EventManager).Assembly.GetTypes().Where(type => type.GetInterfaces().Any(IsRecord)).ToList();
        // Without these two known records, a search that found nothing would pass the name check
        // below.
        Assert.Contains(typeof(GalaxyTouchGrid), records);
        Assert.Contains(typeof(Client.Battle.SquadDestroyed), records);
        // The interface's type argument is the enum of the record's bus, and IsDefined accepts a
        // name given as a string.
        var misnamed = records.Where(type =>
            !Enum.IsDefined(type.GetInterfaces().First(IsRecord).GetGenericArguments()[0], type.Name));
        Assert.Equal([], misnamed.Select(type => type.Name));
    }

    [Fact]
    public void TheMultimapIsAStableQueueThatNoticesChanges()
    {
        // Keys sort ascending, values under one key keep the order in which they were added, and
        // the same pair may be there twice.
        var queue = new MultiValueSortedDictionary<float, string>
        {
            { 1, "a" }, { 1, "b" }, { 0.5f, "c" }, { 2, "x" }, { 2, "x" },
        };
        Assert.Equal(["c", "a", "b", "x", "x"], queue.Select(pair => pair.Value));
        using var stale = queue.GetEnumerator();

        while (queue.TryTakeDue(1, out var due)) Trace.Add(due.Value);
        // Due includes the limit itself: 0.5 and both entries at 1 are taken, and the two at 2
        // stay.
        Assert.Equal(["c", "a", "b"], Trace);
        Assert.Equal((2, false), (queue.Count, queue.ContainsKey(1)));
        Assert.Throws<InvalidOperationException>(() => stale.MoveNext());
        // Removing by key takes all its values at once, so the count falls from 2 to 0.
        Assert.True(queue.Remove(2));
        Assert.Equal((0, false), (queue.Count, queue.TryPeek(out _)));
    }

    [Fact]
    public void TheMultimapsChangeIsNoticedOnlyByEnumeratorsTakenBeforeTheLatest()
    {
        var queue = new MultiValueSortedDictionary<float, string> { { 1, "a" }, { 2, "b" } };
        using var first = queue.GetEnumerator();
        Assert.True(first.MoveNext());
        // A value added to a key that the walk has yet to reach is met there, once a later enumerator has cleared the flag.
        queue.Add(2, "c");
        using var later = queue.GetEnumerator();
        // The first walk already stands on a, which is handed over so that both lists can be
        // compared in full.
        Assert.Equal(["a", "b", "c"], Walked(first, "a"));
        // A failed removal changes nothing, so the enumerator taken before it goes on.
        Assert.False(queue.Remove(new KeyValuePair<float, string>(1, "z")));
        Assert.Equal(["a", "b", "c"], Walked(later));

        static List<string> Walked(IEnumerator<KeyValuePair<float, string>> walk, params string[] already)
        {
            var seen = already.ToList();
            while (walk.MoveNext()) seen.Add(walk.Current.Value);
            return seen;
        }
    }

    [Fact]
    public void TheMultimapsEnumeratorHasAPairOnlyWhileOnOneAndRefusesToWalkWhatWasTakenOut()
    {
        var queue = new MultiValueSortedDictionary<float, string> { { 1, "a" }, { 1, "b" }, { 2, "c" } };
        var walk = queue.GetEnumerator();
        // There is no current pair before the first step, after the last one, or after a reset.
        Assert.Throws<InvalidOperationException>(() => walk.Current);
        while (walk.MoveNext()) Trace.Add(walk.Current.Value);
        Assert.False(walk.MoveNext());
        Assert.Throws<InvalidOperationException>(() => walk.Current);
        walk.Reset();
        Assert.Throws<InvalidOperationException>(() => walk.Current);
        Assert.True(walk.MoveNext());
        Assert.Equal(["a", "b", "c", "a"], [.. Trace, walk.Current.Value]);

        // A key removed under the walk fails it, even after a later enumerator has cleared the flag.
        foreach (var change in new Action[] { () => queue.Remove(1), queue.Clear })
        {
            // Both passes need key 1 filled again, as the first change removes it. The second
            // value also leaves the walk something to go on to, so its failure cannot come from
            // reaching the end.
            queue.Add(1, "a");
            queue.Add(1, "b");
            var stale = queue.GetEnumerator();
            Assert.True(stale.MoveNext());
            change();
            // Called only for its side effect of clearing the change flag, so that the missing key
            // alone must stop the stale walk.
            queue.GetEnumerator();
            Assert.Throws<InvalidOperationException>(() => stale.MoveNext());
        }
    }

    [Fact]
    public void TheKeyValueListKeepsItsOrder()
    {
        // Setting a again replaces its value without moving it. The refused insert of b leaves the
        // list as it was, so c:4 and a:3 remain once b is removed.
        var list = new KeyValueList<string, int> { ["a"] = 1, ["b"] = 2, ["a"] = 3 };
        list.Insert(0, "c", 4);
        Assert.Throws<InvalidOperationException>(() => list.Insert(0, "b", 5));
        list.Remove("b");
        Assert.Equal("[c:4, a:3]", list.ToString());
    }

    /// <summary>
    /// Both observers share the method Hear, so only the target tells them apart when the bus
    /// removes one. Being a class, two instances are never equal.
    /// </summary>
    sealed class Observer(string name, List<string> heard)
    {
        public void Hear() => heard.Add(name);
    }
}
