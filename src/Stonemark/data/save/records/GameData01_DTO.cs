namespace Stonemark;

/// <summary>Version 1 of the save: the legacy save with a version number.</summary>
public sealed class GameData01_DTO() : GameDataRecord<GameData01_DTO, GameDataUpgrades01_DTO, GameDataProgress01_DTO>(1);

/// <summary>The upgrades of a version 1 save.</summary>
public sealed class GameDataUpgrades01_DTO : GameDataUpgradesRecord;

/// <summary>The progress of a version 1 save.</summary>
public sealed class GameDataProgress01_DTO : GameDataProgressRecord;
