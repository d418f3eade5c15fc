using Tolvek.Core.Ui;

namespace Quarrin.OfflineModeFeature.Impl;

/// <summary>
/// A caption that waits for the connection says its own words in a game started offline: the player chose to play without the
/// server, and no connection is coming.
/// </summary>
public sealed class ChosenOfflineCaption : Component
{
    [Wired]
    internal string key = "";

    protected override void OnEnable()
    {
        if (ServerTrouble.ChosenOffline && Node.Get<LocalizedProperty>() is { } caption)
        {
            caption.LocalizationKey = key;
            caption.AddKey(key).AddArgs().Build();
        }
    }
}
