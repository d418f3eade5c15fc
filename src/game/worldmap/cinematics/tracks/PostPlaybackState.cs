namespace Timeline.Animations;

/// <summary>What a hiding track does to what it hid when its timeline's graph ends.</summary>
public enum PostPlaybackState
{
    Active = 0,
    Inactive = 1,
    Revert = 2,
    LeaveAsIs = 3,
}

/// <summary>The flag that a hidden object is given when its graph ends, or none to leave it.</summary>
internal static class PostPlayback
{
    public static bool? Flag(PostPlaybackState state, bool activeOnInit) =>
        state switch
        {
            PostPlaybackState.Active => true,
            PostPlaybackState.Inactive => false,
            PostPlaybackState.Revert => activeOnInit,
            _ => null,
        };
}
