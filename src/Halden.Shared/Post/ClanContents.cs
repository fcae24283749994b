namespace Halden.Shared;

/// <summary>Resources sent by a clan member.</summary>
public class ClanResourceReceivedDTO : ContentDTO
{
    public string name = "";
    public long clan_no;
    public string clan_name = "";

    /// <summary>The JSON text of the amounts by resource key.</summary>
    public string resources = "";

    public Dictionary<string, long>? resources_dic;

    public Dictionary<string, long> ConvertResourcesToDic() =>
        resources.Length == 0 ? [] : Json.Read<Dictionary<string, long>>(resources);
}

/// <summary>The player's share in a distribution of the clan's stock.</summary>
public class ClanResourceDistributionDTO : ContentDTO
{
    public long rank;
    public double percent;
}

/// <summary>The clan base fell: who attacked it and what its storage lost.</summary>
public class VorholdDestroyedDTO : ContentDTO
{
    public long planet_no;
    public NationDTO? nation;
    public StorageDTO? storage;
    public long loss_rate;

    public class NationDTO
    {
        public string name = "";
        public long clan_no;
        public string clan_name = "";
    }

    public class StorageDTO
    {
        public long gold, metal, cosment, dark;
    }
}

/// <summary>A reward for the clan's ranking.</summary>
public class ClanRewardDTO : ContentDTO
{
    public long id, rank;
    public double percent;
}

/// <summary>The answer to an application; servers spell its key in two ways.</summary>
public class ClanJoinResultDTO : ContentDTO
{
    public string name = "", index_name = "";
    public long accept, aceept;
}

/// <summary>A gift to the clan from a member's purchase.</summary>
public class ClanPaymentBonusNoticeDTO : ContentDTO
{
    public long member_no;
    public string member_name = "";
}
