namespace Halden.Client;

// The pieces of the player's state that any reply may carry.
partial class ServerConnecter
{
    public void CommonUpdate(string? data) => CommonUpdate(new Reply(data));

    public void CommonUpdate(Reply reply)
    {
        // PENDING UserDataModel (net has this written): merge the sections
    }

    static void CommonAPIResp(RequestAPI request, Reply reply)
    {
        // PENDING UserDataModel (net has this written): apply the common sections
    }
}
