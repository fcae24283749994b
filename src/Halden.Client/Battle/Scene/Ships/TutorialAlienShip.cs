namespace Halden.Client.Battle;

/// <summary>The scripted alien flagship of the tutorial's battle. It belongs to no squad.</summary>
public sealed class TutorialAlienShip : Behaviour
{
    public List<TutorialWeapon> weapons = [];

    public void Show(float duration, Vector3 endPos)
    {
        SetActive(true);
        TweenGroup.World.Move(Object, endPos, duration);
    }

    protected override void OnCreated() => EventManagerBattle.Register(EventEnum.TutorialAlienShipInitWeapons, InitWeapons);
    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    void InitWeapons() => weapons.ForEach(weapon => weapon.StartJobFire());
}
