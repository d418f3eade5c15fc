namespace Quarrin.DataLayer.SeasonPass;

/// <summary>The ids under which the season pass is known to timers, the HUD, rewards and saves.</summary>
public static class SeasonPassConstant
{
    public const string TimerSource = "SeasonPass";
    public const string TimerSourceToNextRequest = "SeasonPassNextRequest";
    public const string EntryPoint = "SeasonPassHudButton";
    public const string SeasonPassReward = "SeasonPassPoints_reward";
    public const string SeasonPassIntro = "SeasonPassIntro";
}
