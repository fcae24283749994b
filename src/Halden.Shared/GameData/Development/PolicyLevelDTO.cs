/*
 * Stores the policy trees as flat rows, each with a category, a tier and a single req_policy_id;
 * order and icon start as empty strings, not null.
 */
namespace Halden.Shared.GameData;

/// <summary>The steps of the policy trees.</summary>
public sealed class PolicyLevelDTO : TableDTO<PolicyLevelDTO.PolicyLevelListDTO>
{
    public sealed class PolicyLevelListDTO
    {
        public long id;
        public long category;
        public long tier;
        public long power;
        public long req_policy_id;
        public long buff_id;
        public float buff_value;
        public long cost_point;
        public string order = "";
        public string icon = "";
    }
}
