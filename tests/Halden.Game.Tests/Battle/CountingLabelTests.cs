using Halden.Client;
using Halden.Client.Battle;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class CountingLabelTests : ClientTest
{
    [Fact]
    public void ACountEndsOnItsNumberWithSignAndZerosAndTheStepsComeAtMostOnceAnInterval()
    {
        var counter = SceneObject.Spawn("Count").Add(new TweenNumber { lblNumber = new Label(), interval = 100 });
        counter.SetSign(plus: true);
        counter.SetNumberTween(42, 5);
        Frames();
        Assert.Equal("+ 00000", counter.lblNumber!.Text);
        Seconds(1.1);
        Assert.Equal("+ 00042", counter.lblNumber.Text);

        List<bool> steps = [counter.IsEnable(), counter.IsEnable()];
        Seconds(0.06);
        steps.Add(counter.IsEnable());
        Seconds(0.06);
        steps.Add(counter.IsEnable());
        Assert.Equal([true, false, false, true], steps);
    }
}
