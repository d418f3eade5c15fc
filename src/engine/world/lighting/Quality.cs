namespace Tolvek.Engine.World;

public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>How much the renderer spends on shadows and smooth edges.</summary>
public static class Quality
{
    static Quality() => EngineHost.Stopped += () => Level = QualityLevel.High;

    public static QualityLevel Level { get; set; } = QualityLevel.High;
}
