namespace Halden.Client.Artkit;

/// <summary>Reveals its cells ring by ring, and then removes itself.</summary>
public sealed class HaldenGridEffect : Behaviour
{
    public SceneObject Root;

    /// <summary>In order of distance.</summary>
    public GridCell[] CellList = [];

    /// <summary>A gap between two cells that is wider than the distance costs a tick.</summary>
    public float TickTime, EffectGroupDistance = 1;

    [Transient] Job? ShowTask;

    public void ShowEffect()
    {
        StopAllJobs();
        HideCells();
        Root.SetActive(true);
        ShowTask = StartJob(ShowCoroutine());
    }

    protected override void OnEnabled()
    {
        if (ShowTask != null) Object.Destroy();
    }

    protected override void OnDisabled() => StopAllJobs();

    IEnumerable<Wait> ShowCoroutine()
    {
        for (var i = 0; i < CellList.Length; i++)
        {
            CellList[i].Cell.SetActive(true);
            if (i + 1 < CellList.Length && MathF.Abs(CellList[i + 1].Distance - CellList[i].Distance) > EffectGroupDistance)
                yield return Wait.RealSeconds(TickTime);
        }
        HideCells();
        Object.Destroy();
    }

    void HideCells()
    {
        foreach (var cell in CellList) cell.Cell.SetActive(false);
    }
}

/// <summary>Marks a cell of a grid effect.</summary>
public sealed class HaldenEffectObject : Behaviour;

/// <summary>A cell of a grid effect and its distance from the middle.</summary>
public sealed record GridCell(HaldenEffectObject Cell, float Distance);
