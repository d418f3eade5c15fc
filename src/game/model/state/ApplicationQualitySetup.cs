using System.ComponentModel;

namespace Quarrin.Model.Quality;

/// <summary>The player's choice of graphics quality.</summary>
public sealed class ApplicationQualitySetup
{
    /// <summary>Only in old saves.</summary>
    public int QualityLevelByDefault = CurrentLevel;

    [DefaultValue(-1)]
    public int QualityLevel = CurrentLevel;

    public bool IsManualSetup;

    private static int CurrentLevel => (int)Tolvek.Engine.World.Quality.Level;
}
