namespace Halden.Client.Artkit;

/// <summary>A touch-driven camera, as the tweener that flies it in and out sees it.</summary>
public interface IMainCamera
{
    void SetEnable(bool enable);
    void SetThisTweenerReference(IMainCameraTweener instance);
    SceneObject GetSceneObject();
    Vector3 CalLookVector();
    Vector3 GetLastPosition();
}

/// <summary>Flies a camera into a view and out of it.</summary>
public interface IMainCameraTweener
{
    void Intro();
    void Outro();
}
