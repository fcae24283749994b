namespace Halden.Client;

/// <summary>Congratulates the player on a new commander level, and shows what it brings.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.UserLevelup))]
public sealed class UserLevelUpPopup : UIBase
{
    const float MotionSeconds = 0.25f;
    const int RewardSize = 80;

    public Picture imgUser;
    public LocalizationParamsManager lblLevel, lblPolicy;
    public SceneObject gridReward;
    public ItemIcon sampleItem;
    public ScaleTween motion;

    /// <summary>The level before those that the popup celebrates; 0 for the one just below the nation's.</summary>
    public static long since;

    public override void Show()
    {
        InitSetting();
        Audio.Play(Constant.Sound_UI.PopupLevelUp);
        base.Show();
        motion.Restart();
    }

    public override void Hide()
    {
        CancelTimer(Hide);
        base.Hide();
    }

    public void OnClickClose()
    {
        motion.PlayReverse();
        After(MotionSeconds, Hide);
    }

    public void OnClickPolicy()
    {
        Hide();
        UIManager.Instance.HideAllPopup();
        if (App.instance.Mode == App.SceneMode.MYPLANET
            && PlanetUtil.SearchBuilder(Constant.BUILDING_LIST.HEADQUARTERS) is { } headquarters)
            PlanetCameraControl.instance.SetFocus(headquarters.Object);
        UIManager.Instance.ShowIfBuilt(UI_NAME.HQ_Policy);
    }

    protected override SceneObject Layout() =>
        Ui.Window(this, Ui.Title("level_up_title").Tint(Theme.Gold), width: 600, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Row(Ui.Tile(out imgUser, 148), Ui.Text("map_level", "level").Capitals(72).Tint(Theme.Gold).As(out lblLevel))
                .Gap(32).Middle()
                .With(new ScaleTween { From = new(0.6f), To = Vector3.One, Duration = MotionSeconds, Curve = Curve.EaseOut },
                    out motion),
            Ui.Card(
                Ui.Icon("glyph_star", 24, Theme.Gold), Ui.Text("level_up_policy").Muted().Grow(),
                Ui.Text("level_up_points", "points").FontSize(20).Bold().Tint(Theme.Good).As(out lblPolicy)),
            // The icons stand at the top of their row, which leaves room under them for the tooltip that names one: the
            // policy card above leaves it none.
            Ui.Row().Middle().Height(RewardSize + 24).As(out gridReward),
            Ui.Item(out sampleItem, RewardSize, tooltip: true).Align(Pivot.Top).Hidden()).Gap(16),
        footer: [Ui.Secondary("level_up_policies", OnClickPolicy), Ui.Primary("ok", OnClickClose)]);

    void InitSetting()
    {
        var (nation, tables) = (UserDataModel.instance.nation, GameDataModel.instance);
        imgUser.Texture = ResourceUtil.GetUserIco(nation.picture);
        lblLevel.SetParameterValue($"{nation.level}");
        foreach (var old in gridReward.Children.ToArray()) old.DestroyNow();
        // Levels reached at once are celebrated together, with all that they bring.
        var from = since > 0 && since < nation.level ? since : nation.level - 1;
        since = 0;
        var levels = tables.nationLevel.data.FindAll(row => row.lv > from && row.lv <= nation.level);
        if (levels.Count == 0) return;
        lblPolicy.SetParameterValue($"{levels.Sum(row => row.policy_point)}");
        foreach (var reward in tables.nationLevelReward.data.Where(row => row.lv > from && row.lv <= nation.level)
                     .GroupBy(row => row.item_id, row => row.item_qty))
            sampleItem.Object.Instantiate(gridReward).Set<ItemIcon>(icon => icon.SetImage(reward.Key, reward.Sum()))
                .SetActive(true);
    }
}
