/*
 * Moves an object through a timed flight that the manager drives. PlayFx picks a curve set, resets
 * the time and registers, and each update then places the object until the rate reaches 1. A
 * CurrentFxValue that is not null means playing, so StopFx clears it and unregisters, and a second
 * stop does nothing.
 */
namespace Halden.Client.Artkit;

/// <summary>Flies its object from one point to another, along one of several sets of curves.</summary>
public class MoveSimpleFx : Behaviour, IUpdatingAsset, IFxAsset
{
    public FXValueObject[] FxValueList = [];
    public MoveFxSetting MoveSetting;

    [Transient] FXValueObject? CurrentFxValue;
    float CurrentTime;

    public virtual void PlayFx()
    {
        (CurrentFxValue, CurrentTime) = (Dice.Pick(FxValueList), 0);
        ArtkitAssetManager.CurrentManager.AddUpdatingAsset(this);
    }

    public virtual void ArtAssetUpdate()
    {
        if (CurrentFxValue is not { } move) return;
        CurrentTime += Clock.Delta;
        var rate = CurrentTime / move.Duration;
        // Each axis has its own share of the way: with shares of 0.5, 1 and 0 the object is
        // halfway in X, at the goal in Y and still at the start in Z.
        var shares = new Vector3(
            move.MovePositionCurveX.Evaluate(rate), move.MovePositionCurveY.Evaluate(rate),
                move.MovePositionCurveZ.Evaluate(rate));
        Object.Position = Vector3.Lerp(MoveSetting.StartPosition, MoveSetting.EndPosition, shares);
        if (rate >= 1) StopFx();
    }

    public virtual void StopFx()
    {
        if (!Isplaying()) return;
        CurrentFxValue = null;
        ArtkitAssetManager.CurrentManager.RemoveUpdatingAsset(this);
    }

    public bool Isplaying() => CurrentFxValue != null;
    public void DistoryFx() => Object.Destroy();
    public void SetFxSetting(MoveFxSetting setting) => MoveSetting = setting;

    protected override void OnDisabled() => StopFx();
}
