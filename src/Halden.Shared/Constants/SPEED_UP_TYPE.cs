namespace Halden.Shared;

/// <summary>The kinds of job that can be sped up. An item for `Common` suits them all.</summary>
public enum SPEED_UP_TYPE
{
    None = -1, Common, Building, Research, ShipProduct, Repair, FlagShipProduct, FlagShipRepair, Refine, TronProduct,
}
