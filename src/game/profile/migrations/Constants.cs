namespace Quarrin.Profile.Migrations;

public static class Constants
{
    public const string Migrations = "Migrations";
    public const string PersistentKey = "Persistent";
}

/// <summary>The keys of the early sections that step 4 to 5 moves into the persistent section.</summary>
public static class ConstantGameProvider
{
    public const string GameStateProvider = "GAME_STATE";
    public const string PlayerGlobalParametersProvider = "SHARED";
    public const string QualitySettingsWrapper = "Quality";
}
