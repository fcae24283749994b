namespace Halden.Client.Artkit;

/// <summary>A crowd of several types whose shader shows more of each type the higher its count is.</summary>
public sealed class CrowdSimpleDeco : Behaviour
{
    /// <summary>A type is fully shown at this count divided by its ratio.</summary>
    public int DatumCount;

    public CrowdValue[] Crowd = [];
    public Renderer TargetRender;

    public void SetCrowdValue(int typeIndex, int Count) => Crowd.ElementAtOrDefault(typeIndex)?.CurrentCount = Count;

    public void UpdateDeco()
    {
        foreach (var (index, type) in Crowd.Index())
            TargetRender.Material.SetFloat($"_Opacity{index + 1}", Maths.Clamp01(type.CurrentCount / (DatumCount / type.Ratio)));
    }
}

/// <summary>How many there are of one type in a crowd, and how much each counts.</summary>
public sealed class CrowdValue
{
    public int CurrentCount;
    public float Ratio = 1;
}
