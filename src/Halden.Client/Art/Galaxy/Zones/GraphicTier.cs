namespace Halden.Client.Artkit;

/// <summary>Four groups of four grades of a map object.</summary>
[Flags]
public enum GraphicTier
{
    LOW_1 = 1, LOW_2 = 2, LOW_3 = 4, LOW_4 = 8,
    MID_1 = 16, MID_2 = 32, MID_3 = 64, MID_4 = 128,
    HIGH_1 = 256, HIGH_2 = 512, HIGH_3 = 1024, HIGH_4 = 2048,
    ULTRA_1 = 4096, ULTRA_2 = 8192, ULTRA_3 = 16384, ULTRA_4 = 32768,
}

/// <summary>The condition of a planet or a clan base.</summary>
[Flags]
public enum PlanetState { Normal = 1, Shielded = 2, Destoryed = 4 }

/// <summary>How a zone places and turns one of its objects.</summary>
[Flags]
public enum GraphicOption { RotateAround = 1, HeightLine = 2, RandomPosition = 4 }

/// <summary>The mark that a zone's icon shows.</summary>
public enum ObjectGroupZoneIcon { Normal, Expert }
