/*
 * Puts the models on one scene object and logs in a fixed user, so that derived tests can call
 * them directly; rows that a test needs in the tables it adds itself.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared.GameData;

namespace Halden.Game.Tests;

/// <summary>The client's models for a logged-in player, with empty tables.</summary>
public abstract class ModelTest : ClientTest
{
    /// <summary>
    /// Also part of the mailbox's cache key, KEY_POST_7.
    /// </summary>
    protected const long Me = 7;

    protected ModelTest()
    {
        var models = SceneObject.Spawn("Models");
        models.Add<ServerConnecter>().login = new() { user_no = Me };
        User = models.Add<UserDataModel>();
        Clans = models.Add<ClanModel>();
        Mailbox = models.Add<PostModel>();
        models.Add<TradeDataModel>();
    }

    protected UserDataModel User { get; }
    protected ClanModel Clans { get; }
    protected PostModel Mailbox { get; }
    protected static GameTables Tables => GameDataModel.instance;
    protected static long Now => Common.GetNowTime();
}
