namespace Halden.Client;

/// <summary>The clan behind an object on the map, as far as the clan model knows it.</summary>
public static class GalaxyObjectClan
{
    extension(Galaxy_Object entity)
    {
        public ClanSimpleListDTO? GetSimpleClanDTO() =>
            entity.GetClanNo() > 0 ? ClanModel.instance.GetClanSimpleListDTO(entity.GetClanNo()) : null;

        /// <summary>The clan's tag for labels; empty without a known clan.</summary>
        public string GetClanSimpleName() => entity.GetSimpleClanDTO()?.index_name ?? "";
    }
}
