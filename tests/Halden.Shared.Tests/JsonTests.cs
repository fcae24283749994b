using System.Text.Json;

namespace Halden.Shared.Tests;

public class JsonTests
{
    public class Keyed
    {
        public int id = 7;
    }

    public sealed class Row : Keyed
    {
        public float rate;
        public string? name;
        public DayOfWeek day;
        public List<int>? list = [1];
        public Dictionary<int, long>? stock;

        public int Twice => id * 2;
    }

    sealed record Point(int x, int y)
    {
        public int Sum => x + y;
    }

    [Theory]
    [InlineData("""{"other":[1],"rate":1.9}""", """{"id":7,"rate":1.9,"name":null,"day":0,"list":[1],"stock":null}""")]
    [InlineData("""{"id":"12","rate":"0.5","name":3.10,"day":"2","list":null,"stock":{"4":"9"}}""",
        """{"id":12,"rate":0.5,"name":"3.10","day":2,"list":null,"stock":{"4":9}}""")]
    [InlineData("""{"id":3.0,"rate":null,"name":"별","day":"Friday","list":[]}""",
        """{"id":3,"rate":0,"name":"별","day":5,"list":[],"stock":null}""")]
    public void RecordsAreReadLenientlyAndWrittenInOrder(string read, string written) =>
        Assert.Equal(written, Json.Write(Json.Read<Row>(read)));

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"id":"seven"}""")]
    [InlineData("""{"id":3000000000}""")]
    [InlineData("""{"name":{}}""")]
    [InlineData("""{"id":1""")]
    public void UnreadableTextIsRefused(string text)
    {
        Assert.False(Json.TryRead<Row>(text, out _));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Row>(text));
    }

    [Fact]
    public void UntypedObjectsKeepTheirOrderAndConvertBothWays()
    {
        const string Text = """{"z":1,"a":[1.5,null,true],"at":{"x":2,"y":"3"}}""";
        var map = Json.ParseMap(Text);

        Assert.Equal(Text, Json.Write(map));
        Assert.Equal(1L, map["z"]);
        Assert.Equal((1, "1", 9), (map.Get<int>("z"), map.Get<string>("z"), map.Get("none", 9)));
        Assert.Equal(new Point(2, 3), map.Get<Point>("at"));
        Assert.Equal("""{"at":{"x":2,"y":3}}""", Json.ToMap(new { at = new Point(2, 3) }).ToString());
    }

    [Fact]
    public void AnAnonymousObjectIsMappedAsItsWrittenTextReads()
    {
        object[] values =
        [
            new { id = 3L, name = "별", none = (string?)null, day = DayOfWeek.Friday, rate = 0.25f, on = true, whole = 2.0 },
            new { ids = new long[] { 1, 2 }, list = new List<int> { 4 }, at = new Point(1, 2), row = new Row { name = "r" } },
            new { inner = new { x = 1, y = (object)"two" }, stock = new Dictionary<int, long> { [4] = 9 }, keyed = (Keyed)new Row() },
        ];
        foreach (var value in values)
        {
            var (whole, mapped) = (Json.ParseMap(Json.Write(value)), Json.ToMap(value));
            Assert.Equal(Json.Write(whole), Json.Write(mapped));
            Assert.Equal(whole.Values.Select(member => member?.GetType()), mapped.Values.Select(member => member?.GetType()));
        }
    }

    sealed class Awkward
    {
        public Func<int>? callback = () => 1;
        public IComparable? anything = 3;
        public Awkward? next = null;
        public List<DayOfWeek> days = [DayOfWeek.Monday];
        public Point? at = new(1, 1);
        public Dictionary<long, Row[]> rows = [];
        public Awkward() => throw new InvalidOperationException("Nothing may make one but its reader.");
    }

    [Fact]
    public void PreparingPassesOverWhatCannotBeWrittenAndChangesNoReading()
    {
        Json.Prepare([typeof(Awkward), typeof(Action), typeof(IDisposable), typeof(List<>), typeof(string)]);

        Assert.Equal("""{"id":2,"rate":0,"name":null,"day":1,"list":[1],"stock":null}""",
            Json.Write(Json.Read<Row>("""{"id":2,"day":"Monday"}""")));
        Assert.Equal(new Point(1, 2), Json.Read<Point>("""{"x":1,"y":2}"""));
    }
}
