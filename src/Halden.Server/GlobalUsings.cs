global using Halden.Content;
global using Halden.Shared;
global using Halden.Shared.GameData;
global using Halden.Shared.UserData;
global using static Halden.Shared.Constant;
global using FlagshipSlot = Halden.Shared.UserData.FlagshipDTO.FlagshipSlotDTO;
global using ItemSlot = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

// Where a section and a table share a name, the plain name is the section.
global using AchievementDTO = Halden.Shared.UserData.AchievementDTO;
global using AlienDTO = Halden.Shared.UserData.AlienDTO;
global using BuildingDTO = Halden.Shared.UserData.BuildingDTO;
global using FlagshipDTO = Halden.Shared.UserData.FlagshipDTO;
global using HeroSkillDTO = Halden.Shared.UserData.HeroSkillDTO;
global using ItemDTO = Halden.Shared.UserData.ItemDTO;
global using MissionDTO = Halden.Shared.UserData.MissionDTO;
global using PolicyDTO = Halden.Shared.UserData.PolicyDTO;
global using ResearchDTO = Halden.Shared.UserData.ResearchDTO;
global using ShipDTO = Halden.Shared.UserData.ShipDTO;
global using TronDTO = Halden.Shared.UserData.TronDTO;
