global using Halden.Shared;
global using Halden.Shared.Clan;
global using Halden.Shared.UserData;
global using Clan = Halden.Shared.Clan;
global using UserData = Halden.Shared.UserData;
global using Halden.Shared.GameData;
global using GameData = Halden.Shared.GameData;
global using Halden.Engine;
