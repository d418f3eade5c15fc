/*
 * Swaps the world's sky for the clip's own when the timeline graph starts and puts the former one
 * back when it stops.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace CustomTimelines.DayNightCircle;

/// <summary>A sky that holds for as long as its timeline plays, wherever its clip lies.</summary>
public sealed class SkyboxTrack : TimelineTrack;

public sealed class SkyboxClip : ClipAsset
{
    public Sky? skyboxMaterial { get; init; }

    public override TimelineBehaviour CreateBehaviour(TimelineGraph graph) => new SkyboxBehaviour(skyboxMaterial);
}

public sealed class SkyboxBehaviour(Sky? skyboxMaterial) : TimelineBehaviour
{
    private Sky? _previous;
    /// <summary>
    /// Tells whether a swap took place; _previous cannot, since the former sky may itself be null
    /// and must still be put back.
    /// </summary>
    private bool isSkyboxSet;

    public override void OnGraphStart()
    {
        if (skyboxMaterial is null)
            return;
        _previous = Lighting.Sky;
        Lighting.Sky = skyboxMaterial;
        isSkyboxSet = true;
    }

    public override void OnGraphStop()
    {
        if (!isSkyboxSet)
            return;
        Lighting.Sky = _previous;
        isSkyboxSet = false;
    }
}
