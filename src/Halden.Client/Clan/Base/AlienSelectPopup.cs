namespace Halden.Client;

/// <summary>The alien levels that the clan base's scanner can call; a level opens once the clan has beaten the one below.</summary>
[Template(UIManager.Bundle)]
public sealed partial class AlienSelectPopup : UIBase
{
    const long ScannerLevels = 1;

    [Transient] public List<AlienSelectPopupDragScrollView> scrollViewList = [];
    [Transient] Callback? closeCallback;

    public void Show(Callback? onClose)
    {
        base.Show();
        closeCallback = onClose;
        foreach (var row in scrollViewList) row.Object.DestroyNow();
        scrollViewList.Clear();
        foreach (var level in GameDataModel.instance.alienLevel.data.Where(level => level.type == ScannerLevels))
        {
            var row = dragScrollViewPrefab.Object.Instantiate(grid.Object).Get<AlienSelectPopupDragScrollView>()!;
            row.Object.SetActive(true);
            row.SetData(level, Hide);
            scrollViewList.Add(row);
        }
        grid.Reposition();
        scrollViewPanel.ResetPosition();
    }

    public void OnBtnCloseClick()
    {
        Hide();
        closeCallback?.Invoke();
    }
}
