namespace Halden.Server;

// What a nation keeps of the clans; its own clan is its nation's clan number.
partial class Player
{
    /// <summary>The clans that have this nation's application, which all lapse once it joins one.</summary>
    public List<long> AppliedClans = [];
}
