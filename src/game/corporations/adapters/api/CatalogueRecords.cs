namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>A language a clan can declare.</summary>
public readonly record struct CorporationLanguage(
    int DisplayOrder,
    string Code,
    string IconPath,
    string LocaleId,
    string LocalizationName
);

/// <summary>A logotype a clan can choose.</summary>
public readonly record struct CorporationLogotype(int DisplayOrder, string Code, string IconPath, string BigIconPath);

/// <summary>A region that a player can have opened, as a clan screen shows it.</summary>
public readonly record struct Map(int DisplayOrder, string IconPath);

/// <summary>A player avatar as a clan screen shows it.</summary>
public readonly record struct PlayerAvatar(int DisplayOrder, string IconPath);
