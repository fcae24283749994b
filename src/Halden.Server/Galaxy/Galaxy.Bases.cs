namespace Halden.Server;

// Clan bases and the aliens that invade clans. Each takes its tile and the six around it, as a planet does.
partial class Galaxy
{
    public Galaxy_Vorhold_DTO? VorholdAt(long tile) => BlockAt(tile)?.vel_list.Find(vorhold => vorhold.no == tile);

    public Galaxy_Alien_DTO? AlienAt(long tile) => BlockAt(tile)?.alien_list.Find(alien => alien.no == tile);

    public Galaxy_Vorhold_DTO AddVorhold(Galaxy_Vorhold_DTO vorhold) =>
        Place(vorhold, vorhold.no, block => block.vel_list, PushOf<GS_NewVorhold>("new_vel", vorhold));

    /// <summary>
    /// Whether a clan's new base may stand on a tile as far as other clans go: neither its seven tiles nor the rim of the
    /// territory it is placed with lie in another clan's territory at its largest. The client refuses the same tiles.
    /// </summary>
    public bool IsClearOfOtherClans(long tile, long clan)
    {
        int largest = (int)world.Tables.systemConst.VORHOLD_MAX_RADIUS;
        List<long> edge = [.. HexGrid.Disc(tile, 1).Concat(HexGrid.Rim(tile, HexGrid.PlacedBaseRange))
            .Select(cell => (long)HexGrid.GetWorldNo(cell.X, cell.Y))];
        int blocks = (HexGrid.PlacedBaseRange + largest) / HexGrid.BlockSize + 1;
        return !HexGrid.GetBlockJoinList(HexGrid.GetBlockNo(tile), blocks).Select(Block).SelectMany(block => block.vel_list)
            .Any(other => other.clan != clan && edge.Exists(near => HexGrid.HexDistance(near, other.no) <= largest));
    }

    /// <inheritdoc cref="Changed(Galaxy_NPC_DTO)"/>
    public void Changed(Galaxy_Vorhold_DTO vorhold) => Push(vorhold.no, PushOf<GS_ChangeVorhold>("chg_vel", vorhold));

    /// <summary>Takes a clan base off the map; a destroyed one goes with an explosion.</summary>
    public void Remove(Galaxy_Vorhold_DTO vorhold, bool destroyed) => Take(vorhold, vorhold.no, block => block.vel_list, destroyed);

    public Galaxy_Alien_DTO AddAlien(Galaxy_Alien_DTO alien) =>
        Place(alien, alien.no, block => block.alien_list, PushOf<GS_NewAlien>("new_alien", alien));

    /// <inheritdoc cref="Changed(Galaxy_NPC_DTO)"/>
    public void Changed(Galaxy_Alien_DTO alien) => Push(alien.no, PushOf<GS_ChangeAlien>("chg_alien", alien));

    public void Remove(Galaxy_Alien_DTO alien, bool destroyed) => Take(alien, alien.no, block => block.alien_list, destroyed);

    /// <summary>Tells one nation alone of aliens that only it sees on the map, when it has joined their block.</summary>
    public void ShowTo(long userNo, Galaxy_Alien_DTO alien, bool isNew) => PushTo(userNo, alien.no,
        isNew ? PushOf<GS_NewAlien>("new_alien", alien) : PushOf<GS_ChangeAlien>("chg_alien", alien));

    /// <inheritdoc cref="ShowTo"/>
    public void HideFrom(long userNo, long tile, bool destroyed) => PushTo(userNo, tile, Deletion(tile, destroyed));

    T Place<T>(T thing, long tile, Func<Galaxy_Block_DTO, List<T>> list, GS_ResPushType push)
    {
        Refusal.Unless(HasRoomForPlanet(tile), ResultCode.TileTaken);
        list(HomeBlock(tile)).Add(thing);
        Push(tile, push);
        return thing;
    }

    void Take<T>(T thing, long tile, Func<Galaxy_Block_DTO, List<T>> list, bool destroyed)
    {
        if (list(HomeBlock(tile)).Remove(thing)) PushDelete(tile, destroyed);
    }
}
