namespace Halden.Client;

/// <summary>Refreshes the player's bounty, outposts and raid targets.</summary>
public sealed class WebAlien : WebWrapper<WebAlien>
{
    public void ReqUserDataAlien(Callback? done = null) => Command.Refresh("alien").Send(done);
}
