namespace Quarrin.Ads;

/// <summary>How one show of an ad went; analytics gets the name in lower case.</summary>
public enum AdShowResult
{
    Started = 0,
    Canceled = 1,
    Watched = 2,
    Clicked = 3,
}
