namespace Halden.Client.Artkit;

/// <summary>Holds what a fleet's view knows about its ships and its tag, for the graphics that could mark them.</summary>
public sealed class ShipGroupIndicate : Behaviour
{
    public Camera? MainCamera, BattleUICamera;
    public Widget? FleetInfoUI, TagNameUI;
    public SceneObject? TagNameFollowTarget;
    public SceneObject[] Ships = [];
    public long ShipScaleCurrunt, ShipScaleMax;

    public LinkedGOGraphic LinkedGo { get; } = new();
    public FeebackToUIGraphic FeebackTo { get; } = new();
    public TextTagGraphic TextTag { get; } = new();

    public void ShowFeedback(int i, float strength) => FeebackTo.SetFeedbackStrengthTo(i, strength);
    public void SetCenterPosition(Vector3 centerPosition) => LinkedGo.CenterPoint = centerPosition;
    public void TestRemoveShips() => ShowFeedback(0, 1);
}
