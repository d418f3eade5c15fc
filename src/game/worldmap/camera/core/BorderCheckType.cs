namespace Quarrin.CameraModule.Core;

/// <summary>Which border holds the view, by what the player is doing.</summary>
public enum BorderCheckType
{
    Hard = 0,
    Soft = 1,
    ReturnToSoft = 2,
}
