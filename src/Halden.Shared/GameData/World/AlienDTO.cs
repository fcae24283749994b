/*
 * Declares the campaign rows and adds no lookup, so readers search the inherited data list. A key
 * missing from the JSON leaves a number at 0.
 */
namespace Halden.Shared.GameData;

/// <summary>The timings and limits of the alien campaigns.</summary>
public sealed class AlienDTO : TableDTO<AlienDTO.AlienListDTO>
{
    public sealed class AlienListDTO
    {
        public long id;
        public string comment_contents = "";
        public long max_spawn;
        public long time;
        public long comment_hour;
        public long scan_energy;
        public long cool_time;
        public long outpost_max_target;
        public long refresh_time;
        public long rally_max;
        public long rally_wait_time;
    }
}
