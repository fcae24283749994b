namespace Halden.Client;

/// <summary>Marks the content of a list that a tutorial step slides to show what it is about.</summary>
public sealed class Tutorial_ScrollView_Target : Behaviour
{
    /// <summary>Moves the content's world coordinate on that axis (0 to 2) to the goal, evenly over the time.</summary>
    public void Slide(int axis, float goal, float seconds) => StartJob(Sliding(axis, goal, seconds));

    IEnumerable<Wait> Sliding(int axis, float goal, float seconds)
    {
        var start = Object.Position;
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.Delta)
        {
            Place(float.Lerp(start[axis], goal, elapsed / seconds));
            yield return Wait.EndOfFrame;
        }
        Place(goal);

        void Place(float value)
        {
            var position = start;
            position[axis] = value;
            Object.Position = position;
        }
    }
}
