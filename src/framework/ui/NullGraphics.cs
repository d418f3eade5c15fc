namespace ZodiDovovodez.Ui;

/// <summary>A graphic that draws nothing and still takes the pointer.</summary>
public sealed class NullGraphics : HitArea;
