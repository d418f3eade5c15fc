namespace Quarrin.ViewLayer.PresentersLayer.Services;

/// <summary>The kind of an icon flight; how many icons fly and along which path is the template's.</summary>
public enum TransferAnimationType
{
    ThreeIconsCurve,
    ThreeIconsLine,
    OneIconsCurve,
    OneIconsLine,
}

/// <summary>Flies icons from one point of the screen to another, for example a reward to its counter.</summary>
public interface ITransferAnimationFeature
{
    /// <summary>Completes when the icons have arrived, or within a frame of the token's cancellation.</summary>
    Task Play(TransferAnimationType type, string iconPath, Vector3 lerpFrom, Vector3 lerpTo, CancellationToken token);

    /// <summary>Between two named points; completes at once, showing nothing, when either is not in view.</summary>
    Task Play(TransferAnimationType type, string iconPath, string fromId, string toId, CancellationToken token);
}
