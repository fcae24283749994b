namespace Halden.Client;

/// <summary>Sweeps the scroll view on its object back and forth, for content that does not fit it.</summary>
public sealed class ScrollMoveEffect : Behaviour
{
    /// <summary>Seconds for one sweep.</summary>
    public float time = 2;

    ScrollView scrollView;
    float swept;

    public void Reposition() => Object.Require<ScrollView>().ResetPosition();

    protected override void OnCreated() => (scrollView = Object.Require<ScrollView>()).HasMomentum = false;
    protected override void OnEnabled() => Reposition();

    protected override void OnUpdate()
    {
        var amount = Maths.PingPong(swept += Clock.Delta / time, 1);
        if (scrollView.OverflowsVertically) scrollView.SetDragAmount(0, amount);
        else if (!scrollView.CanMoveVertically && scrollView.OverflowsHorizontally) scrollView.SetDragAmount(amount, 0);
    }
}
