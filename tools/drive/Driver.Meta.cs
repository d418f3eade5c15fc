namespace Quarrin.Drive;

public sealed partial class Driver
{
    /// <summary>
    /// Lets a season pass that runs before an event go as a player who wants none of it would: "Later" on its start, and its end
    /// popup and the rewards it pays collected.
    /// </summary>
    public void LetTheSeasonPassGo()
    {
        for (var popup = 0; popup < 8; popup++)
        {
            Wait(TimeSpan.FromSeconds(1));
            if (CanClick("SeasonPassStartPopup > Later"))
                Click("SeasonPassStartPopup > Later");
            else if (CanClick("CollectEnd"))
                Click("CollectEnd");
            else if (CanClick("reward_countable_single > Collect"))
                Click("reward_countable_single > Collect");
            else if (CanClick("reward_multiple > Collect"))
                Click("reward_multiple > Collect");
            else
                return;
        }
    }

    /// <summary>
    /// From a clan's row in the clan list: joins that open clan, says a line in its chat, and goes back to the map.
    /// </summary>
    public void JoinAndSayInTheChat(string clan, string line)
    {
        Click(clan);
        Wait("CorporationInfoWindow");
        Click("Join");
        Wait("CorporationWelcomePopup");
        Click("WelcomeOk");
        WaitGone("CorporationWelcomePopup");
        Click("ClanChat");
        Wait("CorporationChatWindow");
        Click("MessageInput");
        Type(line);
        Click("Send");
        Wait(line);
        Click("CorporationChatWindow > Close");
        WaitGone("CorporationChatWindow");
        Press(Key.Escape);
        WaitGone("CorporationMainWindow");
    }
}
