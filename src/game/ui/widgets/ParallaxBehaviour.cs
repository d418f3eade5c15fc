/*
 * Sets the follower's position from the leader's in each LateUpdate, separately for each axis.
 */
namespace Quarrin.UiLibrary;

/// <summary>Makes one node follow another's position by a factor.</summary>
public sealed class ParallaxBehaviour : Component
{
    [Wired]
    internal Node timelineContent = null!;

    [Wired]
    internal Node parallaxContent = null!;

    [Wired]
    internal bool useHorizontal = true;

    [Wired]
    internal bool useVertical = true;

    [Wired]
    internal float horizontalFollowFactor = 1;

    [Wired]
    internal float verticalFollowFactor = 1;

    protected override void LateUpdate()
    {
        if (!useHorizontal && !useVertical)
            return;
        // The result is absolute, with no starting offset: a leader at X 200 with factor 0.5 puts
        // the follower at 100. An axis switched off keeps its own value, and Z becomes 0.
        var (leader, own) = (timelineContent.Position, parallaxContent.Position);
        parallaxContent.Position = new(
            useHorizontal ? leader.X * horizontalFollowFactor : own.X,
            useVertical ? leader.Y * verticalFollowFactor : own.Y,
            0
        );
    }
}
