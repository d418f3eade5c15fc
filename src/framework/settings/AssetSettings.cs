namespace Tolvek.Core.Api.Features.Settings;

/// <summary>The base of every settings asset that the content supplies.</summary>
public abstract class AssetSettings;
