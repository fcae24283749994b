using Halden.Client.Artkit;

namespace Halden.Client.Battle;

partial class BattleScenePresenter
{
    static SceneObject Single<T>() where T : Behaviour, new() => SceneObject.Build(out T _);

    protected override SceneObject Layout()
    {
        // Each may use those before it as it is created.
        templates =
        [
            Single<BattleSimulator>(),
            Single<BattleArea>(),
            // Stages the intro's battle; in any other it stays idle.
            Single<TutorialBattleManager>(),
            Single<BattleManager>(),
            Templates.Get(Bundle, nameof(ProjectileFXManager)),
            Single<SkillManager>(),
            SkillFXManager.Of(SIDE.OFFENSE),
            SkillFXManager.Of(SIDE.DEFENSE),
            BattleScenery.Build(),
            Single<BattleCentralDispatch>(),
            BattleCameraRig.Build(),
            Single<BattleMaster>(),
            Single<BattleUIMaster>(),
            Single<BattleHud>(),
        ];
        return new SceneObject().With(new ExitPresenter());
    }
}
