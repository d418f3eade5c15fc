namespace Quarrin.Profile.Migrations;

/// <summary>The keys of the sections in which the earliest saves kept the game.</summary>
public static class EarlySections
{
    public const string Inventory = "INVENTORY";
    public const string Tutorial = "TUTORIAL";
}
