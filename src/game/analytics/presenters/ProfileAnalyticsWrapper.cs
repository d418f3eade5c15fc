/*
 * Reports the profile window with an event of its own, and its name and avatar editors with a
 * shared "profile_settings" event. The four editor methods go through Send and differ in setting
 * and status, with the nickname or avatar id as the element. No method keeps state or checks its
 * input.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IProfileAnalytics
{
    void SendOpenProfileWindow(string source);
    void SendOpenNicknameWindow(string nickname);
    void SendChangeName(string nickname);
    void SendOpenAvatarWindow(string avatarId);
    void SendChangeAvatar(string avatarId);
}

/// <summary>Reports the profile window and its editors of name and avatar.</summary>
public sealed class ProfileAnalyticsWrapper(IAnalyticsService analytics) : IProfileAnalytics
{
    public void SendOpenProfileWindow(string source) => analytics.SendEvent("open_profile_window", new() { ["source"] = source });

    public void SendOpenNicknameWindow(string nickname) => Send("name", " open_window", nickname);

    public void SendChangeName(string nickname) => Send("name", " change", nickname);

    public void SendOpenAvatarWindow(string avatarId) => Send("avatar", " open_window", avatarId);

    public void SendChangeAvatar(string avatarId) => Send("avatar", " change", avatarId);

    /// <summary>
    /// The setting tells whether element holds a nickname or an avatar id, so the two must be
    /// passed as a matching pair.
    /// </summary>
    private void Send(string setting, string status, string element) =>
        analytics.SendEvent(
            "profile_settings",
            new()
            {
                ["setting"] = setting,
                ["status"] = status,
                ["element_name"] = element,
            }
        );
}
