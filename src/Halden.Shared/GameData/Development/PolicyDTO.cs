/*
 * Keeps one conflict, one unlock level and one buff per row, as data without lookups of its own.
 */
namespace Halden.Shared.GameData;

/// <summary>The policy categories.</summary>
public sealed class PolicyDTO : TableDTO<PolicyDTO.PolicyListDTO>
{
    public sealed class PolicyListDTO
    {
        public long category;
        public long conflict;
        public long unlock_level;
        public long buff_id;
        public float buff_value;
    }
}
