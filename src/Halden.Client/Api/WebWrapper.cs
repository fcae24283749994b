namespace Halden.Client;

/// <summary>The base of a feature's command wrapper: one instance for the whole run, able to schedule requests.</summary>
public abstract class WebWrapper<T> : SingletonBase<T> where T : WebWrapper<T>, new()
{
    protected static UserDataModel User => UserDataModel.instance;
    protected static GameDataModel Tables => GameDataModel.instance;
    protected static TermModel Terms => TermModel.instance;
    protected static long Now => Common.GetNowTime();
}
